namespace QuillonTools.Core.BuildHelpers;

/// <summary>Marks what build tooling runs to set up the <see cref="BuildSettingJSON"/>.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class SetupBuildSettingJSONAttribute : Attribute;
