using System.Diagnostics;

namespace OneButtonParty.BareLoop;

/// <summary>Measures a drawn loop from <see cref="Start"/> to <see cref="Stop"/>, one <see cref="Frame"/> per
/// frame shown. CPU time is the whole process's, read from the system, so it needs no hooks in the drawing.</summary>
public sealed class FrameMeter
{
    private readonly Process _self = Process.GetCurrentProcess();
    private long _startTicks;
    private TimeSpan _startCpu;
    private int _frames;

    /// <summary>Milliseconds since the process started; call it once the first frame is on screen.</summary>
    public double SinceProcessStart()
    {
        _self.Refresh();
        return (DateTime.Now - _self.StartTime).TotalMilliseconds;
    }

    public void Start()
    {
        _self.Refresh();
        _startCpu = _self.TotalProcessorTime;
        _startTicks = Stopwatch.GetTimestamp();
        _frames = 0;
    }

    public void Frame() => _frames++;

    /// <summary>Seconds since <see cref="Start"/>.</summary>
    public double Elapsed => Stopwatch.GetElapsedTime(_startTicks).TotalSeconds;

    public FrameCost Stop(double firstFrameMs)
    {
        var seconds = Elapsed;
        _self.Refresh();
        var cpu = (_self.TotalProcessorTime - _startCpu).TotalMilliseconds;
        var frames = Math.Max(1, _frames);
        return new FrameCost(_frames / Math.Max(seconds, 1e-9), cpu / frames, _self.PeakWorkingSet64 / (1024.0 * 1024.0), firstFrameMs);
    }
}
