using System.Collections;

namespace OneButtonParty.Platform;

/// <summary>Runs the timed sequences of all components, in the order they were started. Ended sequences
/// are kept for reuse, so starting one allocates nothing but the caller's own iterator.</summary>
public sealed class CoroutineScheduler
{
    // Sequences made with the engine: more than any game keeps running at once (about a dozen at most), so
    // a match's busiest moment makes none of its own.
    private const int Reserve = 32;

    private readonly Engine _engine;
    private readonly List<Sequence> _running = new(Reserve);
    private readonly Stack<Sequence> _spare = new(Reserve);
    private readonly Stack<AfterStep> _spareSteps = new(Reserve);
    private bool _inEndOfFrame;

    internal CoroutineScheduler(Engine engine)
    {
        _engine = engine;
        for (var i = 0; i < Reserve; i++)
        {
            _spare.Push(new Sequence());
            _spareSteps.Push(new AfterStep());
        }
    }

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.Destroyed)
        {
            _engine.Log.Write($"A sequence cannot start on inactive '{owner.GameObject.Name}' ({owner.GetType().Name})");
            return default;
        }
        var co = _spare.Count > 0 ? _spare.Pop() : new Sequence();
        co.Owner = owner;
        co.Routine = routine;
        co.Mode = WaitMode.NextFrame;
        co.Awaited = default;
        co.IsDone = false;
        var handle = new Coroutine(co);
        _running.Add(co);
        Step(co);
        return handle;
    }

    /// <summary>Starts "wait <paramref name="seconds"/>, then <paramref name="then"/>" without an iterator of
    /// the caller's; give it a delegate kept in a field, and nothing is allocated.</summary>
    internal Coroutine StartAfter(Component owner, float seconds, Action then)
    {
        var step = _spareSteps.Count > 0 ? _spareSteps.Pop() : new AfterStep();
        step.Set(seconds, then);
        var handle = Start(owner, step);
        // An inactive owner starts nothing, so the step is free again at once.
        if (handle.Sequence is null) Release(step);
        return handle;
    }

    internal void Stop(Coroutine? handle)
    {
        if (handle?.Live is { } co) Finish(co);
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < _running.Count; i++)
            if (!_running[i].IsDone && _running[i].Owner == owner) Finish(_running[i]);
    }

    internal void StopAllOn(GameObject go)
    {
        for (var i = 0; i < _running.Count; i++)
            if (!_running[i].IsDone && _running[i].Owner.GameObject == go) Finish(_running[i]);
    }

    /// <summary>Resumes every sequence whose wait is over (next frame, seconds, awaited sequence).</summary>
    internal void ResumeFrame()
    {
        var frame = _engine.Clock.Frame;
        var now = _engine.Clock.TimeExact;
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = _running[i];
            if (co.IsDone || co.YieldFrame >= frame) continue;
            var due = co.Mode switch
            {
                WaitMode.NextFrame => true,
                WaitMode.Seconds => now >= co.ResumeAt - Clock.DueSlack,
                WaitMode.Coroutine => co.Awaited.IsDone,
                _ => false,
            };
            if (due) Step(co);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        _inEndOfFrame = true;
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = _running[i];
            if (!co.IsDone && co.Mode == WaitMode.EndOfFrame && co.YieldFrame <= _engine.Clock.Frame) Step(co);
        }
        _inEndOfFrame = false;
        Compact();
    }

    private void Step(Sequence co)
    {
        bool more;
        try
        {
            more = co.Routine.MoveNext();
        }
        catch (Exception e)
        {
            _engine.ReportError(co.Owner, EnginePhase.Coroutine, e);
            more = false;
        }
        if (co.IsDone) return; // stopped from inside itself
        if (!more)
        {
            Finish(co);
            return;
        }
        co.YieldFrame = _engine.Clock.Frame;
        switch (co.Routine.Current)
        {
            case WaitForSeconds w:
                co.Mode = WaitMode.Seconds;
                co.ResumeAt = _engine.Clock.TimeExact + w.Seconds;
                Wait.Recycle(w);
                break;
            case Coroutine other:
                co.Mode = WaitMode.Coroutine;
                co.Awaited = other;
                break;
            case var x when ReferenceEquals(x, Wait.EndOfFrame):
                co.Mode = WaitMode.EndOfFrame;
                // Yielded during the end-of-frame pass itself: wait for the next frame's pass.
                if (_inEndOfFrame) co.YieldFrame = _engine.Clock.Frame + 1;
                break;
            default:
                co.Mode = WaitMode.NextFrame;
                break;
        }
    }

    private static void Finish(Sequence co)
    {
        co.IsDone = true;
        (co.Routine as IDisposable)?.Dispose();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _running.Count; r++)
        {
            var co = _running[r];
            if (!co.IsDone) _running[w++] = co;
            else Recycle(co);
        }
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
    }

    // Handles of the ended run see a new run number and read as done from now on.
    private void Recycle(Sequence co)
    {
        if (co.Routine is AfterStep step) Release(step);
        co.Run++;
        co.Owner = null!;
        co.Routine = null!;
        co.Awaited = default;
        _spare.Push(co);
    }

    private void Release(AfterStep step)
    {
        step.Clear();
        _spareSteps.Push(step);
    }

    internal void Clear()
    {
        for (var i = 0; i < _running.Count; i++)
        {
            Finish(_running[i]);
            Recycle(_running[i]);
        }
        _running.Clear();
    }
}
