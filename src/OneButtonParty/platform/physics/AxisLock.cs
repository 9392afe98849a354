using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace OneButtonParty.Platform;

/// <summary>
/// Holds a dynamic body's frozen position axes with a joint to the world, so that the solver treats them as
/// immovable and whatever hits the body bounces off instead of pushing through: a wheel joint (slides along
/// the free axis, turns freely) for one axis, a pin for both. Each kind of joint is made once per body and
/// used again, so freezing and freeing a body over and over makes no garbage.
/// </summary>
internal sealed class AxisLock
{
    private Joint? _joint;
    private RigidbodyConstraints _made;
    private RevoluteJoint? _pin;
    private WheelJoint? _alongX;
    private WheelJoint? _alongY;

    /// <summary>Makes, remakes or drops the joint for the frozen axes the body has now.</summary>
    public void Apply(PhysicsWorld world, Body body, RigidbodyConstraints constraints)
    {
        var want = body.BodyType == BodyType.Dynamic ? constraints & RigidbodyConstraints.FreezePosition : RigidbodyConstraints.None;
        // Removing a body from the world removes its joints too.
        if (_joint is not null && _joint.World is null)
        {
            _joint = null;
            _made = RigidbodyConstraints.None;
        }
        if (want == _made) return;
        Drop(world);
        if (want == RigidbodyConstraints.None) return;
        var at = body.Position;
        Joint joint = want switch
        {
            RigidbodyConstraints.FreezePosition => Pin(world, body, at),
            // X frozen: the body slides along y.
            RigidbodyConstraints.FreezePositionX => Slide(ref _alongY, world, body, at, new AVec(0f, 1f)),
            _ => Slide(ref _alongX, world, body, at, new AVec(1f, 0f)),
        };
        if (!world.AddJoint(joint)) return;
        _joint = joint;
        _made = want;
    }

    /// <summary>Makes the pin ahead for a new dynamic body: freezing a body in place (a player knocked out, a
    /// ball held for the serve) is common mid-match, and should make nothing then.</summary>
    public void MakeAhead(PhysicsWorld world, Body body)
    {
        if (body.BodyType == BodyType.Dynamic) Pin(world, body, body.Position);
    }

    private RevoluteJoint Pin(PhysicsWorld world, Body body, AVec at)
    {
        if (_pin is null || _pin.BodyA != world.Ground || _pin.BodyB != body) return _pin = new RevoluteJoint(world.Ground, body, at, AVec.Zero, false);
        _pin.LocalAnchorA = at;
        _pin.LocalAnchorB = AVec.Zero;
        return _pin;
    }

    private static WheelJoint Slide(ref WheelJoint? kept, PhysicsWorld world, Body body, AVec at, AVec axis)
    {
        if (kept is null || kept.BodyA != world.Ground || kept.BodyB != body) return kept = new WheelJoint(world.Ground, body, at, axis, true) { Frequency = 0f };
        kept.LocalAnchorA = at;
        kept.LocalAnchorB = AVec.Zero;
        return kept;
    }

    /// <summary>The body was teleported: the frozen coordinates are held where it now is.</summary>
    public void MoveTo(AVec position)
    {
        // The world anchor sits on the static ground body at the origin, so its local point is the world point.
        switch (_joint)
        {
            case RevoluteJoint pin: pin.LocalAnchorA = position; break;
            case WheelJoint wheel: wheel.LocalAnchorA = position; break;
        }
    }

    public void Drop(PhysicsWorld world)
    {
        if (_joint is not null) world.RemoveJoint(_joint);
        _joint = null;
        _made = RigidbodyConstraints.None;
    }
}
