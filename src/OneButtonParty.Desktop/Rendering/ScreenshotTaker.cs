using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Screenshots as PNG files, read from the window after a frame is drawn and before it is shown (once shown,
/// what was drawn is gone). A shot that cannot be written gives one log line and the game goes on.
/// </summary>
public sealed class ScreenshotTaker
{
    private readonly GameLog _log;
    private string? _windowShotPath;
    private string? _shotPath;

    public ScreenshotTaker(GameLog log) => _log = log;

    /// <summary>Whether the picture last asked for with <see cref="AskPicture"/> was written.</summary>
    public bool PictureSaved { get; private set; }

    /// <summary>The picture, scaled to 1280x720, from the next frame drawn.</summary>
    public void AskPicture(string path)
    {
        _shotPath = path;
        PictureSaved = false;
    }

    /// <summary>The whole window, bars and all, from the next frame drawn.</summary>
    public void AskWindow(string path) => _windowShotPath = path;

    /// <summary>Takes the shots asked for from the frame just drawn into the window, whose picture is in
    /// <paramref name="box"/>.</summary>
    public void TakeAsked(Letterbox box)
    {
        if (_shotPath is not null) CapturePicture(box);
        if (_windowShotPath is not null) CaptureWindow();
    }

    private void CaptureWindow()
    {
        var path = _windowShotPath!;
        _windowShotPath = null;
        try
        {
            CreateFolderFor(path);
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!ExportImage(image, path)) _log.Write($"Could not write the window shot {path}");
            UnloadImage(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Write($"Could not write the window shot {path}: {e.Message}");
        }
    }

    private void CapturePicture(Letterbox box)
    {
        var path = _shotPath!;
        _shotPath = null;
        try
        {
            CreateFolderFor(path);
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            ImageCrop(ref image, new Rectangle(box.Offset.X, box.Offset.Y, View.TargetWidth, View.TargetHeight));
            ImageResize(ref image, View.Width, View.Height);
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            PictureSaved = ExportImage(image, path);
            UnloadImage(image);
            if (!PictureSaved) _log.Write($"Could not write the screenshot {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Write($"Could not write the screenshot {path}: {e.Message}");
        }
    }

    private static void CreateFolderFor(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }
}
