using OneButtonParty.Platform;

namespace OneButtonParty.Desktop;

/// <summary>
/// Turns the real time of drawn frames into whole logic frames of <see cref="Clock.FrameTime"/>: time
/// accumulates, each whole frame of it becomes one step, at most <see cref="MaxStepsPerFrame"/> per drawn
/// frame. After a stall the backlog is dropped rather than run in a burst.
/// </summary>
public sealed class FixedStepper
{
    public const int MaxStepsPerFrame = 4;
    /// <summary>A longer drawn frame (a stall, a dragged window) counts as this long.</summary>
    public const double MaxFrameSeconds = 0.25;
    // Vsync frame times jitter around 1/60 s; a little slack keeps that at one step a frame instead of 0, 2, 0, 2.
    private const double Slack = 0.0005;

    private double _pending;

    /// <summary>Real time not yet turned into steps, in seconds.</summary>
    public double Pending => _pending;

    /// <summary>Adds one drawn frame's real time and returns how many logic steps to run now.</summary>
    public int Advance(double frameSeconds)
    {
        if (!(frameSeconds > 0)) frameSeconds = 0;
        _pending += Math.Min(frameSeconds, MaxFrameSeconds);
        var steps = 0;
        while (_pending >= Clock.FrameTimeExact - Slack && steps < MaxStepsPerFrame)
        {
            _pending -= Clock.FrameTimeExact;
            steps++;
        }
        if (_pending >= Clock.FrameTimeExact) _pending = 0;
        return steps;
    }

    public void Reset() => _pending = 0;
}
