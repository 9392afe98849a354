namespace OneButtonParty.Platform;

/// <summary>What a timed sequence may yield. <c>yield return null</c> also waits for the next frame.</summary>
public static class Wait
{
    // One pool per thread: each engine runs on one thread, and tests may run engines side by side.
    [ThreadStatic] private static Stack<WaitForSeconds>? _pool;

    private static Stack<WaitForSeconds> Pool => _pool ??= new Stack<WaitForSeconds>();

    /// <summary>Resume the sequence in the first frame at least <paramref name="seconds"/> later
    /// (and never in the same frame). Yield the value at once: it is recycled after it is read.</summary>
    public static WaitForSeconds Seconds(float seconds)
    {
        var w = Pool.Count > 0 ? Pool.Pop() : new WaitForSeconds();
        w.Seconds = seconds;
        return w;
    }

    /// <summary>Resume at the end of this frame, after every update and before objects are destroyed.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    /// <summary>Resume in the next frame.</summary>
    public static readonly object? NextFrame = null;

    internal static void Recycle(WaitForSeconds w)
    {
        if (Pool.Count < 64) Pool.Push(w);
    }

    private sealed class EndOfFrameMarker
    {
        public override string ToString() => "EndOfFrame";
    }
}

public sealed class WaitForSeconds
{
    internal WaitForSeconds() { }
    public float Seconds { get; internal set; }
}
