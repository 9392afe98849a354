/*
 * Runs small text scripts against a headless engine and checks the exit code, the output and how
 * far the clock moved. Run splits the script into lines and hands them to a ScriptRunner, which
 * writes one JSON object per line to _output; Lines parses them back, and an error or a failed
 * expectation is the last of them. A script is parsed in full before its first command runs, so a
 * mistake anywhere leaves the engine untouched, while a failed expectation stops a run that has
 * already begun. The constructor registers the scenes but loads none, so a test that needs one
 * loads it itself or has its script do so.
 */
using System.Text.Json;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Scripting;

public sealed class ScriptRunnerTests
{
    private readonly Engine _engine = new(new EngineOptions { Seed = 1 });
    private readonly StringWriter _output = new();

    public ScriptRunnerTests()
    {
        _engine.Scenes.Register("T", 0, e =>
        {
            var board = e.CreateObject("Board");
            board.Tag = "Panel";
            // Chosen so that world and local positions differ: Score sits 3 along the x axis of a
            // parent turned by 90 degrees, so the dump test must find it at (1, 2 + 3), that is
            // (1, 5).
            board.Transform.Position = new(1, 2, 0);
            board.Transform.Rotation = 90;
            var score = e.CreateObject("Score", board.Transform);
            score.Transform.LocalPosition = new(3, 0, 0);
            score.AddComponent<Text>().Value = "0";
            e.CreateObject("Hidden").SetActive(false);
            e.Log.Write("built T");
        });
        _engine.Scenes.Register("Other", 1, _ => { });
        // Written before any run, so that a test can tell whether older log lines leak into the
        // output or satisfy an expect log.
        _engine.Log.Write("before");
    }

    private int Run(string script) => new ScriptRunner(_engine, _output).Run(script.Split('\n'));

