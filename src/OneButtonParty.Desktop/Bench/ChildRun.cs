using System.ComponentModel;
using System.Diagnostics;

namespace OneButtonParty.Desktop.Bench;

/// <summary>Runs one of the benchmark's programs in a child process and reads back the line it prints.</summary>
internal static class ChildRun
{
    /// <summary>The first line of the child's output that starts with <paramref name="prefix"/>, or null with
    /// <paramref name="problem"/> saying what went wrong ("did not finish", …).</summary>
    public static string? Line(ProcessStartInfo start, TimeSpan wait, string prefix, out string? problem)
    {
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.CreateNoWindow = true;
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                problem = "did not start";
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(wait))
            {
                process.Kill();
                problem = "did not finish";
                return null;
            }
            foreach (var line in output.Result.Split('\n'))
            {
                if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
                problem = null;
                return line;
            }
            problem = $"printed no figures (exit {process.ExitCode})";
            return null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or AggregateException)
        {
            problem = $"could not run: {e.Message}";
            return null;
        }
    }

    public static void Add(ProcessStartInfo start, string option, string value)
    {
        start.ArgumentList.Add(option);
        start.ArgumentList.Add(value);
    }
}
