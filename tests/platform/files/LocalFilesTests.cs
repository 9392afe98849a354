/*
 * Checks that a path's kind is found without opening it, and that reading gives up beyond a byte
 * limit. Each test works in its own temporary folder, removed by Dispose, with unusual files
 * supplied by UnusualFiles.
 */
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Platform.Files;

public sealed class LocalFilesTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("file", FileKind.Regular)]
    [InlineData("folder", FileKind.Folder)]
    [InlineData("missing", FileKind.Missing)]
    [InlineData("missing/below", FileKind.Missing)]
    [InlineData("file/below", FileKind.Missing)]
    [InlineData("fifo", FileKind.Fifo)]
    [InlineData(UnusualFiles.Zero, FileKind.CharacterDevice)]
    public void Kinds_are_told_apart_without_opening_anything(string name, FileKind kind)
    {
        File.WriteAllText(_dir.File("file"), "{}");
        Directory.CreateDirectory(_dir.File("folder"));
        // The pattern groups as "Fifo or CharacterDevice", so without a FIFO only those two kinds
        // are skipped and the plain cases still run.
        if (!UnusualFiles.TryMakeFifo(_dir.File("fifo")) && kind is FileKind.Fifo or FileKind.CharacterDevice) return;

        // A name starting with a slash is a real system path and is used as it stands.
        Assert.Equal(kind, LocalFiles.KindOf(name.StartsWith('/') ? name : _dir.File(name)));
    }

    [Fact]
    public void Reading_stops_at_the_limit()
    {
        var path = _dir.File("file");
        File.WriteAllBytes(path, new byte[1000]);

        // The limit is inclusive: 1000 bytes fit in 1000, while 999 gives null, not a shortened
        // result.
        Assert.Equal(1000, LocalFiles.ReadAtMost(path, 1000)!.Length);
        Assert.Null(LocalFiles.ReadAtMost(path, 999));
        // A device that never ends is read no further than the limit.
        if (OperatingSystem.IsLinux()) Assert.Null(LocalFiles.ReadAtMost(UnusualFiles.Zero, 1 << 20));
    }
}
