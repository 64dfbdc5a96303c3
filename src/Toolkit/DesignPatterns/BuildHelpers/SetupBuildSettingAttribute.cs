namespace QuillonTools.Core.BuildHelpers;

/// <summary>Marks what build tooling runs to set up the <see cref="BuildSetting"/>.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class SetupBuildSettingAttribute : Attribute;
