using OneButtonParty.Games.Sumo;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Match;

public class PlayKeeperTests
{
    private static (Engine Engine, PlayKeeper Keeper, SeatBot Bot) Open(string scene)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = 1 }, GameScenes.Register, scene,
            eng => GameScenes.StartUp(eng, new LaunchOptions { Ads = DemoAdMode.Off }));
        return (engine, new PlayKeeper(engine), new SeatBot(engine, 7));
    }

    private static void Play(Engine engine, PlayKeeper keeper, SeatBot bot, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            keeper.BeforeFrame();
            bot.Act();
            engine.Step();
            keeper.AfterFrame();
        }
    }

    [Fact]
    public void A_sumo_match_is_replayed_as_soon_as_it_is_decided_so_nearly_every_frame_is_play()
    {
        var (engine, keeper, bot) = Open(SumoScene.Name);
        // Four players are chosen on the panel in the first frames; counting starts in play.
        Play(engine, keeper, bot, 10);
        var gm = engine.FindComponent<SumoGameManager>()!;
        Assert.Equal(4, gm.PlayerCount);
        keeper.ResetCounts();

        Play(engine, keeper, bot, 60 * 90);

        Assert.True(keeper.Replays >= 2, $"only {keeper.Replays} replays in 90 s");
        // Only the frame that ends with the decision is not play (and the last one, if it does).
        Assert.InRange(keeper.FramesInPlay, keeper.Frames - keeper.Replays - 1, keeper.Frames - keeper.Replays);
        Assert.True(keeper.InPlayShare > 0.99, $"in play {keeper.InPlayShare:P1}");
        // Each replay is the manager's own: same count, no result left on screen.
        Assert.Equal(4, gm.PlayerCount);
        Assert.False(gm.PlayBtn.ActiveSelf);
        if (!gm.IsDecided) Assert.False(gm.GameOverTxt.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_scene_without_a_match_counts_every_frame_and_replays_nothing()
    {
        var (engine, keeper, bot) = Open(HomeScene.Name);
        Play(engine, keeper, bot, 300);
        Assert.Null(keeper.Match);
        Assert.Equal(300, keeper.Frames);
        Assert.Equal(1.0, keeper.InPlayShare);
        Assert.Equal(0, keeper.Replays);
    }
}
