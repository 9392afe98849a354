using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace OneButtonParty.Platform;

/// <summary>
/// Decides, step by step, whether a body is swept (continuous collision). Aether sweeps a pair only when one
/// of them is a bullet, or a static or kinematic body that does not ignore sweeps, and it allocates for every
/// pair it sweeps. So a dynamic body is swept only in steps where it could move further than half its
/// thinnest part with something unmoving within reach; slower contacts are caught by the ordinary step.
/// Static bodies never ask for sweeps themselves (every body is made ignoring them).
/// </summary>
internal sealed class SweepChoice
{
    private float _core = float.PositiveInfinity;
    private float _reach;
    private float _spinReach;

    /// <summary>Thinnest part (smallest distance from a shape's centre to its outline) and furthest reach
    /// from the centre of mass, over all the body's shapes.</summary>
    public void Measure(Body body)
    {
        _core = float.PositiveInfinity;
        _reach = 0f;
        _spinReach = 0f;
        var centre = body.LocalCenter;
        var fixtures = body.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            switch (fixtures[i].Shape)
            {
                case CircleShape circle:
                    _core = MathF.Min(_core, circle.Radius);
                    var offset = (circle.Position - centre).Length();
                    _reach = MathF.Max(_reach, offset + circle.Radius);
                    // A circle turning about its own centre moves no part of its outline.
                    _spinReach = MathF.Max(_spinReach, offset);
                    break;
                case PolygonShape polygon:
                    var c = polygon.MassData.Centroid;
                    for (var k = 0; k < polygon.Vertices.Count; k++)
                    {
                        var n = polygon.Normals[k];
                        var d = polygon.Vertices[k] - c;
                        _core = MathF.Min(_core, n.X * d.X + n.Y * d.Y);
                        _reach = MathF.Max(_reach, (polygon.Vertices[k] - centre).Length());
                        _spinReach = MathF.Max(_spinReach, (polygon.Vertices[k] - centre).Length());
                    }
                    break;
                default:
                    // Edges have no inside: a moving one is always swept.
                    _core = 0f;
                    break;
            }
        }
    }

    public void Apply(PhysicsWorld world, Body body, RigidbodyType type, bool bullet)
    {
        var v = body.LinearVelocity;
        var travel = (MathF.Sqrt(v.X * v.X + v.Y * v.Y) + MathF.Abs(body.AngularVelocity) * _spinReach) * Clock.FrameTime;
        var fast = body.Awake && travel > 0.8f * _core;
        switch (type)
        {
            case RigidbodyType.Dynamic:
                body.IsBullet = bullet || (fast && world.AnythingStillNear(body, _reach + travel));
                body.IgnoreCCD = false;
                break;
            case RigidbodyType.Kinematic:
                body.IsBullet = bullet;
                body.IgnoreCCD = !fast;
                break;
            default:
                body.IsBullet = bullet;
                body.IgnoreCCD = true;
                break;
        }
    }
}
