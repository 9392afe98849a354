using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The phones screen's QR code as a picture.</summary>
public static class QrPicture
{
    /// <summary>A QR code as a crisp picture: whole pixels per module and a light quiet zone of four.</summary>
    public static Sprite Of(bool[,] modules)
    {
        const int quiet = 4;
        const int scale = 8;
        var n = modules.GetLength(0);
        var side = (n + 2 * quiet) * scale;
        var image = new PixelImage(side, side);
        Array.Fill(image.Pixels, Color.White);
        var dark = new Color(20, 18, 58);
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                if (!modules[y, x]) continue;
                for (var dy = 0; dy < scale; dy++)
                    for (var dx = 0; dx < scale; dx++)
                        image[(x + quiet) * scale + dx, (y + quiet) * scale + dy] = dark;
            }
        return new Sprite("PhoneQr", Shape.Picture(0, 0, 1, 1, Color.White)) { Pixels = image };
    }
}
