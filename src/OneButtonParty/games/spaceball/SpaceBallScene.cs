using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// Builds "SpaceBallGame": the match manager on "GameManager", the field along x between its two goals
/// ("RedBoundary" at the low-x end, which Blue defends, and "BlueBoundary" at the high-x end, Red's), the
/// side walls "UpperBoundary" and "LowerBoundary" with their flashes, the serve spot and the layout places,
/// the four paddles and their travel targets, the ball with its sounds, and the screen.
/// </summary>
public static class SpaceBallScene
{
    public const string Name = SpaceBallGame.SceneName;

    // Half the visible world and a little more, for the backdrop.
    private static readonly Vector2 SkyHalfSize = new(9.2f, 5.2f);
    private const float FieldSide = 14f;
    // Frames of the ball's comet tail.
    private const int TailLength = 9;

    public static void Build(Engine e) => Build(e, SpaceBallDefinition.Default);

    public static void Build(Engine e, SpaceBallDefinition def)
    {
        var gm = e.CreateObject("GameManager").AddComponent<SpaceBallGameManager>();
        gm.Definition = def;

        Look(e, "Space", SpaceBallArt.Backdrop(def, SkyHalfSize), SkyHalfSize * 2, -40).Static = true;
        Look(e, "Field", SpaceBallArt.Field(def, FieldSide), new Vector2(FieldSide), -30).Static = true;
        Wall(e, Paddle.UpperWallTag, 1, def);
        Wall(e, Paddle.LowerWallTag, -1, def);
        Goal(e, SpaceBall.RedGoalTag, -1, def.Blue, def);
        Goal(e, SpaceBall.BlueGoalTag, 1, def.Red, def);
        var leftRed = GoalFlash(e, "LeftRed", -1, def);
        var rightRed = GoalFlash(e, "RightRed", 1, def);

        gm.BallPos = Marker(e, "BallPos", Vector2.Zero);
        gm.P2Pos = Marker(e, "P2Pos", def.ForwardOf(2));
        gm.P4Pos = Marker(e, "P4Pos", def.ForwardOf(4));
        gm.BuzzerSfx = Sound(gm.GameObject, "BuzzerSfx", "Buzzer");
        gm.CheerSfx = Sound(gm.GameObject, "CheerSfx", "Cheer");

        var screen = MatchScreen.Build(gm, SpaceBallGame.Entry, gm.TwoPlayer, gm.ThreePlayer, gm.FourPlayer);
        SpaceBallHud.Build(screen, gm, def);

        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var start = def.StartOf(seat);
            var uper = Marker(e, "Uper" + seat, new Vector2(start.X, def.TargetY));
            var lower = Marker(e, "Lower" + seat, new Vector2(start.X, -def.TargetY));
            if (seat == 2) (gm.Uper2, gm.Lower2) = (uper, lower);
            if (seat == 4) (gm.Uper4, gm.Lower4) = (uper, lower);
            gm.Players[seat] = PaddleObject(e, seat, screen.SeatButton(seat), uper, lower, def);
            var brain = gm.Players[seat].AddComponent<SpaceBallBrain>();
            brain.gm = gm;
            brain.Definition = def;
            screen.Computers.SetBrain(seat, brain);
        }
        gm.Ball = BallObject(e, gm, leftRed, rightRed, def);
    }

    private static GameObject Marker(Engine e, string name, Vector2 at)
    {
        var go = e.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0);
        return go;
    }

    private static AudioSource Sound(GameObject parent, string name, string clip) =>
        AudioSource.AddTo(parent.Engine.CreateObject(name, parent.Transform), clip);

    private static SpriteRenderer Look(Engine e, string name, Sprite sprite, Vector2 size, int order, Transform? parent = null)
    {
        var look = e.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.Size = size;
        look.SortingOrder = order;
        return look;
    }

    /// <summary>A side wall along the field, its inner face on the wall line; its collider reaches well
    /// outward, and it flashes (with a small jolt) when the ball hits it. Drawn over the paddles, so a
    /// paddle stopped against it never shows through.</summary>
    private static void Wall(Engine e, string tag, int side, SpaceBallDefinition def)
    {
        var wall = e.CreateObject(tag);
        wall.Tag = tag;
        wall.Transform.Position = new Vector3(0, side * def.WallY, 0);
        var length = 2 * (def.GoalLineX + def.GoalDepth);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector2(length, def.WallDepth);
        box.Offset = new Vector2(0, side * def.WallDepth / 2);
        box.Bounciness = 1f;
        box.Friction = 0f;
        var square = length + 1f;
        Look(e, "Band", SpaceBallArt.Wall(def, length, -side, square), new Vector2(square), 7, wall.Transform);
        var glow = Look(e, "Glow", SpaceBallArt.WallGlow(length, square), new Vector2(square), 8, wall.Transform);
        var jolt = wall.AddComponent<Animation>();
        jolt.Clip = AnimationClip.Shake;
        jolt.Amount = 0.03f;
        jolt.Duration = 0.35f;
        var flash = wall.AddComponent<GlowFlash>();
        flash.Glow = glow;
        flash.Colour = def.Neon;
        flash.Rest = 0.12f;
        flash.Peak = 0.9f;
    }

    /// <summary>A goal behind its line at one end; the ball touching it has gone in.</summary>
    private static void Goal(Engine e, string tag, int end, Color defenders, SpaceBallDefinition def)
    {
        var goal = e.CreateObject(tag);
        goal.Tag = tag;
        goal.Transform.Position = new Vector3(end * def.GoalLineX, 0, 0);
        var box = goal.AddComponent<BoxCollider>();
        // Taller than the field, so no corner is left between a wall and a goal.
        box.Size = new Vector2(def.GoalDepth, 2 * (def.WallY + def.WallDepth));
        box.Offset = new Vector2(end * def.GoalDepth / 2, 0);
        var side = 2 * def.WallY + 0.4f;
        // The art's net reaches back along -x: mirrored at the high-x end.
        Look(e, "Net", SpaceBallArt.Goal(def, defenders, side), new Vector2(-end * side, side), -28, goal.Transform);
    }

    /// <summary>"LeftRed" or "RightRed": the red flash over an end when the ball goes in there, with a burst.</summary>
    private static Animation GoalFlash(Engine e, string name, int end, SpaceBallDefinition def)
    {
        var go = e.CreateObject(name);
        go.Transform.Position = new Vector3(end * def.GoalLineX, 0, 0);
        var side = 2 * def.WallY + 0.4f;
        // The art's wash reaches into the field along +x: mirrored at the high-x end.
        var glow = Look(e, "Glow", SpaceBallArt.GoalGlow(def, side), new Vector2(-end * side, side), -27, go.Transform);
        var blink = go.AddComponent<Animation>();
        blink.Clip = AnimationClip.Blink;
        blink.Duration = 1.2f;
        blink.Amount = 3f;
        var burst = e.CreateObject("Burst", go.Transform).AddComponent<ParticleSystem>();
        burst.Preset = ParticlePreset.Burst;
        burst.Tint = def.Red.Lighter(0.3f);
        burst.Scale = 2.2f;
        var flash = go.AddComponent<GlowFlash>();
        flash.Glow = glow;
        flash.Colour = def.Red;
        flash.Peak = 0.85f;
        flash.Burst = burst;
        return blink;
    }

    private static GameObject PaddleObject(Engine e, int seat, AxisTouchButton button, GameObject uper, GameObject lower, SpaceBallDefinition def)
    {
        var go = e.CreateObject("Player" + seat);
        go.Tag = SpaceBall.PaddleTag;
        go.Transform.Position = new Vector3(def.StartOf(seat), 0);
        var size = def.Paddle.Size;
        var square = size.Y + 0.4f;
        Look(e, "Look", SpaceBallArt.Paddle(def.TeamOf(seat), MatchTheme.SeatColour(seat), size.Y, size.X, square), new Vector2(square), 5, go.Transform);
        SeatBadge.OnActor(go, seat, MathF.Min(size.X, size.Y) * 1.1f, 6, MatchTheme.SeatColour(seat));
        go.AddBody(def.Paddle);
        var paddle = go.AddComponent<Paddle>();
        paddle.Btn = button;
        paddle.uper = uper;
        paddle.lower = lower;
        paddle.isRight = SpaceBallDefinition.StartsRight(seat);
        paddle.Definition = def;
        go.SetActive(false);
        return go;
    }

    private static GameObject BallObject(Engine e, SpaceBallGameManager gm, Animation leftRed, Animation rightRed, SpaceBallDefinition def)
    {
        var go = e.CreateObject("Ball");
        go.Transform.Position = gm.BallPos.Transform.Position;
        var diameter = 2 * def.Ball.Radius;
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = SpaceBallArt.Ball(def);
        look.Size = new Vector2(diameter * 1.6f);
        look.SortingOrder = 6;
        go.AddBody(def.Ball);

        // The ball's sounds stand apart from it, so a goal that hides the ball does not cut them off.
        var sounds = e.CreateObject("BallSounds");
        var ball = go.AddComponent<SpaceBall>();
        ball.gm = gm;
        ball.Definition = def;
        ball.LeftRed = leftRed;
        ball.RightRed = rightRed;
        ball.StartSfx = Sound(sounds, "StartSfx", "Launch");
        ball.BoundarySfx = Sound(sounds, "BoundarySfx", "Blip");
        ball.PaddleCollideSfx = Sound(sounds, "PaddleCollideSfx", "Pong");

        var glow = go.AddComponent<BallGlow>();
        glow.Ball = ball;
        glow.Colour = def.Neon;
        glow.ServeRing = Look(e, "ServeRing", SpaceBallArt.Ring, new Vector2(diameter * 1.3f), 6, go.Transform);
        glow.Ghosts = new SpriteRenderer[TailLength];
        for (var i = 0; i < TailLength; i++)
        {
            glow.Ghosts[i] = Look(e, "Ghost", SpaceBallArt.Ghost, new Vector2(diameter), 4);
            glow.Ghosts[i].Color = Color.Clear;
        }
        var sparks = e.CreateObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Preset = ParticlePreset.Burst;
        sparks.Tint = def.Neon;
        sparks.Scale = 0.45f;
        glow.Sparks = sparks;
        go.SetActive(false);
        return go;
    }
}
