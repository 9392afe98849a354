namespace OneButtonParty.Platform;

/// <summary>The handle of a timed sequence: ask whether it has ended, stop it, or yield it from another
/// sequence to wait until it ends. The scheduler reuses what it runs sequences with, so starting one makes
/// no garbage; a handle names one run only and never reaches a later sequence that reuses the same slot.</summary>
public readonly struct Coroutine
{
    internal Coroutine(Sequence sequence)
    {
        Sequence = sequence;
        Run = sequence.Run;
    }

    internal Sequence? Sequence { get; }
    /// <summary>Which use of <see cref="Sequence"/> this handle names.</summary>
    internal int Run { get; }

    /// <summary>Ended, stopped, or never started (its object was inactive).</summary>
    public bool IsDone => Sequence is null || Sequence.Run != Run || Sequence.IsDone;

    /// <summary>The running sequence this handle names, or null once it has ended.</summary>
    internal Sequence? Live => IsDone ? null : Sequence;
}
