/// <summary>Stretches the visuals of moving bodies.</summary>
public static class StrechSystem
{
    public static List<StretchOnSpeed> Entities { get; } = [];

    public static void Update(float dt)
    {
        for (var i = 0; i < Entities.Count; i++)
            Entities[i].UpdateStretch();
    }
}
