using System.Collections;
using OneButtonParty.Ads;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// Runs a Sumo match: bouts on one ring until a wrestler has 3 points. With two players every ring-out gives
/// the other wrestler the point; with three or four the last wrestler left in the ring takes the bout. One
/// second after a bout every wrestler of the count is back on its mark. No clock, no draws.
/// <para>Its start is its own: the gong at once, the music 3.5 s later. Its one-time end step only
/// celebrates; the result text, the banner, the faces and the result buttons come from <see cref="GameOver"/>,
/// called by the winning wrestler.</para>
/// </summary>
public sealed class GameManager_Sumo : MatchFrame
{
    /// <summary>Struck when a match starts.</summary>
    public AudioSource Gong = null!;
    public GameObject Pos1 = null!;
    public GameObject Pos2 = null!;
    public GameObject Pos3 = null!;
    public GameObject Pos4 = null!;
    public GameObject Pos5 = null!;
    public GameObject Pos6 = null!;
    public GameObject Pos7 = null!;
    public GameObject Sumo1 = null!;
    public GameObject Sumo2 = null!;
    public GameObject Sumo3 = null!;
    public GameObject Sumo4 = null!;
    /// <summary>Per-seat score displays; each wrestler writes its own points on its own.</summary>
    public GameObject Score1 = null!;
    public GameObject Score2 = null!;
    public GameObject Score3 = null!;
    public GameObject Score4 = null!;
    public Text GameOverTxt = null!;
    public bool GameIsOver;
    /// <summary>Wrestlers still in the ring in this bout (three and four players).</summary>
    public int SumoInRing;
    /// <summary>The wrestler is out of this bout, or has already been given it (three and four players).</summary>
    public bool Sumo1Die;
    public bool Sumo2Die;
    public bool Sumo3Die;
    public bool Sumo4Die;
    public SumoDefinition Definition = SumoDefinition.Default;

    private readonly SumoAttack?[] _attacks = new SumoAttack?[5];
    // Seats 1 to 4 for red, blue, yellow, green; 0 when no flag is set.
    private int _flagSeat;

    /// <summary>Seat 1 won the latest bout (three and four players) or the match. Setting a colour flag
    /// clears the other three.</summary>
    public bool red { get => _flagSeat == 1; set => SetFlag(1, value); }
    /// <summary>Seat 2 won.</summary>
    public bool blue { get => _flagSeat == 2; set => SetFlag(2, value); }
    /// <summary>Seat 3 won.</summary>
    public bool yellow { get => _flagSeat == 3; set => SetFlag(3, value); }
    /// <summary>Seat 4 won.</summary>
    public bool green { get => _flagSeat == 4; set => SetFlag(4, value); }

    public override bool IsDecided { get => GameIsOver; set => GameIsOver = value; }

    protected override Text ResultLabel => GameOverTxt;

    public GameObject Sumo(int seat) => seat switch { 1 => Sumo1, 2 => Sumo2, 3 => Sumo3, _ => Sumo4 };

    /// <summary>The wrestling of seat <paramref name="seat"/> (1 to 4).</summary>
    public SumoAttack Attack(int seat) => _attacks[Math.Clamp(seat, 1, 4)] ??= Sumo(seat).GetComponent<SumoAttack>()!;

    public GameObject ScoreDisplay(int seat) => seat switch { 1 => Score1, 2 => Score2, 3 => Score3, _ => Score4 };

    /// <summary>The out flag of seat <paramref name="seat"/>'s wrestler.</summary>
    public bool IsOut(int seat) => seat switch { 1 => Sumo1Die, 2 => Sumo2Die, 3 => Sumo3Die, 4 => Sumo4Die, _ => false };

    public void SetOut(int seat, bool value)
    {
        switch (seat)
        {
            case 1: Sumo1Die = value; break;
            case 2: Sumo2Die = value; break;
            case 3: Sumo3Die = value; break;
            case 4: Sumo4Die = value; break;
        }
    }

    public void TwoPlayers() => StartFirstMatch(2);

    public void ThreePlayers() => StartFirstMatch(3);

    public void FourPlayers() => StartFirstMatch(4);

    /// <summary>A wrestler went out with three or four players: count it out, and when one is left give
    /// the survivor the bout.</summary>
    public void AvailableSumoInRing()
    {
        if (SumoInRing < 2) return;
        SumoInRing--;
        if (SumoInRing != 1) return;
        if (p3)
        {
            for (var seat = 2; seat <= 4; seat++)
                if (!IsOut(seat)) GiveBout(3, seat);
            StartCoroutine(SetPlayer());
        }
        else if (p4)
        {
            for (var seat = 1; seat <= 4; seat++)
                if (!IsOut(seat)) GiveBout(4, seat);
            StartCoroutine(SetPlayer());
        }
    }

