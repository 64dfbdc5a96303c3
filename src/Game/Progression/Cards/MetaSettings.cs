/// <summary>The settings of the power-up choices.</summary>
[SingletonDataAsset("Meta Settings")]
public sealed class MetaSettings : SingletonDataAsset<MetaSettings>
{
    [Required]
    public PowerupPickConfiguration PowerupPickConfig = null!;
}
