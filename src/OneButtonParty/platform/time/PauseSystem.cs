namespace OneButtonParty.Platform;

/// <summary>
/// The pause: while it holds, the engine runs no fixed step of the game (no physics, no updates, no timed
/// calls or sequences, no animation, and the clock stands still), so everything that moves stands still
/// together, and resuming goes on from the very frame it stopped at. Only the UI's input runs, so a card of
/// controls can resume. Sounds playing are paused with it and resumed with it; people's held buttons are let
/// go.
/// <para>Only a match in play may pause (<see cref="CanPause"/>, set by it every frame and cleared by every
/// scene load). The pause key, F1 or a pad's Start asks for it (and asks again to resume), and so does the
/// window losing focus when the <see cref="OnFocusLossKey"/> setting allows it (it does unless set to 0).</para>
/// </summary>
public sealed class PauseSystem
{
    /// <summary>Settings key: 0 keeps the match running when the window loses focus.</summary>
    public const string OnFocusLossKey = "PauseOnFocusLoss";

    private readonly Engine _engine;

    internal PauseSystem(Engine engine) => _engine = engine;

    public bool IsPaused { get; private set; }

    /// <summary>A match is in play and may be paused; its host sets this every frame.</summary>
    public bool CanPause { get; set; }

    /// <summary>Raised as the pause starts and as it ends, with <see cref="IsPaused"/> already changed.</summary>
    public event Action<bool>? Changed;

    /// <summary>Whether losing the window's focus pauses a match.</summary>
    public static bool PausesOnFocusLoss(SettingsStore settings) => !settings.HasKey(OnFocusLossKey) || settings.GetInt(OnFocusLossKey) != 0;

    /// <summary>Freezes the match; false when nothing may pause now.</summary>
    public bool Pause()
    {
        if (IsPaused) return true;
        if (!CanPause) return false;
        IsPaused = true;
        _engine.Input.ReleasePeople();
        _engine.Audio.PauseEverything();
        _engine.Log.Write("Paused");
        Raise();
        return true;
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        _engine.Audio.ResumeEverything();
        _engine.Log.Write("Resumed");
        Raise();
    }

    /// <summary>At the start of a frame: the pause key and focus loss since the last one.</summary>
    internal void BeginFrame()
    {
        var input = _engine.Input;
        if (input.TakeFocusLost() && PausesOnFocusLoss(_engine.Settings)) Pause();
        if (!input.TakePauseRequest(out var fromPad)) return;
        if (IsPaused) Resume();
        else if (!Pause() && fromPad) input.Queue(UiCommand.Choose);
    }

    /// <summary>A scene load ends any pause (the match it froze is gone) without sound coming back.</summary>
    internal void SceneChanged()
    {
        CanPause = false;
        if (!IsPaused) return;
        IsPaused = false;
        _engine.Audio.ForgetPaused();
        Raise();
    }

    private void Raise()
    {
        try { Changed?.Invoke(IsPaused); }
        catch (Exception e) { _engine.ReportError(null, EnginePhase.Update, e, "the pause"); }
    }
}