    /// <summary>A wrestler went out with two players: the next bout starts one second later.</summary>
    public void ResetPlayerPos() => StartCoroutine(SetPlayer());

    /// <summary>The winning wrestler decides the match: the banner and the result text (already set) at once,
    /// then the faces and the result buttons.</summary>
    public void GameOver()
    {
        GameIsOver = true;
        ShowResult(GameOverTxt.Value, congratulate: true);
        StartCoroutine(WinParticlePlay());
        StartCoroutine(GameOverBtn());
    }

    /// <summary>Replays with the same count: points back to 0, the wrestlers back on their marks one second
    /// later, the gong at once and the music after it.</summary>
    public override void Play()
    {
        BgAudio?.Stop();
        AdsLovingManager.instance?.ShowInterstitial();
        VictoryPanel?.SetActive(false);
        _flagSeat = 0;
        var count = PlayerCount;
        if (count != 0)
        {
            for (var seat = 1; seat <= 4; seat++)
            {
                if (!TakesPart(count, seat)) continue;
                Sumo(seat).SetActive(false);
                var wrestler = Attack(seat);
                wrestler.Score = 0;
                wrestler.SumoDie = false;
                wrestler.GameOver = false;
                wrestler.GameOverCall = false;
            }
            GameOverTxt.GameObject.SetActive(false);
            MenuBtn.SetActive(false);
            PlayBtn.SetActive(false);
            Congrates.SetActive(false);
            GameIsOver = false;
            StartCoroutine(SetPlayer());
        }
        GameOverCall = false;
        if (MusicOn) Gong.Play();
        StartCoroutine(PlayAudio());
    }

    protected override void OnSceneStart()
    {
        for (var seat = 1; seat <= 4; seat++) _attacks[seat] = Sumo(seat).GetComponent<SumoAttack>();
    }

    /// <summary>Three and four players: the wrestlers go to their marks. Then the count's buttons, wrestlers
    /// and score displays, each in the colour its result text names.</summary>
    protected override void PlaceAndActivate(int count)
    {
        if (count >= 3) PlaceWrestlers(count);
        for (var seat = 1; seat <= 4; seat++)
            if (TakesPart(count, seat)) Paint(count, seat);
        for (var seat = 1; seat <= 4; seat++)
            if (TakesPart(count, seat)) Button(seat).SetActive(true);
        for (var seat = 1; seat <= 4; seat++)
            if (TakesPart(count, seat)) Sumo(seat).SetActive(true);
        for (var seat = 1; seat <= 4; seat++)
            if (TakesPart(count, seat)) ScoreDisplay(seat).SetActive(true);
    }

    /// <summary>Only celebrates: the burst, the music off and the cheer. The rest came with <see cref="GameOver"/>.</summary>
    protected override void EndOfMatch()
    {
        GameOverCall = true;
        GameStart = false;
        WinParticle?.Play();
        BgAudio?.Stop();
        if (MusicOn && !Exiting) CheerSfx?.Play();
    }

    protected override IEnumerator Emoji() => WinParticlePlay();

    private void StartFirstMatch(int count)
    {
        if (count == 2) p2 = true;
        else if (count == 3) p3 = true;
        else p4 = true;
        SumoInRing = count;
        PlaceAndActivate(count);
        PlayerSelectionPanel.SetActive(false);
        StartPanel = false;
        if (MusicOn && !Exiting) Gong.Play();
        StartCoroutine(PlayAudio());
        GameStart = true;
    }

    private IEnumerator PlayAudio()
    {
        yield return Wait.Seconds(Definition.MusicDelay);
        if (MusicOn && !Exiting) BgAudio?.Play();
    }

