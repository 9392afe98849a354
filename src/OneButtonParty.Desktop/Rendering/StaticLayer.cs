using System.Numerics;
using OneButtonParty.Platform;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Keeps track of the backdrop picture: the static sprites (<see cref="SpriteRenderer.Static"/>) in their
/// order, then the static UI images (<see cref="Image.Static"/>) in the UI's, and whether the picture must be
/// drawn again. It is, only when the picture's size changes or a static sprite or image comes, goes or changes
/// its look (sprite, colour, size, order, where and how it is drawn); play in front of it never redraws it.
/// When only some static sprites changed (a claimed stone), <see cref="Dirty"/> says which part of the picture
/// they cover, before and after, so that only that part is drawn again.
/// </summary>
public sealed class StaticLayer
{
    // Beyond this share of the picture a part costs as much as the whole.
    private const float MostOfThePicture = 0.5f;
    // Smoothed edges reach a pixel or two past a shape.
    private const float EdgeMargin = 3f;

    private readonly SpriteOrder _sprites = new();
    private readonly List<UiNode> _images = new(16);
    private readonly List<SpriteLook> _drawnSprites = new(64);
    private readonly List<ImageLook> _drawnImages = new(16);
    private int _width;
    private int _height;

    /// <summary>Times the picture was (to be) drawn since this layer was made.</summary>
    public int Redraws { get; private set; }

    /// <summary>The static sprites, in drawing order, as of the last <see cref="Refresh"/>.</summary>
    public SpriteOrder Sprites => _sprites;

    /// <summary>The static images' UI nodes, in drawing order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UiNode> Images => _images;

    public bool IsEmpty => _sprites.Count == 0 && _images.Count == 0;

    /// <summary>After a <see cref="Refresh"/> that asked for a redraw: the part of the picture, in its pixels,
    /// that changed, or <see cref="PixelBox.Empty"/> when all of it must be drawn again.</summary>
    public PixelBox Dirty { get; private set; }

    /// <summary>Collects the static sprites and images; true when the picture, of
    /// <paramref name="width"/> x <paramref name="height"/> pixels, no longer shows them as they are.</summary>
    public bool Refresh(Engine engine, int width, int height) => Refresh(engine, engine.Ui.BuildDrawList(), width, height);

    /// <summary>As <see cref="Refresh(Engine, int, int)"/>, with the UI's draw list already built for this frame.</summary>
    public bool Refresh(Engine engine, ReadOnlySpan<UiNode> nodes, int width, int height)
    {
        _sprites.Collect(engine, still: true);
        _images.Clear();
        for (var i = 0; i < nodes.Length; i++)
            if (nodes[i].Object.GetComponent<Image>() is { IsLive: true, Static: true }) _images.Add(nodes[i]);
        if (width == _width && height == _height && Unchanged()) return false;
        Dirty = width == _width && height == _height && ImagesUnchanged() ? ChangedPart(width, height) : PixelBox.Empty;
        _width = width;
        _height = height;
        _drawnSprites.Clear();
        for (var i = 0; i < _sprites.Count; i++) _drawnSprites.Add(SpriteLook.Of(_sprites[i]));
        _drawnImages.Clear();
        for (var i = 0; i < _images.Count; i++) _drawnImages.Add(ImageLook.Of(_images[i]));
        Redraws++;
        return true;
    }

    /// <summary>Forgets what the picture shows, so the next <see cref="Refresh"/> draws it again (after the
    /// picture's texture was let go).</summary>
    public void Invalidate()
    {
        _width = 0;
        _height = 0;
    }

    private bool ImagesUnchanged()
    {
        if (_drawnImages.Count != _images.Count) return false;
        for (var i = 0; i < _images.Count; i++)
            if (_drawnImages[i] != ImageLook.Of(_images[i])) return false;
        return true;
    }

