using System.Diagnostics;
using System.Globalization;
using OneButtonParty.BareLoop;

namespace OneButtonParty.Desktop.Bench;

/// <summary>Runs the bare raylib loop (its own program, copied next to the game) in a child process and reads
/// back what it cost.</summary>
public static class BareLoopRun
{
    private const string Program = "OneButtonParty.BareLoop";

    /// <summary>The bare loop's figures for a window of <paramref name="width"/> x <paramref name="height"/>, or
    /// null with <paramref name="problem"/> saying why it could not be measured.</summary>
    public static FrameCost? Measure(double seconds, double warmUp, int width, int height, string? fontFile, out string? problem)
    {
        var start = StartInfo();
        ChildRun.Add(start, "--seconds", seconds.ToString("R", CultureInfo.InvariantCulture));
        ChildRun.Add(start, "--warmup", warmUp.ToString("R", CultureInfo.InvariantCulture));
        ChildRun.Add(start, "--size", string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"));
        if (fontFile is not null) ChildRun.Add(start, "--font", fontFile);
        var line = ChildRun.Line(start, TimeSpan.FromSeconds(seconds + warmUp + 60), "bare ", out var why);
        if (line is not null && FrameCost.TryParse(line, out var cost))
        {
            problem = null;
            return cost;
        }
        problem = "the bare loop " + (why ?? "printed figures it could not read");
        return null;
    }

    private static ProcessStartInfo StartInfo()
    {
        var folder = AppContext.BaseDirectory;
        var library = Path.Combine(folder, Program + ".dll");
        // A single-file build has the bare loop inside, and no .NET beside it to run a program of its own: it
        // runs the loop itself, as the same kind of program as the game.
        if (!File.Exists(library) && Environment.ProcessPath is { } self)
        {
            var inside = new ProcessStartInfo(self);
            inside.ArgumentList.Add(WindowBench.BareLoopFlag);
            return inside;
        }
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? Program + ".exe" : Program);
        var start = new ProcessStartInfo(File.Exists(host) ? host : "dotnet");
        if (!File.Exists(host)) start.ArgumentList.Add(library);
        return start;
    }
}
