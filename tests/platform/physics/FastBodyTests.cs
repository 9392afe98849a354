/*
 * Drives small bodies at high speed into thin ones and checks where they end up, frame by frame
 * where a brief crossing could otherwise go unseen. Gravity is off except in the sliding test, so
 * that speed and direction come from the set velocities alone. The last test repeats such impacts
 * in a closed box and counts allocated bytes, after a run that lets buffers reach their size.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

/// <summary>Bodies that move further in one frame than they are thick: nothing passes through anything, a
/// body sliding along a wall is not held back, and none of it makes garbage.</summary>
public class FastBodyTests
{
    /// <summary>
    /// HeavyPlank is a dynamic body that the ball can push, while the other kinds hold their place.
    /// </summary>
    public enum Wall { StaticBox, Edge, KinematicBox, HeavyPlank }

    /// <summary>
    /// At 1/60 s a step, 150 units a second is 2.5 units per step, against a ball 0.2 wide and a
    /// wall 0.05 thick.
    /// </summary>
    [Theory]
    [InlineData(Wall.StaticBox, 40f)]
    [InlineData(Wall.StaticBox, 150f)]
    [InlineData(Wall.Edge, 150f)]
    [InlineData(Wall.KinematicBox, 150f)]
    [InlineData(Wall.HeavyPlank, 90f)]
    public void A_small_fast_ball_stays_on_its_side_of_a_thin_wall(Wall kind, float speed)
    {
        GameObject ball = null!, wall = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            switch (kind)
            {
                case Wall.Edge:
                    wall = eng.CreateObject("Wall");
                    wall.Transform.Position = new Vector3(3f, 0f, 0f);
                    // The middle point lies at y 0, right in the ball's path, so the ball strikes
                    // the corner shared by two segments.
                    wall.AddComponent<EdgeCollider>().Points = new[] { new Vector2(0f, -3f), new Vector2(0f, 0f), new Vector2(0f, 3f) };
                    break;
                case Wall.KinematicBox:
                    wall = PhysicsScene.Box(eng, "Wall", new Vector2(3f, 0f), new Vector2(0.05f, 6f), RigidbodyType.Kinematic);
                    break;
                case Wall.HeavyPlank:
                    wall = PhysicsScene.Box(eng, "Wall", new Vector2(3f, 0f), new Vector2(0.05f, 6f), RigidbodyType.Dynamic);
                    wall.GetComponent<Rigidbody>()!.Mass = 50f;
                    break;
                default:
                    wall = PhysicsScene.Box(eng, "Wall", new Vector2(3f, 0f), new Vector2(0.05f, 6f));
                    break;
            }
            ball = PhysicsScene.Ball(eng, "Ball", Vector2.Zero, 0.1f);
            ball.GetComponent<CircleCollider>()!.Bounciness = 1f;
            ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(speed, 0f);
        });

        var turnedBack = false;
        for (var frame = 0; frame < 60; frame++)
        {
            e.Step();
            // Compared with the wall's present position rather than 3, because the plank may be
            // moving.
            Assert.True(ball.Transform.Position.X < wall.Transform.Position.X, $"through the wall at frame {frame}");
            turnedBack |= ball.GetComponent<Rigidbody>()!.Velocity.X < 0f;
        }
        // Without this a ball that never reached the wall would pass as well. The flag gathers
        // over all frames, since the ball may turn at any of them.
        Assert.True(turnedBack);
    }

    [Fact]
    public void A_fast_kinematic_paddle_pushes_a_resting_ball_ahead_of_it()
    {
        GameObject ball = null!, paddle = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            paddle = PhysicsScene.Box(eng, "Paddle", new Vector2(-2f, 0f), new Vector2(0.05f, 2f), RigidbodyType.Kinematic);
            paddle.GetComponent<Rigidbody>()!.Velocity = new Vector2(60f, 0f);
            ball = PhysicsScene.Ball(eng, "Ball", Vector2.Zero, 0.1f);
        });

        for (var frame = 0; frame < 20; frame++)
        {
            e.Step();
            Assert.True(ball.Transform.Position.X > paddle.Transform.Position.X, $"left behind at frame {frame}");
        }
        // Staying ahead is not enough: the ball must have taken on at least half of the paddle's
        // 60.
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.X > 30f);
    }

    [Fact]
    public void A_fast_spinning_bar_hits_a_ball_in_its_sweep_instead_of_passing_it()
    {
        GameObject ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            var bar = PhysicsScene.Box(eng, "Bar", Vector2.Zero, new Vector2(2f, 0.1f), RigidbodyType.Dynamic);
            var rb = bar.GetComponent<Rigidbody>()!;
            // Freezes position only, so the bar can still turn about its centre.
            rb.Constraints = RigidbodyConstraints.FreezePosition;
            rb.AngularVelocity = 2000f;
            // The ball lies 0.78 from the pivot at about 50°. At 2000° a second the bar turns
            // about 33° per step of 1/60 s, so its poses near 33° and 67° both miss the ball and
            // only the sweep between them meets it.
            ball = PhysicsScene.Ball(eng, "Ball", new Vector2(0.5f, 0.6f), 0.12f);
        });

        e.RunFor(0.2);

        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.Length() > 1f);
    }

    [Fact]
    public void A_ball_sliding_fast_along_a_floor_keeps_its_speed()
    {
        GameObject ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            // Wide enough that 30 units of travel do not reach the end of the floor.
            PhysicsScene.Box(eng, "Floor", new Vector2(0f, -0.5f), new Vector2(200f, 1f));
            ball = PhysicsScene.Ball(eng, "Ball", new Vector2(0f, 0.1f), 0.1f);
            ball.GetComponent<CircleCollider>()!.Friction = 0f;
        });
        // Lets the ball settle on the floor before it is given its speed.
        e.RunFor(0.5);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(30f, 0f);

        e.RunFor(1.0);

        // 30 units a second for one second should give about 30; a ball caught on the floor would
        // fall short.
        Assert.InRange(ball.Transform.Position.X, 28f, 31f);
        Assert.InRange(ball.Transform.Position.Y, 0.05f, 0.15f);
    }

    [Fact]
    public void Fast_bounces_in_a_closed_box_make_no_garbage()
    {
        var balls = new List<GameObject>();
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            PhysicsScene.Box(eng, "Left", new Vector2(-4f, 0f), new Vector2(0.05f, 8f));
            PhysicsScene.Box(eng, "Right", new Vector2(4f, 0f), new Vector2(0.05f, 8f));
            PhysicsScene.Box(eng, "Top", new Vector2(0f, 4f), new Vector2(8f, 0.05f));
            var floor = eng.CreateObject("Floor");
            // The dip in the middle sends balls off at changing angles, and is why the lower bound
            // at the end is -4.2.
            floor.AddComponent<EdgeCollider>().Points = new[] { new Vector2(-4f, -4f), new Vector2(0f, -4.2f), new Vector2(4f, -4f) };
            var paddle = PhysicsScene.Box(eng, "Paddle", new Vector2(0f, 0f), new Vector2(1.5f, 0.05f), RigidbodyType.Kinematic);
            paddle.GetComponent<Rigidbody>()!.AngularVelocity = 900f;
            for (var i = 0; i < 4; i++)
            {
                var b = PhysicsScene.Ball(eng, "Ball", new Vector2(-2f + i, 2f), 0.1f);
                b.GetComponent<CircleCollider>()!.Bounciness = 1f;
                // The four balls start with X speeds 70, 40, 10 and -20 and Y speeds 45 to 75, so
                // they take different paths.
                b.GetComponent<Rigidbody>()!.Velocity = new Vector2(70f - 30f * i, 45f + 10f * i);
                balls.Add(b);
            }
        });
        // Warm-up: what is allocated on first use must happen before the count starts.
        e.RunFor(2.0);

        // Counts this thread only, so tests running beside it do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        e.RunFor(5.0);
        // Taken before the assertions, whose own allocations would otherwise be counted.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        foreach (var b in balls) Assert.InRange(MathF.Abs(b.Transform.Position.X), 0f, 4f);
        foreach (var b in balls) Assert.InRange(b.Transform.Position.Y, -4.2f, 4f);
    }
}
