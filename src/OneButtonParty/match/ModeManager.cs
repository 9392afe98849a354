using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The arena selector of the games with three arenas: their scene opens on its arena panel, and picking
/// arena k hides the panel and shows <c>Ps</c>k (the arena's objects), then <c>Ground</c>k. When a match is
/// replayed by reloading the scene, the selector picks the same arena again by itself: the match manager's
/// <see cref="MatchFrame.Play"/> writes "PlayeAgain" = 1 and "CurrentLvl" = the arena, and this selector's
/// scene start reads both.
/// <para>Start order: a match manager that reads <see cref="PlayeAgain"/> in its own start calls
/// <see cref="Begin"/> first. Begin runs the selector's scene start once, whichever of the two starts comes
/// first, so the keys are loaded (and the stored arena picked) before the manager looks, whatever order
/// the scene created them in.</para>
/// <para>The back key on the arena panel leaves the game through the host. The match manager's back key on its count panel
/// (which the arena panel covers) asks in the same frame to reload the scene; this selector asks in the
/// late update, after every update, so its load is the frame's last request and the one that happens.</para>
/// <para>The count panel lies under the arena panel, as the scene lays it out; this selector never shows
/// it, but while the arena panel shows, the count panel's controls do nothing.</para>
/// </summary>
public sealed class ModeManager : Component
{
    /// <summary>The arena panel.</summary>
    public GameObject ModeSelectionPanel = null!;
    public GameObject Ground1 = null!;
    public GameObject Ground2 = null!;
    public GameObject Ground3 = null!;
    /// <summary>The objects shown with arena 1 (rocks, trees, obstacles).</summary>
    public GameObject Ps1 = null!;
    public GameObject Ps2 = null!;
    public GameObject Ps3 = null!;
    /// <summary>The match manager's count panel, held back while the arena panel shows.</summary>
    public GameObject? PlayerSelectionPanel;
    /// <summary>Who carries out leaving and reloading; unset, the engine's (<see cref="MatchHosts"/>).</summary>
    public IMatchHost? Host;

    /// <summary>The arena in use, 1 to 3; 0 before one is picked.</summary>
    public int CurrentLvl;
    /// <summary>1 while a replay by reload is being set up, else 0.</summary>
    public int PlayeAgain;

    private bool _modePanel;
    private bool _begun;

    /// <summary>The arena panel is showing: no arena has been picked yet.</summary>
    public bool IsChoosing => _modePanel;

    public GameObject Ground(int arena) => arena switch { 1 => Ground1, 2 => Ground2, 3 => Ground3, _ => throw Outside(arena) };

    public GameObject Ps(int arena) => arena switch { 1 => Ps1, 2 => Ps2, 3 => Ps3, _ => throw Outside(arena) };

    /// <summary>The selector's scene start, run once: the arena panel up, the two keys loaded, and on a replay
    /// the stored arena picked (a stored arena other than 1 to 3 leaves the panel up).</summary>
    public void Begin()
    {
        if (_begun) return;
        _begun = true;
        _modePanel = true;
        HoldBackCountPanel(true);
        CurrentLvl = Settings.GetInt(MatchFrame.CurrentLevelKey);
        PlayeAgain = Settings.GetInt(MatchFrame.PlayAgainKey);
        if (PlayeAgain == 1 && CurrentLvl is >= 1 and <= 3) Pick(CurrentLvl);
    }

    public void FirstMode() => Pick(1);

    public void SecondMode() => Pick(2);

    public void ThirdMode() => Pick(3);

    /// <summary>Leaves the game (the shell's host goes to the game menu).</summary>
    public void MainMenu()
    {
        if (CurrentHost("leave the game") is { } host) host.LeaveGame(Engine);
    }

    /// <summary>Reloads the scene, back to the arena panel (unless a replay is pending).</summary>
    public void RebackMenu()
    {
        if (CurrentHost("start the game anew") is { } host) host.ReloadGame(Engine);
    }

    private IMatchHost? CurrentHost(string toDo)
    {
        var host = Host ?? MatchHosts.Of(Engine);
        if (host is null) Log.Write($"Arenas: nothing hosts this game, so it cannot {toDo}");
        return host;
    }

    protected internal override void Start() => Begin();

    protected internal override void LateUpdate()
    {
        if (Input.BackDown && _modePanel) MainMenu();
    }

    private void Pick(int arena)
    {
        CurrentLvl = arena;
        ModeSelectionPanel.SetActive(false);
        _modePanel = false;
        Ps(arena).SetActive(true);
        Ground(arena).SetActive(true);
        HoldBackCountPanel(false);
    }

    private void HoldBackCountPanel(bool held)
    {
        if (PlayerSelectionPanel is not null) SetInteractable(PlayerSelectionPanel.Transform, !held);
    }

    private static void SetInteractable(Transform t, bool interactable)
    {
        if (t.GameObject.GetComponent<Button>() is { } button) button.Interactable = interactable;
        for (var i = 0; i < t.ChildCount; i++) SetInteractable(t.GetChild(i), interactable);
    }

    private static ArgumentOutOfRangeException Outside(int arena) => new(nameof(arena), arena, "arenas are numbered 1 to 3");
}
