/*
 * Options are read first, so an unknown one ends the run before a window opens. Fonts and textures
 * are loaded after InitWindow, because they need its graphics context, and are released before
 * CloseWindow. The loop then draws frames through a warm-up that is not measured, and a FrameMeter
 * counts the ones after it until the time is up or the window is closed.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.BareLoop;

/// <summary>
/// A bare raylib loop: the same window as the game's (resizable, vsync, 60 FPS cap, no MSAA), one textured
/// quad over the whole window, about 60 rectangles and lines, 12 circles and 10 texts in a TTF, moving a
/// little every frame. Prints <c>bare fps=… cpu_ms_per_frame=… rss_mb=… first_frame_ms=…</c>. Its own
/// program runs it, and so does the game's single-file build, which carries it inside.
/// </summary>
public static class BareLoopProgram
{
    /// <summary><c>[--seconds S] [--warmup S] [--size WxH] [--font FILE.ttf]</c>; 0, or 2 for an unknown option.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        double seconds = 10, warmUp = 2;
        int width = 1280, height = 720;
        string? fontPath = null;
        // Options are taken in pairs, so a last option with no value after it is ignored.
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--warmup": warmUp = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--font": fontPath = value; break;
                case "--size":
                    var x = value.IndexOf('x');
                    width = int.Parse(value.AsSpan(0, x), CultureInfo.InvariantCulture);
                    height = int.Parse(value.AsSpan(x + 1), CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option {args[i]}");
                    return 2;
            }
        }

        var meter = new FrameMeter();
        SetTraceLogLevel(TraceLogLevel.Warning);
        // The flags act only on a window created after them, so this has to precede InitWindow.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(width, height, "Bare loop");
        SetTargetFPS(60);
        var font = fontPath is not null ? LoadFontEx(fontPath, 96, null!, 0) : GetFontDefault();
        if (!IsFontValid(font)) font = GetFontDefault();
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // The backdrop is built once at the starting size; after a resize DrawScene stretches it.
        var image = GenImageChecked(width, height, 64, 64, new Color(40, 110, 60, 255), new Color(50, 130, 70, 255));
        var backdrop = LoadTextureFromImage(image);
        UnloadImage(image);

        double firstFrame = 0;
        var frame = 0;
        var measuring = false;
        var warmUpStart = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!WindowShouldClose())
        {
            DrawScene(frame++, font, backdrop);
            if (frame == 1) firstFrame = meter.SinceProcessStart();
            // The frame that ends the warm-up only starts the meter; counting begins with the next
            // one, so each counted frame lies wholly inside the measured time.
            if (!measuring && System.Diagnostics.Stopwatch.GetElapsedTime(warmUpStart).TotalSeconds >= warmUp)
            {
                meter.Start();
                measuring = true;
            }
            else if (measuring)
            {
                meter.Frame();
                if (meter.Elapsed >= seconds) break;
            }
        }
        // Stopped before the unloading, so that clean-up adds nothing to the CPU time.
        var cost = meter.Stop(firstFrame);
        UnloadTexture(backdrop);
        if (fontPath is not null) UnloadFont(font);
        CloseWindow();
        Console.WriteLine("bare " + cost.Fields());
        return 0;
    }

    private static void DrawScene(int frame, Font font, Texture2D backdrop)
    {
        float w = GetScreenWidth(), h = GetScreenHeight();
        var s = h / 720f;
        // Time comes from the frame number, not a clock, so a given frame looks the same at any
        // speed.
        var t = frame / 60f;
        BeginDrawing();
        ClearBackground(Color.Black);
        DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
        for (var i = 0; i < 30; i++)
        {
            // Ten columns by three rows: at 1280x720, i = 23 is column 3, row 2, at x = 394, y =
            // 500.
            var x = (i % 10) * w / 10f + 10f * s;
            var y = (i / 10) * h / 3f + 20f * s;
            DrawRectangleRounded(new Rectangle(x, y, 90f * s, 40f * s), 0.3f, 6, new Color(200, 60 + i * 5, 90, 200));
            DrawLineEx(new Vector2(x, y + 60f * s), new Vector2(x + 100f * s, y + 60f * s + 30f * s * MathF.Sin(t + i)), 4f * s, Color.White);
        }
        for (var i = 0; i < 12; i++)
        {
            var a = t + i * MathF.Tau / 12f;
            DrawCircleV(new Vector2(w / 2f + MathF.Cos(a) * 250f * s, h / 2f + MathF.Sin(a) * 200f * s), 36f * s, new Color(240, 200, 60, 255));
        }
        // Integer division changes the texts once every 60 frames: frame 120 shows Score 2 to
        // Score 11.
        for (var i = 0; i < 10; i++)
            DrawTextEx(font, "Score " + (frame / 60 + i), new Vector2(40f * s + i * 120f * s, h - 80f * s), (20 + 4 * i) * s, 0f, Color.White);
        // This presents the frame and waits out the frame cap, so the caller's first-frame time is
        // taken after it.
        EndDrawing();
    }
}
