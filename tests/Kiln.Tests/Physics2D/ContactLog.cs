/*
 * Turns contact callbacks into text and counts that a test can compare after a run. Begins go
 * through Begin, which adds a line and then calls Began; ends add a line, and stays are only
 * counted. Collisions read "hit" and "part", while the overloads that get just a collider read
 * "enter" and "leave".
 */
namespace Kiln.Tests;

/// <summary>Writes down the contacts that reach its object.</summary>
public sealed class ContactLog : SceneBehaviour
{
    public List<string> Lines { get; } = [];
    public int Stays { get; private set; }
    public Collision2D Last2D { get; private set; }
    public Collision3D Last3D { get; private set; }
    /// <summary>
    /// Lets a test act in the middle of a callback.
    /// </summary>
    public Action<Collider>? Began { get; set; }

    /// <summary>
    /// The collision is stored while the argument is worked out, so Last2D is already set when
    /// Began runs.
    /// </summary>
    protected override void OnContactBegin(Collision2D collision) => Begin("hit", (Last2D = collision).Collider);

    protected override void OnContactStay(Collision2D collision) => Stays++;

    protected override void OnContactEnd(Collision2D collision) => Lines.Add($"part {collision.Collider.Name}");

    protected override void OnContactBegin(Collider2D other) => Begin("enter", other);

    protected override void OnContactStay(Collider2D other) => Stays++;

    protected override void OnContactEnd(Collider2D other) => Lines.Add($"leave {other.Name}");

    protected override void OnContactBegin(Collision3D collision) => Begin("hit", (Last3D = collision).Collider);

    protected override void OnContactEnd(Collision3D collision) => Lines.Add($"part {collision.Collider.Name}");

    protected override void OnContactBegin(Collider3D other) => Begin("enter", other);

    protected override void OnContactStay(Collider3D other) => Stays++;

    protected override void OnContactEnd(Collider3D other) => Lines.Add($"leave {other.Name}");

    private void Begin(string verb, Collider other)
    {
        // Added before Began runs, so the line stands even if Began throws.
        Lines.Add($"{verb} {other.Name}");
        Began?.Invoke(other);
    }
}
