using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// Lays out the table on its side: rails along the top and bottom; at each corner a block with a slope down
/// from the rail to a flipper's hinge, over the drain; the drains between the hinges running out to the table's
/// ends; the goal lines across the drains and, beyond them, the "RedBoundary" walls that swallow the ball.
/// The flippers sit where the slopes end, the upper ones ("Player1" at +x, "Player3" at -x) and the lower
/// ones ("Player4" at +x, "Player2" at -x), and point on down their slope towards the drain.
/// </summary>
public static class PinballTable
{
    private const float Far = 10f;
    private const float RailDepth = 1.5f;

    /// <summary>The walls and the lines; returns RedLine and BlueLine.</summary>
    public static (GameObject RedLine, GameObject BlueLine) Build(Engine e, PinballDefinition def)
    {
        SpriteRenderer.AddTo(e.CreateObject("Field"), PinballArt.Field(def), def.ViewHalfSize * 2, -40).Static = true;
        var side = def.ViewHalfSize.X * 2;
        SpriteRenderer.AddTo(e.CreateObject("Table"), PinballArt.Table(def, side), new(side, side), -30).Static = true;

        Wall(e, "RailTop", new(0, def.RailY + RailDepth / 2), new(Far * 2, RailDepth), def);
        Wall(e, "RailBottom", new(0, -def.RailY - RailDepth / 2), new(Far * 2, RailDepth), def);
        for (var end = -1; end <= 1; end += 2) Boundary(e, end, def);
        for (var player = 1; player <= 4; player++) Block(e, "Corner" + player, BlockPoints(def, player), def);
        var red = Line(e, "RedLine", -1, def);
        var blue = Line(e, "BlueLine", 1, def);
        return (red, blue);
    }

    /// <summary>Where flipper <paramref name="player"/>'s hinge stands.</summary>
    public static Vector2 HingeOf(PinballDefinition def, int player)
    {
        var (end, s) = Corner(player);
        return new Vector2(end * def.HingeSpot.X, s * def.HingeSpot.Y);
    }

    /// <summary>Flipper <paramref name="player"/>'s rotation at rest: pointing across the table towards the
    /// middle line and down towards its end.</summary>
    public static float RestRotationOf(PinballDefinition def, int player)
    {
        var (end, s) = Corner(player);
        var a = def.FlipperRestAngle * Angles.DegToRad;
        return MathF.Atan2(-s * MathF.Cos(a), end * MathF.Sin(a)) * Angles.RadToDeg;
    }

    /// <summary>Raising swings a flipper towards the middle of the table: clockwise for the upper one at
    /// the high-x end and the lower one at the low-x end.</summary>
    public static bool SwingsClockwise(int player)
    {
        var (end, s) = Corner(player);
        return end * s > 0;
    }

    /// <summary>The corner of flipper <paramref name="player"/>: its hinge; the slope from the rail, which
    /// the flipper at rest carries on (the slope runs along the flipper's upper face and meets the hinge's
    /// round end where that face leaves it); and the drain's ceiling from there out to the table's end.</summary>
    public static CornerShape CornerOf(PinballDefinition def, int player)
    {
        var (end, s) = Corner(player);
        var hinge = HingeOf(def, player);
        var a = def.FlipperRestAngle * Angles.DegToRad;
        var down = new Vector2(end * MathF.Sin(a), -s * MathF.Cos(a));
        var face = new Vector2(-end * MathF.Cos(a), -s * MathF.Sin(a));
        var foot = hinge + face * def.FlipperHingeRadius;
        var top = foot - down * ((foot.Y - s * def.RailY) / down.Y);
        var ceilingEnd = foot + new Vector2(end, s * def.CeilingRise) * (Far - MathF.Abs(foot.X));
        return new CornerShape(hinge, foot, top, ceilingEnd);
    }

    /// <summary>The corner's block as a convex, counter-clockwise outline: the slope from its foot up to the
    /// rail, the rail out to the far end, back along the drain's ceiling. It covers the hinge, which passes
    /// through it (the corner walls leave the flippers' layer alone), so no gap is left around the hinge
    /// for a ball to wedge in.</summary>
    public static Vector2[] BlockPoints(PinballDefinition def, int player)
    {
        var c = CornerOf(def, player);
        var (end, s) = Corner(player);
        return CounterClockwise(new[] { c.Foot, c.SlopeTop, new Vector2(end * Far, s * def.RailY), c.CeilingEnd });
    }

    /// <summary>Half the drain's height at <paramref name="x"/> along the table (beyond the hinges).</summary>
    public static float DrainHalfHeight(PinballDefinition def, float x)
    {
        var c = CornerOf(def, 1);
        var t = (MathF.Abs(x) - c.Foot.X) / (c.CeilingEnd.X - c.Foot.X);
        return c.Foot.Y + t * (c.CeilingEnd.Y - c.Foot.Y);
    }

    private static Vector2[] CounterClockwise(Vector2[] points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var (p, q) = (points[i], points[(i + 1) % points.Length]);
            area += p.X * q.Y - q.X * p.Y;
        }
        if (area < 0f) Array.Reverse(points);
        return points;
    }

    // Upper flippers are 1 (+x) and 3 (-x), lower ones 4 (+x) and 2 (-x).
    private static (int End, int Side) Corner(int player) => player switch
    {
        1 => (1, 1),
        2 => (-1, -1),
        3 => (-1, 1),
        _ => (1, -1),
    };

    private static void Wall(Engine e, string name, Vector2 at, Vector2 size, PinballDefinition def)
    {
        var wall = e.CreateObject(name);
        wall.Transform.Position = new Vector3(at, 0);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Bounciness = def.WallBounciness;
        box.Friction = 0f;
    }

    private static void Block(Engine e, string name, Vector2[] points, PinballDefinition def)
    {
        var block = e.CreateObject(name);
        var polygon = block.AddComponent<PolygonCollider>();
        polygon.Points = points;
        polygon.Bounciness = def.WallBounciness;
        polygon.Friction = 0f;
        polygon.ExcludeLayers = Layers.Bit(PinballScene.FlipperLayer);
    }

    // Solid and without bounce: whatever speed the ball comes at, it stops against the wall, beyond the
    // line, and is swallowed there.
    private static void Boundary(Engine e, int end, PinballDefinition def)
    {
        var go = e.CreateObject(PinballScene.BoundaryTag + (end < 0 ? "Left" : "Right"));
        go.Tag = PinballScene.BoundaryTag;
        var depth = Far - def.BoundaryX;
        go.Transform.Position = new Vector3(end * (def.BoundaryX + depth / 2), 0, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(depth, def.RailY * 2);
    }

    private static GameObject Line(Engine e, string name, int end, PinballDefinition def)
    {
        var line = e.CreateObject(name);
        line.Transform.Position = new Vector3(end * def.LineX, 0, 0);
        var length = DrainHalfHeight(def, def.LineX) * 2;
        SpriteRenderer.AddTo(line, PinballArt.GoalLine(end < 0 ? def.Blue : def.Red), new Vector2(length), -20).Static = true;
        return line;
    }
}
