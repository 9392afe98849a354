/*
 * Pending calls sit in one list in the order they were added, each with a due time on the game
 * clock. Add turns the method name into a cached delegate and appends an entry; RunDue walks the
 * list, makes the calls that are due, then sweeps. Cancelling only marks an entry, and the sweep
 * moves marked ones to the spare stack, so list positions hold still while calls add or cancel
 * others.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace OneButtonParty.Platform;

/// <summary>Delayed and repeating calls by method name, run once per frame after the updates. Methods are
/// looked up once per type, as delegates (the runtime's reflective invoker allocates on a method's first
/// calls), and entries are reused, so scheduling and making a call allocate nothing in steady play.</summary>
public sealed class TimerScheduler
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Entries made with the engine: more than any game has waiting at once (five at most), so a call
    // scheduled mid-match makes none.
    private const int Reserve = 16;

    private readonly Engine _engine;
    private readonly List<Entry> _entries = new(Reserve);
    private readonly Stack<Entry> _spare = new(Reserve);
    private static readonly MethodInfo OpenCall = typeof(TimerScheduler).GetMethod(nameof(Open), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>
    /// Keyed by the owner's runtime type. A null value records a failed search, so a missing name
    /// is searched for once per type, though each Add still logs it.
    /// </summary>
    private readonly Dictionary<(Type, string), Action<Component>?> _methods = new();

    internal TimerScheduler(Engine engine)
    {
        _engine = engine;
        for (var i = 0; i < Reserve; i++) _spare.Push(new Entry());
    }

    /// <summary>
    /// Includes cancelled entries until the next sweep.
    /// </summary>
    public int Count => _entries.Count;

    internal void Add(Component owner, string method, float delay, float every)
    {
        var call = Method(owner.GetType(), method);
        if (call is null)
        {
            _engine.Log.Write($"No method '{method}' on {owner.GetType().Name} to call later");
            return;
        }
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        entry.Call = call;
        // A negative delay counts as zero.
        entry.Due = _engine.Clock.TimeExact + Math.Max(0f, delay);
        entry.Every = every;
        entry.Cancelled = false;
        _entries.Add(entry);
    }

    /// <summary>
    /// A null method cancels all of the owner's calls. One cancelled by an earlier call in the same
    /// RunDue pass is skipped.
    /// </summary>
    internal void Cancel(Component owner, string? method)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Owner == owner && (method is null || e.Method == method)) e.Cancelled = true;
        }
    }

    internal bool IsPending(Component owner, string method)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled && e.Owner == owner && e.Method == method) return true;
        }
        return false;
    }

    internal void RunDue()
    {
        var now = _engine.Clock.TimeExact;
        // The count is taken first, so an entry added by a call waits for the next pass even with
        // zero delay.
        var n = _entries.Count;
        for (var i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || now < e.Due - Clock.DueSlack) continue;
            // The entry is updated before its call, so an exception does not undo it and a Cancel
            // from inside sticks. The next time builds on the last due time, not on now, so
            // rounding to frames does not add up: 0.025 s (1.5 frames) from time zero runs on
            // frames 2, 3, 5 and 6. Zero means every frame.
            if (e.Every >= 0f)
                e.Due += Math.Max(e.Every, Clock.FrameTimeExact);
            else
                e.Cancelled = true;
            try
            {
                e.Call(e.Owner);
            }
            catch (Exception ex)
            {
                _engine.ReportError(e.Owner, EnginePhase.Invoke, ex);
            }
        }
        // Live entries slide down to position w in order; the leftover tail is then cut, so no
        // recycled entry stays listed.
        var w = 0;
        for (var r = 0; r < _entries.Count; r++)
        {
            if (!_entries[r].Cancelled) _entries[w++] = _entries[r];
            else Recycle(_entries[r]);
        }
        if (w < _entries.Count) _entries.RemoveRange(w, _entries.Count - w);
    }

    internal void Clear()
    {
        for (var i = 0; i < _entries.Count; i++) Recycle(_entries[i]);
        _entries.Clear();
    }

    private void Recycle(Entry e)
    {
        // Drops the references so a spare entry does not keep its component alive; Add overwrites
        // the rest.
        e.Owner = null!;
        e.Call = null!;
        _spare.Push(e);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "A trimmed build keeps the game's own assemblies whole, every component's methods with them.")]
    private Action<Component>? Method(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var known)) return known;
        var found = FindMethod(type, name);
        // Open is closed over the declaring type, which may be a base of the owner's type.
        var call = found is null ? null : (Action<Component>)OpenCall.MakeGenericMethod(found.DeclaringType!).Invoke(null, [found])!;
        _methods[(type, name)] = call;
        return call;
    }

    // A delegate on the method of the type that declares it, for any owner of that type; an override is called
    // as a virtual call would.
    private static Action<Component> Open<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return owner => call((T)(object)owner);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "A trimmed build keeps the game's own assemblies whole, every component's methods with them.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "A trimmed build keeps the game's own assemblies whole, every component's methods with them.")]
    private static MethodInfo? FindMethod(Type type, string name)
    {
        // Climbs one type at a time because a lookup on a derived type leaves out private methods
        // of its bases. The nearest parameterless void method wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, Lookup | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    private sealed class Entry
    {
        public Component Owner = null!;
        public string Method = "";
        public Action<Component> Call = null!;
        public double Due;
        /// <summary>
        /// Seconds between calls; negative means call once.
        /// </summary>
        public float Every;
        public bool Cancelled;
    }
}
