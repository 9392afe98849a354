using System.Numerics;
using OneButtonParty.Platform;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Keeps track of the backdrop picture: the static sprites (<see cref="SpriteRenderer.Static"/>) in their
/// order, then the static UI images (<see cref="Image.Static"/>) in the UI's, and whether the picture must be
/// drawn again. It is, only when the picture's size changes or a static sprite or image comes, goes or changes
/// its look (sprite, colour, size, order, where and how it is drawn); play in front of it never redraws it.
/// </summary>
public sealed class StaticLayer
{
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
