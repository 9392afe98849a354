using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Runs a Gun Fight match on "GameManager": every seat's gunner for itself, each colour counting its kills,
/// 90 s on the clock. Three kills win at once; otherwise the clock decides by the highest count. Seat 1's
/// gunner is <see cref="TankType.Red"/> (<see cref="RedScore"/>, "Blue Win"), seat 2's Blue ("Red Win"), seat
/// 3's Yellow ("Yellow Win"), seat 4's Green ("Purple Win"); <see cref="GunFightColours"/> paints them so.
/// <para>The gunners report their kills and handle their own deaths; the box generator starts with the
/// count. The arena comes from the selector <see cref="mm"/>, whose panel shows first. A replay reloads the
/// scene with the count under "gp" and the arena under "CurrentLvl"; the new scene starts the count at once
/// (the selector picks the arena) and clears "PlayeAgain" 0.1 s later.</para>
/// </summary>
public sealed class GunFightGameManager : MatchFrame, IShooterMatch
{
    /// <summary>The mystery box generator.</summary>
    public MysteryBoxGenerator mg = null!;
    /// <summary>The arena selector.</summary>
    public ModeManager mm = null!;
    /// <summary>The gunners, objects "Player1" to "Player4".</summary>
    public readonly PerSeat<GameObject> Players = new();
    /// <summary>The shot displays: "RedBm", "BlueBm", "YellowBm", "GreenBm".</summary>
    public readonly PerSeat<BulletsManager> ShotDisplays = new();
    /// <summary>The score displays, "Score1" to "Score4".</summary>
    public readonly PerSeat<GameObject> ScoreDisplays = new();
    /// <summary>The kill counts: "RedScoreTxt", "BlueScoreTxt", "YellowScoreTxt", "GreenScoreTxt".</summary>
    public readonly PerSeat<Text> ScoreLabels = new();
    /// <summary>The emoji holders "b1" to "b4": the happy face first, the crying face second.</summary>
    public readonly PerSeat<GameObject> EmojiHolders = new();
    public bool GameIsOver;
    /// <summary>The player count to replay.</summary>
    public int gp;
    public bool red;
    public bool blue;
    public bool yellow;
    public bool green;
    /// <summary>Nobody scored by the end of the clock.</summary>
    public bool None;
    /// <summary>Every colour ended level, above 0.</summary>
    public bool Both;
    public GunFightDefinition Definition = GunFightDefinition.Default;

    // Kills by seat (index 0 unused).
    private readonly int[] _kills = new int[InputSystem.SeatCount + 1];
    private bool _timedOut;
    private Action? _set;

    public Text GameOverTxt { get => ResultLabel; set => ResultLabel = value; }

    public int RedScore { get => _kills[1]; set => _kills[1] = value; }
    public int BlueScore { get => _kills[2]; set => _kills[2] = value; }
    public int YellowScore { get => _kills[3]; set => _kills[3] = value; }
    public int GreenScore { get => _kills[4]; set => _kills[4] = value; }

    public override MatchRules Rules => Definition.Match;
    public override string ResultLabelName => "GameOverTxt";
    public override bool IsDecided { get => GameIsOver; set => GameIsOver = value; }

    /// <summary>Kills made by seat <paramref name="seat"/>'s colour.</summary>
    public int Kills(int seat) => _kills[seat];

    public GunPlayerMove Gunner(int seat) => Players[seat].GetComponent<GunPlayerMove>()!;

    bool IShooterMatch.GameIsOver => GameIsOver;
    bool IShooterMatch.Exiting => Exiting;

    public void TwoPlayer() => StartMatch(2);

    public void ThreePlayer() => StartMatch(3);

    public void FourPlayer() => StartMatch(4);

    public void UpdateRedScore() => AddKill(1);

    public void UpdateBlueScore() => AddKill(2);

    public void UpdateYellowScore() => AddKill(3);

    public void UpdateGreenScore() => AddKill(4);

