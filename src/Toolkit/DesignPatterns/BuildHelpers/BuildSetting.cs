/*
 * Keeps the build's identity in a singleton asset whose serialized fields other code can read but
 * not assign through the properties. The field defaults equal those of BuildSettingJSON.
 */
using QuillonTools.Core.DesignPatterns;

namespace QuillonTools.Core.BuildHelpers;

/// <summary>What this build is: its platform, its purpose and its numbers.</summary>
[SingletonDataAsset("BuildHelpersSetting")]
public sealed class BuildSetting : SingletonDataAsset<BuildSetting>
{
    public const string SymbolPrefix = "QUILLONBUILD_";

    [Serialized]
    private Platforms platform = Platforms.iOS;

    [Serialized]
    private BuildTypes buildType = BuildTypes.Development;

    /// <summary>
    /// Text, because a value with two dots is not a number.
    /// </summary>
    [Serialized]
    private string versionNumber = "0.0.0";

    [Serialized]
    private string buildNumber = "0";

    public Platforms Platform => platform;
    public BuildTypes BuildType => buildType;
    public string VersionNumber => versionNumber;
    public string BuildNumber => buildNumber;
}
