using QuillonTools.Core.DesignPatterns;

namespace QuillonTools.Core.BuildHelpers;

/// <summary>The asset by which build tooling knows that it manages the compilation symbols.</summary>
[SingletonDataAsset("ScriptingSymbolManaged")]
public sealed class ScriptingSymbolManaged : SingletonDataAsset<ScriptingSymbolManaged>;
