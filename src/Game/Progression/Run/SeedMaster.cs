/// <summary>The seed of a run's power-up deals.</summary>
public static class SeedMaster
{
    public const int BASE_SEED = 12;

    public static uint GetGlobalSeed() => (uint)(PlayerSave.Current.RunAttemptCount + BASE_SEED);
}
