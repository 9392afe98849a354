/*
 * Drives the ad manager and the demo ad network through an AdRig, stepping frames by hand and
 * checking log lines, load counts, banner positions and the attribution file. The usual path is to
 * build a rig, step until a line is logged, act on the manager, then step again so that the ad
 * card or its callbacks can take effect. Waits are measured in frames, 60 to the second, which
 * makes retry delays exact numbers. RetryGaps and FormatCase let one retry test serve three ad
 * formats. The manager's instance and its reward event are static, so a test that leaves either
 * changed can affect the next.
 */
using System.Text.Json;
using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Ads;

public class AdsLovingManagerTests
{
    public static TheoryData<AdFormat> FullScreenFormats => new() { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.RewardedInterstitial };

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void Failed_loads_wait_2_4_8_16_32_64_64_seconds_each_format_on_its_own_and_a_fill_starts_over(AdFormat format)
    {
        using var rig = AdRig.Build(DemoAdMode.Demo);
        var f = FormatCase.Of(format, rig.Config);
        // Only this unit stops filling; the other formats go on loading, which is what lets their
        // counts be checked as zero below.
        rig.Network.SetNoFill(f.Unit, true);

        // At 60 frames a second, 120 is 2 s and 3840 is 64 s. The delay doubles with each failure
        // up to the sixth, and the seventh shows that it stays at 64 s.
        Assert.Equal(new long[] { 120, 240, 480, 960, 1920, 3840, 3840 }, RetryGaps(rig, f, 7));
        Assert.Equal(7, f.Count(rig.Manager));
        foreach (var other in FullScreenFormats)
            if (other != format) Assert.Equal(0, FormatCase.Of(other, rig.Config).Count(rig.Manager));

        // The retry already asked for fails too; the one after it fills and clears the count.
        rig.Network.SetNoFill(f.Unit, false);
        // The eighth failure is followed by another 64 s wait, so the default limit of 10 s would
        // be too short; 70 s also leaves time for the load itself.
        rig.StepUntil(() => f.Count(rig.Manager) == 0, seconds: 70);
        Assert.Equal(8, rig.CountStartingWith(f.Failed));

        // After a fill, the next failure waits 2 seconds again: show the ad, close it, let the reload fail.
        rig.Network.SetNoFill(f.Unit, true);
        f.Show(rig.Manager);
        // The card has to exist before Click can find its close control.
        rig.Engine.Step();
        rig.Click("CloseAd");
        Assert.Equal(new long[] { 120 }, RetryGaps(rig, f, 1));
        Assert.Equal(1, f.Count(rig.Manager));
    }

    [Fact]
    public void ShowInterstitial_with_nothing_ready_shows_nothing_loads_once_and_leaves_the_count()
    {
        using var rig = AdRig.Build(DemoAdMode.Fail);
        var unit = rig.Config.InterstitialAdUnitId;
        // One failure has been counted and its retry is still waiting, so a further load request
        // can only come from the call below.
        rig.StepUntil(() => rig.Manager.interstitialRetryAttempt == 1);
        var loads = rig.Network.LoadRequests(unit);

        rig.Manager.ShowInterstitial();
        rig.Engine.Step();

        Assert.Equal(loads + 1, rig.Network.LoadRequests(unit));
        // Asking to show an ad neither raises nor clears the count; it still holds the first
        // failure.
        Assert.Equal(1, rig.Manager.interstitialRetryAttempt);
        Assert.False(rig.Network.IsShowingFullScreen);
        Assert.Null(rig.Engine.Find("AdCard"));
    }

