namespace OneButtonParty.Platform;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform, children and components. Objects belong to
/// the scene that was being built or was active when they were made, and die with it unless they are
/// marked to survive loads (<see cref="Engine.DontDestroyOnLoad"/>).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(Engine engine, string name, Scene scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;
    /// <summary>Physics layer; objects on <see cref="Layers.IgnoreRaycast"/> are skipped by ray casts.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Render-only adjustment written by animations; it never moves the object for the simulation.</summary>
    public VisualTweak Tweak = VisualTweak.None;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { GameObject = this };
        _components.Add(c);
        Engine.Register(c);
        c.Sync();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) into.Add(t);
    }

    /// <summary>On this object or, depth first, on its children (active ones only unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && !IsDestroyed && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (!now) Engine.Coroutines.StopAllOn(this);
        SyncComponents();
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
    }

    internal void SyncComponents()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].Sync();
    }

    internal void DestroyTree()
    {
        if (IsDestroyed) return;
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyTree();
        var wasActive = ActiveInHierarchy;
        ActiveInHierarchy = false;
        if (wasActive) Engine.Coroutines.StopAllOn(this);
        for (var i = 0; i < _components.Count; i++) _components[i].DestroyNow();
        IsDestroyed = true;
        Transform.Parent?.RemoveChildForDestroy(Transform);
        Transform.DetachForDestroy();
    }

    public override string ToString() => Name;
}
