using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// Runs a Sumo match: bouts on one ring until a wrestler has 3 points. With two players every ring-out gives
/// the other wrestler the point; with three or four the last wrestler left in the ring takes the bout. One
/// second after a bout every wrestler of the count is back on its mark. No clock, no draws.
/// <para>A match starts with the gong and the music 3.5 s later. The winning wrestler decides the match
/// (<see cref="GameOver"/>): the result, the banner, the faces and the result buttons come at once, and
/// the frame's end step then celebrates.</para>
/// <para>It lives on the object "GameManager", the name scripts address every match manager by.</para>
/// </summary>
public sealed class SumoGameManager : MatchFrame
{
    /// <summary>Struck when a match starts.</summary>
    public AudioSource Gong = null!;
    /// <summary>The start marks, objects "Pos1" to "Pos7", by number (index 0 is unused).</summary>
    public readonly GameObject[] Pos = new GameObject[8];
    /// <summary>The wrestlers, objects "Sumo1" to "Sumo4".</summary>
    public readonly PerSeat<GameObject> Wrestlers = new();
    /// <summary>The seats' score displays, objects "Score1" to "Score4"; each wrestler writes its own points
    /// on its own.</summary>
    public readonly PerSeat<GameObject> ScoreDisplays = new();
    public bool GameIsOver;
    /// <summary>Wrestlers still in the ring in this bout (three and four players).</summary>
    public int SumoInRing;
    public SumoDefinition Definition = SumoDefinition.Default;

    private readonly PerSeat<SumoAttack?> _attacks = new();
    // A seat's wrestler is out of this bout, or has already been given it (three and four players): the
    // flags Sumo1Die to Sumo4Die.
    private readonly PerSeat<bool> _out = new();
    // The seat whose colour flag is set, 0 for none: only one flag is ever set.
    private int _flagSeat;
    // The one-step sequences, kept so that starting them allocates nothing.
    private readonly Action _music;
    private readonly Action _nextBout;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public SumoGameManager()
    {
        _music = Music;
        _nextBout = NextBout;
    }

    public Text GameOverTxt { get => ResultLabel; set => ResultLabel = value; }

    // The colour flags name the seat that won the latest bout (three and four players) or the match, by the
    // wrestler's first colours: red seat 1, blue seat 2, yellow seat 3, green seat 4, whatever colour the
    // count paints it. Setting one clears the other three.
    public bool red { get => _flagSeat == 1; set => SetFlag(1, value); }
    public bool blue { get => _flagSeat == 2; set => SetFlag(2, value); }
    public bool yellow { get => _flagSeat == 3; set => SetFlag(3, value); }
    public bool green { get => _flagSeat == 4; set => SetFlag(4, value); }

    public override MatchRules Rules => Definition.Match;
    public override string ResultLabelName => "GameOverTxt";
    public override bool IsDecided { get => GameIsOver; set => GameIsOver = value; }

    /// <summary>The match is decided, or a wrestler has its winning point and declares it on its next frame:
    /// from then on nothing scores.</summary>
    public bool MatchWon
    {
        get
        {
            if (GameIsOver) return true;
            var seats = Seats.For(PlayerCount);
            for (var i = 0; i < seats.Length; i++)
                if (Attack(seats[i]).Score >= Rules.ScoreTarget) return true;
            return false;
        }
    }

    public GameObject Sumo(int seat) => Wrestlers[seat];

    /// <summary>The wrestling of seat <paramref name="seat"/> (1 to 4).</summary>
    public SumoAttack Attack(int seat) => _attacks[seat] ??= Wrestlers[seat].GetComponent<SumoAttack>()!;

    public GameObject ScoreDisplay(int seat) => ScoreDisplays[seat];

    /// <summary>The out flag of seat <paramref name="seat"/>'s wrestler.</summary>
    public bool IsOut(int seat) => _out[seat];

    public void SetOut(int seat, bool value) => _out[seat] = value;

