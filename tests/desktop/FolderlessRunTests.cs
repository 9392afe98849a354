using System.Diagnostics;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Desktop;

/// <summary>The game started as a player would start it, with no home folder or with an XDG variable that
/// names a file: each says so in one line and goes on with what it keeps in memory. These runs open no
/// window (no display, or headless).</summary>
public sealed class FolderlessRunTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string, string, bool, string> Cases => new()
    {
        // variable, its value ({file}: a file in the test's folder), headless, the line
        { "HOME", "not/absolute", false, "No log file and no ad revenue file for this run: there is no home folder" },
        { "XDG_STATE_HOME", "{file}", false, "No log file and no ad revenue file for this run: {file} is a regular file, not a folder" },
        { "XDG_STATE_HOME", "{file}/deeper", false, "No log file and no ad revenue file for this run: {file} is a regular file, not a folder" },
        { "HOME", "not/absolute", true, "Settings are kept in memory for this run: there is no home folder" },
        { "XDG_CONFIG_HOME", "{file}", true, "Settings are kept in memory for this run: {file} is a regular file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_folder_that_cannot_be_used_costs_one_line_and_the_run_goes_on_in_memory(string variable, string value, bool headless, string line)
    {
        var file = _dir.File("a-file");
        File.WriteAllText(file, "a file where a folder should be");
        var work = Directory.CreateDirectory(_dir.File("work")).FullName;
        var script = _dir.File("run.txt");
        File.WriteAllLines(script, ["set sOn 1", "frames 2", "expect setting sOn 1"]);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "OneButtonParty.Desktop"))
        {
            WorkingDirectory = work,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "ONEBUTTONPARTY_SETTINGS", "XDG_CONFIG_HOME", "XDG_STATE_HOME" })
            start.Environment.Remove(name);
        // Kept out of the real home whatever the case; the case's own variable is set after.
        start.Environment["HOME"] = _dir.File("home");
        start.Environment[variable] = value.Replace("{file}", file);
        if (headless) start.ArgumentList.Add("--headless");
        start.ArgumentList.Add("--script");
        start.ArgumentList.Add(script);
        start.ArgumentList.Add("--ads");
        start.ArgumentList.Add("off");

        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var error = run.StandardError.ReadToEndAsync();
        try
        {
            await run.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));
        }
        catch (TimeoutException)
        {
            run.Kill();
            throw;
        }

        // Headless the script passes; a window run stops at the missing display, with the line before it.
        Assert.Equal(headless ? 0 : 2, run.ExitCode);
        var said = (headless ? await output : await error).Split('\n');
        Assert.Single(said, l => l.Contains(line.Replace("{file}", file), StringComparison.Ordinal));
        Assert.DoesNotContain(said, l => l.Contains("not writable", StringComparison.Ordinal) || l.Contains("could not be saved", StringComparison.Ordinal));
        // Nothing lands in the working folder instead.
        Assert.Empty(Directory.GetFileSystemEntries(work));
    }
}
