/*
 * Longer flows are made here by joining shorter ones with Concat. The first start and the reload
 * both end in the main start sequence, and failure, level success and run success all go through
 * the reload, so a change to either shared sequence reaches each flow built on it.
 */
using QuillonFramework;

/// <summary>Builds the game's named sequences. Each is made afresh, and is not started.</summary>
public static class HandlerSequenceUtils
{
    /// <summary>Whether starting another choice or reload would cut across one. A level that has ended is on its way out.</summary>
    public static bool IsChoiceOrReloadUnderWay =>
        PowerupChoiceSeries.IsUnderWay || !LevelController.Instance.IsAlive() || LevelController.Instance.IsOver;

    public static FrameworkSequence GetMainStartSequence() =>
        new FrameworkSequence("Main")
            .Next(new LevelLoadedHandler())
            .Next(new LevelIntroHandler())
            .Next(new ReadyToPlayHandler())
            .Next(new StartPlayingHandler());

    /// <summary>
    /// Without a forced reload, GameLoadHandler loads scenes only if the player context came from
    /// the start scene.
    /// </summary>
    public static FrameworkSequence GetFirstStartSequence() =>
        new FrameworkSequence("FirstStart")
            .Next(new AppStartHandler())
            .Next(new GameLoadHandler(forceLevelReload: false, useLoadingScreen: true))
            .Concat(GetMainStartSequence());

    /// <summary>
    /// The order matters: the unload ends the level's scope and closes the curtain before the
    /// scenes are loaded again, and LevelIntroHandler later opens it.
    /// </summary>
    public static FrameworkSequence GetReloadLevelSequence() =>
        new FrameworkSequence("Reload")
            .Next(new UnloadLevelHandler(useLoadingScreen: false))
            .Next(new GameLoadHandler(forceLevelReload: true, useLoadingScreen: false))
            .Concat(GetMainStartSequence());

    public static FrameworkSequence GetPowerupChoiceSequence() =>
        new FrameworkSequence("PowerupChoice").Next(new ShowPowerupChoiceHandler(true, 0, 1));

    public static FrameworkSequence GetPlayerFailSequence() =>
        new FrameworkSequence("Fail").Next(new LevelFailHandler()).Concat(GetReloadLevelSequence());

    public static FrameworkSequence GetLevelSuccessSequence() =>
        new FrameworkSequence("LevelSuccess")
            .Next(new PlayerPathToVictoryHandler())
            .Next(new LevelSuccessHandler())
            .Concat(GetReloadLevelSequence());

    public static FrameworkSequence GetRunSuccessSequence() =>
        new FrameworkSequence("RunSuccess").Next(new RunSuccessHandler()).Concat(GetReloadLevelSequence());
}
