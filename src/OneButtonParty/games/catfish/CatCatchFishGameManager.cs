using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// Runs a match of Cat Catch Fish on the object named "GameManager" (the name scripts address every match
/// manager by): the count wakes its seats' buttons,
/// cats and scores and starts the fish; each seat's score holder keeps its own score, which this manager
/// copies onto the labels every frame; the first seat to 3 decides the match. No clock, no placing: the
/// cats sit where the scene put them.
/// <para>The celebration is the game's own end step: the banner, the burst, the music off and the cheer half
/// a second after the decision, then the result text, the log line and the faces on the hands 0.1 s later,
/// and the result controls 3 s after that. The replay keeps the seats and starts the fish again.</para>
/// </summary>
public sealed class CatCatchFishGameManager : MatchFrame
{
    private static readonly string[] WinTexts = { "Blue Win", "Red Win", "Green Win", "Purple Win" };
    private static readonly string[] WinnerLines = { "Hand 1", "Hand 2", "Hand 3", "Hand 4" };

    /// <summary>The scene's interface sounds; the cheer plays through it.</summary>
    public SfxManager sfx = null!;
    /// <summary>The fish spawner.</summary>
    public GenerateFish gf = null!;
    /// <summary>The objects "Hand1Score" to "Hand4Score" that carry each seat's score holder.</summary>
    public readonly PerSeat<GameObject> HandScores = new();
    /// <summary>The labels "Score1Txt" to "Score4Txt".</summary>
    public readonly PerSeat<Text> ScoreTexts = new();
    /// <summary>Each seat's cat with its paw, "Hand1" to "Hand4"; also the holder of the seat's two faces.</summary>
    public readonly PerSeat<GameObject> Hands = new();
    /// <summary>Each seat's score display, "ScoreDisplay1" to "ScoreDisplay4".</summary>
    public readonly PerSeat<GameObject> ScoreDisplays = new();
    /// <summary>Copies of the four holders' scores, Score1 to Score4.</summary>
    public readonly PerSeat<int> Scores = new();
    /// <summary>Set by a score holder when its seat reaches 3.</summary>
    public bool GameIsOver;
    /// <summary>The result flags: seat 1 won (red), seat 2 (blue), seat 3 (yellow), seat 4 (green).</summary>
    public bool red;
    public bool blue;
    public bool yellow;
    public bool green;
    public CatCatchFishDefinition Definition = CatCatchFishDefinition.Default;

    private readonly PerSeat<ScoreUpdate?> _holders = new();
    private readonly Action _gameOverText;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public CatCatchFishGameManager()
    {
        _gameOverText = GameOverText;
    }

    public Text GameOvertext { get => ResultLabel; set => ResultLabel = value; }

    public override MatchRules Rules => Definition.Match;
    public override string ResultLabelName => "GameOvertext";
    public override bool IsDecided { get => GameIsOver; set => GameIsOver = value; }

    /// <summary>Seat <paramref name="seat"/>'s score holder.</summary>
    public ScoreUpdate Holder(int seat) => _holders[seat] ??= HandScores[seat].GetComponent<ScoreUpdate>()!;

    public GameObject Hand(int seat) => Hands[seat];

    /// <summary>The cat on the target wins, with every cat's score.</summary>
    protected override MatchResult DescribeResult()
    {
        var count = PlayerCount;
        Span<int> points = stackalloc int[InputSystem.SeatCount + 1];
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) points[seat] = Holder(seat).Score;
        return MatchResult.ByPoints(count, byTime: false, points);
    }

    public void TwoPlayers() => StartMatch(2);

    public void ThreePlayers() => StartMatch(3);

    public void FourPlayers() => StartMatch(4);

    /// <summary>The same as <see cref="MatchFrame.Menu"/>: an interstitial, then the game menu.</summary>
    public void RestartCatCatchFish() => Menu();

    /// <summary>Names the winner, the seat whose score is above all three others, and starts the
    /// celebration. Once per match.</summary>
    public void GameOver()
    {
        var winner = Leader();
        switch (winner)
        {
            case 1: red = true; break;
            case 2: blue = true; break;
            case 3: yellow = true; break;
            case 4: green = true; break;
        }
        // Written now and shown with the faces.
        if (winner != 0) GameOvertext.Value = WinTexts[winner - 1];
        StartAfter(Definition.CelebrationDelay, _gameOverText);
    }

    protected override void OnSceneStart() => CopyScores();

    /// <summary>The count's cats and score displays, from seat 4 down, and the fish.</summary>
    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = seats.Length - 1; i >= 0; i--)
        {
            Hand(seats[i]).SetActive(true);
            ScoreDisplays[seats[i]].SetActive(true);
        }
        gf.StartToGenerateFish();
    }

    // The labels follow the holders every frame; a holder declares the end itself.
    protected override void CheckEnd() => CopyScores();

    /// <summary>The frame's one-time end step comes the frame after a holder declared the end: the winner
    /// named, and the celebration on this game's own timetable.</summary>
    protected override void Celebrate() => GameOver();

    /// <summary>Every holder and label back to 0; the seats stay as they are.</summary>
    protected override void ClearForReplay(int count)
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) Holder(seat).Score = 0;
        CopyScores();
    }

    /// <summary>The music again and the fish again; the count's seats were never put away.</summary>
    protected override void Restart(int count)
    {
        StartMusic();
        gf.StartToGenerateFish();
    }

    protected override void ClearResult() => red = blue = yellow = green = false;

    protected override void StopCelebration()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) SeatFaces.Clear(Hand(seat));
        base.StopCelebration();
    }

    /// <summary>The game's one-time end step, half a second after the decision.</summary>
    private void GameOverText()
    {
        Congrates.SetActive(true);
        WinParticle?.Play();
        BgAudio?.Stop();
        // The cheer follows the music switch here, and the sound switch inside the sound component.
        if (MusicOn && !Exiting) sfx.CheerSfx();
        StartResultSequences();
    }

    /// <summary>The result text, the winner's log line and the faces: the winner's hand smiles, the other
    /// hands of the count cry.</summary>
    protected override void ShowFaces()
    {
        GameOvertext.GameObject.SetActive(true);
        var count = PlayerCount;
        var winner = FlaggedSeat(count);
        if (winner == 0) return;
        Log.Write(WinnerLines[winner - 1]);
        SeatFaces.PlayResult(Hands, count, winner);
    }

    // The flags of the count's seats, in the order each count tests them.
    private int FlaggedSeat(int count) => count switch
    {
        2 => blue ? 2 : green ? 4 : 0,
        3 => blue ? 2 : yellow ? 3 : green ? 4 : 0,
        4 => green ? 4 : blue ? 2 : yellow ? 3 : red ? 1 : 0,
        _ => 0,
    };

    // The first seat, from 1 up, whose score is above all three others; 0 for none.
    private int Leader()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var ahead = true;
            for (var other = 1; other <= InputSystem.SeatCount; other++)
                if (other != seat && Scores[other] >= Scores[seat]) ahead = false;
            if (ahead) return seat;
        }
        return 0;
    }

    private void CopyScores()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            Scores[seat] = Holder(seat).Score;
            ScoreTexts[seat].Value = NumberText.Of(Scores[seat]);
        }
    }
}
