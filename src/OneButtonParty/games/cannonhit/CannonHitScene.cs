using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Builds "CannonHitGame": the match manager on "GameManager", the arena and its marks, the music, the
/// screen, the cannonballs' container "FiredBall" with their templates, sounds and rack, the ball, and four
/// cannons with their muzzle points, reload markers (hidden until a match needs them) and computer brains.
/// </summary>
public static class CannonHitScene
{
    public const string Name = CannonHitGame.SceneName;
    public const string BallTag = FireBall.BallTag;
    public const string CannonTag = FireBall.CannonTag;

    private const float CannonPictureSide = 2f;
    // Copies made before play, so that the pools seldom grow in a match: per cannon more cannonballs than it
    // keeps in flight (about two), and per colour their bursts.
    private const int ShotsAheadPerCannon = 5;
    private const int BurstsAhead = 6;
    // Where they wait for the first frame of the scene, far below the field.
    private static readonly Vector3 Waiting = new(0f, -40f, 0f);

    public static void Build(Engine e) => Build(e, CannonHitDefinition.Default);

    public static void Build(Engine e, CannonHitDefinition def)
    {
        var gm = e.CreateObject("GameManager").AddComponent<CannonHitGameManager>();
        gm.Definition = def;
        CannonHitArena.Build(e, gm, def);

        gm.BallPos = CannonHitArena.Marker(e, "BallPos", def.BallSpot);
        for (var i = 1; i < gm.Pos.Length; i++)
        {
            gm.Pos[i] = CannonHitArena.Marker(e, "Pos" + i, def.Spots[i - 1]);
            gm.ResetterPos[i] = CannonHitArena.Marker(e, "ResetterPos" + i, def.ResetterSpot(i));
        }

        gm.BgAudio = AudioSource.AddTo(e.CreateObject("BgAudio"), "MusicMarch", loop: true, volume: 0.5f);
        gm.CheerSfx = AudioSource.AddTo(e.CreateObject("CheerSfx"), "Cheer");

        var screen = MatchScreen.Build(gm, CannonHitGame.Entry, gm.TwoPlayers, gm.ThreePlayers, gm.FourPlayers);
        CannonHitHud.Build(screen, gm, def);

        FiredBall(e, gm, def);
        gm.Ball = Ball(e, def);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var cannon = MakeCannon(e, gm, seat, def);
            gm.Players[seat] = cannon.GameObject;
            gm.ScoreDisplays[seat].GetComponent<AmmoLight>()!.cannon = cannon;
            var brain = cannon.GameObject.AddComponent<CannonHitBrain>();
            brain.gm = gm;
            brain.Definition = def;
            screen.Computers.SetBrain(seat, brain);
        }
        gm.RedFireReset1 = Resetter(e, "RedFireReset1", def.Red, def);
        gm.RedFireReset2 = Resetter(e, "RedFireReset2", def.Red, def);
        gm.BlueFireReset1 = Resetter(e, "BlueFireReset1", def.Blue, def);
        gm.BlueFireReset2 = Resetter(e, "BlueFireReset2", def.Blue, def);
    }

    /// <summary>"FiredBall", the container of every cannonball: their sounds and their templates, one per colour
    /// and size; the copies and their bursts are kept for reuse on it.</summary>
    private static void FiredBall(Engine e, CannonHitGameManager gm, CannonHitDefinition def)
    {
        var go = e.CreateObject("FiredBall");
        gm.FiredBall = go;
        var bs = gm.bs = go.AddComponent<BubbleBallSfx>();
        bs.Fire = AudioSource.AddTo(go, "Fire", volume: 0.7f);
        bs.Collide = AudioSource.AddTo(go, "Bounce", volume: 0.6f);
        bs.Blast = AudioSource.AddTo(go, "Pop");

        var redBurst = BurstTemplate("RedBallCollideParticle", def.Red);
        var blueBurst = BurstTemplate("BlueBallCollideParticle", def.Blue);
        // Each colour's cannonballs come in the two sizes they fly at, each kept apart and made at its size:
        // a copy made at one size and flown at the other would have its shape made again mid-match.
        var red = CannonHitArt.Cannonball(def.Red);
        var blue = CannonHitArt.Cannonball(def.Blue);
        gm.RedBallPref = ShotTemplate("RedBallPref", true, red, redBurst, blueBurst, def, def.LoneScale);
        gm.BlueBallPref = ShotTemplate("BlueBallPref", false, blue, redBurst, blueBurst, def, def.LoneScale);
        gm.RedPairBallPref = ShotTemplate("RedBallPref", true, red, redBurst, blueBurst, def, def.PairScale);
        gm.BluePairBallPref = ShotTemplate("BlueBallPref", false, blue, redBurst, blueBurst, def, def.PairScale);
        Ahead(go, gm.RedBallPref, ShotsAheadPerCannon, -2f);
        Ahead(go, gm.RedPairBallPref, 2 * ShotsAheadPerCannon, -3f);
        Ahead(go, gm.BlueBallPref, ShotsAheadPerCannon, 2f);
        Ahead(go, gm.BluePairBallPref, 2 * ShotsAheadPerCannon, 3f);
        Ahead(go, redBurst, BurstsAhead, -4f);
        Ahead(go, blueBurst, BurstsAhead, 4f);
    }

    /// <summary>Makes <paramref name="count"/> copies of <paramref name="template"/> in its pool on
    /// <paramref name="container"/>, in a column far below the field, and gives them back at once: they are
    /// built in the scene's first frame and wait, switched off, for play.</summary>
    private static void Ahead(GameObject container, Template template, int count, float column)
    {
        var pool = TemplatePool.For(container, template);
        for (var i = 0; i < count; i++) TemplatePool.Release(pool.Take(Waiting + new Vector3(column, -i, 0f), 0f));
    }

    private static Template ShotTemplate(string name, bool red, Sprite picture, Template redBurst, Template blueBurst, CannonHitDefinition def, float scale) =>
        new(name, go =>
        {
            go.Transform.LocalScale = new Vector3(scale);
            SpriteRenderer.AddTo(go, picture, new Vector2(def.Shot.Radius * 2), 8);
            go.Layer = def.ShotLayer;
            go.AddBody(def.Shot);
            go.GetComponent<Collider>()!.ExcludeLayers = Layers.Bit(def.ShotLayer);
            var ball = go.AddComponent<FireBall>();
            ball.isRed = red;
            ball.Speed = def.ShotSpeed;
            ball.BurstLife = def.BurstLife;
            ball.RedBallCollideParticle = redBurst;
            ball.BlueBallCollideParticle = blueBurst;
        });

    private static Template BurstTemplate(string name, Color team) => new(name, go =>
    {
        var effect = go.AddComponent<ParticleSystem>();
        effect.Preset = ParticlePreset.Pop;
        effect.Tint = team.Lighter(0.25f);
        effect.Scale = 0.6f;
    });

    private static GameObject Ball(Engine e, CannonHitDefinition def)
    {
        var ball = e.CreateObject("Ball");
        ball.Tag = BallTag;
        ball.Transform.Position = new Vector3(def.BallSpot, 0);
        SpriteRenderer.AddTo(ball, CannonHitArt.Ball(def), new Vector2(def.Ball.Radius * 2), 6);
        ball.AddBody(def.Ball);
        AudioSource.AddTo(ball, "Goal");
        ball.SetActive(false);
        return ball;
    }

    /// <summary>"Player{seat}": the carriage and barrel (one body, pinned), the cannonball that shows while it is
    /// loaded, its muzzle point with the flash, and its reload sound.</summary>
    private static Cannon MakeCannon(Engine e, CannonHitGameManager gm, int seat, CannonHitDefinition def)
    {
        var go = e.CreateObject("Player" + seat);
        go.Tag = CannonTag;
        go.Transform.Rotation = def.HeadingOf(seat);
        var team = def.TeamOf(seat);
        SpriteRenderer.AddTo(go, CannonHitArt.Cannon(def, team, MatchTheme.SeatColour(seat), CannonPictureSide), new Vector2(CannonPictureSide), 5);
        SeatBadge.OnActor(go, seat, CannonPictureSide * 0.28f, 8, MatchTheme.SeatColour(seat));
        go.AddBody(def.Cannon);
        go.AddShape(def.Barrel);

        var barrelEnd = def.Barrel.Offset.X + def.Barrel.Size.X / 2f;
        var load = e.CreateObject("Load", go.Transform);
        load.Transform.LocalPosition = new Vector3(barrelEnd - 0.08f, 0, 0);
        var loaded = SpriteRenderer.AddTo(load, CannonHitArt.Cannonball(team), new Vector2(def.Barrel.Size.Y * 0.9f), 7);

        var muzzle = e.CreateObject(MuzzleName(seat), go.Transform);
        muzzle.Transform.LocalPosition = new Vector3(def.MuzzleDistance, 0, 0);
        var flash = muzzle.AddComponent<ParticleSystem>();
        flash.Preset = ParticlePreset.Explosion;
        flash.Scale = 0.3f;
        switch (seat)
        {
            case 1: gm.RedFirePoint1 = muzzle; break;
            case 2: gm.BlueFirePoint1 = muzzle; break;
            case 3: gm.BlueFirePoint2 = muzzle; break;
            default: gm.RedFirePoint2 = muzzle; break;
        }

        var cannon = go.AddComponent<Cannon>();
        cannon.gm = gm;
        cannon.IsRed = CannonHitSeats.IsRed(seat);
        cannon.IsBlue = !cannon.IsRed;
        cannon.Reload = AudioSource.AddTo(go, "Reload");
        cannon.LoadedLook = loaded;
        cannon.Definition = def;
        go.SetActive(false);
        return cannon;
    }

    private static string MuzzleName(int seat) => seat switch
    {
        1 => "RedFirePoint1",
        2 => "BlueFirePoint1",
        3 => "BlueFirePoint2",
        _ => "RedFirePoint2",
    };

    /// <summary>A reload marker: a solid heap of ammo, tagged "Resetter"; hidden until its cannon plays.</summary>
    private static GameObject Resetter(Engine e, string name, Color team, CannonHitDefinition def)
    {
        var go = e.CreateObject(name);
        go.Tag = Cannon.ResetterTag;
        SpriteRenderer.AddTo(go, CannonHitArt.Ammo(team), new Vector2(def.ResetterRadius * 2), 4);
        var circle = go.AddComponent<CircleCollider>();
        circle.Radius = def.ResetterRadius;
        circle.Bounciness = def.WallBounciness;
        go.SetActive(false);
        return go;
    }
}
