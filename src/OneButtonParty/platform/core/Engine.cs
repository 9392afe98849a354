using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// One running game: clock, scenes, objects, physics, input, UI, audio, settings, log and random numbers.
/// <see cref="Step"/> runs one logic frame, identically in the window and headless:
/// <list type="number">
/// <item>Start of components that became live since the last frame (a freshly loaded scene);</item>
/// <item>the pause key and focus loss (<see cref="Pause"/>): a paused frame runs only the input and the UI
/// focus, and a requested scene load, and stops there;</item>
/// <item>physics step, then contact events to both objects;</item>
/// <item>input: gamepads, seat buttons, pointers and clicks, the back key, then keyboard and pad focus moves;</item>
/// <item>Start of components that became live during input;</item>
/// <item>Update of every live component, in scene order;</item>
/// <item>delayed and repeating calls, then timed sequences;</item>
/// <item>LateUpdate (animations and particle effects advance here);</item>
/// <item>sequences waiting for the end of the frame;</item>
/// <item>destroys that are due, children first;</item>
/// <item>a requested scene load;</item>
/// <item>the clock moves on by <see cref="Clock.FrameTime"/>.</item>
/// </list>
/// </summary>
public sealed class Engine
{
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _deferredSync = new();
    private readonly DestroyQueue _destroys;
    private readonly ErrorReporter _errors;
    private int _constructionDepth;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Options = options;
        Log = options.Log ?? GameLog.Quiet();
        _errors = new ErrorReporter(Log);
        Settings = options.Settings ?? SettingsStore.InMemory(Log);
        Random = new GameRandom(options.Seed ?? (ulong)Environment.TickCount64);
        Clock = new Clock();
        _destroys = new DestroyQueue(Clock);
        Coroutines = new CoroutineScheduler(this);
        Timers = new TimerScheduler(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Pause = new PauseSystem(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this, options.Audio);
        System = options.System ?? new LoggingDesktopSystem(Log);
    }

