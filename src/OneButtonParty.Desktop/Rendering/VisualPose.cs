using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Where an object is drawn: its world placement with the render-only <see cref="VisualTweak"/> of the
/// object and of every parent folded in. A parent's tweak carries its children with it: its scale and
/// rotation act about the parent's own origin, its offset moves the whole tree.
/// </summary>
public readonly record struct VisualPose(Vector2 Position, float Rotation, Vector2 Scale, float Alpha)
{
    /// <summary>Position in world units, rotation in degrees counter-clockwise, scale per axis, alpha 0..1.</summary>
    public static VisualPose Of(GameObject go)
    {
        var t = go.Transform;
        var tweak = go.Tweak;
        var lp = t.LocalPosition;
        var ls = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        if (t.Parent is null)
            return new VisualPose(new Vector2(lp.X, lp.Y) + tweak.Offset, t.LocalRotation + tweak.Rotation, ls * tweak.Scale, tweak.Alpha);

        var parent = Of(t.Parent.GameObject);
        var r = parent.Rotation * Angles.DegToRad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float x = lp.X * parent.Scale.X, y = lp.Y * parent.Scale.Y;
        var position = parent.Position + new Vector2(x * c - y * s, x * s + y * c) + tweak.Offset;
        return new VisualPose(position, parent.Rotation + t.LocalRotation + tweak.Rotation, parent.Scale * ls * tweak.Scale, parent.Alpha * tweak.Alpha);
    }
}
