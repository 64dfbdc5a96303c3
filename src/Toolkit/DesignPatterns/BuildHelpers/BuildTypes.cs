namespace QuillonTools.Core.BuildHelpers;

/// <summary>Whom a build is for.</summary>
public enum BuildTypes
{
    Development,

    /// <summary>User acquisition: a build for recording promotional videos.</summary>
    UA,
    SoftLaunch,
    Launch,
}
