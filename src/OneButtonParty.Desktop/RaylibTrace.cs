using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop;

/// <summary>
/// raylib's own trace lines, which it would print straight to standard output (where a scripted run's JSON
/// goes), sent to the game's log instead. Lines can be held for a while, so that a caller can fold what
/// raylib said into a line of its own.
/// </summary>
public static unsafe class RaylibTrace
{
    private static readonly object Gate = new();
    private static GameLog? _log;
    private static List<string>? _held;

    /// <summary>From now on raylib's warnings and errors go to <paramref name="log"/>; call before InitWindow.</summary>
    public static void Install(GameLog log)
    {
        lock (Gate) _log = log;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&OnTraceLine);
    }

    /// <summary>Keeps raylib's lines from the log until <see cref="Release"/>.</summary>
    public static void Hold()
    {
        lock (Gate) _held = new List<string>();
    }

    /// <summary>The lines held since <see cref="Hold"/>; later lines go to the log again.</summary>
    public static List<string> Release()
    {
        lock (Gate)
        {
            var held = _held ?? new List<string>();
            _held = null;
            return held;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTraceLine(int level, sbyte* text, sbyte* args)
    {
        // Nothing may unwind into raylib's C code: that would take the process down.
        try
        {
            var line = $"raylib {LevelName(level)}: {Logging.GetLogMessage((nint)text, (nint)args)}";
            GameLog? log;
            lock (Gate)
            {
                if (_held is not null)
                {
                    _held.Add(line);
                    return;
                }
                log = _log;
            }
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
