using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The match of a free-for-all of one-button shooters in one of three arenas (Gun Fight, Stone Fight), on
/// "GameManager": every seat's shooter for itself, each colour counting its points on its own label. Seat 1
/// plays <see cref="TankType.Red"/>, seat 2 Blue, seat 3 Yellow, seat 4 Green (<see cref="ShooterSeats"/>).
/// <para>The count activates the seats' shooters, shot displays and score displays; no shooter is moved.
/// A decision by the clock goes to the one colour ahead of all (<see cref="DecideByTopScore"/>); the end
/// step plays the burst unless nobody scored and the cheer if music is on (the quit panel does not silence
/// it), and the faces follow the result flags. On a replay the new scene starts the count at once (the
/// selector <see cref="ArenaMatch.ArenaSelector"/> picks the arena) and clears "PlayeAgain" 0.1 s later.</para>
/// </summary>
public abstract class ShooterMatch : ArenaMatch, IShooterMatch
{
    /// <summary>The shot displays: "RedBm", "BlueBm", "YellowBm", "GreenBm".</summary>
    public readonly PerSeat<BulletsManager> ShotDisplays = new();
    /// <summary>The score displays, "Score1" to "Score4".</summary>
    public readonly PerSeat<GameObject> ScoreDisplays = new();
    /// <summary>The points: "RedScoreTxt", "BlueScoreTxt", "YellowScoreTxt", "GreenScoreTxt".</summary>
    public readonly PerSeat<Text> ScoreLabels = new();
    /// <summary>Nobody scored.</summary>
    public bool None;
    /// <summary>Every colour ended level, above 0.</summary>
    public bool Both;

    // Points by seat (index 0 unused).
    private readonly int[] _points = new int[InputSystem.SeatCount + 1];
    private readonly Action _set;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    protected ShooterMatch()
    {
        _set = Set;
    }

    public int RedScore { get => _points[1]; set => _points[1] = value; }
    public int BlueScore { get => _points[2]; set => _points[2] = value; }
    public int YellowScore { get => _points[3]; set => _points[3] = value; }
    public int GreenScore { get => _points[4]; set => _points[4] = value; }

    bool IShooterMatch.GameIsOver => GameIsOver;
    bool IShooterMatch.Exiting => Exiting;

    /// <summary>The text shown when seat <paramref name="seat"/>'s colour wins.</summary>
    protected abstract string WinText(int seat);

    /// <summary>Whether the match stays started once decided (its clock then stops only because it is
    /// decided); otherwise the end step leaves it stopped.</summary>
    protected virtual bool StaysStarted => true;

    /// <summary>Points made by seat <paramref name="seat"/>'s colour.</summary>
    public int Points(int seat) => _points[seat];

    /// <summary>The colour the flags name, else the points: a shared top is a draw of its seats, nobody
    /// scoring is nobody's.</summary>
    protected override MatchResult DescribeResult()
    {
        var count = PlayerCount;
        var byTime = ClockLength > 0f && t <= 0f;
        var winner = WinnerSeat(count);
        return winner != 0 ? MatchResult.Won(winner, count, byTime, _points) : MatchResult.ByPoints(count, byTime, _points);
    }

    public void UpdateRedScore() => AddPoint(1);

    public void UpdateBlueScore() => AddPoint(2);

    public void UpdateYellowScore() => AddPoint(3);

    public void UpdateGreenScore() => AddPoint(4);

    /// <summary>One point for the shooters of <paramref name="colour"/>.</summary>
    public void UpdateScore(TankType colour)
    {
        switch (colour)
        {
            case TankType.Red: UpdateRedScore(); break;
            case TankType.Blue: UpdateBlueScore(); break;
            case TankType.Yellow: UpdateYellowScore(); break;
            default: UpdateGreenScore(); break;
        }
    }

    protected override void OnSceneStart()
    {
        ReplayCount = Settings.GetInt(Rules.ReplayCountKey!);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) ScoreLabels[seat].Value = NumberText.Of(_points[seat]);
    }

    /// <summary>The seats' shooters, shot displays and score displays, with what else each seat shows
    /// (<see cref="ActivateSeat"/>), then the game's own (<see cref="FieldActivated"/>). No shooter is
    /// moved: each starts where the scene puts it.</summary>
    protected sealed override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++)
        {
            ActivateSeat(seats[i]);
            Players[seats[i]].SetActive(true);
            ShotDisplays[seats[i]].GameObject.SetActive(true);
            ScoreDisplays[seats[i]].SetActive(true);
        }
        FieldActivated(count);
    }

    /// <summary>What else seat <paramref name="seat"/> shows as it starts, before its shooter.</summary>
    protected virtual void ActivateSeat(int seat) { }

    /// <summary>The game's own objects as the match starts, after the seats'.</summary>
    protected virtual void FieldActivated(int count) { }

    /// <summary>One point for seat <paramref name="seat"/>'s colour, written to its label.</summary>
    protected virtual void AddPoint(int seat)
    {
        _points[seat]++;
        ScoreLabels[seat].Value = NumberText.Of(_points[seat]);
    }

    /// <summary>Decides by the points of the seats that play: nobody scored is "Game Over"; one colour ahead
    /// of all wins under its text; all level is "Game Draw". Two or more level at the top with others behind
    /// is "Game Draw" too, with no flag: no banner and no faces.</summary>
    protected void DecideByTopScore()
    {
        switch (TopScore.Of(Seats.For(PlayerCount), _points, out var winner))
        {
            case TopScoreCase.None:
                None = true;
                Decide("Game Over", congratulate: false);
                break;
            case TopScoreCase.Winner:
                SetFlag(winner);
                Decide(WinText(winner), congratulate: true);
                break;
            case TopScoreCase.AllEqual:
                Both = true;
                Decide("Game Draw", congratulate: false);
                break;
            default:
                Decide("Game Draw", congratulate: false);
                break;
        }
    }

    /// <summary>The burst unless nobody scored, the cheer if music is on, even behind the quit panel, then
    /// the faces and the result buttons.</summary>
    protected override void Celebrate()
    {
        GameStart = StaysStarted;
        if (!None) WinParticle?.Play();
        CheerSfx.PlayMusic();
        StartResultSequences();
    }

    /// <summary>The faces, half a second after the end: the winner's holder smiles and the others cry; all
    /// smile after a level end, all cry when nobody scored; a result with no flag shows none.</summary>
    protected override void ShowFaces()
    {
        var count = PlayerCount;
        var seats = Seats.For(count);
        var winner = WinnerSeat(count);
        if (winner != 0)
        {
            for (var i = 0; i < seats.Length; i++) SeatFaces.Play(EmojiHolders[seats[i]], happy: seats[i] == winner);
        }
        else if (Both || None)
        {
            for (var i = 0; i < seats.Length; i++) SeatFaces.Play(EmojiHolders[seats[i]], happy: Both);
        }
    }

    protected override void ReplayStarted()
    {
        ReplayCount = 0;
        StartAfter(0.1f, _set);
    }

    /// <summary>A tenth of a second after a replay started, the pending replay is cleared: late enough that
    /// the arena selector, whichever of the two starts first, has read it.</summary>
    private void Set()
    {
        ArenaSelector.PlayeAgain = 0;
        Settings.SetInt(PlayAgainKey, 0);
    }
}