    private List<JsonElement> Lines() =>
        _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Theory]
    [InlineData("bogus", 1)]
    [InlineData("# comment\n\nframes", 3)]
    [InlineData("frames x", 1)]
    [InlineData("frames -1", 1)]
    [InlineData("wait -0.5", 1)]
    [InlineData("wait soon", 1)]
    [InlineData("set Sound", 1)]
    [InlineData("set Sound 1.5", 1)]
    [InlineData("tap 5", 1)]
    [InlineData("down 0", 1)]
    [InlineData("back now", 1)]
    [InlineData("computer 5 hard", 1)]
    [InlineData("computer 2 great", 1)]
    [InlineData("frames 1\ncomputer 2", 2)]
    [InlineData("frames 1\nexpect text Score \"unterminated", 2)]
    [InlineData("expect active Board maybe", 1)]
    [InlineData("expect colour Board red", 1)]
    [InlineData("screenshot shot.jpg", 1)]
    [InlineData("frames 2\nscene Nowhere", 2)]
    [InlineData("frames 5184001", 1)]
    [InlineData("frames 99999999999", 1)]
    [InlineData("wait 86401", 1)]
    [InlineData("wait 1e300", 1)]
    [InlineData("frames 5184000\ntap 1", 2)]
    [InlineData("wait 86400\nscene T", 2)]
    [InlineData("wait 43200\n# half a day each\nwait 43200\nframes 1", 4)]
    [InlineData("key W\nkey NoSuchKey", 2)]
    [InlineData("keydown", 1)]
    [InlineData("pad 5 plug \"Pad\"", 1)]
    [InlineData("pad 1 plug", 1)]
    [InlineData("pad 1 X down", 1)]
    [InlineData("pad 1 A sideways", 1)]
    [InlineData("focus maybe", 1)]
    public void Script_errors_name_their_line(string script, int line)
    {
        Assert.Equal(ScriptRunner.ScriptError, Run(script));

        var error = Lines()[^1];
        Assert.Equal(line, error.GetProperty("line").GetInt32());
        Assert.False(string.IsNullOrEmpty(error.GetProperty("error").GetString()));
    }

    public static TheoryData<string, int> LongScripts => new()
    {
        { "click " + new string('x', 5000), 1 },
        { "frames 1\n" + new string('y', 3000), 2 },
        { "frames " + new string('9', 3000), 1 },
        { "expect active Board " + new string('z', 3000), 1 },
    };

    [Theory]
    [MemberData(nameof(LongScripts))]
    public void Long_lines_and_words_are_refused_with_a_short_message(string script, int line)
    {
        Assert.Equal(ScriptRunner.ScriptError, Run(script));

        var error = Lines()[^1];
        Assert.Equal(line, error.GetProperty("line").GetInt32());
        var message = error.GetProperty("error").GetString()!;
        // The words are thousands of characters long, so the message must quote a shortened form;
        // the extra 100 leaves room for the wording around it.
        Assert.InRange(message.Length, 1, Quoted.MaxLength + 100);
        Assert.Equal(0, _engine.Clock.Frame);
    }

    [Fact]
    public void A_whole_simulated_day_is_still_a_script()
    {
        // Parse returns null when the script is sound. These sit exactly on the limit, as one
        // command and as a sum, and must pass.
        Assert.Null(ScriptParser.Parse(["frames 5184000"], new List<ScriptCommand>(), out _));
        Assert.Null(ScriptParser.Parse(["wait 43200", "wait 43200"], new List<ScriptCommand>(), out _));
    }

    [Fact]
    public void A_script_with_an_error_runs_none_of_its_lines()
    {
        Assert.Equal(ScriptRunner.ScriptError, Run("frames 5\nset Sound 1\nbogus"));

        // The first two lines are valid, yet neither the frames nor the setting may show: the bad
        // third line is found before anything runs.
        Assert.Equal(0, _engine.Clock.Frame);
        Assert.False(_engine.Settings.HasKey("Sound"));
    }

    [Fact]
    public void The_run_stops_at_the_first_failed_expectation()
    {
        Assert.Equal(ScriptRunner.Failed, Run("scene T\nexpect scene Other\nframes 10\nexpect scene T"));

        var fail = Lines()[^1];
        Assert.Equal(2, fail.GetProperty("line").GetInt32());
        Assert.Equal(1, fail.GetProperty("frame").GetInt64());
        Assert.Contains("'T'", fail.GetProperty("fail").GetString());
        Assert.Equal(1, _engine.Clock.Frame);
    }

    /// <summary>
    /// The second value is the exit code, 0 for passed and 1 for failed. An object that does not
    /// exist fails even when expected to be inactive, and so does a text check on an object without
    /// a Text. A setting that was never set reads as 0, and switching a computer seat off keeps its
    /// level.
    /// </summary>
    [Theory]
    [InlineData("scene T\nexpect scene T", 0)]
    [InlineData("scene T\nexpect text Score \"0\"", 0)]
    [InlineData("scene T\nexpect text Score \"1\"", 1)]
    [InlineData("scene T\nexpect text Board \"0\"", 1)]
    [InlineData("scene T\nexpect text Nobody \"0\"", 1)]
    [InlineData("scene T\nexpect active Board true", 0)]
    [InlineData("scene T\nexpect active Hidden false", 0)]
    [InlineData("scene T\nexpect active Hidden true", 1)]
    [InlineData("scene T\nexpect active Board false", 1)]
    [InlineData("scene T\nexpect active Nobody false", 1)]
    [InlineData("set Sound 1\nexpect setting Sound 1", 0)]
    [InlineData("set Sound -3\nexpect setting Sound 1", 1)]
    [InlineData("expect setting Never 0", 0)]
    [InlineData("computer 3 hard\nexpect setting CpuSeat3 1\nexpect setting CpuLevel3 3", 0)]
    [InlineData("computer 3 easy\ncomputer 3 off\nexpect setting CpuSeat3 0\nexpect setting CpuLevel3 1", 0)]
    [InlineData("scene T\nexpect log \"built T\"", 0)]
    [InlineData("expect log \"before\"", 1)]
    [InlineData("click Play", 1)]
    [InlineData("screenshot shot.png\nexpect log \"Screenshot shot.png skipped: no window in a headless run\"", 0)]
    [InlineData("pad 2 plug \"Couch pad\"\nframes 1\nexpect log \"Gamepad 2 plugged in: Couch pad\"\npad 2 A down\nframes 1\npad 2 A up\npad 2 unplug\nframes 1\nexpect log \"Gamepad 2 unplugged: Couch pad\"", 0)]
    [InlineData("pad 3 A down", 1)]
    [InlineData("keydown LEFT_CONTROL\nkeyup LeftControl\nkey Kp5\nfocus lost\nfocus back", 0)]
    public void Expectations(string script, int exit)
    {
        Assert.Equal(exit, Run(script));
    }

    /// <summary>
    /// A wait is turned into frames at 60 a second: 0.5 gives 30, and 0.01, which is 0.6 of a
    /// frame, still gives 1. Setting keys or seats up or down, back, set and dump take no time,
    /// while tap, key and scene take one frame each.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 1", 60)]
    [InlineData("wait 0.01", 1)]
    [InlineData("wait 0", 0)]
    [InlineData("frames 7", 7)]
    [InlineData("tap 1", 1)]
    [InlineData("down 2\nup 2\nback\nset A 1\ndump", 0)]
    [InlineData("scene T", 1)]
    [InlineData("key Enter\nkeydown Q\nkeyup Q\nfocus lost", 1)]
    public void Frames_advanced(string script, long frames)
    {
        var hosted = 0;
        // StepFrame takes the place of the runner's own step, so the host has to step the engine
        // itself. Equal counts below show that no frame goes round it.
        var runner = new ScriptRunner(_engine, _output) { StepFrame = () => { hosted++; _engine.Step(); } };

        Assert.Equal(ScriptRunner.Passed, runner.Run(script.Split('\n')));

        Assert.Equal(frames, _engine.Clock.Frame);
        Assert.Equal(frames, hosted);
    }

    [Fact]
    public void Log_lines_written_during_the_run_are_output_with_their_frame()
    {
        Run("frames 2\nscene T");

        // Single also proves that "before", logged ahead of the run, is not output, and that a
        // passing run adds no line of its own.
        var log = Assert.Single(Lines());
        Assert.Equal("built T", log.GetProperty("log").GetString());
        Assert.Equal(2, log.GetProperty("frame").GetInt64());
        // Two frames at 60 a second are 0.0333 seconds, output to three decimals.
        Assert.Equal(0.033, log.GetProperty("time").GetDouble());
    }

    [Fact]
    public void Dump_lists_every_object_with_its_world_position_and_the_settings()
    {
        _engine.Scenes.LoadNow("Other");
        var keeper = _engine.CreateObject("GameManager");
        // The keeper outlives the load of T, so the dump lists it ahead of the objects that T
        // builds.
        _engine.DontDestroyOnLoad(keeper);

        Assert.Equal(ScriptRunner.Passed, Run("set Sound 1\nset Best 9\nscene T\ndump"));

        var dump = Lines()[^1];
        Assert.Equal(1, dump.GetProperty("frame").GetInt64());
        Assert.Equal("T", dump.GetProperty("scene").GetString());
        // Building the dictionary throws on a repeated name, so it also checks that no object is
        // listed twice.
        var objects = dump.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("name").GetString()!);
        Assert.Equal(new[] { "GameManager", "Board", "Score", "Hidden" }, objects.Keys);
        var score = objects["Score"];
        Assert.Equal(1f, score.GetProperty("x").GetSingle(), 4);
        Assert.Equal(5f, score.GetProperty("y").GetSingle(), 4);
        Assert.Equal(90f, score.GetProperty("rot").GetSingle(), 4);
        Assert.Equal("0", score.GetProperty("text").GetString());
        Assert.Equal("Panel", objects["Board"].GetProperty("tag").GetString());
        // Board has no Text component, so its entry leaves the text property out altogether.
        Assert.False(objects["Board"].TryGetProperty("text", out _));
        Assert.False(objects["Hidden"].GetProperty("active").GetBoolean());
        Assert.True(objects["GameManager"].GetProperty("active").GetBoolean());
        var settings = dump.GetProperty("settings");
        Assert.Equal(9, settings.GetProperty("Best").GetInt32());
        Assert.Equal(1, settings.GetProperty("Sound").GetInt32());
    }

    [Fact]
    public void A_missing_script_file_is_a_script_error()
    {
        // A plain string goes to the Run overload that takes a file path, not to the one that
        // takes script lines.
        var path = Path.Combine(Path.GetTempPath(), "obp-tests", "no-such-script.txt");

        Assert.Equal(ScriptRunner.ScriptError, new ScriptRunner(_engine, _output).Run(path));

        Assert.Contains(path, Lines()[^1].GetProperty("error").GetString());
    }

    /// <summary>
    /// Inside quotes a backslash escapes a quote or another backslash; a bare word needs no quotes,
    /// and an empty pair stands for the empty text.
    /// </summary>
    [Theory]
    [InlineData("expect text Score \"a \\\"quoted\\\" word\"", "a \"quoted\" word")]
    [InlineData("expect text Score \"back\\\\slash\"", "back\\slash")]
    [InlineData("expect text Score plain", "plain")]
    [InlineData("expect text Score \"\"", "")]
    public void Quoted_words_may_hold_spaces_quotes_and_backslashes(string line, string shown)
    {
        _engine.Scenes.LoadNow("T");
        // The text is set directly on the component, so the expect line is the only place where
        // quoting is read.
        _engine.Find("Score")!.GetComponent<Text>()!.Value = shown;

        Assert.Equal(ScriptRunner.Passed, Run(line));
    }
}
