/// <summary>Marks an object as one that the other side can detect.</summary>
public sealed class Detectable : SceneBehaviour
{
    [Serialized]
    private DetectTeam _team;

    public enum DetectTeam
    {
        Ally,
        Enemy,
    }

    public DetectTeam Team => _team;

    public static bool IsValid(DetectTeam own, DetectTeam other) => own != other;
}
