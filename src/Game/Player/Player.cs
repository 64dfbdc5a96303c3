using QuillonTools.MobileDebugger;
using Save;

/// <summary>Groups the player's side of a level, and carries its state from one level to the next through the save.</summary>
[Singleton(KeepOnSceneLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public sealed class Player : Singleton<Player>
{
    [Serialized, Required]
    private PlayerLevelContext _playerLevelContext = null!;

    [Serialized, Required]
    private PlayerCamera _playerCam = null!;

    [Serialized, Required]
    private PlayerAvatar _playerAvatar = null!;

    [Serialized, Required]
    private PathMover _pathMover = null!;

    [Serialized, Required]
    private TeleportMover _teleporMover = null!;

    [Serialized, Required]
    private PlayerBallInventory _playerBallInventory = null!;

    [Serialized, Required]
    private ExperienceHandler _xpLevel = null!;

    [Serialized, Required]
    private ComboCounter _comboCounter = null!;

    public PlayerLevelContext PlayerLevelContext => _playerLevelContext;
    public PlayerCamera PlayerCamera => _playerCam;
    public PlayerAvatar PlayerAvatar => _playerAvatar;
    public PathMover PathMover => _pathMover;
    public TeleportMover TeleportMover => _teleporMover;
    public PlayerBallInventory BallInventory => _playerBallInventory;
    public ExperienceHandler XpLevel => _xpLevel;
    public ComboCounter ComboCounter => _comboCounter;
    public AnalyticsHelperData AnalyticsHelper { get; set; } = new();

    public void LoadRunSave(bool isFirstRunLevel)
    {
        var (run, balancing) = (PlayerSave.Current.LastRun, BalancingSettings.Instance);
        _playerAvatar.Hp.SetMax(balancing.PlayerHp);
        _playerAvatar.Hp.Set(isFirstRunLevel ? balancing.PlayerHp : run.Hp);
        _xpLevel.SetProgression((int)run.Experience, callEvents: false);
        _playerBallInventory.SetInventory(run.BallRunInventory.GetBallsData());
        if (_playerBallInventory.Balls.Count == 0)
            _playerBallInventory.SetInventory(balancing.StartingInventory);
    }

    /// <summary>Fills the save's run record; writing the file is left to the caller.</summary>
    public void SaveRun()
    {
        var run = PlayerSave.Current.LastRun;

        // An empty pool takes no hits, so an avatar restored with 0 could never die.
        run.Hp = Math.Max(1, (int)_playerAvatar.Hp.Value);
        run.Experience = _xpLevel.Experience;
        run.BallRunInventory = new BallInventoryData(_playerBallInventory.Balls);
    }

    public void SpawnAvatarAtPosition(Vector3 position, Quaternion rotation)
    {
        _playerAvatar.Transform.LocalPosition = position;
        _playerAvatar.Transform.LocalRotation = rotation;
    }

    /// <summary>A hook; the flow switches the flipper and round inputs itself.</summary>
    public void EnableInput(bool value) { }

    protected override void OnStarted()
    {
        MobileDebugger.Subscribe(this);
        CustomTimeMaster.Paused += OnPause;
        CustomTimeMaster.Resumed += OnResume;
        _xpLevel.LeveledUp += OnLevelUp;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MobileDebugger.UnSubscribe(this);
        CustomTimeMaster.Paused -= OnPause;
        CustomTimeMaster.Resumed -= OnResume;
        _xpLevel.LeveledUp -= OnLevelUp;
    }

    // Hooks: the balls and the animators follow the game's time by themselves.
    private void OnPause() { }

    private void OnResume() { }

    private void OnLevelUp(int level) => AnalyticsHelper.LevelupCount++;

    /// <summary>What has happened since the last stage was reported.</summary>
    public sealed class AnalyticsHelperData
    {
        public List<MetaAsset> SkillAssetCollected = [];
        public int LevelupCount;
    }
}
