using System.ComponentModel;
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
        Add(start, "--seconds", seconds.ToString("R", CultureInfo.InvariantCulture));
        Add(start, "--warmup", warmUp.ToString("R", CultureInfo.InvariantCulture));
        Add(start, "--size", string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"));
        if (fontFile is not null) Add(start, "--font", fontFile);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                problem = "the bare loop did not start";
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(seconds + warmUp + 60)))
            {
                process.Kill();
                problem = "the bare loop did not finish";
                return null;
            }
            foreach (var line in output.Result.Split('\n'))
            {
                if (line.StartsWith("bare ", StringComparison.Ordinal) && FrameCost.TryParse(line, out var cost))
                {
                    problem = null;
                    return cost;
                }
            }
            problem = $"the bare loop printed no figures (exit {process.ExitCode})";
            return null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or AggregateException)
        {
            problem = $"the bare loop could not run: {e.Message}";
            return null;
        }
    }

    private static ProcessStartInfo StartInfo()
    {
        var folder = AppContext.BaseDirectory;
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? Program + ".exe" : Program);
        var start = new ProcessStartInfo(File.Exists(host) ? host : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            CreateNoWindow = true,
        };
        if (!File.Exists(host)) start.ArgumentList.Add(Path.Combine(folder, Program + ".dll"));
        return start;
    }

    private static void Add(ProcessStartInfo start, string option, string value)
    {
        start.ArgumentList.Add(option);
        start.ArgumentList.Add(value);
    }
}
