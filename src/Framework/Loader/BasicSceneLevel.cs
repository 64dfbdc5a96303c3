using QuillonTools.LoaderManager;

namespace Game;

/// <summary>The content of the game's level scenes.</summary>
public class BasicSceneLevel : SceneContent;
