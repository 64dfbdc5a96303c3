using QuillonTools.LoaderManager;
using QuillonTools.Menus;
using QuillonTools.Menus.Transitions;

namespace QuillonFramework;

/// <summary>Covers the screen and unloads the level, with everything that it left waiting or lying about.</summary>
public sealed class UnloadLevelHandler(bool useLoadingScreen) : FrameworkHandler
{
    private readonly bool _useLoadingScreen = useLoadingScreen;

    public override void Execute()
    {
        EngineLog.Info("Unload levels");
        LevelScope.End();
        PowerupChoiceSeries.Abandon();
        if (_useLoadingScreen)
        {
            SceneLoadingScreen.Instance.Show();
            Unload();
        }
        else
        {
            Transitioner.Instance.Close(Unload);
        }
    }

    public void AfterUnload() => Continue();

    private void Unload()
    {
        MenuManager.Instance.HideAllMenusImmediately();
        if (
            LoaderManager.Instance.GetAllLoadedLevelData().Find(data => data is SceneData { IsLevel: true }) is
            { } level
        )
            LoaderManager.Instance.Unload(level, _ => ClearLeftovers());
        else
            Continue();
    }

    private void ClearLeftovers()
    {
        // The level went on while the curtain closed, and may have asked for more delays.
        LevelScope.End();

        // Pooled balls, orbs and projectiles that are still out belong to whichever scene first used a pool.
        if (SceneObject.Find(PoolableSceneObject.TEMP_CONTAINER_NAME) is { } pooled)
            KilnObject.DestroyNow(pooled);
        AfterUnload();
    }
}
