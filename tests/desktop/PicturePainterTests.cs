/*
 * Checks when pictures are painted and that painting is repeatable. The first test drives the tank
 * scene without a window and calls PicturePainter.PaintLive by hand, watching PaintPending to see
 * which sprites got their pixels. The second takes sprites from a table of factories, paints each
 * one twice by releasing its pixels in between, and compares the results.
 */
using System.Numerics;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Games.CannonHit;
using OneButtonParty.Games.Football;
using OneButtonParty.Games.GunFight;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using Image = OneButtonParty.Platform.Image;

namespace OneButtonParty.Tests.Desktop;

public class PicturePainterTests
{
    [Fact]
    public void A_headless_run_paints_no_picture_and_a_window_paints_only_what_shows()
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = 1 }, GameScenes.Register, TankFightScene.Name,
            e => GameScenes.StartUp(e, new LaunchOptions { Ads = DemoAdMode.Off }));
        engine.Run(60);
        // The grounds are inactive at this point, so the ordinary search for active objects would
        // not do.
        var grounds = Enumerable.Range(1, 3).Select(k => engine.FindIncludingInactive("Ground" + k)!.GetComponent<SpriteRenderer>()!.Sprite!).ToList();
        // Asking with the same arena and definition must give the very sprites the scene shows,
        // since the checks below watch these objects change when the scene is painted.
        var previews = TankFightDefinition.Default.Arenas.Select(a => ArenaGround.Preview(a, TankFightDefinition.Default)).ToList();
        // Sixty frames have run by now, so this shows that running frames alone paints nothing.
        Assert.All(grounds.Concat(previews), p => Assert.True(p.PaintPending, p.Name));

        // The arena panel shows the three previews; the grounds are hidden until an arena is picked.
        PicturePainter.PaintLive(engine);
        Assert.All(previews, p => Assert.False(p.PaintPending, p.Name));
        Assert.All(grounds, p => Assert.True(p.PaintPending, p.Name));

        // The step after the click lets the choice take effect, so that the chosen ground is
        // showing when PaintLive looks for visible sprites.
        engine.Ui.FindClickable("FirstMode")!.Click();
        engine.Step();
        PicturePainter.PaintLive(engine);
        Assert.False(grounds[0].PaintPending);
        // The two arenas that were not picked stay unpainted.
        Assert.True(grounds[1].PaintPending);
        Assert.True(grounds[2].PaintPending);
    }

    /// <summary>
    /// Only the names are passed to the theory; each sprite is made inside its own test case by
    /// looking the name up in the table.
    /// </summary>
    public static TheoryData<string> Painted() => new(PaintedPictures.Keys);

    // Pictures painted row by row side by side, some drawing from one sequence of random numbers.
    private static readonly Dictionary<string, Func<Sprite>> PaintedPictures = new()
    {
        ["Football grass"] = () => FootballArt.Grass(FootballDefinition.Default, FootballDefinition.Default.PitchHalfSize),
        ["Football stands"] = () => FootballArt.Stands(FootballDefinition.Default),
        ["Pinball field"] = () => PinballArt.Field(PinballDefinition.Default),
        ["Space Ball sky"] = () => SpaceBallArt.Backdrop(SpaceBallDefinition.Default, new Vector2(10f, 6f)),
        ["Gun Fight floor"] = () => ArenaArt.Floor(ArenaLayout.Depot, GunFightDefinition.Default),
        ["Cannon Hit floor"] = () => CannonHitArt.Floor(CannonHitDefinition.Default, 20f),
        // Its own definition, so as not to paint the scene's cached pictures.
        ["Tank Fight ground"] = () => ArenaGround.Ground(ArenaLook.Desert, TankFightDefinition.Default with { TurnStep = 5f }),
        ["Tank Fight preview"] = () => ArenaGround.Preview(TankFightDefinition.Default.Arenas[1], TankFightDefinition.Default with { TurnStep = 5f }),
    };

    [Theory]
    [MemberData(nameof(Painted))]
    public void A_picture_painted_in_parallel_comes_out_the_same_every_time(string picture)
    {
        var sprite = PaintedPictures[picture]();

        // ToArray takes a copy, so the first painting stays intact while the sprite's own pixels
        // are released and painted again.
        var first = sprite.Pixels!.Pixels.ToArray();
        // After the release, reading Pixels again makes the sprite paint anew, which gives the
        // second result.
        sprite.ReleasePixels();
        var second = sprite.Pixels!.Pixels;

        Assert.True(first.AsSpan().SequenceEqual(second), picture);
        // Two blank pictures would also be equal, so at least one pixel has to differ from the
        // first.
        Assert.Contains(first, c => c != first[0]);
    }
}
