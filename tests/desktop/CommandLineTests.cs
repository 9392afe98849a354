/*
 * Runs the program's entry point in-process with string writers in place of the two output
 * streams, then checks the exit code and the text on each. Tables of arguments and expected
 * messages feed the theories, and A_mistake_exits_2 is the shared check for a refused command
 * line. The last test goes further and plays a short script headlessly, to show that its output is
 * JSON and that the log file on disk is left as it was.
 */
using System.Text.Json;
using OneButtonParty.Desktop;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Files;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Desktop;

/// <summary>The command line as a user meets it: what is printed where, and the exit code. Every case here
/// exits before a window would open.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// xUnit makes a new instance for each case, so both writers start empty and whole-output
    /// comparisons hold.
    /// </summary>
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose() => _dir.Dispose();

    private int Run(params string[] args) => Program.Run(args, () => _output, () => _error);

    /// <summary>
    /// Help wins over other mistakes: the third row lacks the script that --headless needs, and the
    /// fourth has a bad seed ahead of the flag.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help")]
    [InlineData("--seed", "abc", "--help")]
    public void Help_prints_the_options_and_exits_0(params string[] args)
    {
        Assert.Equal(0, Run(args));

        var help = _output.ToString();
        Assert.StartsWith("Usage: ", help);
        foreach (var flag in new[] { "--headless", "--script", "--scene", "--seed", "--settings", "--ads", "--size", "--shot", "--demo", "--export-icon", "--version" })
            Assert.Contains(flag, help);
        Assert.Empty(_error.ToString());
    }

    /// <summary>
    /// Rows cover a zero, a missing scene, a --starts value that is no number or is negative, and a
    /// flag with nothing after it. Only the exit code is checked, not the message.
    /// </summary>
    [Theory]
    [InlineData("--bench-window", "0", "HomeScene")]
    [InlineData("--bench-window", "5")]
    [InlineData("--bench-window", "5", "HomeScene", "--starts", "many")]
    [InlineData("--bench-window", "5", "HomeScene", "--starts", "-1")]
    [InlineData("--bench-first-frame")]
    public void A_benchmark_it_cannot_run_exits_2_before_any_window(params string[] args) => Assert.Equal(2, Run(args));

    [Fact]
    public void Version_prints_one_line_and_exits_0()
    {
        Assert.Equal(0, Run("--version"));

        // The trailing \S* lets a suffix follow the three numbers, as in 1.2.3-beta, and either
        // style of line ending is accepted.
        Assert.Matches(@"^One Button Party \d+\.\d+\.\d+\S*\r?\n$", _output.ToString());
        Assert.Empty(_error.ToString());
    }

    /// <summary>
    /// A flag is not taken as another flag's value, so "--settings --seed 1" reports --settings.
    /// The last row shows the length limit: of 502 characters the first 100 are kept, the two
    /// dashes and 98 x's, and then three dots follow.
    /// </summary>
    public static TheoryData<string[], string> Mistakes => new()
    {
        { ["--seed", "abc"], "--seed needs a whole number from 0 to 18446744073709551615, not 'abc'" },
        { ["--seed", "-1"], "--seed needs a whole number from 0 to 18446744073709551615, not '-1'" },
        { ["--seed"], "--seed needs a value" },
        { ["--ads", "maybe"], "--ads needs demo, off or fail, not 'maybe'" },
        { ["--size", "10x10"], "--size needs WIDTHxHEIGHT from 160x90 to 16384x16384, not '10x10'" },
        { ["--size", "wide"], "--size needs WIDTHxHEIGHT from 160x90 to 16384x16384, not 'wide'" },
        { ["--wobble"], "Unknown argument '--wobble'" },
        { ["play"], "Unknown argument 'play'" },
        { ["--script"], "--script needs a value" },
        { ["--shot"], "--shot needs a value" },
        { ["--export-icon"], "--export-icon needs a value" },
        { ["--settings", "--seed", "1"], "--settings needs a value" },
        { ["--scene", "Nowhere"], "--scene: there is no scene named 'Nowhere'; the scenes are HomeScene, MainMenu, CatCatchFish, SumoGame, FootballGame, CannonHitGame, PinBallGame, SpaceBallGame, TankFightGame, GunFightGame, GunFightGame1, PlatformTest, PartyScene, PhonesScene" },
        { ["--" + new string('x', 500)], "Unknown argument '--" + new string('x', 98) + "...'" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_prints_one_line_and_the_usage_and_exits_2_in_a_window_run(string[] args, string message)
    {
        A_mistake_exits_2(args, message);
    }

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_prints_one_line_and_the_usage_and_exits_2_in_a_headless_run(string[] args, string message)
    {
        // The script file is never created, so the expected message also requires the argument
        // mistake to be reported rather than the missing file.
        A_mistake_exits_2(["--headless", "--script", _dir.File("run.txt"), .. args], message);
    }

    // A value is quoted as typed, except that what a terminal would act on is shown as an escape.
    public static TheoryData<string[], string> ValuesWithControls => new()
    {
        { ["--seed", "\u001b[2J\u001b[H"], @"--seed needs a whole number from 0 to 18446744073709551615, not '\e[2J\e[H'" },
        { ["--ads", "off\u0007"], @"--ads needs demo, off or fail, not 'off\u0007'" },
        { ["--size", "1280x\n720\t\r"], @"--size needs WIDTHxHEIGHT from 160x90 to 16384x16384, not '1280x\n720\t\r'" },
        { ["--x\u009b31m\u007f"], @"Unknown argument '--x\u009B31m\u007F'" },
        { ["--scene", "Home\u0000\u001bScene"], @"--scene: there is no scene named 'Home\u0000\eScene'; the scenes are HomeScene, MainMenu, CatCatchFish, SumoGame, FootballGame, CannonHitGame, PinBallGame, SpaceBallGame, TankFightGame, GunFightGame, GunFightGame1, PlatformTest, PartyScene, PhonesScene" },
        { ["--shot", "\u001b]0;title\u0007.txt"], @"--shot needs a file name ending in .png, not '\e]0;title\u0007.txt'" },
        // Cut short after whole escapes only, so the line never ends inside one.
        { ["--" + new string('\u001b', 80)], "Unknown argument '--" + string.Concat(Enumerable.Repeat(@"\e", 49)) + "...'" },
    };

    /// <summary>
    /// An escape such as \e takes two characters of the same 100-character limit: two dashes and 49
    /// escapes fill it exactly, which is why 80 typed characters come out as 49.
    /// </summary>
    [Theory]
    [MemberData(nameof(ValuesWithControls))]
    public void A_mistake_shows_control_characters_as_escapes_so_they_never_reach_the_terminal(string[] args, string message)
    {
        A_mistake_exits_2(args, message);

        // Newline alone is allowed, since it separates the message from the usage; a raw tab or
        // carriage return would fail here.
        foreach (var c in _error.ToString())
            Assert.False(char.IsControl(c) && c != '\n', $"U+{(int)c:X4} reached standard error");
    }

    /// <summary>
    /// The table is static while each case has its own folder, so {dir} marks where the test puts
    /// that folder's path.
    /// </summary>
    public static TheoryData<string, string> UnwritableShots => new()
    {
        // where the picture would go (in the test's folder), what is wrong
        { "file/shot.png", "'{dir}/file' is a regular file, not a folder" },
        { "file/deeper/shot.png", "'{dir}/file' is a regular file, not a folder" },
        { "folder.png", "it is a folder" },
        { "fifo.png", "it is a FIFO" },
        { "read-only.png", "it is read-only" },
    };

    [Theory]
    [MemberData(nameof(UnwritableShots))]
    public void A_shot_that_could_not_be_saved_is_refused_before_any_window(string name, string why)
    {
        // The plain file blocks both paths that run through it, at either depth, and the folder
        // takes the name a picture would need.
        File.WriteAllText(_dir.File("file"), "a file where a folder should be");
        Directory.CreateDirectory(_dir.File("folder.png"));
        // Where no FIFO can be made the case ends here and passes unchecked.
        if (name == "fifo.png" && !UnusualFiles.TryMakeFifo(_dir.File(name))) return;
        if (name == "read-only.png" && !OperatingSystem.IsWindows())
        {
            File.WriteAllText(_dir.File(name), "an older picture");
            // Owner read is the only permission left, so the file exists but has no write bit.
            File.SetUnixFileMode(_dir.File(name), UnixFileMode.UserRead);
        }
        var path = Path.Combine(_dir.Path, name);

        A_mistake_exits_2(["--shot", path], $"--shot cannot save to '{path}': {why.Replace("{dir}", _dir.Path)}");
    }

    [Fact]
    public void Headless_without_a_script_is_a_mistake()
    {
        A_mistake_exits_2(["--headless"], "--headless needs --script FILE");
    }

    /// <summary>
    /// The first line is compared whole, so the message must not spill onto a second one; the usage
    /// must follow directly, and standard output must stay empty.
    /// </summary>
    private void A_mistake_exits_2(string[] args, string message)
    {
        Assert.Equal(CommandLine.UsageError, Run(args));

        var lines = _error.ToString().Split('\n');
        Assert.Equal($"{CommandLine.Name}: {message}", lines[0]);
        Assert.StartsWith("Usage: ", lines[1]);
        Assert.Empty(_output.ToString());
    }

    [Fact]
    public void A_headless_run_prints_only_json_and_writes_no_log_file()
    {
        var script = _dir.File("run.txt");
        // The run passes only if these steps do: it starts on HomeScene, clicks Play and has 20
        // frames to reach MainMenu.
        File.WriteAllLines(script, ["expect scene HomeScene", "set sOn 1", "click Play", "frames 20", "expect scene MainMenu"]);
        var settings = _dir.File("settings.json");
        // A settings file that has to be moved aside gives the run something to log.
        File.WriteAllText(settings, "{broken");
        var logFile = new FileInfo(PlatformPaths.LogFile);
        // Minus one stands for no file, so even the creation of an empty log, with length 0, would
        // show as a change.
        var before = logFile.Exists ? logFile.Length : -1;

        var exit = Run("--headless", "--script", script, "--settings", settings, "--ads", "off");

        Assert.Equal(ScriptRunner.Passed, exit);
        var lines = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Proves that something was logged during the run; otherwise an unchanged log file would
        // say nothing.
        Assert.Contains(lines, l => l.Contains("moved it to"));
        // Parse throws on a line that is not JSON, which fails the test.
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
        // FileInfo keeps the values it has read, so without a refresh the old length would be
        // compared with itself.
        logFile.Refresh();
        Assert.Equal(before, logFile.Exists ? logFile.Length : -1);
    }
}
