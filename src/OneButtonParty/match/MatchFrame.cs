using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The life every mini-game's match manager shares, written once. A game's manager derives from it, gives
/// its values (<see cref="Rules"/>, what "decided" means, the result label's name) and fills the hooks its
/// own rules need; everything else is this frame's.
/// <list type="bullet">
/// <item>Scene start: the player-count panel, the field set, the clock full, the game's
/// <see cref="OnSceneStart"/>; a pending replay by reload then starts its count at once.</item>
/// <item><see cref="StartMatch"/>: the count's flag, the clock's end time, <see cref="PlaceField"/>, the seats'
/// buttons, <see cref="ActivateField"/>, the panel away, <see cref="StartMusic"/>, play.</item>
/// <item>Each frame: the back key (on the panel: leave; in a match: the quit panel; once decided: nothing),
/// the clock, the game's <see cref="CheckEnd"/>, the one-time end step, then <see cref="OnFrame"/>.</item>
/// <item>End step: the burst, the music off, the cheer, then the faces (<see cref="ShowFaces"/>) and the
/// result buttons (unless the game started those at its decision with <see cref="StartResultSequences"/>).</item>
/// <item>The decision: the game's reading of it, <see cref="DescribeResult"/>, is kept as <see cref="Result"/> in
/// the frame that decides, and <see cref="Decided"/> is raised once.</item>
/// <item><see cref="Play"/>: in the scene (<see cref="ClearForReplay"/>, the result off, the clock full,
/// <see cref="Restart"/>), or by reloading the scene when the rules name a replay count key
/// (<see cref="ReloadReplay"/>, with the game's <see cref="ReplayPending"/>, <see cref="ChooseCount"/>,
/// <see cref="ReplayStarted"/>, <see cref="BeforeReload"/>).</item>
/// </list>
/// <para>Where the players go from here (the menu, a reload, the break between matches) is the host's to carry
/// out (<see cref="Host"/>); the frame names no scene.</para>
/// </summary>
public abstract class MatchFrame : Component
{
    /// <summary>1 while a replay by reloading the scene is pending.</summary>
    public const string PlayAgainKey = ReloadReplay.PlayAgainKey;
    /// <summary>The arena to restore on a replay by reload (1 to 3; 0 for none).</summary>
    public const string CurrentLevelKey = ReloadReplay.CurrentLevelKey;

    public GameObject PlayerSelectionPanel = null!;
    public GameObject QuitPanel = null!;
    /// <summary>The in-match home control; its own sound source is the click of <see cref="Home"/>.</summary>
    public GameObject HomeBtn = null!;
    public GameObject MenuBtn = null!;
    public GameObject PlayBtn = null!;
    public GameObject? VictoryPanel;
    public GameObject Congrates = null!;
    public ParticleSystem? WinParticle;
    public AudioSource? BgAudio;
    public AudioSource? CheerSfx;
    /// <summary>The label that shows the result; each game names its object (<see cref="ResultLabelName"/>).</summary>
    public Text ResultLabel = null!;
    public Text? Time1;
    public Text? Time2;
    /// <summary>The seats' action buttons, objects "Btn1" to "Btn4".</summary>
    public readonly PerSeat<GameObject> Buttons = new();
    /// <summary>Who carries out leaving, reloading and the break between matches; unset, the engine's
    /// (<see cref="MatchHosts"/>).</summary>
    public IMatchHost? Host;

    public bool StartPanel;
    /// <summary>The count chosen (2, 3 or 4 players): set as a match starts, see <see cref="PlayerCount"/>.</summary>
    public bool PlayingTwo;
    public bool PlayingThree;
    public bool PlayingFour;
    public bool GameStart;
    public bool GameOverCall;
    public bool Exiting;
    public bool AllSet;
    /// <summary>Before a match: the clock length; from the player-count choice on: the moment, in seconds
    /// since the game started, at which the clock runs out.</summary>
    public float Timer;
    /// <summary>Seconds left on the clock.</summary>
    public float t;

