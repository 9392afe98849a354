using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>
/// Base of the collider shapes: a trigger flag, bounciness, friction and density. A collider becomes a shape
/// of the nearest <see cref="Rigidbody"/> on its object or up its parents; without one it is a static body of
/// its own. Sizes grow with the object's world scale, and the shape is rebuilt when that scale changes.
/// Contacts need at least one dynamic body. Two colliders touch unless either excludes the other's layer
/// (<see cref="ExcludeLayers"/>).
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _bounciness;
    private float _friction = 0.4f;
    private float _density = 1f;
    private int _excludeLayers;
    private int _filteredLayer;
    private bool _shapeDirty = true;
    private bool _placed;
    private bool _placedAhead;
    private bool _reportedBadShape;
    private int _seenVersion = -1;
    private int _seenEpoch = -1;
    private int _ownSyncedVersion = -1;
    private ShapeFrame _frame;

    internal Fixture? Fixture { get; private set; }
    /// <summary>The fixture's shape as distance proxies, one per child, made with the fixture so that
    /// sweeps make none while play goes on.</summary>
    internal DistanceProxy[]? Proxies { get; private set; }
    /// <summary>The static body of a collider that has no Rigidbody above it.</summary>
    internal Body? OwnBody { get; private set; }

    /// <summary>Overlaps are reported (<see cref="Component.OnTriggerEnter"/>) but nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Max(0f, value); if (Fixture is not null) Fixture.Restitution = _bounciness; }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = Math.Max(0f, value); if (Fixture is not null) Fixture.Friction = _friction; }
    }

    /// <summary>Kilograms per square unit; the body's mass is the sum over its colliders unless it is set.</summary>
    public float Density
    {
        get => _density;
        set
        {
            _density = Math.Max(0f, value);
            if (Fixture is null) return;
            Fixture.Shape.Density = _density;
            if (AttachedRigidbody is { } rb) rb.ShapesChanged();
        }
    }

    /// <summary>A mask of layers (<see cref="Layers.Bit"/>) whose colliders this one passes through: neither
    /// is pushed and neither hears of the other. Empty by default.</summary>
    public int ExcludeLayers
    {
        get => _excludeLayers;
        set { _excludeLayers = value; if (Fixture is not null) Filter(Fixture); }
    }

    /// <summary>The body this collider is a shape of, as of the last physics update; null for a collider
    /// standing on its own.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>Whether the world point lies inside this collider (edges have no inside).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Physics.Prepare();
        if (Fixture is null || !Fixture.Body.Enabled) return false;
        var p = point.ToAether();
        return Fixture.TestPoint(ref p);
    }

    // Shaped with the scene even when it starts hidden (a bumper of the second round, a pooled shell), so
    // showing it mid-match makes no body or fixture.
    internal override void Built() => Physics.Track(this);

    protected internal override void Awake() => Physics.Track(this);

    /// <summary>The shape in body space, or null (after logging why) when the settings make none.</summary>
    internal abstract AetherShape? BuildShape(in ShapeFrame frame, float density);

    /// <summary>A size or point setting changed: the fixture is rebuilt before the next step.</summary>
    private protected void ShapeChanged() => _shapeDirty = true;

    /// <summary>Logs one line the first time this collider's settings make no shape.</summary>
    private protected AetherShape? Reject(string why)
    {
        if (!_reportedBadShape) Log.Write($"{GetType().Name} on '{GameObject.Name}': {why}; it has no shape");
        _reportedBadShape = true;
        return null;
    }

    /// <summary>Before a step: fixture on the right body with the right shape, or out of the world.</summary>
    internal void Refresh(PhysicsWorld world)
    {
        if (!IsLive)
        {
            if (!_placed) PlaceAhead(world);
            else if (!RestsWithBody() && !SetOwnBodyAside()) RemoveFixture();
            return;
        }
        if (OwnBody is { Enabled: false } own) own.Enabled = true;
        var t = Transform;
        var version = t.Version;
        if (!_placed || _shapeDirty || version != _seenVersion || _seenEpoch != world.Epoch)
        {
            _seenVersion = version;
            _seenEpoch = world.Epoch;
            var rb = FindRigidbody();
            var frame = rb is null ? ShapeFrame.Own(t) : ShapeFrame.Relative(t, rb.Transform);
            if (!_placed || _shapeDirty || rb != AttachedRigidbody || !frame.Near(_frame)) Place(world, rb, frame);
        }
        if (Fixture is not null && GameObject.Layer != _filteredLayer) Filter(Fixture);
        if (AttachedRigidbody is null && OwnBody is not null && version != _ownSyncedVersion)
        {
            var p = t.Position;
            OwnBody.SetTransform(new AVec(p.X, p.Y), t.Rotation * Angles.DegToRad);
            _ownSyncedVersion = version;
        }
    }

    /// <summary>Once, for a collider that is out when it is first seen: its shape is made now and set aside
    /// as if it had been switched off, where that leaves nothing live in the world.</summary>
    private void PlaceAhead(PhysicsWorld world)
    {
        if (_placedAhead || !Enabled) return;
        _placedAhead = true;
        var rb = FindRigidbody();
        // On a body that is in the world, the shape would touch things while its object is hidden.
        if (rb is not null && (rb.IsLive || rb.Destroyed)) return;
        var t = Transform;
        _seenVersion = t.Version;
        _seenEpoch = world.Epoch;
        Place(world, rb, rb is null ? ShapeFrame.Own(t) : ShapeFrame.Relative(t, rb.Transform));
        if (rb is null ? !SetOwnBodyAside() : !RestsWithBody()) RemoveFixture();
    }

    /// <summary>The collider is gone for good: its fixture and its own body leave the world.</summary>
    internal void Detach(PhysicsWorld world)
    {
        RemoveFixture();
        if (OwnBody is not null) world.RemoveBody(OwnBody);
        OwnBody = null;
        AttachedRigidbody = null;
    }

    private void Place(PhysicsWorld world, Rigidbody? rb, in ShapeFrame frame)
    {
        RemoveFixture();
        Body? body;
        if (rb is null)
        {
            if (OwnBody is null)
            {
                var p = Transform.Position;
                OwnBody = world.CreateBody(new AVec(p.X, p.Y), Transform.Rotation * Angles.DegToRad, BodyType.Static);
                if (OwnBody is not null) OwnBody.Tag = this;
            }
            _ownSyncedVersion = -1;
            body = OwnBody;
        }
        else
        {
            if (OwnBody is not null) world.RemoveBody(OwnBody);
            OwnBody = null;
            body = rb.EnsureBody(world);
        }
        AttachedRigidbody = rb;
        _frame = frame;
        _shapeDirty = false;
        _placed = true;
        // A zero scale (an object popping in from nothing) simply has no shape yet.
        if (body is null || frame.Scale.X == 0f || frame.Scale.Y == 0f) return;
        AetherShape? shape;
        try
        {
            shape = BuildShape(frame, _density);
        }
        catch (Exception e)
        {
            shape = Reject(e.Message);
        }
        if (shape is null) return;
        try
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = this;
            fixture.Restitution = _bounciness;
            fixture.Friction = _friction;
            Filter(fixture);
            Fixture = fixture;
            var proxies = new DistanceProxy[fixture.Shape.ChildCount];
            for (var i = 0; i < proxies.Length; i++) proxies[i] = new DistanceProxy(fixture.Shape, i);
            Proxies = proxies;
        }
        catch (Exception e)
        {
            Reject(e.Message);
            return;
        }
        rb?.ShapesChanged();
    }

    // Aether keeps a pair apart when either side's mask lacks the other's category; changing either flags
    // the fixture's contacts, so a touch under way ends at the next step.
    private void Filter(Fixture fixture)
    {
        _filteredLayer = GameObject.Layer;
        fixture.CollisionCategories = (Category)Layers.Bit(_filteredLayer);
        fixture.CollidesWith = (Category)~_excludeLayers;
    }

    /// <summary>The collider is out only because its object is, and its body is out of the world with it: the
    /// shape may stay on the disabled body (which touches nothing), so switching the object on again costs
    /// no new shape. A collider switched off on its own, or on a body that stays in, leaves the body.</summary>
    private bool RestsWithBody() =>
        Enabled && Fixture is { } fixture && AttachedRigidbody is { } rb && !rb.IsLive && !rb.Destroyed
        && rb.Body is { Enabled: false } body && fixture.Body == body && body.World is not null;

    /// <summary>A collider standing on its own, switched off: its own body is switched off and kept, so
    /// coming back builds nothing.</summary>
    private bool SetOwnBodyAside()
    {
        if (Fixture is null || AttachedRigidbody is not null || OwnBody is null || Fixture.Body != OwnBody) return false;
        OwnBody.Enabled = false;
        return true;
    }

    private void RemoveFixture()
    {
        _placed = false;
        var fixture = Fixture;
        if (fixture is null) return;
        Fixture = null;
        Proxies = null;
        var body = fixture.Body;
        // A body that left the world took its fixtures with it.
        if (body is null || body.World is null) return;
        body.Remove(fixture);
        AttachedRigidbody?.ShapesChanged();
    }

    private Rigidbody? FindRigidbody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null) return rb;
        }
        return null;
    }
}
