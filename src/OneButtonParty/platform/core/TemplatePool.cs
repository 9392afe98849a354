using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// Copies of one <see cref="Template"/> kept under this component's object for reuse, so that things made and
/// spent all through play (shells, bursts) stop costing allocations once the pool has grown to what play
/// needs. <see cref="Take"/> gives an active copy placed in the world; <see cref="Release"/> takes it back
/// inactive at the end of the frame (or later), the way a destroy would.
/// <para>A reused copy is not made again: Awake and Start ran when it was new, and each take only enables it,
/// so a component that must start afresh on every take does that in <see cref="Component.OnEnable"/>. The
/// copy keeps the scale it was last given.</para>
/// </summary>
public sealed class TemplatePool : Component
{
    /// <summary>What the pool makes copies of.</summary>
    public Template Template = null!;

    private readonly Stack<GameObject> _free = new(32);
    private readonly List<(GameObject Copy, double Due)> _due = new(32);

    /// <summary>Copies waiting in the pool now.</summary>
    public int FreeCount => _free.Count;

    /// <summary>The pool of <paramref name="template"/> on <paramref name="container"/>, added there the first
    /// time it is asked for.</summary>
    public static TemplatePool For(GameObject container, Template template)
    {
        var components = container.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is TemplatePool { Destroyed: false } pool && pool.Template == template) return pool;
        var made = container.AddComponent<TemplatePool>();
        made.Template = template;
        return made;
    }

    /// <summary>Makes copies until <paramref name="count"/> wait in the pool, inactive: a scene that fills its
    /// pools as it is built plays its first bursts from ready copies rather than building them mid-match.</summary>
    public TemplatePool Fill(int count)
    {
        while (_free.Count < count)
        {
            var made = Instantiate(Template, Transform.Position, 0f, Transform);
            made.AddComponent<PoolCopy>().Pool = this;
            made.SetActive(false);
            _free.Push(made);
        }
        return this;
    }

    /// <summary>Gives <paramref name="copy"/> back to the pool that made it, or destroys it if no pool did:
    /// at the end of this frame, or once <paramref name="delay"/> seconds have passed.</summary>
    public static void Release(GameObject copy, float delay = 0f)
    {
        if (copy.GetComponent<PoolCopy>() is { Pool: { Destroyed: false } pool }) pool.GiveBack(copy, delay);
        else copy.Engine.Destroy(copy, delay);
    }

    /// <summary>An active copy under this object at a world position and rotation: a waiting one, or a new one.</summary>
    public GameObject Take(Vector3 position, float rotation)
    {
        while (_free.Count > 0)
        {
            var copy = _free.Pop();
            if (copy.IsDestroyed) continue;
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            copy.SetActive(true);
            return copy;
        }
        var made = Instantiate(Template, position, rotation, Transform);
        made.AddComponent<PoolCopy>().Pool = this;
        return made;
    }

    private void GiveBack(GameObject copy, float delay)
    {
        for (var i = 0; i < _due.Count; i++)
            if (_due[i].Copy == copy) return;
        _due.Add((copy, Clock.TimeExact + Math.Max(0f, delay)));
    }

    protected internal override void LateUpdate()
    {
        var now = Clock.TimeExact;
        for (var i = _due.Count - 1; i >= 0; i--)
        {
            var (copy, due) = _due[i];
            if (now < due - Clock.DueSlack) continue;
            _due.RemoveAt(i);
            if (copy.IsDestroyed) continue;
            copy.SetActive(false);
            _free.Push(copy);
        }
    }
}