    private ClockText? _clockText;
    private bool _resultSequencesStarted;
    private MatchResult _result;
    private bool _hasResult;
    // The count panel's three operations, as its controls call them.
    private Action? _two;
    private Action? _three;
    private Action? _four;
    // The end's one-step sequences, kept so that starting them allocates nothing.
    private readonly Action _showFaces;
    private readonly Action _gameOverBtn;
    private readonly ReloadReplay _reload;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    protected MatchFrame()
    {
        _showFaces = ShowFaces;
        _gameOverBtn = GameOverBtn;
        _reload = new ReloadReplay(ChooseCount, ReplayStarted, BeforeReload);
    }


    /// <summary>The game's clock, score target and timed resets.</summary>
    public abstract MatchRules Rules { get; }

    /// <summary>The object name of the result label, as the game's field names it.</summary>
    public abstract string ResultLabelName { get; }

    /// <summary>The match has been decided (the game's GameOver or GameIsOver flag).</summary>
    public abstract bool IsDecided { get; set; }

    /// <summary>What the match came to, from the frame it is decided in; null before, and again after an
    /// in-scene replay starts.</summary>
    public MatchResult? Result => _hasResult ? _result : null;

    /// <summary>Raised once a match, in the frame it is decided in, with this frame (its
    /// <see cref="Result"/> is set).</summary>
    public event Action<MatchFrame>? Decided;

    /// <summary>The game's reading of its decided match: who won, the points by seat.</summary>
    protected abstract MatchResult DescribeResult();

    /// <summary>The chosen player count (2, 3, 4), or 0 before one is chosen.</summary>
    public int PlayerCount => PlayingTwo ? 2 : PlayingThree ? 3 : PlayingFour ? 4 : 0;

    public GameObject Button(int seat) => Buttons[seat];

    protected float ClockLength => Rules.ClockSeconds;
    protected bool SoundOn => SoundSwitches.EffectsOn(Settings);
    protected bool MusicOn => SoundSwitches.MusicOn(Settings);

    protected internal override void Start()
    {
        PlayerSelectionPanel.SetActive(true);
        StartPanel = true;
        AllSet = true;
        if (ClockLength > 0f)
        {
            _clockText = new ClockText((int)MathF.Ceiling(ClockLength), Rules.MinutesFormat);
            Timer = t = ClockLength;
            WriteClock();
        }
        OnSceneStart();
        if (Rules.ReplayCountKey is { } key && ReplayPending) _reload.Resume(Settings, key);
        if (StartPanel) CurrentHost(null)?.GameOpened(this);
    }

    /// <summary>The operations the count panel's controls call, for <see cref="AnswerCount"/>.</summary>
    public void UseCountOperations(Action two, Action three, Action four) => (_two, _three, _four) = (two, three, four);

    /// <summary>Answers the count panel with <paramref name="count"/> players, by the operation its control
    /// calls; nothing once a count is chosen, or for a count of other than 2 to 4.</summary>
    public void AnswerCount(int count)
    {
        if (!StartPanel || count is < 2 or > 4) return;
        var op = count switch { 2 => _two, 3 => _three, _ => _four };
        if (op is null) ChooseCount(count);
        else op();
    }

    /// <summary>The game's own part of the scene start, after the frame's.</summary>
    protected virtual void OnSceneStart() { }

    /// <summary>Starts a match for <paramref name="count"/> players: the flag, the clock's end time, the
    /// field placed, the seats' buttons and the field activated, the panel away, the music, then play.</summary>
    protected void StartMatch(int count)
    {
        PlayingTwo |= count == 2;
        PlayingThree |= count == 3;
        PlayingFour |= count == 4;
        if (ClockLength > 0f) Timer += Clock.Time;
        PlaceField(count);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Button(seats[i]).SetActive(true);
        ActivateField(count);
        PlayerSelectionPanel.SetActive(false);
        StartPanel = false;
        StartMusic();
        AllSet = true;
        GameStart = true;
    }

    /// <summary>Puts the ball and the actors of <paramref name="count"/> on their marks (before the seats'
    /// buttons show).</summary>
    protected virtual void PlaceField(int count) { }

    /// <summary>Activates the actors, score displays and the game's own objects of <paramref name="count"/>
    /// (after the seats' buttons show).</summary>
    protected abstract void ActivateField(int count);

