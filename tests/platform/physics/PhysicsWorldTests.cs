/*
 * Checks behaviour of the physics world as a whole: gravity across scenes, floors that go and
 * return, impact reports, repeatable results, garbage and thin walls. Apart from the gravity test,
 * scenes come from PhysicsScene.Load and are run for a set time before poses are read. The garbage
 * tests first run the scene to warm it up, then compare the thread's allocation counter before and
 * after a second run.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void Gravity_outlives_a_scene_load()
    {
        // Built by hand because two scenes are needed, and PhysicsScene.Load registers one.
        var e = new Engine(new EngineOptions { Seed = 1 });
        Rigidbody? ball = null;
        e.Scenes.Register("A", 0, eng => { });
        e.Scenes.Register("B", 1, eng => ball = PhysicsScene.Ball(eng, "Ball", Vector2.Zero).GetComponent<Rigidbody>());
        e.Scenes.LoadNow("A");
        // Gravity points sideways, so falling back to a downward pull would show in Y. From rest,
        // 3 units/s² for half a second gives about 0.375 of travel.
        e.Physics.Gravity = new Vector2(3f, 0f);

        e.Scenes.LoadScene("B");
        e.Step();
        e.RunFor(0.5);

        Assert.Equal(new Vector2(3f, 0f), e.Physics.Gravity);
        Assert.True(ball!.Transform.Position.X > 0.2f);
        Assert.Equal(0f, ball.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_deactivated_floor_lets_a_ball_fall_and_comes_back_where_its_transform_now_is()
    {
        GameObject floor = null!, ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            floor = PhysicsScene.Box(eng, "Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            ball = PhysicsScene.Ball(eng, "Ball", new Vector2(0f, 1f));
        });
        e.RunFor(1.0);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        floor.SetActive(false);
        // Moved while inactive: the floor's top goes from 0 to -4, so the ball should later rest
        // at -4 + 0.5 = -3.5.
        floor.Transform.Position = new Vector3(0f, -4.5f, 0f);
        e.RunFor(0.5);
        Assert.True(ball.Transform.Position.Y < -0.5f);

        floor.SetActive(true);
        e.RunFor(2.0);
        Assert.InRange(ball.Transform.Position.Y, -3.55f, -3.45f);
    }

    [Fact]
    public void A_slow_impact_still_bounces_and_reports_how_hard_it_hit()
    {
        Rigidbody ball = null!;
        ContactRecorder heard = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            var wall = PhysicsScene.Box(eng, "Wall", new Vector2(2f, 0f), new Vector2(1f, 4f));
            wall.GetComponent<BoxCollider>()!.Bounciness = 1f;
            ball = PhysicsScene.Ball(eng, "Ball", Vector2.Zero).GetComponent<Rigidbody>()!;
            ball.Velocity = new Vector2(0.7f, 0f);
            heard = ball.GameObject.AddComponent<ContactRecorder>();
        });

        // The gap is 1 unit, from the ball's edge at 0.5 to the wall's face at 1.5, so the hit
        // comes after about 1.4 s and leaves time to measure the rebound.
        e.RunFor(2.0);

        Assert.InRange(ball.Velocity.X, -0.72f, -0.6f);
        var hit = heard.FirstEnter!.Value;
        // The normal points into the wall and the relative velocity against it, hence the minus
        // sign to get the closing speed of 0.7.
        Assert.Equal(0.7f, -Vector2.Dot(hit.RelativeVelocity, hit.Normal), 3);
    }

    [Fact]
    public void The_same_scene_gives_bit_identical_poses()
    {
        // A static local function cannot capture anything, so each run has its own engine and
        // list.
        static float[] Run()
        {
            var balls = new List<GameObject>();
            var e = PhysicsScene.Load(eng =>
            {
                PhysicsScene.Box(eng, "Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
                for (var i = 0; i < 12; i++)
                {
                    // Four columns, each ball nudged by 0.01 more so that none sits exactly above
                    // another: ball 5 starts at x 1 - 1.5 + 0.05 = -0.45, y 4.
                    var b = PhysicsScene.Ball(eng, "Ball", new Vector2(i % 4 - 1.5f + i * 0.01f, 1f + i * 0.6f), 0.3f);
                    b.GetComponent<CircleCollider>()!.Bounciness = 0.5f;
                    balls.Add(b);
                }
            });
            e.RunFor(4.0);
            return balls.SelectMany(b => new[] { b.Transform.Position.X, b.Transform.Position.Y, b.Transform.Rotation }).ToArray();
        }

        // Compares the floats without tolerance, so any difference between the runs fails, however
        // small.
        Assert.Equal(Run(), Run());
    }

    // Each ball that lands adds contacts, so the pile ends with more of them at once than the world has had.
    [Fact]
    public void Balls_piling_up_for_the_first_time_make_no_garbage()
    {
        var balls = new List<GameObject>();
        var e = PhysicsScene.Load(eng =>
        {
            var funnel = eng.CreateObject("Funnel");
            funnel.AddComponent<EdgeCollider>().Points = new[] { new Vector2(-4f, 4f), new Vector2(0f, 0f), new Vector2(4f, 4f) };
            // Start heights run from 3 to 25.5, so the balls arrive one after another and many
            // land only during the measured run.
            for (var i = 0; i < 16; i++)
                balls.Add(PhysicsScene.Ball(eng, "Ball", new Vector2(i % 5 - 2f + i * 0.01f, 3f + i * 1.5f), 0.3f));
        });
        e.RunFor(1.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        e.RunFor(8.0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Inside the funnel's height, so no ball slipped through an edge.
        Assert.All(balls, b => Assert.InRange(b.Transform.Position.Y, 0f, 4f));
    }

    // A pin holds each body frozen in place: freezing many at once (everyone knocked out) adds that many joints.
    [Fact]
    public void Freezing_many_bodies_at_once_for_the_first_time_makes_no_garbage()
    {
        var bodies = new List<Rigidbody>();
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            // Spaced 1.5 apart with radius 0.3, so the bodies do not touch and the freezing is
            // tested on its own.
            for (var i = 0; i < 40; i++)
            {
                var b = PhysicsScene.Ball(eng, "Ball", new Vector2(i * 1.5f, 0f), 0.3f).GetComponent<Rigidbody>()!;
                b.Velocity = new Vector2(0f, 1f);
                bodies.Add(b);
            }
        });
        // Freezing and releasing one body first leaves the number of frozen bodies as the only
        // thing new in the measured part.
        bodies[0].Constraints = RigidbodyConstraints.FreezePosition;
        e.RunFor(0.5);
        bodies[0].Constraints = RigidbodyConstraints.None;
        e.RunFor(0.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Looping over a List uses a struct enumerator, so the loop itself adds nothing to the
        // count.
        foreach (var b in bodies) b.Constraints = RigidbodyConstraints.FreezePosition;
        e.RunFor(0.5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var at = bodies[^1].Transform.Position;
        e.RunFor(0.5);
        // Exact equality: a frozen body must not creep, even though it was moving at 1 unit a
        // second before.
        Assert.Equal(at, bodies[^1].Transform.Position);
    }

    [Fact]
    public void A_fast_small_ball_does_not_pass_through_a_thin_wall()
    {
        GameObject ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            PhysicsScene.Box(eng, "Wall", new Vector2(3f, 0f), new Vector2(0.05f, 4f));
            ball = PhysicsScene.Ball(eng, "Ball", Vector2.Zero, 0.1f);
            // About 0.67 units per step of 1/60 s, more than the ball and the wall are thick
            // together (0.25).
            ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(40f, 0f);
        });

        e.RunFor(0.5);

        Assert.True(ball.Transform.Position.X < 3f);
    }
}
