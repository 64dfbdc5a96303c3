/*
 * Checks the advertisement and analytics sides of QuillonSDK. The ad tests collect the completions
 * of each show request in _completions, first with no source and then with one that answers twice.
 * The analytics tests send events and read the journal file back, covering its format, its size
 * limit and a path that cannot be written. Levels are checked to be shared while held and
 * collectable afterwards.
 */
using System.Runtime.CompilerServices;
using Quillon.TamberSDK;

namespace Framework.Tests;

public class PublisherTests : EngineTest
{
    private readonly List<bool> _completions = [];

    private static AdvertisementManager Ads => QuillonSDK.Advertisement;

    [Fact]
    public void Without_ads_every_show_completes_once_with_false()
    {
        // No source is set here. The completion still has to come, since a caller waiting for it
        // would otherwise be stuck.
        Ads.ShowInterstitial("level", _completions.Add);
        Ads.ShowRewardedVideo("coins", _completions.Add);
        Ads.ShowBanner(_completions.Add);
        Host.Run(1);

        Assert.Equal([false, false, false], _completions);
        Assert.False(Ads.IsInterstitialAvailable() || Ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void Source_is_heard_once_and_never_asked_for_an_unnamed_placement()
    {
        Ads.Source = new StutteringSource();

        Ads.ShowRewardedVideo("coins", _completions.Add);
        Ads.ShowRewardedVideo("", _completions.Add);
        Ads.ShowInterstitial("unavailable", _completions.Add);

        // The source answers the first request twice, yet one true arrives. The other two are
        // refused before the source is asked, since it would have answered true to both.
        Assert.Equal([true, false, false], _completions);
        Assert.Equal(["PlacementName shouldn't be null or empty"], Warnings);
    }

    [Fact]
    public void Banner_background_takes_the_height_even_if_it_comes_late_and_keeps_its_width()
    {
        // The size is set while no background exists, and then set to the same value once it does.
        // The setter must therefore apply the height even when the number has not changed.
        Ads.BannerBackgroundSize = 90;
        var background = SceneObject.Create<RectTransform>("BannerBackground", null).GetComponent<RectTransform>();
        background.SizeDelta = new Vector2(300, 10);

        Ads.BannerBackgroundSize = 90;

        Assert.Equal(new Vector2(300, 90), background.SizeDelta);
    }

    [Fact]
    public void Events_are_appended_a_line_each_with_their_fields_in_order()
    {
        var level = QuillonSDK.Analytics.GetLevel(3);

        level.ProgressionStart();
        // The id ends in a real line break, which has to be escaped in the file, or the event
        // would spread over two lines. The enum is written by name and the 7 without quotes.
        DesignAnalytics.Send("stage_data", 0, [new("z", 7), new("id", "0001\n"), new("end", LoadMode.Additive)]);
        level.ProgressionFailed();

        Assert.Same(level, QuillonSDK.Analytics.GetLevel(3));
        Assert.Equal(
            [
                """{"type":"progression","event":"start","level":3}""",
                """{"type":"design","event":"stage_data","value":0,"fields":{"z":7,"id":"0001\n","end":"Additive"}}""",
                """{"type":"progression","event":"failed","level":3}""",
            ],
            File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
        );
    }

    [Fact]
    public void Level_stays_the_same_while_it_is_held_and_is_let_go_when_nobody_holds_it()
    {
        var held = QuillonSDK.Analytics.GetLevel(1);
        // Levels 2 to 501 are reachable only through weak references once this call returns, while
        // level 1 stays in a local that is used after the collection.
        var requested = RequestLevels(2, 500);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        QuillonSDK.Analytics.GetLevel(1000);

        Assert.Same(held, QuillonSDK.Analytics.GetLevel(1));
        Assert.DoesNotContain(requested, level => level.TryGetTarget(out _));
    }

    [Fact]
    public void Journal_stays_small_and_keeps_the_latest_events()
    {
        // Fifty events of 100,000 characters come to about 5 million.
        for (var i = 0; i < 50; i++)
            DesignAnalytics.Send($"event {i}", 0, [new("padding", new string('x', 100_000))]);

        // The sum covers the files directly in the data folder, so events moved out of the current
        // file count towards the limit as well. The lower bound of 1 rules out an empty journal.
        Assert.InRange(
            new DirectoryInfo(DataFolder).GetFiles().Sum(file => file.Length),
            1,
            2 * AnalyticsJournal.MAX_FILE_SIZE
        );
        Assert.Contains("event 49", File.ReadLines(AnalyticsJournal.FilePath).Last());
    }

    public static TheoryData<string> Unwritable => ["folder", .. OddFile.Kinds];

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void Journal_that_cannot_be_written_only_warns_once_and_is_never_waited_on(string kind)
    {
        // A plain folder can be made on any system, so that case runs even where the other kinds
        // are skipped.
        Assert.SkipUnless(
            kind == "folder" || OddFile.IsSupported,
            "Pipes, sockets and devices are made as Linux makes them."
        );
        if (kind == "folder")
            Directory.CreateDirectory(AnalyticsJournal.FilePath);
        else
            OddFile.Make(kind, AnalyticsJournal.FilePath);

        // Two events are sent so that the single warning below proves the second failure stays
        // quiet. The returned flag tells whether the writing got stuck on the path.
        var waited = OddFile.Unstuck(
            () =>
            {
                QuillonSDK.Analytics.GetLevel(1).ProgressionStart();
                QuillonSDK.Analytics.GetLevel(1).ProgressionComplete();
            },
            AnalyticsJournal.FilePath
        );

        Assert.False(waited);
        Assert.Equal(
            $"[ANALYTICS] Cannot write {AnalyticsJournal.FilePath}: It is {(kind == "folder" ? "a folder" : OddFile.Described(kind))}, not a regular file.",
            Assert.Single(Warnings)
        );
    }

    // Out of line, so that no local of the test keeps a level alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<ILevel>[] RequestLevels(int first, int count) =>
        [
            .. Enumerable
                .Range(first, count)
                .Select(number => new WeakReference<ILevel>(QuillonSDK.Analytics.GetLevel(number))),
        ];

    /// <summary>
    /// Answers true even for interstitials, which it says are unavailable, so a request that
    /// skipped the availability check would show up as a true completion.
    /// </summary>
    private sealed class StutteringSource : IAdSource
    {
        public bool IsInterstitialAvailable => false;

        public bool IsRewardedVideoAvailable => true;

        public void ShowInterstitial(string placement, Action<bool> completion) => completion(true);

        public void ShowRewardedVideo(string placement, Action<bool> completion)
        {
            // The second call has to be swallowed by the manager.
            completion(true);
            completion(true);
        }
    }
}
