using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace OneButtonParty.Platform;

/// <summary>
/// Keeps fast bodies from passing through things in one step. Aether's own sweeps build new shape proxies for
/// every pair they test, every step, so they are switched off on every body; this pass runs after the step
/// instead, on the bodies that moved further than their thinnest part (<see cref="BodySweep"/>), with proxies
/// made once per collider.
/// <para>A body whose path meets something it was not already touching is put back where it first touches
/// it, carried along by whatever that thing did for the rest of the step; the next step's contact then
/// bounces or pushes it. A kinematic body is not stopped: the dynamic body in its way is carried with it.
/// What is lost is at most the rest of one step's motion, never a wall.</para>
/// </summary>
internal sealed class SweepPass
{
    private readonly World _world;
    // Passed by reference to Aether, so not readonly.
    private TOIInput _input = new();
    private readonly List<Fixture> _found = new(32);
    private readonly List<Body> _carried = new(8);
    private readonly QueryReportFixtureDelegate _onFound;
    private Body? _mover;
    // The box around the path being swept.
    private AABB _box;

    public SweepPass(World world)
    {
        _world = world;
        _onFound = OnFound;
    }

    /// <summary>Sweeps every body that went far enough. Runs inside the lock on Aether's scratch state.</summary>
    public void Run(List<Rigidbody> bodies, List<Rigidbody> movers)
    {
        movers.Clear();
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].EndSweep()) movers.Add(bodies[i]);
        // Dynamic bodies first: a kinematic one then carries them from where they stopped.
        for (var i = 0; i < movers.Count; i++)
            if (movers[i].Body is { BodyType: BodyType.Dynamic } body) Stop(body, movers[i]);
        for (var i = 0; i < movers.Count; i++)
            if (movers[i].Body is { BodyType: BodyType.Kinematic } body) Carry(body, movers[i]);
        movers.Clear();
    }

    /// <summary>A dynamic body stops at its first touch along its path.</summary>
    private void Stop(Body body, Rigidbody rb)
    {
        ref var path = ref rb.Sweep.Path;
        FindAlong(body, ref path);
        var first = 1f;
        Body? hit = null;
        Sweep hitPath = default;
        for (var i = 0; i < _found.Count; i++)
        {
            var other = _found[i];
            var otherBody = other.Body;
            var otherPath = PathOf(otherBody);
            var t = FirstTouch(body, ref path, other, ref otherPath);
            if (t >= first) continue;
            first = t;
            hit = otherBody;
            hitPath = otherPath;
        }
        _found.Clear();
        if (hit is null) return;
        Place(body, ref path, first, ref hitPath);
    }

    /// <summary>A kinematic body carries every dynamic body it meets, each from its own first touch.</summary>
    private void Carry(Body body, Rigidbody rb)
    {
        ref var path = ref rb.Sweep.Path;
        FindAlong(body, ref path);
        for (var i = 0; i < _found.Count; i++)
        {
            var other = _found[i];
            var otherBody = other.Body;
            if (otherBody.BodyType != BodyType.Dynamic || _carried.Contains(otherBody)) continue;
            _carried.Add(otherBody);
            // A fast dynamic body has had its own sweep, this one included.
            if (otherBody.Tag is Rigidbody { Sweep.Fast: true }) continue;
            var otherPath = PathOf(otherBody);
            var t = FirstTouch(otherBody, ref otherPath, null, ref path, body);
            if (t < 1f) Place(otherBody, ref otherPath, t, ref path);
        }
        _found.Clear();
        _carried.Clear();
    }

    /// <summary>Every fixture of another body whose box meets the box around the whole path.</summary>
    private void FindAlong(Body body, ref Sweep path)
    {
        path.GetTransform(out var start, 0f);
        path.GetTransform(out var end, 1f);
        var fixtures = body.FixtureList;
        AABB box = default;
        var any = false;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var shape = fixtures[i].Shape;
            for (var child = 0; child < shape.ChildCount; child++)
            {
                shape.ComputeAABB(out var a, ref start, child);
                shape.ComputeAABB(out var b, ref end, child);
                a.Combine(ref b);
                if (any) box.Combine(ref a);
                else box = a;
                any = true;
            }
        }
        _found.Clear();
        _box = box;
        if (!any) return;
        _mover = body;
        _world.QueryAABB(_onFound, ref box);
        _mover = null;
    }

    private bool OnFound(Fixture fixture)
    {
        if (fixture.Body == _mover || fixture.Tag is not Collider { IsTrigger: false, Proxies: not null }) return true;
        // A fixture with several children (a chain) is reported once per child.
        if (!_found.Contains(fixture)) _found.Add(fixture);
        return true;
    }

    /// <summary>The earliest time (0..1 of the step) at which one of the body's shapes first touches
    /// <paramref name="other"/> (or, when it is null, any shape of <paramref name="otherBody"/>); 1 when
    /// none does, or when the two were touching already at the start of the step.</summary>
    private float FirstTouch(Body body, ref Sweep path, Fixture? other, ref Sweep otherPath, Body? otherBody = null)
    {
        var first = 1f;
        var others = otherBody?.FixtureList;
        var otherCount = other is null ? others!.Count : 1;
        for (var o = 0; o < otherCount; o++)
        {
            var fb = other ?? others![o];
            if (fb.Tag is not Collider { IsTrigger: false, Proxies: { } proxiesB }) continue;
            if (!BodiesMeet(body, fb.Body)) continue;
            otherPath.GetTransform(out var otherStart, 0f);
            otherPath.GetTransform(out var otherEnd, 1f);
            var fixtures = body.FixtureList;
            for (var i = 0; i < fixtures.Count; i++)
            {
                var fa = fixtures[i];
                if (fa.Tag is not Collider { IsTrigger: false, Proxies: { } proxiesA } || !FixturesMeet(fa, fb)) continue;
                for (var ia = 0; ia < proxiesA.Length; ia++)
                    for (var ib = 0; ib < proxiesB.Length; ib++)
                    {
                        // A long chain: only the links near the path.
                        if (proxiesB.Length > 1 && !Near(fb.Shape, ib, ref otherStart, ref otherEnd)) continue;
                        if (TouchedAtStart(body, fa, ia, fb, ib)) continue;
                        _input.ProxyA = proxiesA[ia];
                        _input.ProxyB = proxiesB[ib];
                        _input.SweepA = path;
                        _input.SweepB = otherPath;
                        _input.TMax = 1f;
                        TimeOfImpact.CalculateTimeOfImpact(out var output, ref _input);
                        if (output.State == TOIOutputState.Touching && output.T < first) first = output.T;
                    }
            }
        }
        return first;
    }

    /// <summary>Puts the body where its path first touches, moved on with the other body from that time to
    /// the end of the step, and keeps the path in line with it.</summary>
    private static void Place(Body body, ref Sweep path, float t, ref Sweep otherPath)
    {
        path.GetTransform(out var at, t);
        otherPath.GetTransform(out var otherAt, t);
        otherPath.GetTransform(out var otherEnd, 1f);
        var turn = otherEnd.q.Phase - otherAt.q.Phase;
        var (sin, cos) = MathF.SinCos(turn);
        var d = at.p - otherAt.p;
        var origin = otherEnd.p + new AVec(cos * d.X - sin * d.Y, sin * d.X + cos * d.Y);
        var angle = at.q.Phase + turn;
        body.SetTransform(origin, angle);
        path.C = body.WorldCenter;
        path.A = body.Rotation;
    }

    private bool Near(nkast.Aether.Physics2D.Collision.Shapes.Shape shape, int child, ref AetherTransform start, ref AetherTransform end)
    {
        shape.ComputeAABB(out var a, ref start, child);
        shape.ComputeAABB(out var b, ref end, child);
        a.Combine(ref b);
        return AABB.TestOverlap(ref a, ref _box);
    }

    private static Sweep PathOf(Body body) =>
        body.Tag is Rigidbody { Sweep.Moving: true } rb ? rb.Sweep.Path : BodySweep.Standing(body);

    /// <summary>Aether's rule for bodies: one must be dynamic, and a joint between them may rule contacts out.</summary>
    private static bool BodiesMeet(Body a, Body b)
    {
        if (a == b || a.BodyType != BodyType.Dynamic && b.BodyType != BodyType.Dynamic) return false;
        for (var edge = a.JointList; edge is not null; edge = edge.Next)
            if (edge.Other == b && !edge.Joint.CollideConnected) return false;
        return true;
    }

    /// <summary>Aether's rule for fixtures: the collision group first, then each side's mask.</summary>
    private static bool FixturesMeet(Fixture a, Fixture b)
    {
        if (a.CollisionGroup == b.CollisionGroup && a.CollisionGroup != 0) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (a.CollisionCategories & b.CollidesWith) != Category.None;
    }

    /// <summary>The step already had this pair in touch, so its solver kept them apart.</summary>
    private static bool TouchedAtStart(Body body, Fixture fa, int ia, Fixture fb, int ib)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (!c.IsTouching) continue;
            if (c.FixtureA == fa && c.ChildIndexA == ia && c.FixtureB == fb && c.ChildIndexB == ib) return true;
            if (c.FixtureA == fb && c.ChildIndexA == ib && c.FixtureB == fa && c.ChildIndexB == ia) return true;
        }
        return false;
    }
}
