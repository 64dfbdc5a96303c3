/*
 * Checks when advertisements may be shown and which events and answers the game hears. Start
 * launches the manager under a given build type with a fake network as its source. Each test then
 * switches the network's supply on or off, lets time run and finishes advertisements by hand, and
 * the handlers write what they hear into one list, whose order is compared.
 */
using Quillon.TamberSDK;
using QuillonTools.TamberManager;

namespace Game.Tests.Services;

public class AdvertisementTests : EngineTest
{
    private readonly Network _network = new();
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData("Launch", 1, 120f, "False")]
    [InlineData("Launch", 1, 181f, "shown hidden True")]
    [InlineData("Launch", 2, 1f, "shown hidden True")]
    [InlineData("UA", 2, 1f, "False")]
    public void Interstitial_waits_in_the_first_launch_and_answers_once(
        string build,
        int launch,
        float time,
        string expected
    )
    {
        var ads = Start(build);
        SaveMaster.GetSave<UserSave>().SessionCount = launch;
        ads.InterstitialShown += () => _heard.Add("shown");
        ads.InterstitialHidden += () => _heard.Add("hidden");
        ads.InterstitialReallyHidden += () => _heard.Add("watched");
        _network.HasAds = true;
        Host.Run(time);

        ads.ShowInterstitial("end", answer => _heard.Add($"{answer}"));
        // Nothing to finish when the interstitial was refused. Finishing with false also keeps
        // "watched" out of the list.
        _network.Finish?.Invoke(false);

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rewarded_video_passes_its_result_on_once(bool watched)
    {
        var ads = Start("Development");
        // With no advertisement on offer the answer is false at once, and the network is never
        // asked.
        ads.ShowRewardedVideo("chest", answer => _heard.Add($"none {answer}"));
        _network.HasAds = true;

        ads.ShowRewardedVideo("chest", answer => _heard.Add($"{answer}"));
        _network.Finish!(watched);
        // The network reports the end twice, but the answer may be passed on only once.
        _network.Finish(watched);

        Assert.Equal(["none False", $"{watched}"], _heard);
        Assert.Contains(
            $"[TamberManager.Advertisement] [Rewarded] {(watched ? "Completed" : "Cancelled")} -> PLACEMENT chest",
            Infos
        );
    }

    [Fact]
    public void Only_changes_of_availability_and_of_the_banner_are_announced()
    {
        var ads = Start("Launch");
        ads.InterstitialAvailable += () => _heard.Add("on");
        ads.RewardedVideoNotAvailable += () => _heard.Add("off");
        ads.BannerDisplayed += () => _heard.Add("banner");
        ads.BannerNotDisplayed += () => _heard.Add("gone");

        foreach (var hasAds in new[] { true, false })
        {
            _network.HasAds = hasAds;
            // Gives the manager time to notice the change by itself, as the network sends no
            // signal.
            Host.Run(3f);
        }
        // Of these six banner calls only two showings and one hiding are heard: hiding what is not
        // displayed and repeating the same showing stay silent.
        ads.HideBanner();
        ads.ShowBanner(false);
        ads.ShowBanner(false);
        ads.ShowBanner(true);
        ads.ForceHideBanner(() => _heard.Add("forced"));
        ads.HideBanner();
        Host.Run(7f);

        Assert.Equal(["on", "off", "banner", "banner", "gone"], _heard);
        Assert.DoesNotContain(Infos, line => line.StartsWith("[TamberManager"));
    }

    [Fact]
    public void Banner_is_as_high_as_the_screen_is_dense_and_its_background_is_looked_for_ten_seconds()
    {
        ExpectError("[BANNER] Time out, cant find banner bkg");
        var ads = Start("Launch");
        Screen.Dpi = 320;

        // 320 dots per inch is twice the 160 at which one unit is one pixel, so 62 units become
        // 124 pixels, and 100 become 200 below.
        Assert.Equal(124f, Advertisement.GetAdHeight(-1));
        ads.SetBannerBkgHeight(100);
        Assert.Equal(200f, QuillonSDK.Advertisement.BannerBackgroundSize);

        // The search must time out by real time: with the game's time stopped there is no error at
        // 9.5 seconds and exactly one at 10.5.
        Time.Scale = 0;
        Host.Run(9.5f);
        Assert.Empty(Errors);
        Host.Run(1f);
        Assert.Single(Errors);
    }

    private Advertisement Start(string build)
    {
        UseGameContent();
        // The build type has to be in the content before the startup hooks run.
        AddContent("resources/BuildHelpersSetting", $"{{ asset: BuildSetting, buildType: {build} }}");
        Engine.RunStartupHooks();
        QuillonSDK.Advertisement.Source = _network;
        return Advertisement.Instance;
    }

    private sealed class Network : IAdSource
    {
        public bool HasAds;
        /// <summary>
        /// Keeps the latest completion instead of calling it, so that a test decides when, how
        /// often and with what result an advertisement ends. It is null until one is shown.
        /// </summary>
        public Action<bool>? Finish;

        public bool IsInterstitialAvailable => HasAds;

        public bool IsRewardedVideoAvailable => HasAds;

        public void ShowInterstitial(string placement, Action<bool> completion) => Finish = completion;

        public void ShowRewardedVideo(string placement, Action<bool> completion) => Finish = completion;
    }
}