    /// <summary>One kill for the gunners of <paramref name="colour"/>.</summary>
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
        gp = Settings.GetInt(Rules.ReplayCountKey!);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) ScoreLabels[seat].Value = NumberText.Of(_kills[seat]);
    }

    /// <summary>The seats' gunners, shot displays and score displays, and the boxes begin to fall. No gunner
    /// is moved: each starts where the scene puts it.</summary>
    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++)
        {
            Players[seats[i]].SetActive(true);
            ShotDisplays[seats[i]].GameObject.SetActive(true);
            ScoreDisplays[seats[i]].SetActive(true);
        }
        mg.StartBoxGenerate();
    }

    protected override void CheckEnd()
    {
        if (!GameIsOver) KillTarget();
        if (t <= 0f && !GameIsOver) TimeOut();
    }

    /// <summary>Three kills or more win, tested Red, Blue, Yellow, Green: one bullet may kill two gunners in
    /// one step and take a colour from 2 to 4. Two colours reaching it in the same step both raise their
    /// flags; the later text stands, and the faces, tested the other way round, agree with it. Once decided
    /// nobody scores, so testing again would change nothing.</summary>
    private void KillTarget()
    {
        string? text = null;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (_kills[seat] < Rules.ScoreTarget) continue;
            SetFlag(seat);
            text = GunFightColours.WinText(seat);
        }
        if (text is not null) Decide(text, congratulate: true);
    }

    /// <summary>The clock ran out: nobody scored, one colour ahead of all, or all level. Two or more level
    /// at the top with others behind is a draw too, with no flag: no banner and no faces.</summary>
    private void TimeOut()
    {
        _timedOut = true;
        switch (TopScore.Of(Seats.For(PlayerCount), _kills, out var winner))
        {
            case TopScoreCase.None:
                None = true;
                Decide("Game Over", congratulate: false);
                break;
            case TopScoreCase.Winner:
                SetFlag(winner);
                Decide(GunFightColours.WinText(winner), congratulate: true);
                break;
            case TopScoreCase.AllEqual:
                Both = true;
                Decide("Game Draw", congratulate: false);
                break;
            default:
                Decide("Game Draw", congratulate: false);
                break;
        }
        GameStart = false;
    }

    /// <summary>The burst unless nobody scored, the cheer if music is on, even behind the quit panel, then
    /// the faces and the result buttons. A decision by kills leaves the match started: the clock stops only
    /// because it is decided.</summary>
    protected override void Celebrate()
    {
        GameStart = !_timedOut;
        if (!None) WinParticle?.Play();
        CheerSfx.PlayMusic();
        StartResultSequences();
    }

    protected override void ShowFaces() => WinParticlePlay();

    /// <summary>The faces, half a second after the end: the winner's holder smiles and the others cry; all
    /// smile after a level end, all cry when nobody scored; a shared top shows none.</summary>
    private void WinParticlePlay()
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

    // The taking-part colours' flags in the order green, yellow, blue, red.
    private int WinnerSeat(int count)
    {
        if (green && Seats.Takes(count, 4)) return 4;
        if (yellow && Seats.Takes(count, 3)) return 3;
        if (blue && Seats.Takes(count, 2)) return 2;
        if (red && Seats.Takes(count, 1)) return 1;
        return 0;
    }

    // A replay reloads the scene, so nothing is put back in it.
    protected override void ClearForReplay(int count) { }

    protected override void ReplayStarted()
    {
        gp = 0;
        StartAfter(0.1f, _set ??= Set);
    }

    /// <summary>The replay keeps the arena: the selector picks it again as the scene reloads.</summary>
    protected override void BeforeReload()
    {
        mm.PlayeAgain = 1;
        gp = PlayerCount;
        Settings.SetInt(CurrentLevelKey, mm.CurrentLvl);
    }

    /// <summary>The next visit opens on the arena panel.</summary>
    protected override void BeforeMenu()
    {
        gp = 0;
        mm.PlayeAgain = 0;
        mm.CurrentLvl = 0;
        Settings.SetInt(CurrentLevelKey, 0);
    }

    /// <summary>A tenth of a second after a replay started, the pending replay is cleared: late enough that
    /// the arena selector, whichever of the two starts first, has read it.</summary>
    private void Set()
    {
        mm.PlayeAgain = 0;
        Settings.SetInt(PlayAgainKey, 0);
    }

    private void AddKill(int seat)
    {
        _kills[seat]++;
        ScoreLabels[seat].Value = NumberText.Of(_kills[seat]);
    }

    private void SetFlag(int seat)
    {
        switch (seat)
        {
            case 1: red = true; break;
            case 2: blue = true; break;
            case 3: yellow = true; break;
            default: green = true; break;
        }
    }
}
