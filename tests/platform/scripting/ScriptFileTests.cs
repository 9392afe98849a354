/*
 * Feeds script files from disk to ScriptRunner, covering paths it must refuse and one with unusual
 * encoding. Refusals are checked through the exit code, the JSON error in the output and a frame
 * counter still at 0.
 */
using System.Text.Json;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Files;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Platform.Scripting;

public sealed class ScriptFileTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly Engine _engine = new(new EngineOptions { Seed = 1 });
    private readonly StringWriter _output = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// One copy of "frames 1" with its line end is nine bytes, so MaxBytes / 9 + 1 copies just pass
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData("fifo", "is a FIFO, not a regular file")]
    [InlineData(UnusualFiles.Zero, "is a character device, not a regular file")]
    [InlineData("folder", "is a folder, not a regular file")]
    [InlineData("missing.txt", "there is no such file")]
    [InlineData("big.txt", "larger than 4 MiB")]
    public async Task Files_that_cannot_be_a_script_are_refused_unread(string name, string why)
    {
        // A device name is already an absolute path, while the other names are placed in the
        // temporary folder.
        var path = name.StartsWith('/') ? name : _dir.File(name);
        // Where the system cannot make a FIFO the case ends without checking anything, as it does
        // below for a missing device.
        if (name == "fifo" && !UnusualFiles.TryMakeFifo(path)) return;
        if (name == UnusualFiles.Zero && !File.Exists(path)) return;
        if (name == "folder") Directory.CreateDirectory(path);
        // Lines that would each run, so a file read past its limit would show.
        if (name == "big.txt") File.WriteAllText(path, string.Concat(Enumerable.Repeat("frames 1\n", ScriptFile.MaxBytes / 9 + 1)));

        // Opening a FIFO or reading an endless device could block forever, so the run goes on
        // another thread and a timeout fails the test instead of hanging it.
        var exit = await Task.Run(() => new ScriptRunner(_engine, _output).Run(path)).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(ScriptRunner.ScriptError, exit);
        var error = JsonDocument.Parse(_output.ToString()).RootElement.GetProperty("error").GetString();
        Assert.Contains(path, error);
        Assert.Contains(why, error);
        Assert.Equal(0, _engine.Clock.Frame);
    }

    [Fact]
    public void A_script_with_a_byte_order_mark_and_windows_line_ends_runs()
    {
        var path = _dir.File("run.txt");
        // The first three bytes are the UTF-8 byte-order mark. Left in the text, they would become
        // part of the first word and "frames" would not be recognised.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "frames 2\r\nset Sound 1\r\n"u8]);

        Assert.Equal(ScriptRunner.Passed, new ScriptRunner(_engine, _output).Run(path));

        Assert.Equal(2, _engine.Clock.Frame);
        Assert.Equal(1, _engine.Settings.GetInt("Sound"));
    }
}
