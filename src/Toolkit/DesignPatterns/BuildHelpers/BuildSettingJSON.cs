namespace QuillonTools.Core.BuildHelpers;

/// <summary>The values of <see cref="BuildSetting"/> as text, for build tooling.</summary>
[Serializable]
public sealed class BuildSettingJSON
{
    public string Platform = nameof(Platforms.iOS);
    public string BuildType = nameof(BuildTypes.Development);
    public string VersionNumber = "0.0.0";
    public string BuildNumber = "0";
}
