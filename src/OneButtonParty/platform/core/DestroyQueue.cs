namespace OneButtonParty.Platform;

/// <summary>
/// Objects waiting to be destroyed, each with the time it is due: at the end of the frame that asked, or
/// after a delay. An object asked to go now is queued once, however often it is asked.
/// </summary>
internal sealed class DestroyQueue
{
    private readonly Clock _clock;
    private readonly List<(GameObject Target, double Due)> _entries = new();

    public DestroyQueue(Clock clock) => _clock = clock;

    public void Add(GameObject? target, float delay)
    {
        if (target is null || target.IsDestroyed) return;
        if (delay <= 0f)
        {
            if (target.DestroyQueued) return;
            target.DestroyQueued = true;
        }
        _entries.Add((target, _clock.TimeExact + Math.Max(0f, delay)));
    }

    /// <summary>Destroys every object that is due, children first.</summary>
    public void Flush()
    {
        if (_entries.Count == 0) return;
        var now = _clock.TimeExact;
        // Destroying may queue more destroys (OnDestroy handlers); those wait for the next frame.
        var n = _entries.Count;
        var w = 0;
        for (var i = 0; i < n; i++)
        {
            var (target, due) = _entries[i];
            if (target.IsDestroyed) continue;
            if (now >= due - Clock.DueSlack) target.DestroyTree();
            else _entries[w++] = _entries[i];
        }
        for (var i = n; i < _entries.Count; i++) _entries[w++] = _entries[i];
        _entries.RemoveRange(w, _entries.Count - w);
    }

    /// <summary>Forgets the entries of objects that went another way (their scene unloaded).</summary>
    public void DropDestroyed()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Target.IsDestroyed) _entries.RemoveAt(i);
    }
}
