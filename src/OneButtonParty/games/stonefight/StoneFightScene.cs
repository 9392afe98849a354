using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// Builds "GunFightGame1" (Stone Fight): the manager on "GameManager" and the arena selector on "ModeManager",
/// the field ("Field" with the walls and banks, shown in every arena; each arena's ground "Ground{k}" and its
/// stones and obstacles "Ps{k}", shown when it is picked), the container "FiredBullet", the cheer and the
/// stone sound, the match screen with the shooters' displays and the result's backing (no victory panel), each seat's base
/// "Player{seat}Pos" and thrower "Player{seat}" with its sounds "Player{seat}Sfx", its pebble template and the
/// computer's brain (hidden until a match needs them), and the arena panel over it all.
/// </summary>
public static class StoneFightScene
{
    public const string Name = StoneFightGame.SceneName;

    private const int BaseOrder = -8;
    private const int ThrowerOrder = 5;
    private const int BubbleOrder = 6;

    public static void Build(Engine e) => Build(e, StoneFightDefinition.Default);

    public static void Build(Engine e, StoneFightDefinition def)
    {
        var gm = e.CreateObject("GameManager").AddComponent<StoneGameManager>();
        gm.Definition = def;
        var mm = gm.ArenaSelector = e.CreateObject("ModeManager").AddComponent<ModeManager>();

        var (_, grounds, pieces) = StoneArena.Build(e, gm, def);
        (mm.Ground1, mm.Ground2, mm.Ground3) = (grounds[0], grounds[1], grounds[2]);
        (mm.Ps1, mm.Ps2, mm.Ps3) = (pieces[0], pieces[1], pieces[2]);
        var fired = e.CreateObject("FiredBullet");
        gm.CheerSfx = AudioSource.AddTo(e.CreateObject("CheerSfx"), "Cheer");
        gm.StoneSfx = AudioSource.AddTo(e.CreateObject("StoneSfx"), "Stone", volume: 0.7f);

        var screen = MatchScreen.Build(gm, StoneFightGame.Entry, gm.TwoPlayer, gm.ThreePlayer, gm.FourPlayer);
        // No victory panel behind the result controls; the result's own backing stands behind its text too.
        if (gm.VictoryPanel is { } backdrop) e.DestroyImmediate(backdrop);
        gm.VictoryPanel = null;
        gm.ResultBacking = ResultBacking(e, gm);
        ShooterHud.Build(screen, gm, new ShooterHudLook(StoneColours.Paint, StoneColours.Name, seat => StoneFightArt.Thrower(StoneColours.Paint(seat)), StoneFightArt.PebbleIcon, def.Shots, def.RefillSeconds));
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            gm.BaseMarkers[seat] = Base(e, seat, def);
            gm.Players[seat] = Thrower(e, seat, gm, screen.SeatButton(seat), fired, def);
            var brain = gm.Players[seat].AddComponent<StoneFightBrain>();
            brain.gm = gm;
            brain.Definition = def;
            brain.BulletSpeed = def.PebbleSpeed;
            screen.Computers.SetBrain(seat, brain);
        }

