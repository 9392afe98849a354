/*
 * Lays out a grid of drawing checks as engine objects and captions them in screen text. Register
 * hands the scene manager Build, which creates the objects, mostly through Put; Put also notes
 * each caption and its world position in the static Labels list. DrawLabels reads that list, so
 * captions show only once Build has run, while its fixed lines and the clipping check do not
 * depend on it. The clipping check sits in a cell that Build leaves empty, so both must agree on
 * the layout.
 */
using System.Numerics;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Demo;

/// <summary>
/// The renderer's test picture (<c>--demo</c>): every shape kind, a generated picture, turned, scaled,
/// mirrored and tweaked objects, draw order, text and clipping. Each cell is built so that a wrong y flip, winding
/// or turning direction is plain to see: white dots mark the top, arrows point along +x before turning.
/// </summary>
public static class DemoScene
{
    public const string Name = "DesktopDemo";
    private const int BuildIndex = 9000;

    private static readonly Color Ink = Color.Hex(0xF2F2F2);
    private static readonly Color Red = Color.Hex(0xE8505B);
    private static readonly Color Yellow = Color.Hex(0xF9D56E);
    private static readonly Color Green = Color.Hex(0x6CC57C);
    private static readonly Color Blue = Color.Hex(0x4F9DE8);
    private static readonly Color Violet = Color.Hex(0xA77BE0);

    /// <summary>
    /// Kept in world units and turned into pixels at each draw, so the captions follow the current
    /// view.
    /// </summary>
    private static readonly List<(string Text, Vector2 World)> Labels = new();

    public static void Register(SceneManager scenes) => scenes.Register(Name, BuildIndex, Build);

    /// <summary>The captions, drawn through <see cref="DesktopFonts"/> above everything else.</summary>
    public static void DrawLabels()
    {
        foreach (var (text, world) in Labels)
        {
            var size = DesktopFonts.Measure(text, 20);
            // Half the measured width comes off x to centre the caption, so Measure and Draw must
            // be given the same text size.
            DesktopFonts.Draw(text, View.WorldToPixels(world) - new Vector2(size.X / 2f, 0), 20, Ink);
        }
        DesktopFonts.Draw("One Button Party  • ← → ★ ♪  Q  L-Ctrl  P  R-Ctrl", new Vector2(24, 16), 32, Yellow);
        // Clipped to a box in the empty bottom cell: only the middle of the big letters shows.
        var clip = View.WorldToPixels(new Vector2(1.45f, -3.0f)) - new Vector2(70f, 40f);
        // The (70, 40) taken off above is half of this 140 by 80 box, which centres it on (1.45,
        // -3.0): columns[3] and bottom in Build.
        View.BeginClip(clip.X, clip.Y, 140f, 80f);
        DesktopFonts.Draw("CLIP", clip - new Vector2(30f, 30f), 120, Violet);
        // Must end before the next caption, which starts 90 px below the box's top edge and would
        // be cut off by its 80 px height.
        View.EndClip();
        DesktopFonts.Draw("View.BeginClip", clip + new Vector2(10f, 90f), 20, Ink);
        DesktopFonts.Draw("small text at 14 px: the quick brown fox jumps over the lazy dog 0123456789", new Vector2(24, 698), 14, Ink);
    }

