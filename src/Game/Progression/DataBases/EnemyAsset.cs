/// <summary>A kind of enemy, and what the player is told on first meeting it in a run.</summary>
public sealed class EnemyAsset : DataAsset
{
    public Enemy? EnemyPrefab;
    public bool ShowInfoWhenEncounter = true;
    public Sprite? Icon;
    public string Info = "";
}
