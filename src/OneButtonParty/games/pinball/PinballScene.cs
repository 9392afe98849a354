using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// Builds "PinBallGame": the match manager on "GameManager", the table with its goal lines and boundaries,
/// the four bumpers, the serve position, the ball (hidden until a count is chosen), the four flippers on
/// their hinges (in play from the start), the sounds, the music, the screen and the computer brains.
/// </summary>
public static class PinballScene
{
    public const string Name = PinballGame.SceneName;
    public const string FlipperTag = "Player";
    public const string BumperTag = "Bumper";
    /// <summary>The walls beyond the goal lines that swallow the ball.</summary>
    public const string BoundaryTag = "RedBoundary";
    /// <summary>The flippers' layer, which the corner walls beside their hinges pass through: a flipper
    /// swinging fast is swept only against the ball, never against the walls it turns beside.</summary>
    public const int FlipperLayer = 8;

    public static void Build(Engine e) => Build(e, PinballDefinition.Default);

    public static void Build(Engine e, PinballDefinition def)
    {
        var gm = e.CreateObject("GameManager").AddComponent<PinballGameManager>();
        gm.Definition = def;
        (gm.RedLine, gm.BlueLine) = PinballTable.Build(e, def);
        for (var i = 1; i < gm.Bump.Length; i++) gm.Bump[i] = Bumper(e, i, def.BumperSpots[i - 1], def);

        gm.BallPos = e.CreateObject("BallPos");
        gm.BallPos.Transform.Position = new Vector3(def.BallSpot, 0);

        gm.BgAudio = Sound(gm.GameObject, "BgAudio", "MusicUpbeat", loop: true, volume: 0.5f);
        gm.CheerSfx = Sound(gm.GameObject, "CheerSfx", "Cheer");
        gm.PointSfx = Sound(gm.GameObject, "PointSfx", "Point");

        var screen = MatchScreen.Build(gm, PinballGame.Entry, gm.TwoPlayer, gm.ThreePlayer, gm.FourPlayer);
        gm.Ball = Ball(e, gm, def);
        for (var player = 1; player <= InputSystem.SeatCount; player++) gm.Players[player] = Flipper(e, player, gm, def);
        // Each seat's brain rides on the flipper of its own number, whichever flippers its button drives.
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var brain = gm.Players[seat].AddComponent<PinballBrain>();
            brain.gm = gm;
            brain.Definition = def;
            screen.Computers.SetBrain(seat, brain);
        }
        PinballHud.Build(screen, gm, def);
    }

    private static AudioSource Sound(GameObject parent, string name, string clip, bool loop = false, float volume = 1f) =>
        AudioSource.AddTo(parent.Engine.CreateObject(name, parent.Transform), clip, loop, volume);

    private static GameObject Bumper(Engine e, int number, Vector2 at, PinballDefinition def)
    {
        var size = new Vector2(def.BumperRadius * 2.4f);
        var socket = e.CreateObject("Socket" + number);
        socket.Transform.Position = new Vector3(at, 0);
        SpriteRenderer.AddTo(socket, PinballArt.BumperSocket(def), size, -10).Static = true;

        var bumper = e.CreateObject("Bump" + number);
        bumper.Tag = BumperTag;
        bumper.Transform.Position = new Vector3(at, 0);
        SpriteRenderer.AddTo(bumper, PinballArt.Bumper(def), size, -5);
        var circle = bumper.AddComponent<CircleCollider>();
        circle.Radius = def.BumperRadius;
        circle.Bounciness = def.BumperBounciness;
        circle.Friction = 0f;
        bumper.AddComponent<Animation>();
        bumper.AddComponent<BumperFlash>();
        return bumper;
    }

    private static GameObject Ball(Engine e, PinballGameManager gm, PinballDefinition def)
    {
        var ball = e.CreateObject("Ball");
        ball.Transform.Position = new Vector3(def.BallSpot, 0);
        SpriteRenderer.AddTo(ball, PinballArt.Ball, new Vector2(def.Ball.Radius * 2), 10);
        ball.AddBody(def.Ball);
        var serve = ball.AddComponent<Animation>();
        serve.Clip = AnimationClip.Pulse;
        serve.Duration = def.ServeFreeze;
        serve.Amount = 0.6f;
        var gravity = ball.AddComponent<BallGravity>();
        gravity.gm = gm;
        gravity.Definition = def;
        gravity.StartAnim = serve;
        gravity.BouncerSfx = Sound(ball, "BouncerSfx", "Bumper");
        gravity.FlipperCollide = Sound(ball, "FlipperCollide", "Flipper");
        ball.SetActive(false);
        return ball;
    }

    /// <summary>Flipper <paramref name="player"/> at rest on its hinge, its motor not yet on: a paddle
    /// tapering from the hinge to the tip, free to swing between rest and raised.</summary>
    private static GameObject Flipper(Engine e, int player, PinballGameManager gm, PinballDefinition def)
    {
        var go = e.CreateObject("Player" + player);
        go.Tag = FlipperTag;
        go.Layer = FlipperLayer;
        var hinge = PinballTable.HingeOf(def, player);
        go.Transform.Position = new Vector3(hinge, 0);
        go.Transform.Rotation = PinballTable.RestRotationOf(def, player);
        var (r0, r1, l) = (def.FlipperHingeRadius, def.FlipperTipRadius, def.FlipperLength);
        go.AddBody(def.Flipper with { Shape = BodyShape.Polygon, Points = new Vector2[] { new(0, -r0), new(l, -r1), new(l, r1), new(0, r0) } });
        go.AddShape(def.Flipper.Circle(r0));
        go.AddShape(def.Flipper.Circle(r1) with { Offset = new(l, 0) });

        var clockwise = PinballTable.SwingsClockwise(player);
        var joint = go.AddComponent<HingeJoint>();
        joint.Limits = clockwise ? new JointLimits(-def.FlipperSwing, 0f) : new JointLimits(0f, def.FlipperSwing);
        joint.UseLimits = true;
        joint.Motor = new JointMotor(0f, def.FlipperTorque);

        SpriteRenderer.AddTo(go, PinballArt.Flipper(def, def.TeamOf(player)), new Vector2(2f * (l + r1)), 5);
        var shake = go.AddComponent<Animation>();
        shake.Clip = AnimationClip.Shake;
        shake.Loop = true;

        var cap = SpriteRenderer.AddTo(e.CreateObject("Cap", go.Transform), PinballArt.Cap, new Vector2(r0 * 1.5f), 6);
        // Upright on the middle of the paddle while it rests.
        var padlock = SpriteRenderer.AddTo(e.CreateObject("LockSign", go.Transform), PinballArt.Padlock, new Vector2(0.55f), 7);
        padlock.Color = MatchTheme.Cream;
        padlock.Transform.LocalPosition = new Vector3(l * 0.55f, 0, 0);
        padlock.Transform.LocalRotation = -go.Transform.Rotation;
        padlock.GameObject.SetActive(false);

        var flipper = go.AddComponent<FlipperController>();
        flipper.isUpper = clockwise;
        flipper.gm = gm;
        flipper.Definition = def;
        flipper.Cap = cap;
        flipper.LockSign = padlock.GameObject;
        return go;
    }
}
