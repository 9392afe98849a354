namespace OneButtonParty.Platform;

/// <summary>
/// A picture made of shapes (and, optionally, a generated pixel image), drawn in a box from -0.5 to 0.5
/// that the renderer scales to the object's size. Sprites are built once and shared.
/// </summary>
public sealed class Sprite
{
    private static int _nextId;

    public Sprite(string name, params Shape[] shapes)
    {
        Name = name;
        Shapes = shapes;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }
    public int Id { get; }
    public Shape[] Shapes { get; }

    private PixelImage? _pixels;

    /// <summary>Generated RGBA pixels (row-major, top row first), for a <see cref="ShapeKind.Picture"/> shape;
    /// null once a renderer has made its own copy and let them go.</summary>
    public PixelImage? Pixels { get => _pixels; init => _pixels = value; }

    /// <summary>Lets the pixels go: a renderer that keeps the picture as a texture calls this after the upload,
    /// so the game holds no second copy of a big picture.</summary>
    public void ReleasePixels() => _pixels = null;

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
