using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace OneButtonParty.Platform;

/// <summary>
/// Puts its object under the physics simulation. Colliders on this object and on its children (down to the
/// next Rigidbody) become the body's shapes. The Transform stays what game code reads and writes: setting it
/// teleports the body before the next step, and the step writes the body's pose back into it.
/// Settings may be made before the first step; they are applied when the body is built.
/// </summary>
public sealed class Rigidbody : Component
{
    private RigidbodyType _bodyType = RigidbodyType.Dynamic;
    private float _mass;
    private float _linearDamping;
    private float _angularDamping;
    private float _gravityScale = 1f;
    private bool _isBullet;
    private RigidbodyConstraints _constraints;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingForce;
    private Vector2 _pendingImpulse;
    private int _syncedVersion = -1;
    private AVec _writtenPosition;
    private float _writtenRotation;
    private AVec _heldPosition;
    private readonly AxisLock _axisLock = new();

    internal Body? Body { get; private set; }
    internal BodySweep Sweep { get; } = new();
    internal bool Tracked { get; set; }

    public RigidbodyType BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body is null) return;
            Body.BodyType = ToAether(value);
            ApplyMass();
            Body.Awake = true;
        }
    }

    /// <summary>Kilograms. Set a positive value to fix it; zero or less goes back to the mass the colliders'
    /// densities give (area × density).</summary>
    public float Mass
    {
        get
        {
            if (Body is null) Physics.Prepare();
            return Body?.Mass ?? _mass;
        }
        set
        {
            _mass = value > 0f && float.IsFinite(value) ? value : 0f;
            ApplyMass();
        }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Math.Max(0f, value); if (Body is not null) Body.LinearDamping = _linearDamping; }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Math.Max(0f, value); if (Body is not null) Body.AngularDamping = _angularDamping; }
    }

    /// <summary>Share of the world's gravity this body feels: 1 is normal, 0 none, 2 double, -1 upwards.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = float.IsFinite(value) ? value : 1f;
            if (Body is null) return;
            Body.IgnoreGravity = _gravityScale != 1f;
            Body.Awake = true;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? _velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            _velocity = Hold(value);
            if (Body is not null) Body.LinearVelocity = _velocity.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * Angles.RadToDeg;
        set
        {
            if (!float.IsFinite(value)) return;
            _angularVelocity = (_constraints & RigidbodyConstraints.FreezeRotation) != 0 ? 0f : value;
            if (Body is not null) Body.AngularVelocity = _angularVelocity * Angles.DegToRad;
        }
    }

    /// <summary>Swept after every step in which it moves at all, not only when it moves further than its
    /// thinnest part: for a body that must never end a step overlapping anything.</summary>
    public bool IsBullet
    {
        get => _isBullet;
        set => _isBullet = value;
    }

    /// <summary>Frozen axes: setting them zeroes the velocity along them at once.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            var fixedRotation = (value & RigidbodyConstraints.FreezeRotation) != 0;
            if (fixedRotation) _angularVelocity = 0f;
            _velocity = Hold(_velocity);
            if (Body is null) return;
            Body.FixedRotation = fixedRotation;
            if (fixedRotation) Body.AngularVelocity = 0f;
            Body.LinearVelocity = Hold(Body.LinearVelocity.ToNumerics()).ToAether();
            _heldPosition = Body.Position;
            ApplyMass();
        }
    }

    /// <summary>Stops the body where it is: no motion and no turn. Its constraints stay as they are.</summary>
    public void Stop()
    {
        Velocity = Vector2.Zero;
        AngularVelocity = 0f;
    }

    /// <summary>Pushes the body at its centre of mass: a force for the next step, or an impulse now.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y)) return;
        // An impulse needs the mass, so the body and its colliders are built now if they can be.
        if (Body is null) Physics.Prepare();
        if (Body is null)
        {
            if (mode == ForceMode.Force) _pendingForce += force;
            else _pendingImpulse += force;
            return;
        }
        if (_bodyType != RigidbodyType.Dynamic) return;
        Body.Awake = true;
        if (mode == ForceMode.Force) Body.ApplyForce(force.ToAether());
        else
        {
            Body.ApplyLinearImpulse(force.ToAether());
            Body.LinearVelocity = Hold(Body.LinearVelocity.ToNumerics()).ToAether();
        }
    }

    // Built with the scene even when it starts hidden, so showing it mid-match makes no body.
    internal override void Built() => Physics.Track(this);

    protected internal override void Awake() => Physics.Track(this);

    /// <summary>The body, built at the Transform's pose with every setting made so far.</summary>
    internal Body? EnsureBody(PhysicsWorld world)
    {
        if (Body is not null) return Body;
        world.Track(this);
        var p = Transform.Position;
        var body = world.CreateBody(new AVec(p.X, p.Y), Transform.Rotation * Angles.DegToRad, ToAether(_bodyType));
        if (body is null) return null;
        Body = body;
        body.Tag = this;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.IgnoreGravity = _gravityScale != 1f;
        body.FixedRotation = (_constraints & RigidbodyConstraints.FreezeRotation) != 0;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity * Angles.DegToRad;
        body.Enabled = IsLive;
        _axisLock.MakeAhead(world, body);
        MarkSynced();
        return body;
    }

    /// <summary>Before a step: in or out of the world as the component is live, and teleported to a Transform
    /// that game code changed.</summary>
    internal void Refresh(PhysicsWorld world)
    {
        var body = EnsureBody(world);
        if (body is null) return;
        if (!IsLive)
        {
            if (body.Enabled) body.Enabled = false;
            return;
        }
        if (!body.Enabled)
        {
            body.Enabled = true;
            Teleport();
        }
        else if (Transform.Version != _syncedVersion) Teleport();
        _axisLock.Apply(world, body, _constraints);
    }

    /// <summary>After the colliders are in place: forces that wait for the step, gravity scale, held axes.</summary>
    internal void BeforeStep(PhysicsWorld world, AVec gravity)
    {
        var body = Body;
        if (body is null) return;
        Sweep.Begin(body);
        if (!body.Enabled) return;
        _heldPosition = body.Position;
        if (_bodyType != RigidbodyType.Dynamic)
        {
            _pendingForce = _pendingImpulse = Vector2.Zero;
            return;
        }
        if (_pendingImpulse != Vector2.Zero)
        {
            body.ApplyLinearImpulse(_pendingImpulse.ToAether());
            _pendingImpulse = Vector2.Zero;
        }
        if (_pendingForce != Vector2.Zero)
        {
            body.ApplyForce(_pendingForce.ToAether());
            _pendingForce = Vector2.Zero;
        }
        // Aether knows only full gravity or none; any other share is a force on an awake body.
        if (_gravityScale != 1f && _gravityScale != 0f && body.Awake)
            body.ApplyForce(gravity * (_gravityScale * body.Mass));
        if ((_constraints & RigidbodyConstraints.FreezePosition) != 0)
            body.LinearVelocity = Hold(body.LinearVelocity.ToNumerics()).ToAether();
    }

    /// <summary>Right after the step: whether it moved far enough to be swept.</summary>
    internal bool EndSweep() => Body is { Enabled: true } body && Sweep.End(body, _isBullet);

    /// <summary>After a step: frozen axes put back, then the pose written into the Transform.</summary>
    internal void AfterStep()
    {
        var body = Body;
        if (body is null || !body.Enabled || _bodyType == RigidbodyType.Static) return;
        if ((_constraints & RigidbodyConstraints.FreezePosition) != 0)
        {
            var p = body.Position;
            if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) p.X = _heldPosition.X;
            if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) p.Y = _heldPosition.Y;
            if (p != body.Position) body.SetTransform(p, body.Rotation);
            body.LinearVelocity = Hold(body.LinearVelocity.ToNumerics()).ToAether();
        }
        var position = body.Position;
        var rotation = body.Rotation;
        if (position == _writtenPosition && rotation == _writtenRotation) return;
        var t = Transform;
        t.Position = new Vector3(position.X, position.Y, t.Position.Z);
        t.Rotation = rotation * Angles.RadToDeg;
        _syncedVersion = t.Version;
        _writtenPosition = position;
        _writtenRotation = rotation;
    }

    /// <summary>A collider was added to or taken off the body: the density mass is recomputed, so a fixed
    /// mass has to be set again.</summary>
    internal void ApplyMass()
    {
        if (Body is null || _bodyType != RigidbodyType.Dynamic) return;
        if (_mass > 0f) Body.Mass = _mass;
        else Body.ResetMassData();
    }

    /// <summary>The colliders on the body changed: mass and extent follow.</summary>
    internal void ShapesChanged()
    {
        ApplyMass();
        if (Body is not null) Sweep.Measure(Body);
    }

    /// <summary>The component is gone: the body and what holds it leave the world.</summary>
    internal void Detach(PhysicsWorld world)
    {
        _axisLock.Drop(world);
        if (Body is not null) world.RemoveBody(Body);
        Body = null;
        Tracked = false;
    }

    private void Teleport()
    {
        var body = Body!;
        var t = Transform;
        var p = t.Position;
        body.SetTransform(new AVec(p.X, p.Y), t.Rotation * Angles.DegToRad);
        _heldPosition = body.Position;
        _axisLock.MoveTo(body.Position);
        if (_bodyType != RigidbodyType.Static) body.Awake = true;
        MarkSynced();
    }

    private void MarkSynced()
    {
        _syncedVersion = Transform.Version;
        _writtenPosition = Body!.Position;
        _writtenRotation = Body.Rotation;
    }

    private Vector2 Hold(Vector2 v)
    {
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        return v;
    }

    private static AetherBodyType ToAether(RigidbodyType type) => type switch
    {
        RigidbodyType.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
