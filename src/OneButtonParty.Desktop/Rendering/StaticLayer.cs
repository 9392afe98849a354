using System.Numerics;
using OneButtonParty.Platform;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Keeps track of the picture the static sprites are drawn into: which sprites it holds, and whether it must
/// be drawn again. It is drawn again only when the target's size changes or a static sprite comes, goes or
/// changes its look (sprite, colour, size, order, or where it is drawn); play in front of it never redraws it.
/// </summary>
public sealed class StaticLayer
{
    private readonly SpriteOrder _sprites = new();
    private readonly List<Look> _drawn = new(64);
    private int _width;
    private int _height;

    /// <summary>Times the picture was (to be) drawn since this layer was made.</summary>
    public int Redraws { get; private set; }

    /// <summary>The static sprites, in drawing order, as of the last <see cref="Refresh"/>.</summary>
    public SpriteOrder Sprites => _sprites;

    public bool IsEmpty => _sprites.Count == 0;

    /// <summary>Collects the static sprites; true when the picture, for a target of
    /// <paramref name="width"/> x <paramref name="height"/> pixels, no longer shows them as they are.</summary>
    public bool Refresh(Engine engine, int width, int height)
    {
        _sprites.Collect(engine, still: true);
        var same = width == _width && height == _height && _drawn.Count == _sprites.Count;
        for (var i = 0; same && i < _sprites.Count; i++) same = _drawn[i] == Look.Of(_sprites[i]);
        if (same) return false;
        _width = width;
        _height = height;
        _drawn.Clear();
        for (var i = 0; i < _sprites.Count; i++) _drawn.Add(Look.Of(_sprites[i]));
        Redraws++;
        return true;
    }

    /// <summary>Forgets what the picture shows, so the next <see cref="Refresh"/> draws it again (after the
    /// picture's texture was lost).</summary>
    public void Invalidate()
    {
        _width = 0;
        _height = 0;
    }

    private readonly record struct Look(SpriteRenderer Renderer, Sprite? Sprite, Color Color, Vector2 Size, int Order, VisualPose Pose)
    {
        public static Look Of(SpriteRenderer r) => new(r, r.Sprite, r.Color, r.Size, r.SortingOrder, VisualPose.Of(r.GameObject));
    }
}
