using QuillonTools.Core.DesignPatterns;

namespace QuillonFramework;

/// <summary>Switches for recording promotional videos.</summary>
[SingletonDataAsset("UA utils")]
public class UAUtils : SingletonDataAsset<UAUtils>
{
    public bool ForceEnglishLocale;
}
