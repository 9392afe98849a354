using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace OneButtonParty.Platform;

/// <summary>
/// Runs a scenario script line by line against an engine (the language is in docs/scripting.md). The host
/// supplies how one frame advances (headless: a logic step; windowed: a step and a drawn frame) and how a
/// screenshot is taken. The whole script is read first; then lines run in order and the run stops at the
/// first failed expectation or script error. Everything it reports goes to the output as one JSON object
/// per line: every log line written meanwhile, a failed expectation, a script error, a dump.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Exit code: every expectation held.</summary>
    public const int Passed = 0;
    /// <summary>Exit code: an expectation failed (the run stopped there).</summary>
    public const int Failed = 1;
    /// <summary>Exit code: the script could not be read or run as written.</summary>
    public const int ScriptError = 2;

    private readonly Engine _engine;
    private readonly TextWriter _output;
    private readonly object _gate = new();
    private readonly HashSet<string> _logSinceStart = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly Utf8JsonWriter _json;

    public ScriptRunner(Engine engine, TextWriter output)
    {
        _engine = engine;
        _output = output;
        // Output is read by people and tools alike: keep quotes escaped but leave other characters readable.
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>Advances one frame; defaults to <see cref="Engine.Step"/>.</summary>
    public Action? StepFrame { get; set; }

    /// <summary>Saves what the window shows to a file, false when it could not; null in headless runs, where
    /// <c>screenshot</c> is skipped with a log line so one script serves both kinds of run.</summary>
    public Func<string, bool>? Screenshot { get; set; }

    /// <summary>Runs the script in the file at <paramref name="path"/>; a file that cannot be read, is not a
    /// regular file or is too large to be a script is a script error.</summary>
    public int Run(string path)
    {
        var error = ScriptFile.TryRead(path, out var lines);
        if (error is not null)
        {
            WriteError(null, error);
            return ScriptError;
        }
        return Run(lines);
    }

    /// <summary>Runs the script; returns <see cref="Passed"/>, <see cref="Failed"/> or <see cref="ScriptError"/>.</summary>
    public int Run(IReadOnlyList<string> lines)
    {
        var commands = new List<ScriptCommand>();
        var parseError = ScriptParser.Parse(lines, commands, out var errorLine);
        if (parseError is not null)
        {
            WriteError(errorLine, parseError);
            return ScriptError;
        }

        lock (_gate) _logSinceStart.Clear();
        _engine.Log.LineWritten += OnLogLine;
        try
        {
            for (var i = 0; i < commands.Count; i++)
            {
                int result;
                try
                {
                    result = Execute(commands[i]);
                }
                catch (Exception e)
                {
                    // Game code a command ran into threw; report it like any other error and go on.
                    _engine.ReportError(null, EnginePhase.Update, e, $"script line {commands[i].Line}");
                    result = Passed;
                }
                if (result != Passed) return result;
            }
            return Passed;
        }
        finally
        {
            _engine.Log.LineWritten -= OnLogLine;
            Flush();
        }
    }

    private int Execute(ScriptCommand c)
    {
        switch (c.Op)
        {
            case ScriptOp.Scene:
                return LoadScene(c);
            case ScriptOp.Wait:
                Advance(Clock.FramesFor(c.Seconds));
                return Passed;
            case ScriptOp.Frames:
                Advance(c.Number);
                return Passed;
            case ScriptOp.Click:
                return Click(c);
            case ScriptOp.Down:
                _engine.Input.SetSeat(c.Number, SeatSource.Keyboard, true);
                return Passed;
            case ScriptOp.Up:
                _engine.Input.SetSeat(c.Number, SeatSource.Keyboard, false);
                return Passed;
            case ScriptOp.Tap:
                _engine.Input.SetSeat(c.Number, SeatSource.Keyboard, true);
                Advance(1);
                _engine.Input.SetSeat(c.Number, SeatSource.Keyboard, false);
                return Passed;
            case ScriptOp.Computer:
                // As the panel's toggle writes it, so the running match, a replay and a reload all see it.
                if (c.Flag) SeatPlayers.SetComputer(_engine.Settings, c.Number, c.Level);
                else SeatPlayers.SetPerson(_engine.Settings, c.Number);
                return Passed;
            case ScriptOp.Back:
                _engine.Input.PressBack();
                return Passed;
            case ScriptOp.Set:
                _engine.Settings.SetInt(c.Name, c.Number);
                return Passed;
            case ScriptOp.ExpectText:
                return ExpectText(c);
            case ScriptOp.ExpectActive:
                return ExpectActive(c);
            case ScriptOp.ExpectSetting:
                var setting = _engine.Settings.GetInt(c.Name);
                return setting == c.Number ? Passed : Fail(c, $"setting '{c.Name}' is {setting}, expected {c.Number}");
            case ScriptOp.ExpectScene:
                var scene = _engine.Scenes.Active.Name;
                return scene == c.Name ? Passed : Fail(c, $"scene is '{scene}', expected '{c.Name}'");
            case ScriptOp.ExpectLog:
                bool seen;
                lock (_gate) seen = _logSinceStart.Contains(c.Text);
                return seen ? Passed : Fail(c, $"no log line \"{c.Text}\" since the script started");
            case ScriptOp.Dump:
                WriteDump();
                return Passed;
            case ScriptOp.Screenshot:
                return TakeScreenshot(c);
            case ScriptOp.Key:
                _engine.Input.SetKey(c.Number, true);
                Advance(1);
                _engine.Input.SetKey(c.Number, false);
                return Passed;
            case ScriptOp.KeyDown:
                _engine.Input.SetKey(c.Number, true);
                return Passed;
            case ScriptOp.KeyUp:
                _engine.Input.SetKey(c.Number, false);
                return Passed;
            case ScriptOp.PadPlug:
            case ScriptOp.PadUnplug:
            case ScriptOp.PadButton:
                return Pad(c);
            case ScriptOp.FocusLost:
                _engine.Input.FocusLost();
                return Passed;
            case ScriptOp.FocusBack:
                _engine.Input.FocusBack();
                return Passed;
            default:
                WriteError(c.Line, $"command {c.Op} is not handled");
                return ScriptError;
        }
    }

    private int LoadScene(ScriptCommand c)
    {
        if (_engine.Scenes.Find(c.Name) is null)
        {
            WriteError(c.Line, $"unknown scene '{Quoted.Clip(c.Name)}' (registered: {RegisteredScenes(_engine.Scenes)})");
            return ScriptError;
        }
        _engine.Scenes.LoadScene(c.Name);
        Advance(1);
        var now = _engine.Scenes.Active.Name;
        if (now == c.Name) return Passed;
        WriteError(c.Line, $"scene '{c.Name}' did not load; the active scene is '{now}'");
        return ScriptError;
    }

    private int Click(ScriptCommand c)
    {
        // A player cannot press anything before the scene's first frame has started it.
        _engine.StartPending();
        var button = _engine.Ui.FindClickable(c.Name);
        if (button is null) return Fail(c, $"no active control named '{c.Name}' (by object or operation)");
        if (!button.Interactable) return Fail(c, $"control '{c.Name}' is not interactable");
        button.Click();
        return Passed;
    }

    private int Pad(ScriptCommand c)
    {
        if (_engine.Input.Pads.Source is not VirtualGamepads pads)
        {
            WriteError(c.Line, "pads come from the window's devices in this run; a script cannot plug them");
            return ScriptError;
        }
        if (c.Op == ScriptOp.PadPlug) pads.Plug(c.Number, c.Text);
        else if (c.Op == ScriptOp.PadUnplug) pads.Unplug(c.Number);
        else if (!pads.IsConnected(c.Number)) return Fail(c, $"pad {c.Number} is not plugged in");
        else pads.Set(c.Number, (PadButton)c.Level, c.Flag);
        return Passed;
    }

    private int ExpectText(ScriptCommand c)
    {
        var go = _engine.Find(c.Name);
        if (go is null) return Fail(c, $"no active object named '{c.Name}'");
        var text = go.GetComponent<Text>();
        if (text is null) return Fail(c, $"'{c.Name}' has no text label");
        return text.Value == c.Text ? Passed : Fail(c, $"'{c.Name}' shows \"{text.Value}\", expected \"{c.Text}\"");
    }

    private int ExpectActive(ScriptCommand c)
    {
        var active = _engine.Find(c.Name) is not null;
        // "Not active" still needs the object to exist, so a misspelt name cannot pass.
        if (!active && _engine.FindIncludingInactive(c.Name) is null)
            return Fail(c, $"no object named '{c.Name}', active or not");
        if (active == c.Flag) return Passed;
        return Fail(c, active ? $"'{c.Name}' is active, expected inactive" : $"'{c.Name}' is inactive, expected active");
    }

    private int TakeScreenshot(ScriptCommand c)
    {
        if (Screenshot is null)
        {
            _engine.Log.Write($"Screenshot {c.Name} skipped: no window in a headless run");
            return Passed;
        }
        return Screenshot(c.Name) ? Passed : Fail(c, $"screenshot {c.Name} could not be saved");
    }

    private void Advance(int frames)
    {
        var step = StepFrame ?? _engine.Step;
        for (var i = 0; i < frames; i++) step();
    }

    /// <summary>The registered scenes' names, comma separated, for messages.</summary>
    internal static string RegisteredScenes(SceneManager scenes)
    {
        var names = new StringBuilder();
        var entries = scenes.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            if (i > 0) names.Append(", ");
            names.Append(entries[i].Name);
        }
        return names.ToString();
    }

    private void OnLogLine(string line)
    {
        lock (_gate) _logSinceStart.Add(line);
        WriteLogLine(line);
    }

    /// <summary>Writes a log line to the output without counting it as written since the script started.</summary>
    internal void WriteLogLine(string line)
    {
        lock (_gate)
        {
            BeginLine();
            _json.WriteString("log", line);
            EndLine();
        }
    }

    private int Fail(ScriptCommand c, string message)
    {
        lock (_gate)
        {
            _json.Reset();
            _buffer.Clear();
            _json.WriteStartObject();
            _json.WriteNumber("frame", _engine.Clock.Frame);
            _json.WriteNumber("line", c.Line);
            _json.WriteString("fail", message);
            EndLine();
        }
        return Failed;
    }

    internal void WriteError(int? line, string message)
    {
        lock (_gate)
        {
            _json.Reset();
            _buffer.Clear();
            _json.WriteStartObject();
            _json.WriteNumber("frame", _engine.Clock.Frame);
            if (line is int l) _json.WriteNumber("line", l);
            _json.WriteString("error", message);
            EndLine();
        }
        Flush();
    }

    private void WriteDump()
    {
        lock (_gate)
        {
            BeginLine();
            _json.WriteString("scene", _engine.Scenes.Active.Name);
            _json.WriteStartArray("objects");
            var objects = _engine.Objects;
            for (var i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (o.IsDestroyed) continue;
                var position = o.Transform.Position;
                _json.WriteStartObject();
                _json.WriteString("name", o.Name);
                _json.WriteString("tag", o.Tag);
                _json.WriteBoolean("active", o.ActiveInHierarchy);
                WriteFloat("x", position.X);
                WriteFloat("y", position.Y);
                WriteFloat("rot", o.Transform.Rotation);
                var text = o.GetComponent<Text>();
                if (text is not null) _json.WriteString("text", text.Value);
                _json.WriteEndObject();
            }
            _json.WriteEndArray();
            _json.WriteStartObject("settings");
            foreach (var (key, value) in _engine.Settings.Snapshot()) _json.WriteNumber(key, value);
            _json.WriteEndObject();
            EndLine();
        }
    }

    // JSON has no NaN or infinity; a broken position shows as null rather than stopping the dump.
    private void WriteFloat(string name, float value)
    {
        if (float.IsFinite(value)) _json.WriteNumber(name, value);
        else _json.WriteNull(name);
    }

    private void BeginLine()
    {
        _json.Reset();
        _buffer.Clear();
        _json.WriteStartObject();
        _json.WriteNumber("frame", _engine.Clock.Frame);
        _json.WriteNumber("time", Math.Round(_engine.Clock.TimeExact, 3));
    }

    private void EndLine()
    {
        _json.WriteEndObject();
        _json.Flush();
        try
        {
            _output.WriteLine(Encoding.UTF8.GetString(_buffer.WrittenSpan));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed pipe must not stop the game; the log still has the lines.
        }
    }

    private void Flush()
    {
        try { _output.Flush(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}
