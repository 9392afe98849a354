/*
 * Builds a complete demo scene in one call to Build, after which its components run it. Build sets
 * gravity, lays the background and walls, makes the wiper, the hoop and the canvas, and last joins
 * each seat's ball to its button and to the shaker. The order matters: the hoop's counter needs a
 * label, which needs the canvas, and the shake button needs the shaker, whose ball slots are
 * filled only afterwards in the seat loop. The private helpers create the objects with their
 * components.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Sandbox;

/// <summary>
/// "PlatformTest": the engine on show. Four balls (one per seat) bounce off the walls and a motorised
/// wiper; each seat's button relaunches its ball; balls passing through the hoop (a trigger) count on a
/// label with confetti and a chime; a button shakes everything.
/// </summary>
public static class PlatformTestScene
{
    public const string Name = "PlatformTest";

    /// <summary>
    /// Walls are centred on these half extents, so half of WallThickness reaches inwards: the free
    /// space ends at 8.6 - 0.2 = 8.4 across and 4.7 - 0.2 = 4.5 up.
    /// </summary>
    private const float HalfWidth = 8.6f;
    private const float HalfHeight = 4.7f;
    private const float WallThickness = 0.4f;

    private static readonly Sprite Ball = new("Ball",
        Shape.Circle(0, 0, 0.5f, Color.White),
        Shape.Circle(-0.15f, 0.17f, 0.14f, new Color(255, 255, 255, 150)));
    private static readonly Sprite Hoop = new("Hoop", Shape.Ring(0, 0, 0.4f, 0.5f, Color.White));

    public static void Build(Engine e)
    {
        e.Physics.Gravity = new Vector2(0f, -9.81f);
        var background = e.CreateObject("Background").AddComponent<SpriteRenderer>();
        background.Color = Color.Hex(0x1B1840);
        background.Size = new(HalfWidth * 2 + 2, HalfHeight * 2 + 2);
        background.SortingOrder = -10;

        Wall(e, "WallBottom", new(0, -HalfHeight), new(HalfWidth * 2, WallThickness));
        Wall(e, "WallTop", new(0, HalfHeight), new(HalfWidth * 2, WallThickness));
        Wall(e, "WallLeft", new(-HalfWidth, 0), new(WallThickness, HalfHeight * 2));
        Wall(e, "WallRight", new(HalfWidth, 0), new(WallThickness, HalfHeight * 2));

        var wiper = Wiper(e);
        var hoop = HoopArea(e);

        var canvas = UiBuild.Canvas(e, "TestCanvas").GameObject;
        var title = UiBuild.Label(canvas, "Title", UiRect.At(Anchor.Top, new(700, 50), new(0, 48)), "Platform test", 40, Color.White);
        title.Shadow = true;
        // HoopArea leaves Counter unset, as the canvas does not exist yet. The text starts at "0"
        // to agree with Count, since HoopCounter writes the label only on a hit.
        hoop.Counter = UiBuild.Label(canvas, "HoopCount", UiRect.At(Anchor.Top, new(400, 40), new(0, 96)), "0", 32, Color.Hex(0xFFC93C));
        UiBuild.Label(canvas, "Hint", UiRect.At(Anchor.Top, new(900, 30), new(0, 140)), "Press your seat's key or button to launch your ball", 24, new Color(255, 255, 255, 200));

        var shaker = e.CreateObject("Shaker").AddComponent<Shaker>();
        ShakeButton(canvas, shaker);

        for (var seat = 1; seat <= 4; seat++)
        {
            var ball = BallObject(e, seat);
            // Seats count from 1, slots from 0. Shaker has exactly four slots, so a fifth seat
            // here would run past the end of its array.
            shaker.Balls[seat - 1] = ball.GetComponent<Rigidbody>()!;
            var corner = seat switch { 1 => Anchor.TopLeft, 2 => Anchor.BottomLeft, 3 => Anchor.TopRight, _ => Anchor.BottomRight };
            var button = UiBuild.SeatButton(canvas, "Btn" + seat, UiRect.At(corner, new(130, 130), new(24, 24)), seat, MatchTheme.SeatColour(seat));
            var launcher = button.GameObject.AddComponent<BallLauncher>();
            launcher.Ball = ball.GetComponent<Rigidbody>()!;
            // Must name the same point as BallObject, or a relaunch would start elsewhere than the
            // first drop: seats 1 to 4 get x = -6, -2, 2 and 6, at height 3.2.
            launcher.StartPoint = new Vector2(-6f + (seat - 1) * 4f, 3.2f);
        }
        _ = wiper;
    }

    private static void Wall(Engine e, string name, Vector2 at, Vector2 size)
    {
        var wall = e.CreateObject(name);
        wall.Tag = "Ground";
        wall.Transform.Position = new Vector3(at, 0);
        var look = wall.AddComponent<SpriteRenderer>();
        look.Color = Color.Hex(0x6C63FF);
        look.Size = size;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Bounciness = 0.2f;
    }

    private static HingeJoint Wiper(Engine e)
    {
        var arm = e.CreateObject("Wiper");
        arm.Transform.Position = new Vector3(0f, -2.4f, 0f);
        var look = arm.AddComponent<SpriteRenderer>();
        look.Sprite = new Sprite("Arm", Shape.Rect(0, 0, 1, 1, Color.White, 0, 1));
        look.Color = Color.Hex(0xF2994A);
        look.Size = new(4f, 0.6f);
        var body = arm.AddComponent<Rigidbody>();
        body.GravityScale = 0f;
        body.Mass = 5f;
        var box = arm.AddComponent<BoxCollider>();
        box.Size = new(4f, 0.6f);
        var hinge = arm.AddComponent<HingeJoint>();
        hinge.UseMotor = true;
        // The speed starts above zero, so WiperMotor first waits for the upper limit. It flips the
        // sign within 1 degree of a limit, at 34 and -34 here; a speed of 0 would never be
        // flipped.
        hinge.Motor = new JointMotor(90f, 500f);
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-35f, 35f);
        arm.AddComponent<WiperMotor>().Hinge = hinge;
        return hinge;
    }

    private static HoopCounter HoopArea(Engine e)
    {
        var area = e.CreateObject("Hoop");
        area.Transform.Position = new Vector3(0f, 1.2f, 0f);
        var look = area.AddComponent<SpriteRenderer>();
        look.Sprite = Hoop;
        look.Color = new Color(255, 201, 60, 200);
        look.Size = new(1.8f, 1.8f);
        var trigger = area.AddComponent<CircleCollider>();
        // Fits just inside the drawn rim: the ring's inner radius of 0.4 at size 1.8 comes to
        // 0.72.
        trigger.Radius = 0.7f;
        trigger.IsTrigger = true;
        var counter = area.AddComponent<HoopCounter>();
        counter.Chime = AudioSource.AddTo(area, "Pickup");
        counter.Confetti = area.AddComponent<ParticleSystem>();
        counter.Confetti.Preset = ParticlePreset.Confetti;
        return counter;
    }

    private static GameObject BallObject(Engine e, int seat)
    {
        var ball = e.CreateObject("Ball" + seat);
        ball.Tag = "Football";
        ball.Transform.Position = new Vector3(-6f + (seat - 1) * 4f, 3.2f, 0f);
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = Ball;
        look.Color = MatchTheme.SeatColour(seat);
        look.Size = new(0.8f, 0.8f);
        look.SortingOrder = 2;
        var body = ball.AddComponent<Rigidbody>();
        body.LinearDamping = 0.05f;
        var circle = ball.AddComponent<CircleCollider>();
        // Half of the drawn size of 0.8, so the ball bounces where its edge is seen.
        circle.Radius = 0.4f;
        circle.Bounciness = 0.85f;
        circle.Friction = 0.1f;
        var bounce = ball.AddComponent<BounceSound>();
        bounce.Sound = AudioSource.AddTo(ball, "Bounce");
        return ball;
    }

    private static void ShakeButton(GameObject canvas, Shaker shaker) =>
        UiBuild.Button(canvas, "Shake", UiRect.At(Anchor.Bottom, new(220, 60), new(0, 70)), "Shake", shaker.Shake);
}
