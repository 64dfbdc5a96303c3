using QuillonTools.Core.DesignPatterns;

namespace QuillonFramework;

/// <summary>The picture shown for a moment before the first sequence starts.</summary>
[Singleton(KeepOnSceneLoadMode.Enable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public class SplashScreen : Singleton<SplashScreen>
{
    /// <summary>The switch that the desktop follows too.</summary>
    [Serialized]
    private bool _useForAndroid;

    [Serialized]
    private bool _useForIos = true;

    [Serialized, Required]
    private SceneObject _splash = null!;

    [Serialized]
    private float splashDuration = 1f;

    /// <summary>Destroys the splash screen, if there is one.</summary>
    public static void Dispose()
    {
        if (Instance is { } splashScreen && splashScreen.IsAlive())
            Destroy(splashScreen.SceneObject);
    }

    public void Show(Action? atEnd)
    {
        if (_useForAndroid)
            StartRoutine(ShowForItsDuration(atEnd));
        else
            atEnd?.Invoke();
    }

    /// <summary>For tools that edit the values: puts the picture back out of sight.</summary>
    public void OnValuesEdited() => EnableSplashScreen(false);

    private IEnumerator ShowForItsDuration(Action? atEnd)
    {
        EnableSplashScreen(true);
        yield return WaitFor.Seconds(splashDuration);
        EnableSplashScreen(false);
        atEnd?.Invoke();
    }

    private void EnableSplashScreen(bool value) => _splash.SetActive(value);
}
