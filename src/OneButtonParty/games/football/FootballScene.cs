using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Games.Football;

/// <summary>
/// Builds "FootballGame": the match manager on "GameManager", the pitch, the kick-off spots, the ball and
/// four footballers (hidden until a match needs them), their sounds, the music and the screen.
/// </summary>
public static class FootballScene
{
    public const string Name = "FootballGame";
    public const string WallTag = "Ground";
    /// <summary>The left goal, defended by Blue: a goal here counts in <see cref="TeamMatch.BlueScore"/>.</summary>
    public const string BlueGoalTag = "Goal1";
    /// <summary>The right goal, defended by Red: a goal here counts in <see cref="TeamMatch.RedScore"/>.</summary>
    public const string RedGoalTag = "Goal2";
    public const string BallTag = "Football";
    /// <summary>The footballers' tag; a footballer plays its bump sound on touching another that carries it.</summary>
    public const string PlayerTag = "Sumo";

    public static void Build(Engine e) => Build(e, FootballDefinition.Default);

    public static void Build(Engine e, FootballDefinition def)
    {
        var gm = e.CreateObject("GameManager").AddComponent<FootballGameManager>();
        FootballPitch.Build(e, def);

        gm.BallPos = Marker(e, "BallPos", def.BallSpot);
        gm.Pos1 = Marker(e, "Pos1", def.Spots[0]);
        gm.Pos2 = Marker(e, "Pos2", def.Spots[1]);
        gm.Pos3 = Marker(e, "Pos3", def.Spots[2]);
        gm.Pos4 = Marker(e, "Pos4", def.Spots[3]);
        gm.Pos5 = Marker(e, "Pos5", def.Spots[4]);
        gm.Pos6 = Marker(e, "Pos6", def.Spots[5]);

        gm.BgAudio = Sound(e, "BgAudio", "MusicUpbeat", loop: true, volume: 0.55f);
        gm.CheerSfx = Sound(e, "CheerSfx", "Cheer");
        var pa = PlayerAudio(e);

        FootballHud.Build(e, gm, def);
        gm.FootBall = Ball(e, gm, pa, def);
        gm.Player1 = Footballer(e, 1, gm, pa, def);
        gm.Player2 = Footballer(e, 2, gm, pa, def);
        gm.Player3 = Footballer(e, 3, gm, pa, def);
        gm.Player4 = Footballer(e, 4, gm, pa, def);
    }

    private static GameObject Marker(Engine e, string name, Vector2 at)
    {
        var go = e.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0);
        return go;
    }

    private static AudioSource Sound(Engine e, string name, string clip, bool loop = false, float volume = 1f)
    {
        return AudioSource.AddTo(e.CreateObject(name), clip, loop, volume);
    }

    private static F_PlayerAudioManager PlayerAudio(Engine e)
    {
        var go = e.CreateObject("F_PlayerAudioManager");
        var pa = go.AddComponent<F_PlayerAudioManager>();
        pa.Collide = AudioSource.AddTo(go, "Collide");
        pa.Run = AudioSource.AddTo(go, "Run");
        pa.fBall = AudioSource.AddTo(go, "Kick");
        pa.fBall2 = AudioSource.AddTo(go, "Bounce");
        return pa;
    }

    private static GameObject Ball(Engine e, FootballGameManager gm, F_PlayerAudioManager pa, FootballDefinition def)
    {
        var ball = e.CreateObject("FootBall");
        ball.Tag = BallTag;
        ball.Transform.Position = new Vector3(def.BallSpot, 0);
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = FootballArt.Ball;
        look.Size = new(def.BallRadius * 2, def.BallRadius * 2);
        look.SortingOrder = 6;
        var body = ball.AddComponent<Rigidbody>();
        body.GravityScale = 0f;
        body.Mass = def.BallMass;
        body.LinearDamping = def.BallLinearDamping;
        body.AngularDamping = def.BallAngularDamping;
        var circle = ball.AddComponent<CircleCollider>();
        circle.Radius = def.BallRadius;
        circle.Bounciness = def.BallBounciness;
        circle.Friction = def.BallFriction;
        var football = ball.AddComponent<Football>();
        football.gm = gm;
        football.pa = pa;
        AudioSource.AddTo(ball, "Goal");
        ball.SetActive(false);
        return ball;
    }

    private static GameObject Footballer(Engine e, int seat, FootballGameManager gm, F_PlayerAudioManager pa, FootballDefinition def)
    {
        var player = e.CreateObject("Player" + seat);
        player.Tag = PlayerTag;
        player.Transform.Rotation = def.HeadingOf(seat);
        var look = player.AddComponent<SpriteRenderer>();
        look.Sprite = FootballArt.Footballer(def.TeamOf(seat), ShellArt.SeatColours[seat - 1]);
        look.Size = new(def.PlayerRadius * 2, def.PlayerRadius * 2);
        look.SortingOrder = 5;
        var body = player.AddComponent<Rigidbody>();
        body.GravityScale = 0f;
        body.Mass = def.PlayerMass;
        body.LinearDamping = def.PlayerLinearDamping;
        body.AngularDamping = def.PlayerAngularDamping;
        var circle = player.AddComponent<CircleCollider>();
        circle.Radius = def.PlayerRadius;
        circle.Bounciness = def.PlayerBounciness;
        circle.Friction = def.PlayerFriction;
        var footballer = player.AddComponent<FootballPlayer>();
        footballer.pa = pa;
        footballer.at = gm.Button(seat).GetComponent<AxisTouchButton>()!;
        footballer.Definition = def;

        var dust = e.CreateObject("RunDust", player.Transform);
        dust.Transform.LocalPosition = new Vector3(-def.PlayerRadius, 0, 0);
        var effect = dust.AddComponent<ParticleSystem>();
        effect.Preset = ParticlePreset.Dust;
        effect.Scale = 0.45f;
        player.SetActive(false);
        return player;
    }
}
