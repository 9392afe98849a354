using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace OneButtonParty.Platform;

/// <summary>
/// One body's path through the last step, for <see cref="SweepPass"/>: where its centre of mass and angle
/// were before the step and after it. A body is worth sweeping only when it moved further than 0.8 of its
/// thinnest part (the smallest distance from a shape's centre to its outline); anything slower is caught by
/// the ordinary step.
/// </summary>
internal sealed class BodySweep
{
    private float _core = float.PositiveInfinity;
    private float _spinReach;
    private bool _started;

    /// <summary>Start (C0, A0) and end (C, A) of the last step, Aether's form for time-of-impact queries;
    /// meaningful while <see cref="Moving"/>.</summary>
    public Sweep Path;

    /// <summary>The body was awake and could move during the last step.</summary>
    public bool Moving { get; private set; }

    /// <summary>The last step moved it far enough to be swept.</summary>
    public bool Fast { get; private set; }

    /// <summary>Thinnest part and the furthest a turn can carry a point of the outline, over all the body's
    /// shapes.</summary>
    public void Measure(Body body)
    {
        _core = float.PositiveInfinity;
        _spinReach = 0f;
        var centre = body.LocalCenter;
        var fixtures = body.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            switch (fixtures[i].Shape)
            {
                case CircleShape circle:
                    _core = MathF.Min(_core, circle.Radius);
                    // A circle turning about its own centre moves no part of its outline.
                    _spinReach = MathF.Max(_spinReach, (circle.Position - centre).Length());
                    break;
                case PolygonShape polygon:
                    var c = polygon.MassData.Centroid;
                    for (var k = 0; k < polygon.Vertices.Count; k++)
                    {
                        var n = polygon.Normals[k];
                        var d = polygon.Vertices[k] - c;
                        _core = MathF.Min(_core, n.X * d.X + n.Y * d.Y);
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

    /// <summary>Before the step: the start of the path (none for a body out of the world or asleep).</summary>
    public void Begin(Body body)
    {
        _started = body.Enabled && body.Awake && body.BodyType != BodyType.Static;
        Moving = Fast = false;
        if (!_started) return;
        Path.LocalCenter = body.LocalCenter;
        Path.C0 = body.WorldCenter;
        Path.A0 = body.Rotation;
        Path.C = Path.C0;
        Path.A = Path.A0;
        Path.Alpha0 = 0f;
    }

    /// <summary>After the step: the end of the path, and whether it went far enough to be swept.</summary>
    public bool End(Body body, bool always)
    {
        if (!_started) return false;
        _started = false;
        Moving = true;
        Path.C = body.WorldCenter;
        Path.A = body.Rotation;
        var d = Path.C - Path.C0;
        var travel = MathF.Sqrt(d.X * d.X + d.Y * d.Y) + MathF.Abs(Path.A - Path.A0) * _spinReach;
        Fast = travel > 0f && (always || travel > 0.8f * _core);
        return Fast;
    }

    /// <summary>Where the body stands now, as a path that does not move.</summary>
    public static Sweep Standing(Body body) => new()
    {
        LocalCenter = body.LocalCenter,
        C0 = body.WorldCenter,
        C = body.WorldCenter,
        A0 = body.Rotation,
        A = body.Rotation,
    };
}