    /// <summary>The pixels of the sprites that came, went or changed, as drawn before and as drawn now; empty
    /// when that is most of the picture anyway.</summary>
    private PixelBox ChangedPart(int width, int height)
    {
        var part = PixelBox.Empty;
        for (var i = 0; i < _drawnSprites.Count; i++)
        {
            var before = _drawnSprites[i];
            var now = IndexOf(_sprites, before.Renderer);
            if (now < 0 || SpriteLook.Of(_sprites[now]) != before) part = part.Union(Covered(before));
        }
        for (var i = 0; i < _sprites.Count; i++)
        {
            var look = SpriteLook.Of(_sprites[i]);
            var before = IndexOf(_drawnSprites, look.Renderer);
            if (before < 0 || _drawnSprites[before] != look) part = part.Union(Covered(look));
        }
        part = part.Clamp(width, height);
        return part.Area > MostOfThePicture * width * height ? PixelBox.Empty : part;
    }

    private static int IndexOf(SpriteOrder sprites, SpriteRenderer r)
    {
        for (var i = 0; i < sprites.Count; i++)
            if (sprites[i] == r) return i;
        return -1;
    }

    private static int IndexOf(List<SpriteLook> looks, SpriteRenderer r)
    {
        for (var i = 0; i < looks.Count; i++)
            if (looks[i].Renderer == r) return i;
        return -1;
    }

    /// <summary>The picture's pixels a sprite drawn so can touch: a square around it, wide enough for any turn.</summary>
    private static PixelBox Covered(in SpriteLook look)
    {
        if (!(look.Pose.Alpha > 0f)) return PixelBox.Empty;
        var sizePx = look.Pose.Scale * look.Size * View.PixelsPerUnit;
        var centre = View.WorldToPixels(look.Pose.Position) * View.RenderScale;
        var reach = SpriteReach.Of(look.Sprite) * sizePx.Length() * View.RenderScale + EdgeMargin;
        if (!float.IsFinite(reach) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return PixelBox.Everything;
        return new PixelBox(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach);
    }

    private bool Unchanged()
    {
        if (_drawnSprites.Count != _sprites.Count || _drawnImages.Count != _images.Count) return false;
        for (var i = 0; i < _sprites.Count; i++)
            if (_drawnSprites[i] != SpriteLook.Of(_sprites[i])) return false;
        for (var i = 0; i < _images.Count; i++)
            if (_drawnImages[i] != ImageLook.Of(_images[i])) return false;
        return true;
    }

    private readonly record struct SpriteLook(SpriteRenderer Renderer, Sprite? Sprite, Color Color, Vector2 Size, int Order, VisualPose Pose)
    {
        public static SpriteLook Of(SpriteRenderer r) => new(r, r.Sprite, r.Color, r.Size, r.SortingOrder, VisualPose.Of(r.GameObject));
    }

    private readonly record struct ImageLook(UiNode Node, Sprite? Sprite, Color Color, float Roundness, float Shine)
    {
        public static ImageLook Of(in UiNode node)
        {
            var image = node.Object.GetComponent<Image>()!;
            var shine = image.Material is { } m ? m.GetFloat("_ShineLocation") : 0f;
            return new ImageLook(node, image.Sprite, UiRenderer.ColourOf(image), image.Roundness, shine);
        }
    }
}

/// <summary>A box of pixels from (X0, Y0) to (X1, Y1), y down.</summary>
public readonly record struct PixelBox(float X0, float Y0, float X1, float Y1)
{
    public static PixelBox Empty => new(0f, 0f, 0f, 0f);
    public static PixelBox Everything => new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    public bool IsEmpty => !(X1 > X0 && Y1 > Y0);
    public float Area => IsEmpty ? 0f : (X1 - X0) * (Y1 - Y0);

    public PixelBox Union(PixelBox other) =>
        IsEmpty ? other : other.IsEmpty ? this
        : new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));

    /// <summary>Cut to a picture of <paramref name="width"/> x <paramref name="height"/>, out to whole pixels.</summary>
    public PixelBox Clamp(int width, int height)
    {
        if (IsEmpty) return Empty;
        var box = new PixelBox(MathF.Max(0f, MathF.Floor(X0)), MathF.Max(0f, MathF.Floor(Y0)),
            MathF.Min(width, MathF.Ceiling(X1)), MathF.Min(height, MathF.Ceiling(Y1)));
        return box.IsEmpty ? Empty : box;
    }
}
