using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Builds "GunFightGame": the manager on "GameManager" and the arena selector on "ModeManager", the arena
/// ("Ground" with the walls and bunkers, shown in every arena; each arena's floor "Ground{k}" and cover
/// "Ps{k}", shown when it is picked), the box generator "mg" with its three templates, the container
/// "FiredBullet", the cheer, the match screen with Gun Fight's displays, the four gunners "Player1" to
/// "Player4" on their start places, each with its respawn point "Pos{seat}", its sounds "Player{seat}Sfx" and
/// its bullet template (hidden until a match needs them) and the computer's brain, and the arena panel over it all.
/// </summary>
public static class GunFightScene
{
    public const string Name = GunFightGame.SceneName;
    /// <summary>The box templates' names, by kind.</summary>
    public static readonly string[] BoxNames = { "BulletsBox", "BubbleBox", "SpeedBox" };

    public static void Build(Engine e) => Build(e, GunFightDefinition.Default);

    public static void Build(Engine e, GunFightDefinition def)
    {
        var gm = e.CreateObject("GameManager").AddComponent<GunFightGameManager>();
        gm.Definition = def;
        var mm = gm.ArenaSelector = e.CreateObject("ModeManager").AddComponent<ModeManager>();

        var (ground, floors, cover) = GunFightArena.Build(e, def);
        (mm.Ground1, mm.Ground2, mm.Ground3) = (floors[0], floors[1], floors[2]);
        (mm.Ps1, mm.Ps2, mm.Ps3) = (cover[0], cover[1], cover[2]);
        gm.mg = BoxGenerator(e, gm, ground, def);
        var fired = e.CreateObject("FiredBullet");
        gm.CheerSfx = AudioSource.AddTo(e.CreateObject("CheerSfx"), "Cheer");

        var screen = MatchScreen.Build(gm, GunFightGame.Entry, gm.TwoPlayer, gm.ThreePlayer, gm.FourPlayer);
        ShooterHud.Build(screen, gm, new ShooterHudLook(GunFightColours.Paint, GunFightColours.Name, seat => GunFightArt.Gunner(GunFightColours.Paint(seat)), GunFightArt.ShotIcon, def.Shots, def.RefillSeconds));
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            gm.Players[seat] = Gunner(e, seat, gm, screen.SeatButton(seat), fired, def);
            var brain = gm.Players[seat].AddComponent<GunFightBrain>();
            brain.gm = gm;
            brain.BulletSpeed = def.BulletSpeed;
            screen.Computers.SetBrain(seat, brain);
        }