    /// <summary>The bout reset: one second, then every wrestler of the count back on its mark (the ones that
    /// went out come back with their buttons), and the next bout may start.</summary>
    private IEnumerator SetPlayer()
    {
        yield return Wait.Seconds(Definition.BoutResetDelay);
        if (GameIsOver) yield break;
        if (p2)
        {
            Sumo2.SetActive(false);
            Sumo4.SetActive(false);
            PlaceWrestlers(2);
            Sumo2.SetActive(true);
            Sumo4.SetActive(true);
        }
        else if (p3)
        {
            SumoInRing = 3;
            for (var seat = 2; seat <= 4; seat++) Sumo(seat).SetActive(false);
            PlaceWrestlers(3);
            for (var seat = 2; seat <= 4; seat++) Button(seat).SetActive(true);
            for (var seat = 2; seat <= 4; seat++) Sumo(seat).SetActive(true);
            for (var seat = 2; seat <= 4; seat++) SetOut(seat, false);
        }
        else if (p4)
        {
            SumoInRing = 4;
            for (var seat = 1; seat <= 4; seat++) Sumo(seat).SetActive(false);
            PlaceWrestlers(4);
            for (var seat = 1; seat <= 4; seat++) Button(seat).SetActive(true);
            for (var seat = 1; seat <= 4; seat++) Sumo(seat).SetActive(true);
            for (var seat = 1; seat <= 4; seat++) SetOut(seat, false);
        }
        else
        {
            yield break;
        }
        AllSet = true;
    }

    /// <summary>The faces: the match winner's button smiles, every other button of the count cries.</summary>
    private IEnumerator WinParticlePlay()
    {
        yield return Wait.Seconds(Definition.EmojiDelay);
        var count = PlayerCount;
        // Buttons of wrestlers that went out were taken away; the faces need them back.
        if (count == 3)
            for (var seat = 2; seat <= 4; seat++) Button(seat).SetActive(true);
        else if (count == 4)
            for (var seat = 1; seat <= 4; seat++) Button(seat).SetActive(true);
        var winner = WinnerSeat(count);
        if (winner == 0) yield break;
        for (var seat = 1; seat <= 4; seat++)
            if (TakesPart(count, seat)) ChildEffect(Button(seat), seat == winner ? 0 : 1)?.Play();
    }

    // The flags in the order each count tests them.
    private int WinnerSeat(int count) => count switch
    {
        2 => blue ? 2 : green ? 4 : 0,
        3 => blue ? 2 : yellow ? 3 : green ? 4 : 0,
        4 => green ? 4 : yellow ? 3 : blue ? 2 : red ? 1 : 0,
        _ => 0,
    };

    private void GiveBout(int count, int seat)
    {
        Attack(seat).Score++;
        SetOut(seat, true);
        SetFlag(seat, true);
        var text = SumoColours.ResultText(count, seat);
        GameOverTxt.Value = text;
        Log.Write(text);
    }

    private void PlaceWrestlers(int count)
    {
        switch (count)
        {
            case 2:
                Place(Sumo2, Pos2);
                Place(Sumo4, Pos1);
                break;
            case 3:
                Place(Sumo2, Pos3);
                Place(Sumo3, Pos4);
                Place(Sumo4, Pos5);
                break;
            case 4:
                Place(Sumo1, Pos6);
                Place(Sumo2, Pos3);
                Place(Sumo3, Pos4);
                Place(Sumo4, Pos7);
                break;
        }
    }

    // Only the position: a wrestler keeps its heading through a reset.
    private static void Place(GameObject wrestler, GameObject mark) => wrestler.Transform.Position = mark.Transform.Position;

    private void Paint(int count, int seat)
    {
        var colour = SumoColours.Paint(count, seat);
        Attack(seat).Paint(colour);
        var button = Button(seat);
        if (button.GetComponent<Image>() is { } face) face.Color = colour;
        if (button.GetComponent<SeatButton>() is { } badge) badge.Color = colour;
        var display = ScoreDisplay(seat);
        if (display.GetComponent<Image>() is { } back) back.Color = colour.Darker(0.45f).WithAlpha(0.92f);
        for (var i = 0; i < display.Transform.ChildCount; i++)
        {
            if (display.Transform.GetChild(i).GameObject.GetComponent<Text>() is not { } caption) continue;
            caption.Value = SumoColours.Name(count, seat);
            caption.Color = colour.Lighter(0.25f);
        }
    }

    private void SetFlag(int seat, bool value)
    {
        if (value) _flagSeat = seat;
        else if (_flagSeat == seat) _flagSeat = 0;
    }

    private static bool TakesPart(int count, int seat) => count switch
    {
        2 => seat is 2 or 4,
        3 => seat is 2 or 3 or 4,
        4 => seat is >= 1 and <= 4,
        _ => false,
    };

    /// <summary>The <paramref name="index"/>-th particle effect among <paramref name="holder"/>'s children.</summary>
    public static ParticleSystem? ChildEffect(GameObject holder, int index)
    {
        var t = holder.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var effect = t.GetChild(i).GameObject.GetComponent<ParticleSystem>();
            if (effect is null) continue;
            if (index == 0) return effect;
            index--;
        }
        return null;
    }
}
