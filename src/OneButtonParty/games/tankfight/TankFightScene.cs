using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// Builds "TankFightGame": the match manager on "GameManager" and the arena selector on "ModeManager", the
/// ground panel with the three grounds, the shared "Boundary" walls, the three arenas' pieces, the four
/// tanks (hidden until seated) with their muzzles, explosions and sounds, the shell and burst templates,
/// and the screens: the match screen with each seat's button painted in its tank's colour and its emoji
/// holder "b1" to "b4" beside it, and the arena panel over the count panel.
/// </summary>
public static class TankFightScene
{
    public const string Name = TankFightGame.SceneName;
    public const string FiredBulletName = "FiredBullet";

    private const float EmojiScale = 0.8f;
    private static readonly Vector2 HolderSize = new(80, 80);

    public static void Build(Engine e) => Build(e, TankFightDefinition.Default);

    /// <summary>Builds the scene; <paramref name="selectorFirst"/> makes the arena selector before the match
    /// manager instead of after it (both orders start alike).</summary>
    public static void Build(Engine e, TankFightDefinition def, bool selectorFirst = false)
    {
        var mm = selectorFirst ? e.CreateObject("ModeManager").AddComponent<ModeManager>() : null;
        var gm = e.CreateObject("GameManager").AddComponent<TankFightGameManager>();
        gm.Definition = def;
        gm.ArenaSelector = mm ??= e.CreateObject("ModeManager").AddComponent<ModeManager>();
        gm.CheerSfx = AudioSource.AddTo(e.CreateObject("CheerSfx", gm.Transform), "Cheer");

        var grounds = new GameObject[4];
        var groundPanel = TankArenaBuilder.Grounds(e, def, grounds);
        (mm.Ground1, mm.Ground2, mm.Ground3) = (grounds[1], grounds[2], grounds[3]);
        TankArenaBuilder.Boundary(e, def);
        mm.Ps1 = TankArenaBuilder.Pieces(e, def, 1, gm);
        mm.Ps2 = TankArenaBuilder.Pieces(e, def, 2, gm);
        mm.Ps3 = TankArenaBuilder.Pieces(e, def, 3, gm);

        var rockBlast = Blast("RockBlast", Color.Hex(0xDDD6CA));
        var treeBlast = Blast("TreeBlast", Color.Hex(0x86D45A));
        TemplatePool.For(groundPanel, rockBlast).Fill(def.BurstsAhead);
        TemplatePool.For(groundPanel, treeBlast).Fill(def.BurstsAhead);
        var fired = e.CreateObject(FiredBulletName);

        var screen = MatchScreen.Build(gm, TankFightGame.Entry, gm.TwoPlayer, gm.ThreePlayer, gm.FourPlayer);
        var cards = new ArenaCard[3];
        for (var k = 0; k < 3; k++) cards[k] = new ArenaCard(def.Arenas[k].Name, ArenaGround.Preview(def.Arenas[k], def));
        gm.ModeSelectionPanel = ModeScreen.Build(mm, gm, TankFightGame.Entry, cards);

        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            MatchScreen.PaintSeat(gm.Button(seat), def.Paint(seat));
            gm.EmojiHolders[seat] = Holder(screen.Hud, seat);
            var bullet = Shell(def, seat, rockBlast, treeBlast);
            TemplatePool.For(fired, bullet).Fill(def.ShellsAhead);
            gm.Players[seat] = Tank(e, def, seat, gm, screen.SeatButton(seat), fired, bullet);
            var brain = gm.Players[seat].AddComponent<TankBrain>();
            brain.gm = gm;
            brain.Definition = def;
            screen.Computers.SetBrain(seat, brain);
        }
    }

    /// <summary>Seat <paramref name="seat"/>'s emoji holder "b{seat}", beside its button towards the middle of
    /// the screen, with its happy and crying faces.</summary>
    private static GameObject Holder(GameObject hud, int seat)
    {
        var button = MatchScreen.SeatButtonSize;
        var margin = MatchScreen.SeatMargin;
        var top = seat is 1 or 3;
        var x = margin + button.X + 70f;
        var y = top ? margin + button.Y + 20f : margin + 20f;
        var holder = UiBuild.Group(hud, "b" + seat, UiRect.At(MatchScreen.SeatCorner(seat), HolderSize, new(x, y))).GameObject;
        SeatFaces.Add(holder, HolderSize / 2f, EmojiScale);
        return holder;
    }

    private static GameObject Tank(Engine e, TankFightDefinition def, int seat, TankFightGameManager gm, AxisTouchButton button, GameObject fired, Template bullet)
    {
        var go = e.CreateObject(TankSeats.TankName(seat));
        go.Tag = ArenaTags.Player;
        go.Transform.Position = new Vector3(def.StartPlace(seat), 0f);
        go.Transform.Rotation = def.StartHeading(seat);
        Picture(go, TankFightArt.Tank, def.TankPicture, def.Paint(seat), 5);
        SeatBadge.OnActor(go, seat, def.TankPicture * 0.26f, 6, def.Paint(seat));
        go.AddBody(def.Tank);

        // The muzzle looks along the barrel, against the tank's up.
        var muzzle = e.CreateObject("FirePoint", go.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, -def.MuzzleDistance, 0f);
        muzzle.Transform.LocalRotation = 180f;
        var flash = muzzle.AddComponent<ParticleSystem>();
        flash.Preset = ParticlePreset.MuzzleFlash;
        flash.Scale = 0.9f;
        var explosion = e.CreateObject("Explosion", go.Transform).AddComponent<ParticleSystem>();
        explosion.Preset = ParticlePreset.Explosion;
        explosion.Scale = 0.7f;

        var sounds = e.CreateObject("Sounds", go.Transform);
        var ts = sounds.AddComponent<TankSfx>();
        ts.Fire = AudioSource.AddTo(sounds, "Fire", volume: 0.7f);
        var tank = go.AddComponent<TankMove>();
        tank.ts = ts;
        tank.gm = gm;
        tank.BlastSfx = AudioSource.AddTo(sounds, "Blast");
        tank.RunSfx = AudioSource.AddTo(sounds, "Engine", loop: true, volume: 0.35f);
        tank.FiredBullet = fired;
        tank.Btn = button;
        tank.FirePoint = muzzle;
        tank.isRight = def.FirstTurnsLeft[seat - 1];
        tank.TankObjType = TankSeats.TypeOf(seat);
        tank.Bullet = bullet;
        tank.Definition = def;
        go.SetActive(false);
        return go;
    }

    /// <summary>Seat <paramref name="seat"/>'s shell, drawn and shaped at 1/<see cref="TankFightDefinition.ShellScale"/>
    /// of its size in flight, tagged with its tank's colour.</summary>
    private static Template Shell(TankFightDefinition def, int seat, Template rockBlast, Template treeBlast) => new("Bullet", go =>
    {
        go.Tag = TankSeats.ShellTag(TankSeats.TypeOf(seat));
        // Made at the scale it flies at, so the pool's copies are shaped once, with the scene.
        go.Transform.LocalScale = new Vector3(def.ShellScale);
        Picture(go, TankFightArt.Shell, def.ShellPicture, def.Paint(seat), 6);
        go.AddBody(def.Shell);
        var shell = go.AddComponent<TankBullet>();
        shell.RockBlast = rockBlast;
        shell.TreeBlast = treeBlast;
        shell.Definition = def;
    });

    /// <summary>A square picture <paramref name="side"/> units wide in <paramref name="colour"/>.</summary>
    private static void Picture(GameObject go, Sprite sprite, float side, Color colour, int order)
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.Size = new Vector2(side);
        look.Color = colour;
        look.SortingOrder = order;
    }

    private static Template Blast(string name, Color tint) => new(name, go =>
    {
        var burst = go.AddComponent<ParticleSystem>();
        burst.Preset = ParticlePreset.Debris;
        burst.Tint = tint;
    });
}
