using System.Collections;
using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The life every mini-game's match manager shares: the player-count panel, seats and their buttons, the
/// countdown clock, the back key and the quit panel, the one-time end of a match with its celebration,
/// and the way back to the menu. A game's manager derives from it, gives its values (clock length, result
/// label, what "decided" means) and adds only what its own rules say.
/// <para>Each frame: the back key (on the panel: leave; in a match: the quit panel; once the match is decided:
/// nothing), the clock, the game's end checks (<see cref="CheckEnd"/>), then the one-time end step.</para>
/// </summary>
public abstract class MatchFrame : Component
{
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
    public GameObject Btn1 = null!;
    public GameObject Btn2 = null!;
    public GameObject Btn3 = null!;
    public GameObject Btn4 = null!;
    public Text? Time1;
    public Text? Time2;

    public bool StartPanel;
    public bool p2;
    public bool p3;
    public bool p4;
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

    /// <summary>Length of the clock in seconds; 0 for games without one.</summary>
    protected virtual float ClockLength => 0f;
    protected virtual string MinutesFormat => "00";
    /// <summary>The back key on the player-count panel reloads the scene instead of going to the menu.</summary>
    protected virtual bool BackReloadsScene => false;

    /// <summary>The match has been decided (the game's GameOver or GameIsOver flag).</summary>
    public abstract bool IsDecided { get; set; }

    /// <summary>The label that shows the result.</summary>
    protected abstract Text ResultLabel { get; }

    /// <summary>The chosen player count (2, 3, 4), or 0 before one is chosen.</summary>
    public int PlayerCount => p2 ? 2 : p3 ? 3 : p4 ? 4 : 0;

    public GameObject Button(int seat) => seat switch { 1 => Btn1, 2 => Btn2, 3 => Btn3, _ => Btn4 };

    protected bool SoundOn => Settings.GetInt("sOn") == 0;
    protected bool MusicOn => Settings.GetInt("mOn") == 0;

    protected internal override void Start()
    {
        PlayerSelectionPanel.SetActive(true);
        StartPanel = true;
        AllSet = true;
        if (ClockLength > 0f)
        {
            _clockText = new ClockText((int)MathF.Ceiling(ClockLength), MinutesFormat);
            Timer = t = ClockLength;
            WriteClock();
        }
        OnSceneStart();
    }

    /// <summary>The game's own part of the scene start.</summary>
    protected virtual void OnSceneStart() { }

    /// <summary>Starts a match for <paramref name="count"/> players: the flag, the clock's end time, the
    /// game's placement and activation, the panel away, the music, then play.</summary>
    protected void StartMatch(int count)
    {
        p2 |= count == 2;
        p3 |= count == 3;
        p4 |= count == 4;
        if (ClockLength > 0f) Timer += Clock.Time;
        PlaceAndActivate(count);
        PlayerSelectionPanel.SetActive(false);
        StartPanel = false;
        if (MusicOn) BgAudio?.Play();
        AllSet = true;
        GameStart = true;
    }

    /// <summary>Places the ball and the actors of <paramref name="count"/> on their marks and activates the
    /// seats' buttons, actors, score displays and the game's own objects.</summary>
    protected abstract void PlaceAndActivate(int count);

    protected internal override void Update()
    {
        if (Input.BackDown && StartPanel)
        {
            if (BackReloadsScene) Scenes.ReloadActive();
            else Scenes.LoadScene("MainMenu");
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
        if (IsDecided && !GameOverCall) EndOfMatch();
        OnFrame();
    }

    /// <summary>The game's end rules (time-out, score target), run every frame after the clock.</summary>
    protected virtual void CheckEnd() { }

    /// <summary>Anything else the game does every frame, after the end step.</summary>
    protected virtual void OnFrame() { }

    /// <summary>The one-time end step: stop the clock, celebrate, cheer, then emoji and the result buttons.</summary>
    protected virtual void EndOfMatch()
    {
        GameOverCall = true;
        GameStart = false;
        WinParticle?.Play();
        BgAudio?.Stop();
        if (MusicOn && !Exiting) CheerSfx?.Play();
        StartCoroutine(Emoji());
        StartCoroutine(GameOverBtn());
    }

    /// <summary>The emoji sequence that celebrates the result.</summary>
    protected abstract IEnumerator Emoji();

    protected IEnumerator GameOverBtn()
    {
        yield return Wait.Seconds(3f);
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
    public virtual void Menu()
    {
        BeforeMenu();
        AdsLovingManager.instance?.ShowInterstitial();
        Scenes.LoadScene("MainMenu");
    }

    /// <summary>What the game writes before leaving for the menu.</summary>
    protected virtual void BeforeMenu() { }

    /// <summary>Replays with the same player count.</summary>
    public abstract void Play();

    /// <summary>Plays <paramref name="source"/> if sound effects are on and the quit panel is closed.</summary>
    protected void PlaySfx(AudioSource? source)
    {
        if (SoundOn && !Exiting) source?.Play();
    }

    protected void ShowResult(string text, bool congratulate)
    {
        ResultLabel.Value = text;
        ResultLabel.GameObject.SetActive(true);
        if (congratulate) Congrates.SetActive(true);
    }

    protected void WriteClock()
    {
        if (_clockText is null) return;
        var text = _clockText.For(t);
        if (Time1 is not null) Time1.Value = text;
        if (Time2 is not null) Time2.Value = text;
    }
}