    [Fact]
    public void Interstitials_asked_for_while_a_retry_waits_keep_one_retry_chain()
    {
        using var rig = AdRig.Build(DemoAdMode.Fail);
        rig.StepUntil(() => rig.Manager.interstitialRetryAttempt == 1);

        // Twenty replays, each asking for an interstitial that never fills.
        for (var i = 0; i < 20; i++)
        {
            // Each call comes 5 s after the last, while a retry may already be waiting. If every
            // call added a chain of its own, twenty would be running by the end.
            rig.Manager.ShowInterstitial();
            rig.Engine.RunFor(5);
        }
        // Counting starts after the replays, when the delay has had 100 s to grow to its limit.
        // From here 300 s at 64 s a retry gives about 4.7 failures, hence the range of 4 to 6.
        var failures = rig.CountStartingWith("Interstitial failed to load");
        rig.Engine.RunFor(300);

        // A retry still pending shows that the failures below are few because of the long delay,
        // not because the chain stopped.
        Assert.True(rig.Manager.IsInvoking(nameof(AdsLovingManager.LoadInterstitial)));
        // One chain at the longest delay fails about five times in 300 s, not a hundred.
        Assert.InRange(rig.CountStartingWith("Interstitial failed to load") - failures, 4, 6);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_destroys_itself_and_the_first_keeps_its_state()
    {
        using var rig = AdRig.Build(DemoAdMode.Demo);
        // The second manager is added directly instead of through CreateFor, so it is given no
        // SDK. It must go before it gets as far as logging that.
        rig.Engine.Scenes.Register("Next", 1, e => e.CreateObject("AdsLovingManager").AddComponent<AdsLovingManager>());
        rig.StepUntilLogged("MRec ad loaded");
        var first = rig.Manager;
        // Changes the first manager's state away from its starting value, so that its survival can
        // be seen after the scene change.
        first.ToggleMRecVisibility();

        rig.Engine.Scenes.LoadScene("Next");
        rig.Engine.Run(3);

        Assert.Same(first, AdsLovingManager.instance);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.True(first.isMRecShowing);
        var managers = new List<AdsLovingManager>();
        rig.Engine.FindComponents(managers);
        Assert.Equal(new[] { first }, managers);
        Assert.Equal(1, rig.Count("Ad SDK initialised"));
        Assert.Equal(0, rig.CountStartingWith("AdsLovingManager has no ad SDK"));
        // CreateFor on an engine that already has a manager returns that one instead of building
        // another.
        Assert.Same(first, AdsLovingManager.CreateFor(rig.Engine, rig.Config));
    }

    [Fact]
    public void Instance_belongs_to_one_engine_and_is_cleared_when_its_manager_goes()
    {
        using var earlier = AdRig.Build(DemoAdMode.Off);
        earlier.Engine.Step();
        // The earlier rig is still alive here, so the static instance has to move to the newer
        // engine's manager rather than treat that one as a duplicate.
        using var later = AdRig.Build(DemoAdMode.Off);
        later.Engine.Step();
        Assert.Same(later.Manager, AdsLovingManager.instance);
        Assert.False(later.Manager.GameObject.IsDestroyed);

        later.Engine.Destroy(later.Manager.GameObject);
        // The step lets the destruction finish. The instance then becomes null and does not fall
        // back to the earlier engine's manager.
        later.Engine.Step();
        Assert.Null(AdsLovingManager.instance);
    }

    [Fact]
    public void ToggleMRecVisibility_twice_leaves_the_medium_rectangle_hidden()
    {
        using var rig = AdRig.Build(DemoAdMode.Demo);
        var unit = rig.Config.MRecAdUnitId;
        rig.StepUntilLogged("MRec ad loaded");
        // Loading alone does not show the rectangle, though its position is already set.
        Assert.False(rig.Network.IsVisible(unit));
        Assert.Equal(BannerPosition.BottomCenter, rig.Network.PositionOf(unit));

        rig.Manager.ToggleMRecVisibility();
        // No step comes between the toggle and this check, so the change must happen within the
        // call.
        Assert.True(rig.Network.IsVisible(unit));
        Assert.True(rig.Manager.isMRecShowing);

        rig.Manager.ToggleMRecVisibility();
        Assert.False(rig.Network.IsVisible(unit));
        Assert.False(rig.Manager.isMRecShowing);
    }

    [Fact]
    public void Each_revenue_event_appends_one_attribution_line_in_US_dollars()
    {
        using var rig = AdRig.Build(DemoAdMode.Demo);
        rig.Engine.Step();
        // The banner, the interstitial and the medium rectangle are made to earn in this order,
        // one after another, because the file is later compared line by line with units in the
        // same order.
        rig.Manager.ShowBanner(BannerPosition.BottomRight);
        rig.StepUntilLogged("Interstitial loaded");
        // Waits for the banner to be visible, so that its revenue line is written before the
        // interstitial's.
        rig.StepUntil(() => rig.Network.IsVisible(rig.Config.BannerAdUnitId));
        rig.Manager.ShowInterstitial();
        rig.Engine.Run(2);
        rig.Click("CloseAd");
        rig.Engine.Run(2);
        rig.Manager.ToggleMRecVisibility();
        rig.Engine.Run(2);

        var paid = rig.CountStartingWith("Banner ad revenue paid") + rig.CountStartingWith("Interstitial revenue paid")
            + rig.CountStartingWith("MRec ad revenue paid");
        // Pins the number of events first; comparing only the two totals would also pass if
        // nothing had been paid.
        Assert.Equal(3, paid);
        var lines = File.ReadAllLines(rig.AttributionFile);
        Assert.Equal(paid, lines.Length);
        var units = new[] { rig.Config.BannerAdUnitId, rig.Config.InterstitialAdUnitId, rig.Config.MRecAdUnitId };
        for (var i = 0; i < lines.Length; i++)
        {
            using var doc = JsonDocument.Parse(lines[i]);
            var r = doc.RootElement;
            Assert.Equal(AdRevenueSources.AdMediationSdk, r.GetProperty("source").GetString());
            Assert.Equal("USD", r.GetProperty("currency").GetString());
            Assert.Equal(DemoAdNetwork.NetworkName, r.GetProperty("network").GetString());
            Assert.Equal(units[i], r.GetProperty("adUnit").GetString());
            // GetProperty throws when a name is missing, so the field must be written out with a
            // JSON null, not left out.
            Assert.Equal(JsonValueKind.Null, r.GetProperty("placement").ValueKind);
            // The slack of 1e-6 accepts an amount that rounding has carried just past either
            // bound.
            Assert.InRange(r.GetProperty("amount").GetDouble(), DemoAdNetwork.MinRevenue - 1e-6, DemoAdNetwork.MaxRevenue + 1e-6);
        }
    }

    [Fact]
    public void HideBanner_then_ShowBanner_at_another_position_moves_the_banner()
    {
        using var rig = AdRig.Build(DemoAdMode.Demo);
        var unit = rig.Config.BannerAdUnitId;
        rig.Engine.Step();
        rig.Manager.ShowBanner(BannerPosition.BottomRight);
        rig.StepUntil(() => rig.Network.IsVisible(unit));
        var banner = rig.Engine.Find("Banner")!;
        // Vertical anchors grow downwards: (1, 1) is the bottom right corner, and the top centre
        // further down is (0.5, 0).
        Assert.Equal(new System.Numerics.Vector2(1, 1), banner.GetComponent<UiRect>()!.AnchorMin);

        rig.Manager.HideBanner();
        Assert.False(rig.Network.IsVisible(unit));
        // Hiding removes the banner altogether: the network forgets its position and the object is
        // gone within the same call.
        Assert.Null(rig.Network.PositionOf(unit));
        Assert.Null(rig.Engine.Find("Banner"));

        rig.Manager.ShowBanner(BannerPosition.TopCenter);
        rig.StepUntil(() => rig.Network.IsVisible(unit));
        Assert.Equal(BannerPosition.TopCenter, rig.Network.PositionOf(unit));
        var rect = rig.Engine.Find("Banner")!.GetComponent<UiRect>()!;
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0), rect.AnchorMin);
        // The left edge lies 234 to the left of the centre anchor, half the width of a centred
        // banner 468 wide.
        Assert.Equal(new System.Numerics.Vector2(-234, 0), rect.OffsetMin);
        // The second show loads a new banner instead of bringing back the hidden one, hence two
        // load lines.
        Assert.Equal(2, rig.Count("Banner ad loaded"));
    }

    [Theory]
    [InlineData(DemoAdMode.Demo, new[]
    {
        "Ad SDK initialised", "Interstitial loaded", "Rewarded ad loaded", "Rewarded interstitial ad loaded",
        "Banner ad loaded", "Banner ad revenue paid", "MRec ad loaded",
    })]
    [InlineData(DemoAdMode.Fail, new[]
    {
        "Ad SDK initialised", "Interstitial failed to load with error code: 204", "Rewarded ad failed to load with error code: 204",
        "Rewarded interstitial ad failed to load with error code: 204", "Banner ad failed to load with error code: 204",
        "MRec ad failed to load with error code: 204",
    })]
    public void Start_up_writes_each_event_line_once(DemoAdMode mode, string[] expected)
    {
        using var rig = AdRig.Build(mode);
        // The manager starts on the first frame, so it must run before a banner is asked for.
        rig.Engine.Step();
        rig.Manager.ShowBanner(BannerPosition.BottomCenter);
        // Before any retry could have come back.
        rig.Engine.RunFor(2.4);

        // Exactly once matters: a callback subscribed twice would write its line twice.
        foreach (var line in expected) Assert.Equal(1, rig.Count(line));
        Assert.DoesNotContain(rig.Lines, l => l.Line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shown_interstitial_closed_by_the_back_key_or_its_close_control_is_dismissed_and_reloads(bool backKey)
    {
        // Filled in by the scene builder, which runs inside AdRig.Build, so it is set before the
        // test reads it.
        BackKeyProbe probe = null!;
        using var rig = AdRig.Build(DemoAdMode.Demo, e => probe = e.CreateObject("Probe").AddComponent<BackKeyProbe>());
        var unit = rig.Config.InterstitialAdUnitId;
        rig.StepUntilLogged("Interstitial loaded");
        rig.Manager.ShowInterstitial();
        rig.Engine.Step();
        Assert.NotNull(rig.Engine.Find("AdCard"));
        Assert.True(AdsLovingManager.AdHoldsBackKey(rig.Engine));
        // Taken while the ad is up, so the one extra request checked below is the reload caused by
        // closing it.
        var loads = rig.Network.LoadRequests(unit);

        if (backKey) rig.Engine.Input.PressBack();
        else rig.Click("CloseAd");
        // A single step must be enough to handle the press or click, remove the card and ask for
        // the next ad.
        rig.Engine.Step();

        Assert.Null(rig.Engine.Find("AdCard"));
        Assert.Equal(1, rig.Count("Interstitial dismissed"));
        Assert.Equal(loads + 1, rig.Network.LoadRequests(unit));
        // The card takes the press before any scene object updates.
        Assert.Equal(0, probe.Acted);
        Assert.Equal(0, probe.Ignored);
        rig.StepUntilLogged("Interstitial loaded", times: 2);

        // The rest is about the back key returning to the scene, which the close control case has
        // no part in.
        if (!backKey) return;
        // With no ad up, the scene has the back key again.
        rig.Engine.Input.PressBack();
        rig.Engine.Step();
        Assert.Equal(1, probe.Acted);
    }

    [Fact]
    public void A_rewarded_ad_grants_its_reward_to_subscribers_and_only_logs_without_them()
    {
        using var rig = AdRig.Build(DemoAdMode.Demo);
        var rewards = 0;
        // Kept in a variable so that the very same delegate can be removed again in the finally
        // block.
        OnVideoSuccessReward count = () => rewards++;
        rig.StepUntilLogged("Rewarded ad loaded");
        // Nobody is subscribed for this first ad: the reward must still be logged, and must not
        // fail for want of a listener.
        rig.Manager.ShowRewardedAd();
        rig.Engine.Step();
        rig.Click("CloseAd");
        rig.Engine.Step();
        Assert.Equal(1, rig.Count("Rewarded ad received reward"));

        // The first ad was used up, so the test waits for the reload before showing another.
        rig.StepUntilLogged("Rewarded ad loaded", times: 2);
        AdsLovingManager.onVideoSuccessReward += count;
        try
        {
            rig.Manager.ShowRewardedAd();
            rig.Engine.Step();
            rig.Click("CloseAd");
            rig.Engine.Step();
        }
        finally
        {
            // The event is static and outlives the rig, so the handler has to come off even when a
            // step above fails.
            AdsLovingManager.onVideoSuccessReward -= count;
        }
        // Two ads were shown but only the second had a subscriber, so the handler ran once.
        Assert.Equal(1, rewards);
        Assert.Equal(2, rig.Count("Rewarded ad dismissed"));
        Assert.Equal(2, rig.Count("Rewarded ad revenue paid"));
    }

    [Fact]
    public void Neither_the_sdk_key_nor_the_app_token_reaches_the_log()
    {
        using var rig = AdRig.Build(DemoAdMode.Demo);
        // Puts the configuration's own text form in the log, so the checks below also cover what
        // its ToString gives away.
        rig.Engine.Log.Write("Config: " + rig.Config);
        rig.Engine.Step();
        rig.Manager.ShowBanner(BannerPosition.BottomRight);
        rig.StepUntilLogged("Interstitial loaded");
        rig.Manager.ShowInterstitial();
        rig.Engine.Run(2);
        rig.Click("CloseAd");
        rig.Engine.RunFor(3);

        // Guards the two checks below, which would pass on an empty log without proving anything.
        Assert.True(rig.Lines.Count > 10);
        Assert.DoesNotContain(rig.Lines, l => l.Line.Contains(rig.Config.SdkKey, StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Lines, l => l.Line.Contains(rig.Config.AttributionAppToken, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two rows give no option, so the configured mode stands; in the last two the option
    /// wins, even over a configured Off.
    /// </summary>
    [Theory]
    [InlineData(null, DemoAdMode.Demo, DemoAdMode.Demo)]
    [InlineData(null, DemoAdMode.Off, DemoAdMode.Off)]
    [InlineData(DemoAdMode.Fail, DemoAdMode.Demo, DemoAdMode.Fail)]
    [InlineData(DemoAdMode.Demo, DemoAdMode.Off, DemoAdMode.Demo)]
    public void The_command_line_chooses_the_ad_mode_before_the_configuration(DemoAdMode? commandLine, DemoAdMode configured, DemoAdMode expected)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        // A null mode means the option is absent altogether, which is a different case from
        // passing a mode by name.
        var args = commandLine is { } m ? new[] { "--ads", DemoAdModes.Name(m) } : Array.Empty<string>();
        var options = LaunchOptions.Parse(args);
        // No problems means that the name written by DemoAdModes.Name is one the parser accepts.
        Assert.Empty(options.Problems);

        var manager = AdsLovingManager.CreateFor(engine, new GameConfig { AdMode = configured }, options);

        Assert.Equal(expected, ((DemoAdNetwork)manager.Sdk!).Mode);
    }

    /// <summary>Loads asked for, counted from the frame of each load failure to the next load request.</summary>
    private static List<long> RetryGaps(AdRig rig, FormatCase f, int count)
    {
        var gaps = new List<long>();
        // Loads and failures from before the call form the baseline, so only changes seen from
        // here on count.
        var loads = rig.Network.LoadRequests(f.Unit);
        var failures = rig.CountStartingWith(f.Failed);
        // -1 means no failure is waiting for its retry.
        long failedAt = -1;
        // Seven gaps add up to 2 + 4 + 8 + 16 + 32 + 64 + 64 = 190 s, so 300 s leaves room for the
        // loads between them.
        var limit = Clock.FramesFor(300);
        for (var i = 0; i < limit && gaps.Count < count; i++)
        {
            rig.Engine.Step();
            // The clock has already moved on when Step returns, so the frame just run is one less.
            var frame = rig.Engine.Clock.Frame - 1;
            var nowLoads = rig.Network.LoadRequests(f.Unit);
            // Requests are checked before failures, so a load is matched with a failure from an
            // earlier frame. A failure seen at frame 100 and a request at frame 220 give 120. A
            // request with no failure before it, such as the reload after an ad closes, adds no
            // gap.
            if (nowLoads > loads && failedAt >= 0)
            {
                gaps.Add(frame - failedAt);
                failedAt = -1;
            }
            loads = nowLoads;
            var nowFailures = rig.CountStartingWith(f.Failed);
            if (nowFailures > failures) failedAt = frame;
            failures = nowFailures;
        }
        // If the limit runs out first the list is shorter than asked for, and the caller's
        // comparison fails.
        return gaps;
    }

    /// <summary>
    /// What the retry test needs to treat the formats alike. Failed stops just before the error
    /// code, so it works as a prefix whatever the code is. Count is a function, not a number, so
    /// each call reads the manager's current value.
    /// </summary>
    private sealed record FormatCase(string Unit, string Failed, Func<AdsLovingManager, int> Count, Action<AdsLovingManager> Show)
    {
        /// <summary>
        /// The last arm takes every format not named above it, so a new full-screen format needs
        /// its own arm or it would be tested as a rewarded interstitial.
        /// </summary>
        public static FormatCase Of(AdFormat format, GameConfig c) => format switch
        {
            AdFormat.Interstitial => new(c.InterstitialAdUnitId, "Interstitial failed to load with error code: ",
                m => m.interstitialRetryAttempt, m => m.ShowInterstitial()),
            AdFormat.Rewarded => new(c.RewardedAdUnitId, "Rewarded ad failed to load with error code: ",
                m => m.rewardedRetryAttempt, m => m.ShowRewardedAd()),
            _ => new(c.RewardedInterstitialAdUnitId, "Rewarded interstitial ad failed to load with error code: ",
                m => m.rewardedInterstitialRetryAttempt, m => m.ShowRewardedInterstitialAd()),
        };
    }
}
