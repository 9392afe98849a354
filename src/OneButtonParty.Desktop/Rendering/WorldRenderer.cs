using OneButtonParty.Platform;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Draws the world layer: every live <see cref="SpriteRenderer"/>, lowest <see cref="SpriteRenderer.SortingOrder"/>
/// first and, within an order, in creation order, at its object's <see cref="VisualPose"/>.
/// </summary>
public static class WorldRenderer
{
    /// <summary>What shows where no sprite is.</summary>
    public static Color Background = Color.Hex(0x1B2030);

    private static readonly List<DrawItem> Items = new(256);
    // Cached: sorting with an IComparer would make a fresh delegate on every call.
    private static readonly Comparison<DrawItem> Order = DrawOrder;

    public static void Draw(Engine engine)
    {
        Items.Clear();
        var all = engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is SpriteRenderer { IsLive: true } r) Items.Add(new DrawItem(r, i));
        Items.Sort(Order);
        for (var i = 0; i < Items.Count; i++) DrawOne(Items[i].Renderer);
    }

    private static void DrawOne(SpriteRenderer r)
    {
        var pose = VisualPose.Of(r.GameObject);
        var alpha = Math.Clamp(pose.Alpha, 0f, 1f);
        if (alpha <= 0f) return;
        var tint = alpha < 1f ? r.Color.WithAlpha(alpha) : r.Color;
        var sizePx = pose.Scale * r.Size * View.PixelsPerUnit;
        SpriteDrawer.Draw(r.Sprite, View.WorldToPixels(pose.Position), sizePx, View.WorldAngleToScreen(pose.Rotation), tint);
    }

    private readonly record struct DrawItem(SpriteRenderer Renderer, int Index);

    private static int DrawOrder(DrawItem a, DrawItem b)
    {
        var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return byOrder != 0 ? byOrder : a.Index.CompareTo(b.Index);
    }
}
