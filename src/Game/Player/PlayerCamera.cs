using QuillonTools.Menus;

/// <summary>Stacks the screens onto the game's camera, and punches its field of view at every hit of a combo.</summary>
public sealed class PlayerCamera : SceneBehaviour
{
    public enum CamType
    {
        Default,
    }

    [Serialized]
    private Camera? _camera;

    [Serialized]
    private List<CameraType> _camTypeList = [];

    [Serialized]
    private float _fovOffset = -1f;

    /// <summary>The seconds of the punch's way out; the way back takes as long.</summary>
    [Serialized]
    private float _fovAnimDuration = -1f;

    private Tween? _fovTween;
    private float _originalFov;
    private VirtualCamera? _vcam;

    /// <summary>The main camera, unless another was set. It is null only while there is none.</summary>
    public Camera Camera => (_camera ??= Camera.Main)!;

    public ManagedCamera? GetCameraFromType(CamType type) => _camTypeList.Find(entry => entry.type == type)?.vcam;

    public void ResetToDefaultCamera(bool immediate)
    {
        if (immediate)
            GetCameraFromType(CamType.Default)?.Transition(0f, null);
        else
            GetCameraFromType(CamType.Default)?.Transition(null);
    }

    protected override void OnEnabled()
    {
        if (Camera.IsAlive() && UICamera.mainInstance.IsAlive())
            UICamera.mainInstance.RegisterToCamera(Camera);
        ComboOnHit.HitCombo += Punch;
    }

    protected override void OnDisabled()
    {
        if (Camera.IsAlive() && UICamera.mainInstance.IsAlive())
            UICamera.mainInstance.UnregisterFromCamera(Camera);
        ComboOnHit.HitCombo -= Punch;
    }

    private void Punch(Ball ball)
    {
        if (_vcam is null && CameraManager.Instance?.CurrentManagedCamera?.VirtualCamera is VirtualCamera current)
            (_vcam, _originalFov) = (current, current.FieldOfView);
        if (_vcam is null || _fovTween is { IsActive: true })
            return;

        _fovTween = Tweens
            .To(_vcam.FieldOfView, _originalFov + _fovOffset, _fovAnimDuration, SetFieldOfView, _vcam)
            .WithLoops(2, LoopKind.Yoyo);
    }

    private void SetFieldOfView(float degrees) => _vcam!.FieldOfView = degrees;

    /// <summary>The camera that serves a purpose.</summary>
    [Serializable]
    public sealed class CameraType
    {
        public CamType type;

        [Required]
        public ManagedCamera vcam = null!;
    }
}