    private static void Build(Engine engine)
    {
        // The list is static and outlives a scene, so building again without this would draw each
        // caption twice.
        Labels.Clear();
        var dot = Shape.Circle(0f, 0.4f, 0.07f, Color.White);
        // Two convex pieces: polygons are drawn as fans, so a concave outline would not fill right.
        var arrow = new Sprite("Arrow",
            Shape.Rect(-0.2f, 0f, 0.6f, 0.3f, Yellow),
            Shape.Polygon(Yellow, new(0.1f, -0.35f), new(0.5f, 0f), new(0.1f, 0.35f)),
            dot);

        // Columns are about 2.9 apart and cells 2.2 wide, leaving some 0.7 between neighbours; the
        // rows leave 0.9 and 0.6 for the captions.
        float top = 2.9f, middle = -0.2f, bottom = -3.0f;
        float[] columns = [-7.2f, -4.3f, -1.45f, 1.45f, 4.3f, 7.2f];
        var cell = new Vector2(2.2f, 2.2f);

        Put(engine, "Circle", columns[0], top, 0f, cell, new Sprite("Circle", Shape.Circle(0f, 0f, 0.5f, Red), dot));
        // The dot at y = 0.4 lies midway in the 0.3 to 0.5 band at 90°, inside the sweep; the gap
        // belongs at the lower right.
        Put(engine, "Ring 0..270 ccw", columns[1], top, 0f, cell, new Sprite("Ring", Shape.Ring(0f, 0f, 0.3f, 0.5f, Green, 0f, 270f), dot));
        Put(engine, "Rect 30°, round .4", columns[2], top, 0f, cell, new Sprite("Rect",
            Shape.Rect(0f, 0f, 0.8f, 0.5f, Blue, 30f, 0.4f), Shape.Rect(0f, 0f, 0.9f, 0.9f, Blue.WithAlpha(0.25f)), dot));
        Put(engine, "Line up-right", columns[3], top, 0f, cell, new Sprite("Line", Shape.Line(-0.45f, -0.45f, 0.45f, 0.45f, 0.08f, Violet), dot));
        Put(engine, "Polygon", columns[4], top, 0f, cell, new Sprite("Polygon",
            Shape.Polygon(Yellow, new(0f, 0.5f), new(-0.45f, -0.3f), new(0.45f, -0.3f)), Shape.Polygon(Red, new(0.2f, -0.5f), new(0.5f, -0.2f), new(0.5f, -0.5f))));
        Put(engine, "Picture", columns[5], top, 0f, cell, Checker());

        Put(engine, "Arrow 0°", columns[0], middle, 0f, cell, arrow);
        Put(engine, "Arrow 45°", columns[1], middle, 45f, cell, arrow);
        Put(engine, "Arrow 90°", columns[2], middle, 90f, cell, arrow);
        var mirrored = Put(engine, "Scale x -1", columns[3], middle, 0f, cell, arrow);
        // Points the arrow left and reverses the winding of its corners, while the dot at x = 0
        // stays at the top.
        mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var spinner = Put(engine, "Spins 90°/s", columns[4], middle, 0f, cell, arrow);
        spinner.AddComponent<DemoSpinner>();
        var wide = Put(engine, "Scale 1.6 x .6, 20°", columns[5], middle, 20f, cell, new Sprite("Wide",
            Shape.Circle(0f, 0f, 0.5f, Green), Shape.Rect(0f, 0f, 1f, 0.1f, Ink), dot));
        wide.Transform.LocalScale = new Vector3(1.6f, 0.6f, 1f);

        var parent = Put(engine, "Parent 30° + tweak", columns[0], bottom, 30f, cell * 0.7f, arrow);
        // Made without Put, so it gets no caption. Its offset follows the parent's turned x axis:
        // 1.1 at 30° is about 0.95 right and 0.55 up.
        var child = engine.CreateObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1.1f, 0f, 0f);
        child.AddComponent<SpriteRenderer>().Size = new Vector2(0.5f, 0.5f);
        child.GetComponent<SpriteRenderer>()!.Color = Red;
        parent.Tweak = VisualTweak.None with { Scale = 1.2f, Rotation = 15f };

        var faded = Put(engine, "Alpha tweak .5", columns[1], bottom, 0f, cell * 0.8f, new Sprite("Disc", Shape.Circle(0f, 0f, 0.5f, Blue)));
        faded.Tweak = VisualTweak.None with { Alpha = 0.5f, Offset = new Vector2(0.3f, 0f) };
        // Created after the disc, so it needs the lower order to lie beneath it and show through
        // where the two overlap.
        Put(engine, "", columns[1] - 0.3f, bottom, 0f, cell * 0.6f, new Sprite("Box", Shape.Rect(0f, 0f, 1f, 1f, Yellow))).GetComponent<SpriteRenderer>()!.SortingOrder = -1;

