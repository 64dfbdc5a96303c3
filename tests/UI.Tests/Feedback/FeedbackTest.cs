using QuillonTools.AudioManager;
using QuillonTools.Menus;
using QuillonTools.Menus.Animations;

namespace UITests;

/// <summary>Base of the overlay's tests: the game's own overlay, over a scene camera that sees 9 by 16 units.</summary>
public abstract class FeedbackTest : UiTest
{
    protected FeedbackTest()
    {
        UseGameContent();

        // Not the start-up hooks: they would load the game's settings, whose types this project does not know.
        Resources.Load<AudioSettings>("AudioSettings")!.Initialize();
        AudioManager.Initialise();
        Spawn(
            "{ tag: MainCamera, at: [4.5, 8, -10], components: { Camera: { orthographic: true, orthographicSize: 8 } } }"
        );
        Place("ui/menu-manager");
        Overlay.FeedbackAdded += () => Playing++;
        Overlay.FeedbackRemoved += () => Playing--;
        Time.Scale = 0f;
    }

    protected static UiFeedback Overlay => UiFeedback.Instance;
    protected static bool CameraIsOn => ScreenSpaceCamera.Instance.GetCamera.Enabled;

    /// <summary>How many effect objects the overlay has counted in and not yet out.</summary>
    protected int Playing { get; private set; }

    /// <summary>The overlay point of a point of the scene.</summary>
    protected static Vector2 OnOverlay(float x, float y) => new Vector2(x, y) * 120f;

    protected static Vector2 PointOf(Component effect) =>
        Overlay.Transform.InverseTransformPoint(effect.Transform.Position).XY + OnOverlay(4.5f, 8f);

    protected Transform SpawnAt(float x, float y) => Spawn($"at: [{x}, {y}]").Transform;
}
