namespace OneButtonParty.Platform;

/// <summary>
/// A picture made of shapes (and, optionally, a generated pixel image), drawn in a box from -0.5 to 0.5
/// that the renderer scales to the object's size. Sprites are built once and shared. A pixel image can be
/// given ready, or painted when a renderer first needs it: a sprite that is never drawn (a headless run, an
/// arena nobody picks) never paints it.
/// </summary>
public sealed class Sprite
{
    private static int _nextId;
    private readonly Func<PixelImage>? _paint;
    private PixelImage? _pixels;
    private volatile bool _painted;

    public Sprite(string name, params Shape[] shapes)
    {
        Name = name;
        Shapes = shapes;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A sprite whose pixel image <paramref name="paint"/> makes on first use, on whichever thread
    /// asks for it first.</summary>
    public Sprite(string name, Func<PixelImage> paint, params Shape[] shapes)
        : this(name, shapes)
    {
        _paint = paint;
    }

    public string Name { get; }
    public int Id { get; }
    public Shape[] Shapes { get; }

    /// <summary>Drawn many times a frame (a field of stones): a renderer may draw its shapes once into a picture
    /// of the size it shows at and copy that picture instead. Its shapes keep within a tenth of its box's side
    /// beyond the box.</summary>
    public bool Baked { get; init; }

    /// <summary>Generated RGBA pixels (row-major, top row first), for a <see cref="ShapeKind.Picture"/> shape,
    /// painted now if they are to be painted and were not; null once a renderer has made its own copy and let
    /// them go (a sprite with a painter paints them again if they are asked for after that).</summary>
    public PixelImage? Pixels
    {
        get
        {
            if (_paint is null) return _pixels;
            lock (_paint)
            {
                if (_pixels is null)
                {
                    _pixels = _paint();
                    _painted = true;
                }
                return _pixels;
            }
        }
        init => _pixels = value;
    }

    /// <summary>True while the pixel image is still to be painted for the first time.</summary>
    public bool PaintPending => _paint is not null && !_painted;

    /// <summary>Lets the pixels go: a renderer that keeps the picture as a texture calls this after the upload,
    /// so the game holds no second copy of a big picture.</summary>
    public void ReleasePixels()
    {
        if (_paint is null)
        {
            _pixels = null;
            return;
        }
        lock (_paint) _pixels = null;
    }

    public override string ToString() => Name;
}

/// <summary>A picture generated in code: width x height RGBA pixels, top row first.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }
}
