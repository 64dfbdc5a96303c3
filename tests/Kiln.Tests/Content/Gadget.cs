/*
 * Gives the content tests a component, a serialisable part and a data asset whose fields span
 * numbers, enums, structs, lists, nested records and references.
 */
namespace Kiln.Tests;

/// <summary>A component with a field of each kind that content can set.</summary>
[Requires<GadgetMount>]
public sealed class Gadget : SceneBehaviour
{
    [Range(1f)]
    public int Count = 1;
    public Color Tint;
    public DayOfWeek Day;
    public GadgetPart Part = new();
    public List<GadgetPart> Spares = [];
    public Transform? Aim;
    public Gadget? Other;
    public GadgetPlan? Plan;
    public EventList Used = new();

    /// <summary>
    /// Not serialised: Use adds its argument here, so calls with 2 and 3 leave 5.
    /// </summary>
    [NonSerialized]
    public int Uses;

    /// <summary>
    /// The attribute goes on the backing field, which is what holds the value.
    /// </summary>
    [field: Serialized]
    public float Speed { get; private set; } = 1f;

    public void Use(int times) => Uses += times;
}

public sealed class GadgetMount : SceneBehaviour;

[Serializable]
public sealed class GadgetPart
{
    public float Weight;
    public Vector2 Size;
    public Transform? Socket;
}

public sealed class GadgetPlan : DataAsset
{
    [Required]
    public string Title = "";
    public int Price;
    public GadgetPlan? Next;
}
