using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>
/// Pins this object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> (or to a fixed point in the world
/// when that is null) so that it can only turn about the pin: flippers, swinging arms, wheels. Angles are in
/// degrees, counter-clockwise positive, and measure this body relative to the connected one from the moment
/// the joint was made.
/// </summary>
public sealed class HingeJoint : Component
{
    private Rigidbody? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _collideConnected;
    private bool _useMotor;
    private JointMotor _motor;
    private bool _useLimits;
    private JointLimits _limits;
    private bool _dirty = true;
    private bool _reportedNoBody;
    private int _seenEpoch = -1;
    private Rigidbody? _builtOwn;
    private Rigidbody? _builtConnected;

    internal RevoluteJoint? Joint { get; private set; }

    /// <summary>The body this one hangs on; null pins it to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; _dirty = true; }
    }

    /// <summary>The pin in this object's own space (scaled with it).</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { _anchor = value; _dirty = true; }
    }

    /// <summary>The pin in the connected body's own space, or a world point when there is no connected body.
    /// Setting it turns <see cref="AutoConfigureConnectedAnchor"/> off.</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set { _connectedAnchor = value; _autoConfigureConnectedAnchor = false; _dirty = true; }
    }

    /// <summary>On (the default): the connected anchor is wherever <see cref="Anchor"/> is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set { _autoConfigureConnectedAnchor = value; _dirty = true; }
    }

    /// <summary>Lets the two joined bodies collide with each other.</summary>
    public bool CollideConnected
    {
        get => _collideConnected;
        set { _collideConnected = value; if (Joint is not null) Joint.CollideConnected = value; }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set { _useMotor = value; ApplyMotor(); }
    }

    /// <summary>Applied as soon as it is assigned.</summary>
    public JointMotor Motor
    {
        get => _motor;
        set { _motor = value; ApplyMotor(); }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; ApplyLimits(); }
    }

    public JointLimits Limits
    {
        get => _limits;
        set { _limits = value; ApplyLimits(); }
    }

    /// <summary>Degrees this body has turned relative to the connected one since the joint was made.</summary>
    public float JointAngle => Joint is null ? 0f : Joint.JointAngle * Angles.RadToDeg;

    /// <summary>Degrees per second of that turning.</summary>
    public float JointSpeed => Joint is null ? 0f : Joint.JointSpeed * Angles.RadToDeg;

    protected internal override void Awake() => Physics.Track(this);

    /// <summary>Before a step, after the bodies: the joint made, remade or dropped as its bodies come and go.</summary>
    internal void Refresh(PhysicsWorld world)
    {
        if (_dirty || _seenEpoch != world.Epoch || (Joint is not null && Joint.World is null))
        {
            _seenEpoch = world.Epoch;
            var own = GameObject.GetComponent<Rigidbody>();
            var connected = _connectedBody;
            var usable = own is not null && connected != own && (connected is null || !connected.Destroyed);
            if (Joint is not null && (_dirty || !usable || own != _builtOwn || connected != _builtConnected || Joint.World is null))
                Detach(world);
            _dirty = false;
            if (Joint is null && usable) Build(world, own!, connected);
            else if (own is null && !_reportedNoBody)
            {
                _reportedNoBody = true;
                Log.Write($"HingeJoint on '{GameObject.Name}' needs a Rigidbody on the same object");
            }
        }
        if (Joint is not null && Joint.Enabled != IsLive)
        {
            Joint.Enabled = IsLive;
            Wake();
        }
    }

    internal void Detach(PhysicsWorld world)
    {
        if (Joint is not null) world.RemoveJoint(Joint);
        Joint = null;
        _builtOwn = _builtConnected = null;
    }

    /// <summary>The connected body is leaving: drop the joint first and look again on the next update.</summary>
    internal void Forget(PhysicsWorld world)
    {
        Detach(world);
        _dirty = true;
    }

    private void Build(PhysicsWorld world, Rigidbody own, Rigidbody? connected)
    {
        var bodyB = own.EnsureBody(world);
        var bodyA = connected is null ? world.Ground : connected.EnsureBody(world);
        if (bodyA is null || bodyB is null) return;
        var ownScale = Scale2D(own.Transform);
        var localB = (_anchor * ownScale).ToAether();
        AVec localA;
        var connectedScale = connected is null ? Vector2.One : Scale2D(connected.Transform);
        if (_autoConfigureConnectedAnchor)
        {
            localA = bodyA.GetLocalPoint(bodyB.GetWorldPoint(localB));
            _connectedAnchor = Divide(localA.ToNumerics(), connectedScale);
        }
        else localA = (_connectedAnchor * connectedScale).ToAether();
        var joint = new RevoluteJoint(bodyA, bodyB, localA, localB, false)
        {
            CollideConnected = _collideConnected,
        };
        if (!world.AddJoint(joint)) return;
        Joint = joint;
        _builtOwn = own;
        _builtConnected = connected;
        ApplyMotor();
        ApplyLimits();
        Joint.Enabled = IsLive;
    }

    private void ApplyMotor()
    {
        if (Joint is null) return;
        Joint.MotorEnabled = _useMotor;
        Joint.MotorSpeed = Finite(_motor.MotorSpeed) * Angles.DegToRad;
        Joint.MaxMotorTorque = Math.Max(0f, Finite(_motor.MaxMotorTorque));
        Wake();
    }

    private void ApplyLimits()
    {
        if (Joint is null) return;
        float min = Finite(_limits.Min), max = Finite(_limits.Max);
        if (min > max) (min, max) = (max, min);
        Joint.SetLimits(min * Angles.DegToRad, max * Angles.DegToRad);
        Joint.LimitEnabled = _useLimits;
        Wake();
    }

    private void Wake()
    {
        if (Joint is null) return;
        WakeBody(Joint.BodyA);
        WakeBody(Joint.BodyB);
    }

    private static void WakeBody(Body? body)
    {
        if (body is not null && body.BodyType != BodyType.Static) body.Awake = true;
    }

    private static Vector2 Scale2D(Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 Divide(Vector2 v, Vector2 s) => new(s.X == 0f ? 0f : v.X / s.X, s.Y == 0f ? 0f : v.Y / s.Y);

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