        var cards = new ArenaCard[StoneArenaLayout.All.Count];
        for (var k = 0; k < cards.Length; k++) cards[k] = new ArenaCard(StoneArenaLayout.All[k].Name, StoneArenaArt.Preview(StoneArenaLayout.All[k], def));
        ModeScreen.Build(mm, gm, StoneFightGame.Entry, cards);
    }

    /// <summary>"ResultBacking": a dark plate behind the result text and the result controls, so they read over
    /// the busy stones; on a canvas of its own just under the overlay, so it lies beneath them; hidden until
    /// the match is decided.</summary>
    private static GameObject ResultBacking(Engine e, StoneGameManager gm)
    {
        var canvas = UiBuild.Canvas(e, "ResultCanvas", MatchScreen.OverlayOrder - 1).GameObject;
        var area = UiSystem.RectOf(gm.GameOverTxt.GameObject);
        foreach (var control in new[] { gm.MenuBtn, gm.PlayBtn }) area = Union(area, UiSystem.RectOf(control));
        const float pad = 18f;
        var rect = new RectLayout(Vector2.Zero, Vector2.Zero, new(area.X - pad, area.Y - pad), new(area.X + area.Width + pad, area.Y + area.Height + pad));
        var plate = UiBuild.Panel(canvas, "ResultBacking", rect, MatchTheme.PanelColour.WithAlpha(0.9f), 0.3f);
        plate.RaycastTarget = false;
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    /// <summary>"Player{seat}Pos": the seat's base, drawn under its thrower; hidden until the seat plays.</summary>
    private static GameObject Base(Engine e, int seat, StoneFightDefinition def)
    {
        var go = e.CreateObject("Player" + seat + "Pos");
        go.Transform.Position = new Vector3(def.BasePlaces[seat - 1], 0);
        SpriteRenderer.AddTo(go, StoneFightArt.Base(StoneColours.Paint(seat)), new Vector2(def.BaseRadius * 2), BaseOrder);
        go.SetActive(false);
        return go;
    }

    private static GameObject Thrower(Engine e, int seat, StoneGameManager gm, AxisTouchButton button, GameObject fired, StoneFightDefinition def)
    {
        var paint = StoneColours.Paint(seat);
        var go = ShooterParts.Figure(e, seat, def.BasePlaces[seat - 1], def.Thrower);
        var body = SpriteRenderer.AddTo(go, StoneFightArt.Thrower(paint), new Vector2(def.Thrower.Radius * 2 * StoneFightArt.ThrowerPictureScale), ThrowerOrder);
        SeatBadge.OnActor(go, seat, def.Thrower.Radius * 0.9f, ThrowerOrder + 1, paint);

        var thrower = go.AddComponent<StonePlayerMove>();
        thrower.RespawnDelay = def.RespawnDelay;
        thrower.BulletScale = def.PebbleScale;
        thrower.gm = gm;
        var pebble = ShooterParts.BulletTemplate(ShooterSeats.ColourOf(seat), StoneFightArt.Pebble(paint), def.PebbleTemplatePicture, def.Pebble.Circle(def.PebbleTemplateRadius), def.PebbleSpeed, def.PebbleLifetime);
        var sounds = PowerUpSfx.AddTo(e.CreateObject(go.Name + "Sfx"), "Throw");
        // It comes back on its base.
        ShooterParts.Bind(thrower, gm, seat, button, def.StartIsRight[seat - 1], fired, pebble, sounds, gm.BaseMarkers[seat]);
        ShooterParts.MakeAhead(thrower, def.PebblesAhead, seat * 4f);

        // The sling lets go along the thrower's -y, turned so that a pebble's up leads away.
        thrower.FirePoint = ShooterParts.Muzzle(go, "FirePoint", 180f, def.MuzzleDistance);
        ShooterParts.Effect(thrower.FirePoint, "Flick", ParticlePreset.Dust, 0.25f, paint.Lighter(0.4f));
        thrower.ClaimSparkle = ShooterParts.Effect(go, "ClaimSparkle", ParticlePreset.Burst, 0.3f, paint.Lighter(0.3f));

        var bubble = e.CreateObject("Bubble", go.Transform);
        SpriteRenderer.AddTo(bubble, StoneFightArt.Bubble, new Vector2(def.Thrower.Radius * 3.3f), BubbleOrder);
        bubble.SetActive(false);
        thrower.Bubble = bubble;

        GunnerLook.AddTo(thrower, body, StoneFightArt.DeadThrower(paint),
            ShooterParts.Effect(go, "DeathBurst", ParticlePreset.Debris, 0.5f, paint),
            ShooterParts.Effect(go, "SpawnSparkle", ParticlePreset.Stars, 0.45f, Color.White));

        go.SetActive(false);
        return go;
    }
}