        var cards = new ArenaCard[ArenaLayout.All.Count];
        for (var k = 0; k < cards.Length; k++) cards[k] = new ArenaCard(ArenaLayout.All[k].Name, ArenaArt.Preview(ArenaLayout.All[k], def));
        ModeScreen.Build(mm, gm, GunFightGame.Entry, cards);
    }

    private static MysteryBoxGenerator BoxGenerator(Engine e, GunFightGameManager gm, GameObject ground, GunFightDefinition def)
    {
        var go = e.CreateObject("mg");
        var mg = go.AddComponent<MysteryBoxGenerator>();
        mg.gm = gm;
        mg.Ground = ground;
        mg.BoxPos = e.CreateObject("BoxPos", go.Transform);
        mg.FirstDrop = def.FirstBox;
        mg.DropEvery = def.BoxEvery;
        mg.mBox = new Template[BoxNames.Length];
        mg.Places = new Vector2[BoxNames.Length];
        for (var k = 0; k < BoxNames.Length; k++)
        {
            mg.mBox[k] = BoxTemplate(BoxNames[k], (PowerUp)k, def);
            mg.Places[k] = def.BoxPlaces[k];
        }
        // Boxes nobody takes stay where they fell, and the draw may give one kind every drop of the match:
        // that many copies of each, so no drop builds one mid-match.
        mg.Prepare(def.MostBoxes);
        return mg;
    }

    /// <summary>A mystery box: solid where it lands, never moving, tagged "mBox", falling into view.</summary>
    private static Template BoxTemplate(string name, PowerUp kind, GunFightDefinition def) => new(name, go =>
    {
        go.Tag = GunBullet.BoxTag;
        var side = new Vector2(def.BoxSide);
        var shadow = go.Engine.CreateObject("Shadow", go.Transform);
        SpriteRenderer.AddTo(shadow, GunFightArt.BoxShadow, side, -1);
        SpriteRenderer.AddTo(go, GunFightArt.MysteryBox, side, 0);
        // A still body of its own, so that a box put away keeps its shape for the next drop.
        go.AddBody(BodyDef.TopDown.Box(side) with { Type = RigidbodyType.Static, Bounciness = 0.1f });
        go.AddComponent<MysteryBox>().PowerUp = kind;
        var drop = go.AddComponent<BoxDrop>();
        drop.Seconds = def.BoxDropSeconds;
        drop.Shadow = shadow;
    });

    private static GameObject Gunner(Engine e, int seat, GunFightGameManager gm, AxisTouchButton button, GameObject fired, GunFightDefinition def)
    {
        var paint = GunFightColours.Paint(seat);
        var start = def.StartPlaces[seat - 1];
        var go = ShooterParts.Figure(e, seat, start, def.Gunner);
        var body = SpriteRenderer.AddTo(go, GunFightArt.Gunner(paint), new Vector2(def.Gunner.Radius * 2 * GunFightArt.GunnerPictureScale), 5);
        SeatBadge.OnActor(go, seat, def.Gunner.Radius * 0.9f, 6, paint);

        var gunner = go.AddComponent<GunPlayerMove>();
        Tune(gunner, def);
        gunner.gm = gm;
        var bullet = ShooterParts.BulletTemplate(GunFightColours.ColourOf(seat), GunFightArt.Bullet(paint), def.BulletTemplatePicture, def.Bullet.Circle(def.BulletTemplateRadius), def.BulletSpeed, def.BulletLifetime);
        var sounds = PowerUpSfx.AddTo(e.CreateObject(go.Name + "Sfx"));
        var pos = e.CreateObject("Pos" + seat);
        pos.Transform.Position = new Vector3(start, 0);
        ShooterParts.Bind(gunner, gm, seat, button, def.StartIsRight[seat - 1], fired, bullet, sounds, pos);
        ShooterParts.MakeAhead(gunner, def.BulletsAhead, seat * 4f);

        // The gun points along the gunner's -y: its muzzle there, turned so that a bullet's up leads away.
        gunner.FirePoint = ShooterParts.Muzzle(go, "FirePoint", 180f, def.MuzzleDistance);
        var flash = ShooterParts.Effect(gunner.FirePoint, "MuzzleFlash", ParticlePreset.Burst, 0.22f, paint.Lighter(0.5f));
        flash.Capacity = 16;
        for (var k = 0; k < gunner.FirePoints.Length; k++) gunner.FirePoints[k] = ShooterParts.Muzzle(go, "FirePoint" + (k + 1), k * 45f, def.MuzzleDistance);

        var bubble = e.CreateObject("Bubble", go.Transform);
        SpriteRenderer.AddTo(bubble, GunFightArt.Bubble, new Vector2(def.Gunner.Radius * 3.4f), 6);
        bubble.SetActive(false);
        gunner.Bubble = bubble;

        var trail = e.CreateObject("SpeedParticle", go.Transform);
        trail.Transform.LocalPosition = new Vector3(0, def.Gunner.Radius * 0.8f, 0);
        var speed = trail.AddComponent<ParticleSystem>();
        speed.Preset = ParticlePreset.Trail;
        speed.Loop = true;
        speed.Scale = 1.5f;
        speed.Tint = paint.Lighter(0.4f);
        gunner.SpeedParticle = speed;

        GunnerLook.AddTo(gunner, body, GunFightArt.DeadGunner(paint),
            ShooterParts.Effect(go, "DeathBurst", ParticlePreset.Explosion, 0.45f, Color.White),
            ShooterParts.Effect(go, "SpawnSparkle", ParticlePreset.Stars, 0.45f, Color.White));

        go.SetActive(false);
        return go;
    }

    private static void Tune(GunPlayerMove gunner, GunFightDefinition def)
    {
        gunner.TurnPerFrame = def.TurnPerFrame;
        gunner.TurnPause = def.TurnPause;
        gunner.DriveAfter = def.DriveAfter;
        gunner.DriveFactor = def.DriveFactor;
        gunner.SpeedDriveFactor = def.SpeedDriveFactor;
        gunner.SecondBulletDelay = def.SecondBulletDelay;
        gunner.RespawnDelay = def.RespawnDelay;
        gunner.SpawnProtection = def.SpawnProtection;
        gunner.PowerUpSeconds = def.PowerUpSeconds;
        gunner.BurstEvery = def.BurstEvery;
        gunner.BulletScale = def.BulletScale;
    }
}