    public EngineOptions Options { get; }
    public Clock Clock { get; }
    public GameLog Log { get; }
    public SettingsStore Settings { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public InputSystem Input { get; }
    /// <summary>The match's pause: while it holds, <see cref="Step"/> runs only the UI's input.</summary>
    public PauseSystem Pause { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public IDesktopSystem System { get; }
    public CoroutineScheduler Coroutines { get; }
    public TimerScheduler Timers { get; }

    /// <summary>Exceptions caught from components since the start.</summary>
    public int Errors => _errors.Count;
    /// <summary>Set once something asked the application to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every live object of the active scene and of the surviving ones, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<Component> AllComponents => _components;

    internal bool IsConstructing => _constructionDepth > 0;

    /// <summary>Runs one logic frame of <see cref="Clock.FrameTime"/>.</summary>
    public void Step()
    {
        // A scene loaded at the end of the last frame starts before anything (a contact, a click) reaches it.
        RunStarts();
        Pause.BeginFrame();
        if (Pause.IsPaused)
        {
            StepPaused();
            return;
        }
        Physics.Step();
        Input.BeginFrame();
        Ui.DispatchInput();
        Ui.Focus.Navigate();
        RunStarts();
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsLive || !c.Started) continue;
            try { c.Update(); }
            catch (Exception e) { ReportError(c, EnginePhase.Update, e); }
        }
        Timers.RunDue();
        Coroutines.ResumeFrame();
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsLive || !c.Started) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { ReportError(c, EnginePhase.LateUpdate, e); }
        }
        Coroutines.ResumeEndOfFrame();
        _destroys.Flush();
        Scenes.Flush();
        Compact();
        Audio.EndFrame();
        Clock.Advance();
    }

    // A frozen frame: the clock, physics and every component stand still; only the UI takes input (a card's
    // controls resume or leave), and a scene asked for still loads.
    private void StepPaused()
    {
        Input.BeginFrame();
        Ui.DispatchInput();
        Ui.Focus.Navigate();
        if (Input.BackDown && Pause.IsPaused)
        {
            Input.ConsumeBack();
            Pause.Resume();
        }
        Scenes.Flush();
        Compact();
    }

    /// <summary>Runs <paramref name="frames"/> logic frames.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs the frames that cover <paramref name="seconds"/>.</summary>
    public void RunFor(double seconds) => Run(Clock.FramesFor(seconds));

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? Scenes.Current;
        var go = new GameObject(this, name, scene);
        _objects.Add(go);
        if (parent is not null) go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    /// <summary>Builds a copy of <paramref name="template"/> at a world position and rotation, optionally
    /// under <paramref name="parent"/>; its components wake once it is fully built.</summary>
    public GameObject Instantiate(Template template, Vector3 position, float rotation, Transform? parent = null)
    {
        BeginConstruction();
        GameObject go;
        try
        {
            go = CreateObject(template.Name, parent);
            template.Build(go);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
        }
        finally
        {
            EndConstruction();
        }
        return go;
    }

    /// <summary>Destroys an object and its children at the end of this frame, or once
    /// <paramref name="delay"/> seconds have passed.</summary>
    public void Destroy(GameObject? target, float delay = 0f) => _destroys.Add(target, delay);

    /// <summary>Destroys at once; prefer <see cref="Destroy"/> inside a frame.</summary>
    public void DestroyImmediate(GameObject target) => target.DestroyTree();

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.Transform.Parent is not null) go.Transform.SetParent(null);
        MoveToScene(go, Scenes.Persistent);
    }

    /// <summary>The first active object named <paramref name="name"/>, in creation order.</summary>
    public GameObject? Find(string name)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    /// <summary>The first object named <paramref name="name"/>, active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        for (var i = 0; i < _objects.Count; i++)
            if (!_objects[i].IsDestroyed && _objects[i].Name == name) return _objects[i];
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on live objects, active or not.</summary>
    public void FindComponents<T>(List<T> into) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) into.Add(t);
    }

    public T? FindComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed && _components[i].GameObject.ActiveInHierarchy) return t;
        return null;
    }

    /// <summary>Asks the application to close (the window closes after this frame).</summary>
    public void Quit()
    {
        QuitRequested = true;
        System.Quit();
    }

    /// <summary>Runs Start now for every live component that has not started yet (a freshly loaded scene),
    /// as the next frame would before anything else reaches it.</summary>
    public void StartPending() => RunStarts();

    internal void Register(Component c) => _components.Add(c);

    // A component shown and hidden again before its first frame waits once, not once per showing: else a
    // banner that comes and goes with every match would pile up copies of itself here.
    internal void QueueStart(Component c)
    {
        if (c.StartQueued) return;
        c.StartQueued = true;
        _pendingStart.Add(c);
    }

    internal void DeferSync(Component c)
    {
        if (c.SyncDeferred) return;
        c.SyncDeferred = true;
        _deferredSync.Add(c);
    }

    internal void BeginConstruction() => _constructionDepth++;

    internal void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        // Everything built in one go wakes together, in creation order, once every field is bound.
        for (var i = 0; i < _deferredSync.Count; i++)
            if (!_deferredSync[i].Destroyed) _deferredSync[i].Built();
        for (var i = 0; i < _deferredSync.Count; i++)
        {
            _deferredSync[i].SyncDeferred = false;
            _deferredSync[i].Sync();
        }
        _deferredSync.Clear();
    }

    internal void Run(Component c, EnginePhase phase)
    {
        try
        {
            switch (phase)
            {
                case EnginePhase.Awake: c.Awake(); break;
                case EnginePhase.OnEnable: c.OnEnable(); break;
                case EnginePhase.Start: c.Start(); break;
                case EnginePhase.OnDisable: c.OnDisable(); break;
                case EnginePhase.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            ReportError(c, phase, e);
        }
    }

    /// <summary>Logs an exception from game code and goes on.</summary>
    public void ReportError(Component? c, EnginePhase phase, Exception e, string? what = null) => _errors.Report(c, phase, e, what);

    internal void DestroyScene(Scene scene)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Scene == scene && o.Transform.Parent is null) o.DestroyTree();
        }
        _destroys.DropDestroyed();
        Compact();
    }

    private void RunStarts()
    {
        // Starting one component may make others live; they start in the same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || c.Destroyed) continue;
            if (!c.IsLive) continue;
            c.Started = true;
            Run(c, EnginePhase.Start);
        }
        var w = 0;
        for (var r = 0; r < _pendingStart.Count; r++)
        {
            var c = _pendingStart[r];
            if (!c.Started && !c.Destroyed) _pendingStart[w++] = c;
            else c.StartQueued = false;
        }
        if (w < _pendingStart.Count) _pendingStart.RemoveRange(w, _pendingStart.Count - w);
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _objects.Count; r++)
            if (!_objects[r].IsDestroyed) _objects[w++] = _objects[r];
        if (w < _objects.Count) _objects.RemoveRange(w, _objects.Count - w);
        w = 0;
        for (var r = 0; r < _components.Count; r++)
            if (!_components[r].Destroyed) _components[w++] = _components[r];
        if (w < _components.Count) _components.RemoveRange(w, _components.Count - w);
    }

    private static void MoveToScene(GameObject go, Scene scene)
    {
        go.Scene = scene;
        for (var i = 0; i < go.Transform.ChildCount; i++) MoveToScene(go.Transform.GetChild(i).GameObject, scene);
    }
}
