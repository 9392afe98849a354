using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop;

/// <summary>
/// raylib's own trace lines, which it would print straight to standard output (where a scripted run's JSON
/// goes), sent to the game's log instead. A thread can hold back the lines raylib says on it for a while, so
/// that it can fold them into a line of its own; other threads' lines (a window opening meanwhile) still go
/// to the log.
/// </summary>
public static unsafe class RaylibTrace
{
    private static readonly object Gate = new();
    private static GameLog? _log;
    [ThreadStatic] private static List<string>? _held;

    /// <summary>From now on raylib's warnings and errors go to <paramref name="log"/>; call before anything
    /// else of raylib's.</summary>
    public static void Install(GameLog log)
    {
        lock (Gate) _log = log;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&OnTraceLine);
    }

    /// <summary>Keeps the lines raylib says on this thread from the log until <see cref="Release"/>.</summary>
    public static void Hold() => _held = new List<string>();

    /// <summary>The lines held on this thread since <see cref="Hold"/>; later lines go to the log again.</summary>
    public static List<string> Release()
    {
        var held = _held ?? new List<string>();
        _held = null;
        return held;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTraceLine(int level, sbyte* text, sbyte* args)
    {
        // Nothing may unwind into raylib's C code: that would take the process down.
        try
        {
            var line = $"raylib {LevelName(level)}: {Logging.GetLogMessage((nint)text, (nint)args)}";
            if (_held is { } held)
            {
                held.Add(line);
                return;
            }
            GameLog? log;
            lock (Gate) log = _log;
            log?.Write(line);
        }
        catch (Exception)
        {
        }
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal",
        TraceLogLevel.Info => "info",
        _ => "debug",
    };
}
