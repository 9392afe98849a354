namespace OneButtonParty.Platform;

/// <summary>A scene that can be loaded: its name, build index and the code that builds it.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, Action<Engine> Build);

/// <summary>
/// Loads scenes by name or build index. A load takes effect at the end of the frame that asked for it
/// (the last request of a frame wins): every object of the old scene that is not marked to survive loads is
/// destroyed, then the new scene is built and woken. An asynchronous load completes on a later frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<SceneEntry> _entries = new();
    private readonly List<SceneLoad> _async = new();
    private SceneEntry? _requested;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        Active = new Scene("", -1);
    }

    /// <summary>The scene now shown (an empty one before the first load).</summary>
    public Scene Active { get; private set; }

    /// <summary>Holds the objects that survive loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene whose objects are being created: the one being built, else the active one.</summary>
    internal Scene Current => Building ?? Active;
    internal Scene? Building { get; private set; }

    public IReadOnlyList<SceneEntry> Entries => _entries;

    /// <summary>Frames an asynchronous load takes before the scene switches.</summary>
    public int AsyncLoadFrames { get; set; } = 12;

    /// <summary>Scenes loaded so far, for tests and the scenario runner.</summary>
    public int LoadCount { get; private set; }

    public void Register(string name, int buildIndex, Action<Engine> build)
    {
        if (Find(name) is not null || FindByIndex(buildIndex) is not null)
            throw new ArgumentException($"Scene '{name}' (index {buildIndex}) is registered twice");
        _entries.Add(new SceneEntry(name, buildIndex, build));
    }

    public SceneEntry? Find(string name)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Name == name) return _entries[i];
        return null;
    }

    public SceneEntry? FindByIndex(int buildIndex)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].BuildIndex == buildIndex) return _entries[i];
        return null;
    }

    public void LoadScene(string name) => Request(Find(name), name);

    public void LoadScene(int buildIndex) => Request(FindByIndex(buildIndex), "#" + buildIndex);

    /// <summary>Reloads the active scene by its build index.</summary>
    public void ReloadActive() => LoadScene(Active.BuildIndex);

    /// <summary>Starts an asynchronous load; the handle reports progress and is done once the scene switched.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var entry = Find(name);
        var load = new SceneLoad(name);
        if (entry is null)
        {
            _engine.Log.Write($"Scene '{name}' is not registered");
            return load;
        }
        load.Entry = entry;
        _async.Add(load);
        return load;
    }

    /// <summary>Loads a scene now, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        var entry = Find(name) ?? throw new ArgumentException($"Scene '{name}' is not registered");
        Switch(entry);
    }

    private void Request(SceneEntry? entry, string what)
    {
        if (entry is null)
        {
            _engine.Log.Write($"Scene '{what}' is not registered");
            return;
        }
        _requested = entry;
    }

    /// <summary>End of frame: advance asynchronous loads, then carry out the last request.</summary>
    internal void Flush()
    {
        for (var i = 0; i < _async.Count; i++)
        {
            var load = _async[i];
            load.Frames++;
            load.Progress = Math.Min(1f, load.Frames / (float)Math.Max(1, AsyncLoadFrames));
            if (load.Frames >= AsyncLoadFrames) _requested = load.Entry;
        }
        if (_requested is null) return;
        var entry = _requested;
        _requested = null;
        Switch(entry);
        for (var i = _async.Count - 1; i >= 0; i--)
        {
            if (_async[i].Frames < AsyncLoadFrames) continue;
            _async[i].IsDone = true;
            _async.RemoveAt(i);
        }
    }

    private void Switch(SceneEntry entry)
    {
        Active.IsLoaded = false;
        _engine.Pause.SceneChanged();
        _engine.Input.SeatButtonsClaimed = false;
        _engine.DestroyScene(Active);
        var scene = new Scene(entry.Name, entry.BuildIndex);
        Active = scene;
        Building = scene;
        _engine.BeginConstruction();
        try
        {
            entry.Build(_engine);
        }
        catch (Exception e)
        {
            _engine.ReportError(null, EnginePhase.Awake, e, $"building scene '{entry.Name}'");
        }
        finally
        {
            Building = null;
            scene.IsLoaded = true;
            LoadCount++;
            _engine.EndConstruction();
        }
    }
}

/// <summary>Handle of an asynchronous scene load.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }
    internal SceneEntry? Entry { get; set; }
    internal int Frames { get; set; }
    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
