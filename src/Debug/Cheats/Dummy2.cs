/*
 * Offers the overlay a number, two sizes of vector and a colour by subscribing when it starts; the
 * colour's attribute names Test, which logs the colour.
 */
using QuillonTools.MobileDebugger;

/// <summary>An example of fields that the overlay edits.</summary>
public sealed class Dummy2 : SceneBehaviour
{
    [MobileDebugger.Command("")]
    public float euh;

    [MobileDebugger.Command("")]
    public Vector2 coord;

    [MobileDebugger.Command("")]
    public Vector3 pos;

    [MobileDebugger.Command(nameof(Test))]
    public Color color;

    public void Test() => EngineLog.Info(color);

    protected override void OnStarted() => MobileDebugger.Subscribe(this);
}
