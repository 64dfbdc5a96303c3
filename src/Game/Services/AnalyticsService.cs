/*
 * Collects figures from the player, the save and the combat, and sends them as named events. Level
 * events go to the level object that SendLevelStartEvent fetches and keeps, so that call must come
 * first. The other events fill an ordered field list, mostly begun by StageFields, and pass
 * through Send, which also logs them.
 */
using System.Globalization;
using Quillon.TamberSDK;
using Fields = System.Collections.Generic.OrderedDictionary<string, object>;

/// <summary>Reports how levels start and end, which cards are chosen, and how smoothly the game runs.</summary>
public static partial class AnalyticsService
{
    public enum StageEndType
    {
        Win,
        Fail,
    }

    private static ILevel? _currentAnalyticsLevel;
    /// <summary>
    /// Stays zero until the first level start event, so GetCurrentLevelTime then counts from zero
    /// on the clock.
    /// </summary>
    private static float _startTime;

    public static bool IsAnalyticsStarted { get; private set; }

    /// <summary>The levels started, over all runs.</summary>
    private static int CumulatedLevel => PlayerSave.Current.RunProgression.AttemptCount;

    /// <summary>
    /// ToLoad counts from zero and the id from one: 6 gives "0007".
    /// </summary>
    private static string StageId => Text(PlayerSave.Current.RunProgression.ToLoad + 1, "0000");

    public static void StartAnalytics() => IsAnalyticsStarted = true;

    public static float GetCurrentLevelTime() => Time.Now - _startTime;

    public static void SendLevelStartEvent()
    {
        _startTime = Time.Now;
        // Kept so that the end of the level is reported to the same object as its start, even if
        // AttemptCount has changed by then.
        _currentAnalyticsLevel = QuillonSDK.Analytics.GetLevel(CumulatedLevel);
        _currentAnalyticsLevel.ProgressionStart();
    }

    public static void SendLevelSuccessEvent() => _currentAnalyticsLevel?.ProgressionComplete();

    /// <summary>
    /// Reports a failed level; like the success event, it does nothing before a level has started.
    /// </summary>
    public static void SendLevelFailSuccess() => _currentAnalyticsLevel?.ProgressionFailed();

    /// <summary>
    /// Not a plain read: it also empties the player's counters, so a second call for the same stage
    /// would report no level-ups and no new skills.
    /// </summary>
    public static void SendStageData(StageEndType endType)
    {
        var player = Player.Instance;
        var since = player.AnalyticsHelper;
        var fields = StageFields();
        fields["player_hp"] = Text(player.PlayerAvatar.Hp.GetPercentage() * 100f, "0");
        fields["player_level"] = player.XpLevel.Level + 1;
        fields["end_type"] = endType;
        fields["current_ball_list"] = string.Join(",", player.BallInventory.Balls.Select(ball => ball.Powerup));
        // Joined into a text here, so that clearing the list below does not empty the field.
        fields["new_skill_collected"] = string.Join(",", since.SkillAssetCollected.Select(IdOf));
        fields["round_count"] = TurnBasedCombatController.TurnCount + 1;
        fields["levelup_count"] = since.LevelupCount;

        // The next report then covers only what happens after this one.
        since.LevelupCount = 0;
        since.SkillAssetCollected.Clear();
        Send("stage_data", fields);
    }

    public static void SendSkillChoice(MetaAsset choice, IReadOnlyList<MetaAsset> pool)
    {
        var fields = StageFields();
        fields["player_level"] = Player.Instance.XpLevel.Level + 1;
        fields["choice"] = IdOf(choice);
        // Proposals are numbered from one, so a pool of three fills proposals_1 to proposals_3.
        for (var i = 0; i < pool.Count; i++)
            fields[$"proposals_{i + 1}"] = IdOf(pool[i]);
        Send("skill_data", fields);
    }

    public static void DictionnaryEventExample(bool success) =>
        Send(
            "custom_reload_tap",
            new()
            {
                ["round_index"] = Text(CumulatedLevel, "0000"),
                ["level_id"] = StageId,
                ["reload_time"] = Text(GetCurrentLevelTime(), "0.00"),
                ["reload_result"] = success.ToString(),
            }
        );

    /// <summary>
    /// Makes a new list on each call, since callers add fields of their own to it.
    /// </summary>
    private static Fields StageFields() =>
        new()
        {
            ["cumulated_stage_played"] = CumulatedLevel,
            ["stage_id"] = StageId,
            ["run_attempt_count"] = PlayerSave.Current.RunAttemptCount,
        };

    /// <summary>
    /// A card without id data gives an empty text, which still takes its place in a joined list, as
    /// in "a,,b".
    /// </summary>
    private static string IdOf(MetaAsset card) => card.IdData?.Id ?? "";

    private static string Text(IFormattable number, string format) =>
        number.ToString(format, CultureInfo.InvariantCulture);

    private static void Send(string eventName, Fields fields)
    {
        DesignAnalytics.Send(eventName, 0f, fields);
        EngineLog.Info(Describe(eventName, fields));
    }

    /// <summary>
    /// Writes one line per field, in the order in which the fields were added. The frame rate
    /// report uses it too.
    /// </summary>
    private static string Describe(string eventName, Fields fields)
    {
        var lines = string.Concat(fields.Select(field => $"({field.Key}, {field.Value})\n"));
        return $"[ANALYTICS] dict event : {eventName}\n{lines}";
    }
}