    /// <summary>The match's music as it starts.</summary>
    protected virtual void StartMusic()
    {
        if (MusicOn) BgAudio?.Play();
    }

    protected internal override void Update()
    {
        Engine.Pause.CanPause = GameStart && !IsDecided;
        if (Input.BackDown && StartPanel)
        {
            if (Rules.BackReloadsScene) ReloadGame();
            else LeaveGame();
        }
        // Once the match is decided the back key opens nothing and leaves Exiting alone, so it cannot
        // silence the next match or lock the back key after a replay.
        if (Input.BackDown && !Exiting && !StartPanel && !IsDecided)
        {
            Exiting = true;
            Home();
        }
        if (ClockLength > 0f && GameStart && !IsDecided)
        {
            t = Timer - Clock.Time;
            WriteClock();
        }
        CheckEnd();
        RecordResult();
        if (IsDecided && !GameOverCall) EndOfMatch();
        OnFrame();
    }

    // Decisions made by the actors' updates, contacts and timed steps come after the frame's own update.
    protected internal override void LateUpdate() => RecordResult();

    private void RecordResult()
    {
        if (_hasResult || !IsDecided) return;
        _result = DescribeResult();
        _hasResult = true;
        Decided?.Invoke(this);
    }

    /// <summary>The game's end rules (time-out, score target), run every frame after the clock.</summary>
    protected virtual void CheckEnd() { }

    /// <summary>Anything else the game does every frame, after the end step.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Decides the match with <paramref name="text"/>; a win also shows the banner.</summary>
    protected void Decide(string text, bool congratulate)
    {
        IsDecided = true;
        ShowResult(text, congratulate);
        RecordResult();
    }

    protected void ShowResult(string text, bool congratulate)
    {
        ResultLabel.Value = text;
        ResultLabel.GameObject.SetActive(true);
        if (congratulate) Congrates.SetActive(true);
    }

    // The one-time end step: stop the clock, then the game's celebration.
    private void EndOfMatch()
    {
        GameOverCall = true;
        GameStart = false;
        Celebrate();
    }

    /// <summary>The end step's celebration, once per match on the frame after the decision: by default the
    /// burst, the music off, the cheer, then the faces and the result buttons. A game that celebrates on its
    /// own timetable (a delay after the decision, a cheer under other conditions) gives its own.</summary>
    protected virtual void Celebrate()
    {
        WinParticle?.Play();
        BgAudio?.Stop();
        if (!Exiting) CheerSfx.PlayMusic();
        StartResultSequences();
    }

    /// <summary>Starts the faces and, after them, the result buttons; once per match, whether the game calls
    /// it at its decision or the end step does.</summary>
    protected void StartResultSequences()
    {
        if (_resultSequencesStarted) return;
        _resultSequencesStarted = true;
        StartAfter(Rules.EmojiDelay, _showFaces);
        StartAfter(Rules.ResultButtonsDelay, _gameOverBtn);
    }

    /// <summary>The faces that celebrate the result, <see cref="MatchRules.EmojiDelay"/> after the end step.</summary>
    protected abstract void ShowFaces();

    // The way on, MatchRules.ResultButtonsDelay after the end step: the host's to offer.
    private void GameOverBtn()
    {
        if (CurrentHost(null) is { } host) host.ResultReady(this);
        else ShowResultControls();
    }

    /// <summary>The result screen's own controls, "Menu" and "Play again", with their entrance.</summary>
    public void ShowResultControls()
    {
        MenuBtn.GetComponent<Animation>()?.Play();
        PlayBtn.GetComponent<Animation>()?.Play();
        VictoryPanel?.SetActive(true);
        MenuBtn.SetActive(true);
        PlayBtn.SetActive(true);
    }

    /// <summary>Opens the quit panel (not once the match is decided); the match itself goes on.</summary>
    public virtual void Home()
    {
        if (IsDecided) return;
        Exiting = true;
        if (SoundOn) HomeBtn.GetComponent<AudioSource>()?.Play();
        BgAudio?.Pause();
        QuitPanel.SetActive(true);
    }

