using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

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
    /// <summary>The ball's physics layer: the goal mouths let only this through.</summary>
    public const int BallLayer = 8;
    /// <summary>The footballers' tag, the one the wrestlers carry too (a body a player steers); a footballer
    /// plays its bump sound on touching another that carries it.</summary>
    public const string PlayerTag = "Sumo";

    public static void Build(Engine e) => Build(e, FootballDefinition.Default);

    public static void Build(Engine e, FootballDefinition def)
    {
        var gm = e.CreateObject("GameManager").AddComponent<FootballGameManager>();
        gm.Definition = def;
        FootballPitch.Build(e, def);

        gm.BallPos = Marker(e, "BallPos", def.BallSpot);
        for (var i = 1; i < gm.Pos.Length; i++) gm.Pos[i] = Marker(e, "Pos" + i, def.Spots[i - 1]);

        gm.BgAudio = Sound(e, "BgAudio", "MusicUpbeat", loop: true, volume: 0.55f);
        gm.CheerSfx = Sound(e, "CheerSfx", "Cheer");
        var pa = PlayerAudio(e);

        var screen = MatchScreen.Build(gm, FootballGame.Entry, gm.TwoPlayers, gm.ThreePlayers, gm.FourPlayers);
        FootballHud.Build(screen, gm, def);
        gm.FootBall = Ball(e, gm, pa, def);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            gm.Players[seat] = Footballer(e, seat, screen.SeatButton(seat), pa, def);
            var brain = gm.Players[seat].AddComponent<FootballBrain>();
            brain.gm = gm;
            brain.Definition = def;
            screen.Computers.SetBrain(seat, brain);
        }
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

    private static FootballAudioManager PlayerAudio(Engine e)
    {
        var go = e.CreateObject(FootballAudioManager.ObjectName);
        var pa = go.AddComponent<FootballAudioManager>();
        pa.Collide = AudioSource.AddTo(go, "Collide");
        pa.Run = AudioSource.AddTo(go, "Run");
        pa.fBall = AudioSource.AddTo(go, "Kick");
        pa.fBall2 = AudioSource.AddTo(go, "Bounce");
        return pa;
    }

    private static GameObject Ball(Engine e, FootballGameManager gm, FootballAudioManager pa, FootballDefinition def)
    {
        var ball = e.CreateObject("FootBall");
        ball.Tag = BallTag;
        ball.Layer = BallLayer;
        ball.Transform.Position = new Vector3(def.BallSpot, 0);
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = FootballArt.Ball;
        look.Size = new(def.Ball.Radius * 2, def.Ball.Radius * 2);
        look.SortingOrder = 6;
        ball.AddBody(def.Ball);
        var football = ball.AddComponent<Football>();
        football.gm = gm;
        football.pa = pa;
        AudioSource.AddTo(ball, "Goal");
        ball.SetActive(false);
        return ball;
    }

    private static GameObject Footballer(Engine e, int seat, AxisTouchButton button, FootballAudioManager pa, FootballDefinition def)
    {
        var player = e.CreateObject("Player" + seat);
        player.Tag = PlayerTag;
        player.Transform.Rotation = def.HeadingOf(seat);
        var look = player.AddComponent<SpriteRenderer>();
        look.Sprite = FootballArt.Footballer(def.TeamOf(seat), MatchTheme.SeatColour(seat));
        look.Size = new(def.Player.Radius * 2, def.Player.Radius * 2);
        look.SortingOrder = 5;
        SeatBadge.OnActor(player, seat, def.Player.Radius * 0.9f, 6, MatchTheme.SeatColour(seat));
        player.AddBody(def.Player);
        var footballer = player.AddComponent<FootballPlayer>();
        footballer.pa = pa;
        footballer.ActionButton = button;
        footballer.Definition = def;

        var dust = e.CreateObject("RunDust", player.Transform);
        dust.Transform.LocalPosition = new Vector3(-def.Player.Radius, 0, 0);
        var effect = dust.AddComponent<ParticleSystem>();
        effect.Preset = ParticlePreset.Dust;
        effect.Scale = 0.45f;
        player.SetActive(false);
        return player;
    }
}
