using System.Collections;

namespace OneButtonParty.Platform;

/// <summary>One running timed sequence, as the scheduler keeps it; reused for later sequences once it has ended
/// and left the running list, each use with its own <see cref="Run"/> number.</summary>
internal sealed class Sequence
{
    public Component Owner = null!;
    public IEnumerator Routine = null!;
    public WaitMode Mode;
    public double ResumeAt;
    public long YieldFrame;
    public Coroutine Awaited;
    public bool IsDone;
    public int Run;
}
