using QuillonTools.Menus;

namespace UITests;

/// <summary>A second screen.</summary>
public sealed class Map : Menu<Map>;
