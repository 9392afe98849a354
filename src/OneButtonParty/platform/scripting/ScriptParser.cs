/*
 * Turns the lines of a scenario script into a list of checked ScriptCommands, which ScriptRunner
 * executes only if the whole script parsed. Parse takes each line in turn: Split cuts it into
 * words, ParseLine picks the command by the first word, and helpers check the arguments of the
 * larger commands. Errors travel as return values: null means success, and a string is the message
 * to report, so the first one ends the parse. Parse also adds up the frames the script would
 * advance and refuses one that runs past a simulated day.
 */
using System.Globalization;
using System.Text;

namespace OneButtonParty.Platform;

/// <summary>
/// Reads a whole scenario script before anything runs, so a typo near the end costs no frames. Words are
/// separated by spaces; a word in double quotes may hold spaces, <c>\"</c> and <c>\\</c>. A line whose first
/// word starts with <c>#</c> is a comment.
/// </summary>
internal static class ScriptParser
{
    // A script runs within one simulated day: anything longer cannot be waited for, so it is a mistake.
    private const double MaxWaitSeconds = 24 * 60 * 60;
    /// <summary>
    /// Counts 60 frames a second: 24 * 60 * 60 seconds * 60 = 5,184,000. It bounds a single
    /// `frames` command as well as the sum over the script.
    /// </summary>
    internal const int MaxFrames = (int)(MaxWaitSeconds * 60);

    /// <summary>Longer lines are refused: no command needs them.</summary>
    internal const int MaxLineLength = 4096;