        // Created last but ordered lowest: it must sit under the other two.
        var a = Put(engine, "Order: red, green, blue top", columns[2] + 0.5f, bottom, 0f, cell * 0.6f, new Sprite("Red", Shape.Rect(0f, 0f, 1f, 1f, Red, 0f, 0.2f)));
        a.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
        // Put has already placed the caption for x = -0.95, so moving the square to (-1.15, -2.7)
        // leaves the caption behind.
        a.Transform.Position = new Vector3(columns[2] + 0.3f, bottom + 0.3f, 0f);
        var b = Put(engine, "", columns[2] + 0.7f, bottom - 0.1f, 0f, cell * 0.6f, new Sprite("Green", Shape.Rect(0f, 0f, 1f, 1f, Green, 0f, 0.2f)));
        b.GetComponent<SpriteRenderer>()!.SortingOrder = 2;
        var c = Put(engine, "", columns[2] + 1.1f, bottom - 0.4f, 0f, cell * 0.6f, new Sprite("Blue", Shape.Rect(0f, 0f, 1f, 1f, Blue, 0f, 0.2f)));
        c.GetComponent<SpriteRenderer>()!.SortingOrder = 5;
        var under = Put(engine, "", columns[2] + 0.7f, bottom + 0.6f, 0f, cell * 0.6f, new Sprite("Under", Shape.Rect(0f, 0f, 1f, 1f, Ink)));
        under.GetComponent<SpriteRenderer>()!.SortingOrder = 0;

        Put(engine, "Plain rect, tint", columns[4], bottom, -15f, new Vector2(2f, 1f), null).GetComponent<SpriteRenderer>()!.Color = Violet;
        var big = Put(engine, "Big circle", columns[5], bottom, 0f, cell, new Sprite("Big", Shape.Circle(0f, 0f, 0.5f, Yellow), Shape.Ring(0f, 0f, 0.44f, 0.5f, Red)));
        big.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
    }

    /// <summary>
    /// Creates one captioned object; an empty label adds no caption, and a null sprite leaves a
    /// plain rectangle named "Plain".
    /// </summary>
    private static GameObject Put(Engine engine, string label, float x, float y, float rotation, Vector2 size, Sprite? sprite)
    {
        var go = engine.CreateObject(sprite?.Name ?? "Plain");
        go.Transform.Position = new Vector3(x, y, 0f);
        go.Transform.Rotation = rotation;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = size;
        // Uses the size before any turn or scale: at y = 2.9 and height 2.2 the caption goes to
        // 2.9 - 1.1 - 0.15 = 1.65.
        if (label.Length > 0) Labels.Add((label, new Vector2(x, y - size.Y / 2f - 0.15f)));
        return go;
    }

    /// <summary>A generated picture: a checkerboard with a red top-left and a blue top-right corner.</summary>
    private static Sprite Checker()
    {
        const int n = 32;
        var image = new PixelImage(n, n);
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                // Squares are 4 pixels wide: (5, 0) gives 1 + 0, odd and dark, while (5, 5) gives
                // 1 + 1, even and light.
                var light = ((x / 4) + (y / 4)) % 2 == 0;
                image[x, y] = light ? Color.Hex(0xDDDDDD) : Color.Hex(0x555555);
                // The corners overwrite the checkerboard, so they come after it. Two colours tell
                // the flips apart: a vertical one moves both to the bottom, a horizontal one swaps
                // them.
                if (x < 8 && y < 8) image[x, y] = Red;
                if (x >= n - 8 && y < 8) image[x, y] = Blue;
            }
        return new Sprite("Checker", Shape.Picture(0f, 0f, 1f, 1f, Color.White)) { Pixels = image };
    }
}
