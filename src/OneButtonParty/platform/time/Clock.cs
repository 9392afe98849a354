namespace OneButtonParty.Platform;

/// <summary>
/// Game time. Every logic frame lasts exactly <see cref="FrameTime"/>; the window catches up on real time by
/// running whole frames, so the simulation never sees any other frame time.
/// </summary>
public sealed class Clock
{
    public const float FrameTime = 1f / 60f;
    public const double FrameTimeExact = 1.0 / 60.0;

    /// <summary>How early a timed thing may fall due. Waits are given as 32-bit floats (0.1f is a hair over
    /// 0.1), so without this a 0.1 s wait would miss its sixth frame and take a seventh.</summary>
    public const double DueSlack = 1e-5;

    /// <summary>Frames completed since the game started.</summary>
    public long Frame { get; private set; }

    /// <summary>Seconds since the game started (not since the scene), at the start of this frame.</summary>
    public double TimeExact => Frame * FrameTimeExact;

    public float Time => (float)TimeExact;

    /// <summary>Length of the current frame in seconds: always <see cref="FrameTime"/>.</summary>
    public float DeltaTime => FrameTime;

    internal void Advance() => Frame++;

    /// <summary>Whole frames that cover <paramref name="seconds"/>.</summary>
    public static int FramesFor(double seconds) => seconds <= 0 ? 0 : (int)Math.Ceiling((seconds - DueSlack) / FrameTimeExact);
}
