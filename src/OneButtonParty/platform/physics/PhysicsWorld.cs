using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>
/// The 2D physics world (Aether.Physics2D underneath), in world units = metres, y up. It lives as long as the
/// engine, so its settings (gravity first of all) outlive scene loads. Each frame starts with one step of
/// <see cref="Clock.FrameTime"/>:
/// <list type="number">
/// <item>bodies, colliders and joints follow their components: built, enabled, disabled or removed, and
/// teleported where game code moved their Transform;</item>
/// <item>one Aether step;</item>
/// <item>poses written back into the Transforms (frozen axes held);</item>
/// <item>contact and trigger begins and ends delivered to both objects.</item>
/// </list>
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Rays longer than this are cut to it.</summary>
    public const float MaxRayDistance = 10000f;

    // Aether works chain shapes' contacts and rays through scratch shapes kept in static fields, so two engines
    // stepping on two threads at once (the tests, the bench's tournament) would spoil each other's results:
    // they take turns for the step and for rays.
    private static readonly object AetherScratch = new();

    private readonly Engine _engine;
    private readonly World _world;
    private readonly ContactLog _contacts;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<HingeJoint> _hinges = new();
    // Sized for every body of a busy scene sweeping in one step.
    private readonly List<Rigidbody> _movers = new(32);
    private readonly SweepPass _sweeps;
    private readonly RayCastReportFixtureDelegate _onRayHit;
    private readonly QueryReportFixtureDelegate _onPointQuery;
    private Vector2 _gravity = new(0f, -9.81f);
    private Body? _ground;
    private Collider? _rayCollider;
    private AVec _rayPoint;
    private AVec _rayNormal;
    private float _rayFraction;
    private AVec _queryPoint;
    private Collider? _queryCollider;
    // Whether the query under way sees triggers; each query sets it.
    private bool _queryTriggers = true;

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _world = new World(_gravity.ToAether());
        if (!AetherReserve.Make(_world)) engine.Log.Write("Aether's inner lists were not found: the physics may allocate when play first needs more of them");
        _contacts = new ContactLog(engine, _world.ContactManager);
        _onRayHit = OnRayHit;
        _onPointQuery = OnPointQuery;
        _sweeps = new SweepPass(_world);
    }

    /// <summary>World units per second squared; default (0, -9.81).</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            _gravity = value;
            _world.Gravity = value.ToAether();
            // Sleeping bodies would not notice the change.
            for (var i = 0; i < _bodies.Count; i++)
                if (_bodies[i].Body is { } b && b.BodyType == BodyType.Dynamic) b.Awake = true;
        }
    }

    /// <summary>Impacts slower than this (world units per second, along the normal) do not bounce; 0.5 by
    /// default, which is still above what gravity adds in one frame, so resting bodies do not jitter.
    /// Aether's own threshold is 1, so values from 1 up behave as 1.</summary>
    public float BounceThreshold
    {
        get => _contacts.BounceThreshold;
        set => _contacts.BounceThreshold = float.IsFinite(value) ? Math.Clamp(value, 0f, ContactLog.AetherBounceThreshold) : 0.5f;
    }

    /// <summary>Whether ray casts and point queries see triggers; true by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray that starts inside a collider hits it at its origin (distance 0); true by default.</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>Grows whenever a Rigidbody comes or goes, so that colliders look again for their body.</summary>
    internal int Epoch { get; private set; }

    /// <summary>Static anchor of hinges pinned to the world.</summary>
    internal Body Ground => _ground ??= CreateBody(AVec.Zero, 0f, BodyType.Static)!;

    /// <summary>The closest collider along the ray, skipping objects on <see cref="Layers.IgnoreRaycast"/>
    /// (and triggers unless <see cref="QueriesHitTriggers"/>). <paramref name="direction"/> need not be unit.</summary>
    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance = MaxRayDistance) =>
        Cast(origin, direction, distance, QueriesHitTriggers);

    /// <summary>As <see cref="Raycast"/>, but passing through triggers whatever <see cref="QueriesHitTriggers"/>
    /// says: what stands in the way of a body, on a field strewn with trigger areas.</summary>
    public RaycastHit RaycastSolid(Vector2 origin, Vector2 direction, float distance = MaxRayDistance) =>
        Cast(origin, direction, distance, triggers: false);

    private RaycastHit Cast(Vector2 origin, Vector2 direction, float distance, bool triggers)
    {
        var length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !(distance > 0f)) return default;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return default;
        if (distance > MaxRayDistance) distance = MaxRayDistance;
        var dir = direction / length;
        Prepare();
        _queryTriggers = triggers;
        if (QueriesStartInColliders)
        {
            var inside = ColliderAt(origin);
            if (inside is not null) return new RaycastHit(inside, origin, -dir, 0f, 0f);
        }
        _rayCollider = null;
        _rayFraction = 1f;
        try
        {
            lock (AetherScratch) _world.RayCast(_onRayHit, origin.ToAether(), (origin + dir * distance).ToAether());
        }
        catch (Exception e)
        {
            _engine.ReportError(null, EnginePhase.Update, e, "a ray cast");
            _rayCollider = null;
        }
        var hit = _rayCollider;
        _rayCollider = null;
        if (hit is null) return default;
        return new RaycastHit(hit, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * distance, _rayFraction);
    }

    /// <summary>A collider that contains the world point (first found), by the same rules as ray casts.</summary>
    public Collider? OverlapPoint(Vector2 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) return null;
        Prepare();
        _queryTriggers = QueriesHitTriggers;
        return ColliderAt(point);
    }

    /// <summary>One step of <see cref="Clock.FrameTime"/>, then contact events to both objects.</summary>
    internal void Step()
    {
        Prepare();
        var gravity = _gravity.ToAether();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep(this, gravity);
        try
        {
            lock (AetherScratch)
            {
                _world.Step(Clock.FrameTime);
                _sweeps.Run(_bodies, _movers);
            }
        }
        catch (Exception e)
        {
            _engine.ReportError(null, EnginePhase.Update, e, "the physics step");
        }
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].AfterStep();
        _contacts.Deliver();
    }

    /// <summary>Brings Aether in line with the components and Transforms; safe to call any time outside a step.</summary>
    internal void Prepare()
    {
        if (_world.IsLocked) return;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (!rb.Destroyed)
            {
                rb.Refresh(this);
                continue;
            }
            if (rb.Body is { } body)
                for (var h = 0; h < _hinges.Count; h++)
                    if (_hinges[h].Joint is { } j && (j.BodyA == body || j.BodyB == body)) _hinges[h].Forget(this);
            rb.Detach(this);
            _bodies.RemoveAt(i--);
            Epoch++;
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Destroyed)
            {
                c.Refresh(this);
                continue;
            }
            c.Detach(this);
            _colliders.RemoveAt(i--);
        }
        for (var i = 0; i < _hinges.Count; i++)
        {
            var h = _hinges[i];
            if (!h.Destroyed)
            {
                h.Refresh(this);
                continue;
            }
            h.Detach(this);
            _hinges.RemoveAt(i--);
        }
    }

    internal void Track(Rigidbody rb)
    {
        if (rb.Tracked || rb.Destroyed) return;
        rb.Tracked = true;
        _bodies.Add(rb);
        Epoch++;
    }

    internal void Track(Collider c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
    }

    internal void Track(HingeJoint h)
    {
        if (!_hinges.Contains(h)) _hinges.Add(h);
    }

    internal Body? CreateBody(AVec position, float rotation, BodyType type)
    {
        if (_world.IsLocked) return null;
        var body = _world.CreateBody(position, rotation, type);
        // Aether's own sweeps allocate for every pair they test; SweepPass does that work after the step.
        body.IgnoreCCD = true;
        return body;
    }

    internal void RemoveBody(Body body)
    {
        if (body.World == _world) _world.Remove(body);
    }

    internal bool AddJoint(Joint joint)
    {
        try
        {
            _world.Add(joint);
            return true;
        }
        catch (Exception e)
        {
            _engine.ReportError(null, EnginePhase.Update, e, "adding a hinge");
            return false;
        }
    }

    internal void RemoveJoint(Joint joint)
    {
        if (joint.World == _world) _world.Remove(joint);
    }

    private bool Accepts(Collider c) =>
        c.GameObject.Layer != Layers.IgnoreRaycast && (_queryTriggers || !c.IsTrigger);

    private Collider? ColliderAt(Vector2 point)
    {
        _queryPoint = point.ToAether();
        _queryCollider = null;
        var box = new AABB(_queryPoint, 0.001f, 0.001f);
        _world.QueryAABB(_onPointQuery, ref box);
        var found = _queryCollider;
        _queryCollider = null;
        return found;
    }

    private bool OnPointQuery(Fixture fixture)
    {
        if (fixture.Tag is not Collider c || !Accepts(c)) return true;
        if (!fixture.TestPoint(ref _queryPoint)) return true;
        _queryCollider = c;
        return false;
    }

    private float OnRayHit(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        if (fixture.Tag is not Collider c || !Accepts(c)) return -1f;
        if (fraction < _rayFraction || _rayCollider is null)
        {
            _rayCollider = c;
            _rayPoint = point;
            _rayNormal = normal;
            _rayFraction = fraction;
        }
        // Clipping the ray to this hit leaves only closer ones to report.
        return fraction;
    }
}
