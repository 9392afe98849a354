using System.Numerics;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Games.CannonHit;
using OneButtonParty.Games.CatCatchFish;
using OneButtonParty.Games.Football;
using OneButtonParty.Games.GunFight;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Games.Sumo;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Desktop;

public class StaticLayerTests
{
    private static Engine Playing(string scene)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = 1 }, GameScenes.Register, scene,
            eng => GameScenes.StartUp(eng, new LaunchOptions { Ads = DemoAdMode.Off }));
        engine.Step();
        // An arena game picks its arena first; the count buttons are named either way.
        engine.Ui.FindClickable("FirstMode")?.Click();
        (engine.Ui.FindClickable("FourPlayers") ?? engine.Ui.FindClickable("FourPlayer"))?.Click();
        return engine;
    }

    /// <summary>Plays <paramref name="frames"/> frames with bots on every seat, asking the layer each frame
    /// as the window would; returns how many times it asked for a redraw.</summary>
    private static int Play(Engine engine, StaticLayer layer, int frames, int width = 1280, int height = 720)
    {
        var bot = new SeatBot(engine, 3);
        var redraws = 0;
        for (var i = 0; i < frames; i++)
        {
            bot.Act();
            engine.Step();
            if (layer.Refresh(engine, width, height)) redraws++;
        }
        return redraws;
    }

    [Theory]
    // The hall and the ring; the stands, the grass, the markings, the boards and the two goals; the shell's
    // background and its four lights.
    [InlineData(SumoScene.Name, 2, 0)]
    [InlineData(FootballScene.Name, 6, 0)]
    [InlineData(HomeScene.Name, 0, 5)]
    // The shell's background and lights, the nine tiles with their pictures, the how-to card and its four keys.
    [InlineData(MainMenuScene.Name, 0, 28)]
    // The field, the cabinet, the two goal lines and the four bumper sockets.
    [InlineData(PinballScene.Name, 8, 0)]
    // The crowd, the field for the count and the walls; the first arena's floor, the frame and its six
    // pieces of cover; the first arena's ground; the sky and the field; the lawn and the pond.
    [InlineData(CannonHitScene.Name, 4, 0)]
    [InlineData(GunFightScene.Name, 8, 0)]
    [InlineData(TankFightScene.Name, 1, 0)]
    [InlineData(SpaceBallScene.Name, 2, 0)]
    [InlineData(CatCatchFishScene.Name, 2, 0)]
    public void The_backdrop_is_drawn_once_however_long_the_play(string scene, int staticSprites, int staticImages)
    {
        var engine = Playing(scene);
        var layer = new StaticLayer();

        // Long enough for ring-outs, goals, kick-offs and a finished match in front of it.
        var redraws = Play(engine, layer, 60 * 40);

        Assert.Equal(1, redraws);
        Assert.Equal(1, layer.Redraws);
        Assert.Equal(staticSprites, layer.Sprites.Count);
        Assert.Equal(staticImages, layer.Images.Count);
    }

    [Fact]
    public void Stone_Fight_redraws_it_only_as_stones_are_claimed()
    {
        var engine = Playing(StoneFightScene.Name);
        var layer = new StaticLayer();

        var redraws = Play(engine, layer, 60 * 20);

        var stones = new List<Stone>();
        engine.FindComponents(stones);
        var claimed = stones.Count(s => s.isOn);
        Assert.True(claimed > 0);
        // Once at first, then as a claimed stone swells out of the picture and settles back in it; claims on
        // the same frame share a redraw.
        Assert.InRange(redraws, 2, 1 + 2 * claimed);
        // The ground, the walls and the stones of the first arena; the swells are over.
        Assert.Equal(2 + stones.Count(s => s.IsLive), layer.Sprites.Count);
    }

    [Fact]
    public void A_new_window_size_redraws_it_once_and_so_does_a_reloaded_scene()
    {
        var engine = Playing(SumoScene.Name);
        var layer = new StaticLayer();
        Play(engine, layer, 60);

        Assert.Equal(1, Play(engine, layer, 60, 2560, 1440));
        Assert.Equal(1, Play(engine, layer, 60, 1280, 720));

        engine.Scenes.LoadScene(SumoScene.Name);
        engine.Step();
        Assert.True(layer.Refresh(engine, 1280, 720));
        Assert.Equal(4, layer.Redraws);
    }

    [Fact]
    public void A_changed_sprite_redraws_only_the_part_it_covers_and_a_new_size_all_of_it()
    {
        SpriteRenderer left = null!, right = null!;
        var engine = new Engine(new EngineOptions { Seed = 1 });
        engine.Scenes.Register("T", 0, e =>
        {
            left = e.CreateObject("Left").AddComponent<SpriteRenderer>();
            right = e.CreateObject("Right").AddComponent<SpriteRenderer>();
            foreach (var r in new[] { left, right }) r.Static = true;
            left.Transform.Position = new Vector3(-5f, 2f, 0f);
            right.Transform.Position = new Vector3(5f, -2f, 0f);
        });
        engine.Scenes.LoadNow("T");
        var layer = new StaticLayer();
        Assert.True(layer.Refresh(engine, 1280, 720));
        Assert.True(layer.Dirty.IsEmpty);

        // A unit sprite 72 pixels wide: its patch holds it, turned any way, and stays clear of the other one.
        left.Color = Color.Grey;
        Assert.True(layer.Refresh(engine, 1280, 720));
        var centre = View.WorldToPixels(new Vector2(-5f, 2f));
        var part = layer.Dirty;
        Assert.True(part.X0 <= centre.X - 51f && part.X1 >= centre.X + 51f && part.Y0 <= centre.Y - 51f && part.Y1 >= centre.Y + 51f, $"{part}");
        Assert.True(part.X1 < View.WorldToPixels(new Vector2(5f, -2f)).X - 51f, $"{part}");

        // Gone from the picture: where it was is drawn again, as is where it goes when it comes back.
        right.GameObject.SetActive(false);
        Assert.True(layer.Refresh(engine, 1280, 720));
        Assert.True(layer.Dirty.X0 > 640f);
        right.Transform.Position = new Vector3(0f, 0f, 0f);
        right.GameObject.SetActive(true);
        Assert.True(layer.Refresh(engine, 1280, 720));
        Assert.InRange(layer.Dirty.X0, 540f, 640f);

        left.Color = Color.White;
        Assert.True(layer.Refresh(engine, 2560, 1440));
        Assert.True(layer.Dirty.IsEmpty);
    }

    [Fact]
    public void A_static_sprite_that_changes_redraws_it_and_a_moving_one_never_does()
    {
        SpriteRenderer floor = null!;
        GameObject mover = null!;
        var engine = new Engine(new EngineOptions { Seed = 1 });
        engine.Scenes.Register("T", 0, e =>
        {
            floor = e.CreateObject("Floor").AddComponent<SpriteRenderer>();
            floor.Static = true;
            mover = e.CreateObject("Mover");
            mover.AddComponent<SpriteRenderer>();
        });
        engine.Scenes.LoadNow("T");
        var layer = new StaticLayer();
        Assert.True(layer.Refresh(engine, 1280, 720));

        mover.Transform.Position = new Vector3(3f, 1f, 0f);
        Assert.False(layer.Refresh(engine, 1280, 720));

        floor.Color = Color.Grey;
        Assert.True(layer.Refresh(engine, 1280, 720));
        floor.GameObject.SetActive(false);
        Assert.True(layer.Refresh(engine, 1280, 720));
        Assert.True(layer.IsEmpty);
    }
}
