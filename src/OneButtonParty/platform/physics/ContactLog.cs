using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>
/// Collects contact begins and ends while Aether steps (its world is locked then, and its contacts are
/// reused), and delivers them afterwards to every live component on both objects. It also gives slow
/// impacts their bounce: Aether ignores restitution below its fixed 1 m/s.
/// Triggers are ordinary fixtures whose contacts are switched off before every solve: Aether's own sensors
/// test overlaps with code that allocates on every step, ordinary contacts do not.
/// </summary>
internal sealed class ContactLog
{
    /// <summary>Aether's Settings.VelocityThreshold, a constant of the library.</summary>
    public const float AetherBounceThreshold = 1f;

    private readonly Engine _engine;
    private ContactEvent[] _recorded = new ContactEvent[128];
    private ContactEvent[] _delivering = new ContactEvent[128];
    private int _recordedCount;

    public ContactLog(Engine engine, ContactManager contacts)
    {
        _engine = engine;
        contacts.BeginContact = OnBegin;
        contacts.EndContact = OnEnd;
        contacts.PreSolve = OnPreSolve;
    }

    /// <summary>Approach speed below which impacts do not bounce.</summary>
    public float BounceThreshold { get; set; } = 0.5f;

    /// <summary>Hands out what the last step (and any change since) recorded. Handlers may change anything:
    /// what they cause is recorded afresh and goes out after the next step.</summary>
    public void Deliver()
    {
        var events = _recorded;
        var count = _recordedCount;
        (_recorded, _delivering) = (_delivering, _recorded);
        _recordedCount = 0;
        for (var i = 0; i < count; i++)
        {
            var e = events[i];
            events[i] = default;
            if (e.Trigger)
            {
                SendTrigger(e.A, e.B, e.Begin);
                SendTrigger(e.B, e.A, e.Begin);
            }
            else
            {
                SendCollision(new Collision(e.A, e.B, e.Normal, e.Point, e.RelativeVelocity), e.Begin);
                SendCollision(new Collision(e.B, e.A, -e.Normal, e.Point, -e.RelativeVelocity), e.Begin);
            }
        }
    }

    private bool OnBegin(Contact contact)
    {
        Record(contact, true);
        return true;
    }

    private void OnEnd(Contact contact) => Record(contact, false);

    private void Record(Contact contact, bool begin)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa?.Tag is not Collider a || fb?.Tag is not Collider b) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        AVec normal = default, point = default, relative = default;
        if (!trigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out normal, out var points);
            point = points[0];
            relative = fb.Body.GetLinearVelocityFromWorldPoint(point) - fa.Body.GetLinearVelocityFromWorldPoint(point);
        }
        if (_recordedCount == _recorded.Length) Array.Resize(ref _recorded, _recorded.Length * 2);
        _recorded[_recordedCount++] = new ContactEvent(a, b, begin, trigger, normal.ToNumerics(), point.ToNumerics(), relative.ToNumerics());
    }

    /// <summary>
    /// A touch that has just begun, slower than Aether's bounce threshold but faster than ours, gets the
    /// impulse that restitution would have given it; the solver then finds the contact already parting.
    /// </summary>
    private void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB))
        {
            // Seen, never pushed; Aether turns the contact back on before the next step's solve.
            contact.Enabled = false;
            return;
        }
        if (oldManifold.PointCount > 0 || BounceThreshold >= AetherBounceThreshold) return;
        var restitution = contact.Restitution;
        if (restitution <= 0f || !contact.IsTouching || !contact.Enabled) return;
        var count = contact.Manifold.PointCount;
        if (count == 0) return;
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        contact.GetWorldManifold(out var n, out var points);
        var p = count == 1 ? points[0] : (points[0] + points[1]) * 0.5f;
        Body a = fa.Body, b = fb.Body;
        var dv = b.GetLinearVelocityFromWorldPoint(p) - a.GetLinearVelocityFromWorldPoint(p);
        var approach = n.X * dv.X + n.Y * dv.Y;
        if (approach >= -BounceThreshold || approach <= -AetherBounceThreshold) return;
        var k = InverseMassAlong(a, p, n) + InverseMassAlong(b, p, n);
        if (k <= 0f) return;
        var impulse = n * (-(1f + restitution) * approach / k);
        a.ApplyLinearImpulse(-impulse, p);
        b.ApplyLinearImpulse(impulse, p);
    }

    private static bool IsTrigger(Fixture? f) => f?.Tag is Collider { IsTrigger: true };

    /// <summary>How easily the body moves along <paramref name="n"/> when pushed at <paramref name="p"/>.</summary>
    private static float InverseMassAlong(Body body, AVec p, AVec n)
    {
        if (body.BodyType != BodyType.Dynamic || body.Mass <= 0f) return 0f;
        var inverse = 1f / body.Mass;
        var lc = body.LocalCenter;
        // Aether reports inertia about the body origin; the solver works about the centre of mass.
        var central = body.Inertia - body.Mass * (lc.X * lc.X + lc.Y * lc.Y);
        if (body.FixedRotation || central <= 1e-9f) return inverse;
        var r = p - body.WorldCenter;
        var rn = r.X * n.Y - r.Y * n.X;
        return inverse + rn * rn / central;
    }

    private void SendCollision(in Collision collision, bool begin)
    {
        var own = collision.Collider;
        SendTo(own.GameObject, begin ? Message.CollisionEnter : Message.CollisionExit, collision, null);
        var rb = own.AttachedRigidbody;
        if (rb is not null && rb.GameObject != own.GameObject)
            SendTo(rb.GameObject, begin ? Message.CollisionEnter : Message.CollisionExit, collision, null);
    }

    private void SendTrigger(Collider own, Collider other, bool begin)
    {
        var message = begin ? Message.TriggerEnter : Message.TriggerExit;
        SendTo(own.GameObject, message, default, other);
        var rb = own.AttachedRigidbody;
        if (rb is not null && rb.GameObject != own.GameObject) SendTo(rb.GameObject, message, default, other);
    }

    private void SendTo(GameObject target, Message message, in Collision collision, Collider? other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A handler may have destroyed this object (or queued it): it hears nothing more.
            if (target.IsDestroyed || target.DestroyQueued) return;
            var c = components[i];
            if (!c.IsLive) continue;
            try
            {
                switch (message)
                {
                    case Message.CollisionEnter: c.OnCollisionEnter(collision); break;
                    case Message.CollisionExit: c.OnCollisionExit(collision); break;
                    case Message.TriggerEnter: c.OnTriggerEnter(other!); break;
                    case Message.TriggerExit: c.OnTriggerExit(other!); break;
                }
            }
            catch (Exception e)
            {
                _engine.ReportError(c, EnginePhase.Contact, e);
            }
        }
    }

    private enum Message
    {
        CollisionEnter,
        CollisionExit,
        TriggerEnter,
        TriggerExit,
    }
}
