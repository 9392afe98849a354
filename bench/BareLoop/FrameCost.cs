using System.Globalization;

namespace OneButtonParty.BareLoop;

/// <summary>What a drawn loop cost: frames per second, CPU milliseconds per drawn frame (every thread of the
/// process, so software GL's drawing threads count), peak resident memory, and milliseconds from the start
/// of the process to its first frame on screen.</summary>
public readonly record struct FrameCost(double Fps, double CpuMsPerFrame, double PeakRssMb, double FirstFrameMs)
{
    /// <summary>The figures as <c>key=value</c> words, the way the benchmark lines print them.</summary>
    public string Fields() => string.Create(CultureInfo.InvariantCulture,
        $"fps={Fps:F1} cpu_ms_per_frame={CpuMsPerFrame:F1} rss_mb={PeakRssMb:F1} first_frame_ms={FirstFrameMs:F0}");

    /// <summary>Reads back what <see cref="Fields"/> wrote; words it does not know are skipped.</summary>
    public static bool TryParse(string line, out FrameCost cost)
    {
        double fps = double.NaN, cpu = double.NaN, rss = double.NaN, first = double.NaN;
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = word.IndexOf('=');
            if (eq <= 0 || !double.TryParse(word.AsSpan(eq + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) continue;
            switch (word[..eq])
            {
                case "fps": fps = value; break;
                case "cpu_ms_per_frame": cpu = value; break;
                case "rss_mb": rss = value; break;
                case "first_frame_ms": first = value; break;
            }
        }
        cost = new FrameCost(fps, cpu, rss, first);
        return !double.IsNaN(fps) && !double.IsNaN(cpu) && !double.IsNaN(rss) && !double.IsNaN(first);
    }
}
