/// <summary>How far the player has come in a chain of quests.</summary>
[Serializable]
public class QuestlineData
{
    public bool IsDone;
    public int Step;
    public int Amount;

    public void Reset() => (IsDone, Step, Amount) = (false, 0, 0);
}