    /// <summary>The wrestler on the target wins, with every wrestler's points.</summary>
    protected override MatchResult DescribeResult()
    {
        var count = PlayerCount;
        Span<int> points = stackalloc int[InputSystem.SeatCount + 1];
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) points[seat] = Attack(seat).Score;
        return MatchResult.ByPoints(count, byTime: false, points);
    }

    public void TwoPlayers() => StartMatch(2);

    public void ThreePlayers() => StartMatch(3);

    public void FourPlayers() => StartMatch(4);

    /// <summary>A wrestler went out with three or four players: count it out, and when one is left give
    /// the survivor the bout.</summary>
    public void AvailableSumoInRing()
    {
        if (SumoInRing < 2) return;
        SumoInRing--;
        if (SumoInRing != 1) return;
        var count = PlayerCount;
        if (count < 3) return;
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++)
            if (!IsOut(seats[i])) GiveBout(count, seats[i]);
        SetPlayer();
    }

    /// <summary>A wrestler went out with two players: the next bout starts one second later.</summary>
    public void ResetPlayerPos() => SetPlayer();

    /// <summary>The winning wrestler decides the match with the result text it set: the banner at once, then
    /// the faces and the result buttons.</summary>
    public void GameOver()
    {
        Decide(GameOverTxt.Value, congratulate: true);
        StartResultSequences();
    }

    protected override void OnSceneStart()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) _attacks[seat] = Wrestlers[seat].GetComponent<SumoAttack>();
    }

    /// <summary>Three and four players: the wrestlers go to their marks; every wrestler of the count wears the
    /// colour its result text names.</summary>
    protected override void PlaceField(int count)
    {
        SumoInRing = count;
        if (count >= 3) PlaceWrestlers(count);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) SumoSeatPaint.Paint(this, count, seats[i]);
    }

    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Sumo(seats[i]).SetActive(true);
        for (var i = 0; i < seats.Length; i++) ScoreDisplay(seats[i]).SetActive(true);
    }

    /// <summary>The gong at once, the music after it.</summary>
    protected override void StartMusic()
    {
        if (MusicOn && !Exiting) Gong.Play();
        PlayAudio();
    }

    /// <summary>Points back to 0 and the wrestlers off, to come back on their marks with the next bout.</summary>
    protected override void ClearForReplay(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++)
        {
            Sumo(seats[i]).SetActive(false);
            Attack(seats[i]).ClearForReplay();
        }
    }

    /// <summary>The wrestlers come back one second later, with the gong at once and the music after it.</summary>
    protected override void Restart(int count)
    {
        SetPlayer();
        if (MusicOn) Gong.Play();
        PlayAudio();
    }

    protected override void ClearResult() => _flagSeat = 0;

    protected override void StopCelebration()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) SeatFaces.Clear(Button(seat));
        base.StopCelebration();
    }

    // The music, MusicDelay after the gong.
    private void PlayAudio() => StartAfter(Definition.MusicDelay, _music);

    private void Music()
    {
        if (MusicOn && !Exiting) BgAudio?.Play();
    }

    /// <summary>The bout reset: one second, then every wrestler of the count back on its mark (the ones that
    /// went out come back with their buttons), and the next bout may start.</summary>
    private void SetPlayer() => StartAfter(Rules.ResetDelay, _nextBout);

    private void NextBout()
    {
        if (GameIsOver) return;
        var count = PlayerCount;
        if (count == 0) return;
        var seats = Seats.For(count);
        // Two players never leave the ring for good: their buttons stay and nobody is counted out.
        var countsOut = count >= 3;
        if (countsOut) SumoInRing = count;
        for (var i = 0; i < seats.Length; i++) Sumo(seats[i]).SetActive(false);
        PlaceWrestlers(count);
        if (countsOut)
            for (var i = 0; i < seats.Length; i++) Button(seats[i]).SetActive(true);
        for (var i = 0; i < seats.Length; i++) Sumo(seats[i]).SetActive(true);
        if (countsOut)
            for (var i = 0; i < seats.Length; i++) SetOut(seats[i], false);
        AllSet = true;
    }

    /// <summary>The faces: the match winner's button smiles, every other button of the count cries.</summary>
    protected override void ShowFaces()
    {
        var count = PlayerCount;
        var seats = Seats.For(count);
        // Buttons of wrestlers that went out were taken away; the faces need them back.
        if (count >= 3)
            for (var i = 0; i < seats.Length; i++) Button(seats[i]).SetActive(true);
        var winner = WinnerSeat(count);
        if (winner != 0) SeatFaces.PlayResult(Buttons, count, winner);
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
        Attack(seat).AddPoint();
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
                Place(Sumo(2), Pos[2]);
                Place(Sumo(4), Pos[1]);
                break;
            case 3:
                Place(Sumo(2), Pos[3]);
                Place(Sumo(3), Pos[4]);
                Place(Sumo(4), Pos[5]);
                break;
            case 4:
                Place(Sumo(1), Pos[6]);
                Place(Sumo(2), Pos[3]);
                Place(Sumo(3), Pos[4]);
                Place(Sumo(4), Pos[7]);
                break;
        }
    }

    // Only the position: a wrestler keeps its heading through a reset.
    private static void Place(GameObject wrestler, GameObject mark) => wrestler.Transform.Position = mark.Transform.Position;

    private void SetFlag(int seat, bool value)
    {
        if (value) _flagSeat = seat;
        else if (_flagSeat == seat) _flagSeat = 0;
    }
}
