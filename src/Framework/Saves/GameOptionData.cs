/// <summary>The switches of the options screen.</summary>
[Serializable]
public class GameOptionData
{
    public bool IsSoundMuted;
    public bool IsMusicMuted;
    public bool HapticsEnabled;

    public void Reset() => (IsSoundMuted, IsMusicMuted, HapticsEnabled) = (false, false, true);
}