    public virtual void HideQuitPanel()
    {
        Exiting = false;
        if (MusicOn && BgAudio is not null)
        {
            // Resumes the paused music, or starts it if it was not playing.
            if (BgAudio.IsPaused) BgAudio.UnPause();
            else if (!BgAudio.IsPlaying) BgAudio.Play();
        }
        QuitPanel.SetActive(false);
    }

    /// <summary>Back to the game menu, after asking for an interstitial (the load does not wait for it).</summary>
    public void Menu()
    {
        if (Rules.ReplayCountKey is { } key) _reload.Forget(Settings, key);
        BeforeMenu();
        BetweenMatches();
        LeaveGame();
    }

    /// <summary>What the game writes before leaving for the menu.</summary>
    protected virtual void BeforeMenu() { }

    /// <summary>Replays with the same player count: in the scene, or by reloading it.</summary>
    public void Play()
    {
        if (Rules.ReplayCountKey is { } key)
        {
            ReplayByReload(key);
            return;
        }
        BgAudio?.Stop();
        BetweenMatches();
        VictoryPanel?.SetActive(false);
        var count = PlayerCount;
        if (count != 0)
        {
            ClearForReplay(count);
            ResultLabel.GameObject.SetActive(false);
            MenuBtn.SetActive(false);
            PlayBtn.SetActive(false);
            Congrates.SetActive(false);
            Timer = t = ClockLength;
            StopCelebration();
            Restart(count);
        }
        ClearResult();
        IsDecided = false;
        _hasResult = false;
        GameOverCall = false;
        _resultSequencesStarted = false;
    }

    /// <summary>Before an in-scene replay: scores back to 0 and the actors of <paramref name="count"/> off.</summary>
    protected abstract void ClearForReplay(int count);

    /// <summary>The in-scene replay's start; by default the count's match starts again at once.</summary>
    protected virtual void Restart(int count) => StartMatch(count);

    /// <summary>Clears the result flags before a replay.</summary>
    protected virtual void ClearResult() { }

    /// <summary>The old result's faces and burst go, so only the new result's show.</summary>
    protected virtual void StopCelebration() => StopEffect(WinParticle);

    protected static void StopEffect(ParticleSystem? effect)
    {
        effect?.Stop();
        effect?.Clear();
    }

    /// <summary>A replay by reload is pending as the scene starts.</summary>
    protected virtual bool ReplayPending => Settings.GetInt(PlayAgainKey) == 1;

    /// <summary>The count's own operation, as the panel's control calls it.</summary>
    protected virtual void ChooseCount(int count) => StartMatch(count);

    /// <summary>After a replayed count has started: how the game clears the pending replay (by default it
    /// leaves "PlayeAgain" to the next <see cref="Menu"/>).</summary>
    protected virtual void ReplayStarted() { }

    /// <summary>What the game writes before its scene reloads for a replay (the arena games: the arena).</summary>
    protected virtual void BeforeReload() { }

    private void ReplayByReload(string key)
    {
        BetweenMatches();
        VictoryPanel?.SetActive(false);
        _reload.Store(Settings, key, PlayerCount);
        ReloadGame();
    }

    private void LeaveGame() => CurrentHost("leave the game")?.LeaveGame(Engine);

    private void ReloadGame() => CurrentHost("start the game anew")?.ReloadGame(Engine);

    private void BetweenMatches() => CurrentHost(null)?.BetweenMatches(Engine);

    private IMatchHost? CurrentHost(string? toDo)
    {
        var host = Host ?? MatchHosts.Of(Engine);
        if (host is null && toDo is not null) Log.Write($"Match: nothing hosts this game, so it cannot {toDo}");
        return host;
    }

    /// <summary>Plays <paramref name="source"/> if sound effects are on and the quit panel is closed.</summary>
    protected void PlaySfx(AudioSource? source)
    {
        if (!Exiting) source.PlayEffect();
    }

    protected void WriteClock()
    {
        if (_clockText is null) return;
        var text = _clockText.For(t);
        if (Time1 is not null) Time1.Value = text;
        if (Time2 is not null) Time2.Value = text;
    }
}
