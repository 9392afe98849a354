using QRCoder;

namespace OneButtonParty.Phones;

/// <summary>The QR code of a text as dark and light modules.</summary>
internal static class QrModules
{
    public static bool[,] Of(string text)
    {
        using var generator = new QRCodeGenerator();
        using var data = generator.CreateQrCode(text, QRCodeGenerator.ECCLevel.M);
        // The library's matrix carries a quiet zone of four modules on every side; the screen draws its own.
        const int quiet = 4;
        var rows = data.ModuleMatrix;
        var n = rows.Count - 2 * quiet;
        var modules = new bool[n, n];
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                modules[y, x] = rows[y + quiet][x + quiet];
        return modules;
    }
}