    /// <summary>Fills <paramref name="into"/>; returns null, or the first error and its line.</summary>
    public static string? Parse(IReadOnlyList<string> lines, List<ScriptCommand> into, out int errorLine)
    {
        // One list serves all lines, since Split clears it first and the commands keep only the
        // strings, not the list.
        var words = new List<string>();
        long frames = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            // Set before any check, so each early return below already carries the 1-based number
            // of the offending line.
            errorLine = i + 1;
            var text = lines[i] ?? "";
            if (text.Length > MaxLineLength)
                return $"the line is longer than {MaxLineLength} characters: '{Quoted.Clip(text)}'";
            var error = Split(text, words);
            if (error is not null) return error;
            // Blank and comment lines leave no words, but they still count in the line numbers. A
            // line holding just `""` has one empty word and goes on to fail as an unknown command.
            if (words.Count == 0) continue;
            error = ParseLine(errorLine, words, out var command);
            if (error is not null) return error;
            // ParseLine has set the command whenever it returned null. The costs in FramesOf must
            // match what ScriptRunner advances for each operation, or the one-day bound drifts
            // from the real run.
            frames += FramesOf(command!);
            // The bound is on the running total: two lines of `frames 3000000` are each allowed,
            // but the second brings the sum to 6,000,000 and is refused. Exactly MaxFrames still
            // passes.
            if (frames > MaxFrames)
                return $"the script runs past one simulated day ({MaxFrames} frames) here";
            into.Add(command!);
        }
        // Zero stands for no error line. After an error, the commands of earlier lines are still
        // in the list, so a caller must look at the result before using them.
        errorLine = 0;
        return null;
    }

    /// <summary>
    /// Needs at least one word. Returns null with the command set, or a message with the command
    /// left null. Command words match by exact case, so `Scene` is unknown.
    /// </summary>
    private static string? ParseLine(int line, List<string> w, out ScriptCommand? command)
    {
        command = null;
        string? error;
        switch (w[0])
        {
            case "scene":
                // The count is checked before w[1] is read, here and in the cases below; without
                // it a bare `scene` would index past the end of the list.
                if ((error = Count(w, 1, "scene NAME")) is not null) return error;
                command = new ScriptCommand(line, ScriptOp.Scene, Name: w[1]);
                return null;
            case "wait":
                if ((error = Count(w, 1, "wait SECONDS")) is not null) return error;
                // The invariant culture makes `1.5` read the same on every machine. NaN is neither
                // below 0 nor above the maximum, so only the IsFinite test keeps it out.
                if (!double.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                    || !double.IsFinite(seconds) || seconds < 0 || seconds > MaxWaitSeconds)
                    return $"wait needs a number of seconds from 0 to {MaxWaitSeconds} (one simulated day), not '{Quoted.Clip(w[1])}'";
                command = new ScriptCommand(line, ScriptOp.Wait, Seconds: seconds);
                return null;
            case "frames":
                if ((error = Count(w, 1, "frames N")) is not null) return error;
                if (!TryInt(w[1], out var frames) || frames < 0 || frames > MaxFrames)
                    return $"frames needs a whole number of frames from 0 to {MaxFrames} (one simulated day), not '{Quoted.Clip(w[1])}'";
                command = new ScriptCommand(line, ScriptOp.Frames, Number: frames);
                return null;
            case "click":
                if ((error = Count(w, 1, "click NAME")) is not null) return error;
                command = new ScriptCommand(line, ScriptOp.Click, Name: w[1]);
                return null;
            case "down":
                return Seat(line, w, ScriptOp.Down, out command);
            case "up":
                return Seat(line, w, ScriptOp.Up, out command);
            case "tap":
                return Seat(line, w, ScriptOp.Tap, out command);
            case "computer":
                return Computer(line, w, out command);
            case "back":
                if ((error = Count(w, 0, "back")) is not null) return error;
                command = new ScriptCommand(line, ScriptOp.Back);
                return null;
            case "set":
                if ((error = Count(w, 2, "set KEY INT")) is not null) return error;
                // Negative values are allowed, and the key is taken as written without checking
                // that such a setting exists.
                if (!TryInt(w[2], out var value)) return $"set needs a whole number, not '{Quoted.Clip(w[2])}'";
                command = new ScriptCommand(line, ScriptOp.Set, Name: w[1], Number: value);
                return null;
            case "dump":
                if ((error = Count(w, 0, "dump")) is not null) return error;
                command = new ScriptCommand(line, ScriptOp.Dump);
                return null;
            case "screenshot":
                if ((error = Count(w, 1, "screenshot FILE.png")) is not null) return error;
                // A length of 4 means the word is only the extension, with no name before it.
                // `shot.PNG` passes, as case is ignored.
                if (!w[1].EndsWith(".png", StringComparison.OrdinalIgnoreCase) || w[1].Length == 4)
                    return $"screenshot needs a file name ending in .png, not '{Quoted.Clip(w[1])}'";
                command = new ScriptCommand(line, ScriptOp.Screenshot, Name: w[1]);
                return null;
            case "expect":
                return Expect(line, w, out command);
            case "key":
                return Key(line, w, ScriptOp.Key, out command);
            case "keydown":
                return Key(line, w, ScriptOp.KeyDown, out command);
            case "keyup":
                return Key(line, w, ScriptOp.KeyUp, out command);
            case "pad":
                return Pad(line, w, out command);
            case "focus":
                if ((error = Count(w, 1, "focus lost|back")) is not null) return error;
                if (w[1] != "lost" && w[1] != "back") return $"focus needs lost or back, not '{Quoted.Clip(w[1])}'";
                command = new ScriptCommand(line, w[1] == "lost" ? ScriptOp.FocusLost : ScriptOp.FocusBack);
                return null;
            default:
                return $"unknown command '{Quoted.Clip(w[0])}'";
        }
    }

    /// <summary>
    /// Here w[0] is `expect` and w[1] the kind of check, so arguments start at w[2], one place
    /// later than in other commands.
    /// </summary>
    private static string? Expect(int line, List<string> w, out ScriptCommand? command)
    {
        command = null;
        if (w.Count < 2) return "expect needs what to check: text, active, setting, scene or log";
        string? error;
        switch (w[1])
        {
            case "text":
                if ((error = Count(w, 2, "expect text NAME \"TEXT\"")) is not null) return error;
                command = new ScriptCommand(line, ScriptOp.ExpectText, Name: w[2], Text: w[3]);
                return null;
            case "active":
                if ((error = Count(w, 2, "expect active NAME true|false")) is not null) return error;
                if (w[3] != "true" && w[3] != "false") return $"expect active needs true or false, not '{Quoted.Clip(w[3])}'";
                command = new ScriptCommand(line, ScriptOp.ExpectActive, Name: w[2], Flag: w[3] == "true");
                return null;
            case "setting":
                if ((error = Count(w, 2, "expect setting KEY INT")) is not null) return error;
                if (!TryInt(w[3], out var value)) return $"expect setting needs a whole number, not '{Quoted.Clip(w[3])}'";
                command = new ScriptCommand(line, ScriptOp.ExpectSetting, Name: w[2], Number: value);
                return null;
            case "scene":
                if ((error = Count(w, 1, "expect scene NAME")) is not null) return error;
                command = new ScriptCommand(line, ScriptOp.ExpectScene, Name: w[2]);
                return null;
            case "log":
                if ((error = Count(w, 1, "expect log \"TEXT\"")) is not null) return error;
                command = new ScriptCommand(line, ScriptOp.ExpectLog, Text: w[2]);
                return null;
            default:
                return $"unknown expectation '{Quoted.Clip(w[1])}' (text, active, setting, scene or log)";
        }
    }

    /// <summary><c>key NAME</c>, <c>keydown NAME</c>, <c>keyup NAME</c>: a keyboard key by its window name.</summary>
    private static string? Key(int line, List<string> w, ScriptOp op, out ScriptCommand? command)
    {
        command = null;
        var error = Count(w, 1, w[0] + " NAME");
        if (error is not null) return error;
        if (!KeyNames.TryParse(w[1], out var key))
            return $"{w[0]} needs a key name such as Enter, Down, W, LeftControl or F1, not '{Quoted.Clip(w[1])}'";
        // The key is stored as its number, which the runner hands to the input system unchanged.
        command = new ScriptCommand(line, op, Number: key);
        return null;
    }

    /// <summary><c>pad N plug "NAME"</c>, <c>pad N unplug</c>, <c>pad N BUTTON down|up</c>.</summary>
    private static string? Pad(int line, List<string> w, out ScriptCommand? command)
    {
        command = null;
        const string usage = "pad N plug \"NAME\" | pad N unplug | pad N BUTTON down|up";
        // The three forms differ in length, so Count does not fit; this test covers w[1] and w[2],
        // and each form checks its own total before reading w[3].
        if (w.Count < 3) return $"pad needs a pad and what it does: {usage}";
        if (!TryInt(w[1], out var pad) || pad < 1 || pad > GamepadWatch.MaxPads)
            return $"pad needs a pad from 1 to {GamepadWatch.MaxPads}, not '{Quoted.Clip(w[1])}'";
        if (w[2] == "plug")
        {
            if (w.Count != 4) return $"'pad N plug \"NAME\"' takes a name";
            command = new ScriptCommand(line, ScriptOp.PadPlug, Text: w[3], Number: pad);
            return null;
        }
        if (w[2] == "unplug")
        {
            if (w.Count != 3) return "'pad N unplug' takes nothing more";
            command = new ScriptCommand(line, ScriptOp.PadUnplug, Number: pad);
            return null;
        }
        // These four names are refused whatever PadButtons makes of them, so a script cannot press
        // them.
        if (!PadButtons.TryParse(w[2], out var button) || w[2] is "X" or "Y" or "LB" or "RB")
            return $"pad needs plug, unplug or a button (A, B, Start, Back, Up, Down, Left, Right), not '{Quoted.Clip(w[2])}'";
        if (w.Count != 4 || (w[3] != "down" && w[3] != "up")) return $"'pad N {w[2]} down|up' needs down or up";
        // Number already holds the pad, so the button travels in Level and the runner casts it
        // back to PadButton. `pad 2 A down` gives Number 2, Level the value of A and Flag true.
        command = new ScriptCommand(line, ScriptOp.PadButton, Number: pad, Level: (int)button, Flag: w[3] == "down");
        return null;
    }

    /// <summary>
    /// Shared by `down`, `up` and `tap`, which differ only in the operation passed in; messages
    /// take the command's name from w[0].
    /// </summary>
    private static string? Seat(int line, List<string> w, ScriptOp op, out ScriptCommand? command)
    {
        command = null;
        var error = Count(w, 1, w[0] + " SEAT");
        if (error is not null) return error;
        // Must follow Count, because SeatOf reads w[1] without checking that it is there.
        if ((error = SeatOf(w, out var seat)) is not null) return error;
        command = new ScriptCommand(line, op, Number: seat);
        return null;
    }

    /// <summary><c>computer SEAT easy|normal|hard|off</c>: the seat goes to the computer at that level, or
    /// back to a person.</summary>
    private static string? Computer(int line, List<string> w, out ScriptCommand? command)
    {
        command = null;
        var error = Count(w, 2, "computer SEAT easy|normal|hard|off");
        if (error is not null) return error;
        if ((error = SeatOf(w, out var seat)) is not null) return error;
        if (w[2] == "off")
        {
            // Level stays 0 here; the runner reads it only when Flag is true.
            command = new ScriptCommand(line, ScriptOp.Computer, Number: seat, Flag: false);
            return null;
        }
        if (!SeatPlayers.TryParseLevel(w[2], out var level))
            return $"computer needs easy, normal, hard or off, not '{Quoted.Clip(w[2])}'";
        command = new ScriptCommand(line, ScriptOp.Computer, Number: seat, Flag: true, Level: level);
        return null;
    }

    /// <summary>The seat in the command's first argument; null, or what is wrong with it.</summary>
    private static string? SeatOf(List<string> w, out int seat)
    {
        if (TryInt(w[1], out seat) && seat >= 1 && seat <= InputSystem.SeatCount) return null;
        return $"{w[0]} needs a seat from 1 to {InputSystem.SeatCount}, not '{Quoted.Clip(w[1])}'";
    }

    /// <summary>Checks the argument count; <paramref name="usage"/> shows the right form.</summary>
    private static string? Count(List<string> w, int args, string usage)
    {
        // The usage text also decides how many leading words are not arguments, so each `expect`
        // usage must begin with "expect ". `expect text Title "Game over"` splits into 4 words,
        // less 2, giving 2 arguments.
        var head = usage.StartsWith("expect ", StringComparison.Ordinal) ? 2 : 1;
        var got = w.Count - head;
        if (got == args) return null;
        return $"'{usage}' takes {args} argument{(args == 1 ? "" : "s")}, got {got}";
    }

    /// <summary>Frames a command advances, for the one-day bound.</summary>
    private static long FramesOf(ScriptCommand c) => c.Op switch
    {
        ScriptOp.Wait => Clock.FramesFor(c.Seconds),
        ScriptOp.Frames => c.Number,
        ScriptOp.Tap or ScriptOp.Scene or ScriptOp.Key => 1,
        _ => 0,
    };

    /// <summary>
    /// Accepts a leading sign but no spaces, decimal point or thousands separators; a number too
    /// large for an int returns false like any other bad text.
    /// </summary>
    private static bool TryInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>Splits a line into words; null, or what is wrong with the quoting.</summary>
    internal static string? Split(string line, List<string> words)
    {
        words.Clear();
        var i = 0;
        var word = new StringBuilder();
        // Each turn reads one word. The loop ends at the end of the line, at a leading comment
        // mark or at a quoting error.
        while (true)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
            if (i >= line.Length) return null;
            // Only a `#` that opens the line's first word starts a comment. In `frames 5 # pause`
            // the last two words count as arguments, and Count reports 3 instead of 1.
            if (words.Count == 0 && line[i] == '#') return null;
            word.Clear();
            // Quotes matter only at the start of a word: `My"Big Scene"` splits at the space into
            // two words that keep their quote marks.
            if (line[i] != '"')
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i])) word.Append(line[i++]);
                words.Add(word.ToString());
                continue;
            }
            var start = i++;
            var closed = false;
            while (i < line.Length)
            {
                var c = line[i++];
                if (c == '"')
                {
                    closed = true;
                    break;
                }
                // A backslash escapes only a quote or another backslash and is otherwise kept, so
                // `"a\b"` stays a\b. In `"a\"` the last quote is escaped, which leaves the word
                // unterminated.
                if (c == '\\' && i < line.Length && (line[i] == '"' || line[i] == '\\')) c = line[i++];
                word.Append(c);
            }
            if (!closed) return $"unterminated quote starting at column {start + 1}";
            // The index has already moved past the closing quote, so it equals that quote's
            // 1-based column: in `"ab"c` it is 4.
            if (i < line.Length && !char.IsWhiteSpace(line[i])) return $"a space must follow the closing quote at column {i}";
            // Added even when empty, so `""` counts as an argument and `expect text NAME ""` can
            // check for an empty label.
            words.Add(word.ToString());
        }
    }
}
