namespace QuillonTools.LoaderManager;

/// <summary>The root of a scene's content. Every scene loaded through a <see cref="SceneData"/> needs one.</summary>
public class SceneContent : Content;
