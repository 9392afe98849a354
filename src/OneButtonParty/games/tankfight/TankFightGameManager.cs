using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// Runs a Tank Fight match on "GameManager": two to four tanks in the arena the scene's
/// <see cref="ModeManager"/> picked, and the last tank standing wins. No clock, no score, no music: every
/// knock-out a tank reports through <see cref="checkGameStatus"/> lowers <see cref="TankInRing"/>, and the
/// report that leaves one tank decides the match. The result text is written then and shown 1.5 s later with
/// the banner, the cheer and the burst; the faces 0.1 s after that, the result buttons 3 s after it.
/// <para>A replay reloads the scene: <see cref="MatchFrame.Play"/> stores "PlayeAgain" = 1, the count in "p"
/// and the arena in "CurrentLvl"; the new scene's selector picks the arena and this manager, reading the
/// selector's <see cref="ModeManager.PlayeAgain"/> (after making sure the selector has started), starts the
/// count at once and clears "PlayeAgain" and "p".</para>
/// </summary>
public sealed class TankFightGameManager : ArenaMatch
{
    /// <summary>The manager of the scene now running; shells and the fire sound read <see cref="MatchFrame.Exiting"/>
    /// through it. One per thread, as each engine runs on its own.</summary>
    [ThreadStatic] public static TankFightGameManager? Current;

    /// <summary>The arena panel; the selector runs it, this manager does not use it.</summary>
    public GameObject? ModeSelectionPanel;
    /// <summary>Tanks still in the fight.</summary>
    public int TankInRing;
    /// <summary>The count read from, and written to, the settings key "p".</summary>
    public int ReplayPlayers;
    public TankFightDefinition Definition = TankFightDefinition.Default;

    private readonly PerSeat<bool> _die = new();
    private readonly PerSeat<TankMove?> _tanks = new();
    private readonly Action _playWinParticle;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public TankFightGameManager()
    {
        _playWinParticle = PlayWinParticle;
    }
    /// <summary>Knock-out flags, set by the tanks by their names.</summary>
    public bool Tank1Die { get => _die[1]; set => _die[1] = value; }
    public bool Tank2Die { get => _die[2]; set => _die[2] = value; }
    public bool Tank3Die { get => _die[3]; set => _die[3] = value; }
    public bool Tank4Die { get => _die[4]; set => _die[4] = value; }

    public override MatchRules Rules => Definition.Match;
    protected override int ReplayCount { get => ReplayPlayers; set => ReplayPlayers = value; }

    /// <summary>The emoji holder of seat <paramref name="seat"/>, object "b1" to "b4".</summary>
    public GameObject b(int seat) => EmojiHolders[seat];

    public GameObject Player(int seat) => Players[seat];

    /// <summary>The tank of seat <paramref name="seat"/>.</summary>
    public TankMove Tank(int seat) => _tanks[seat] ??= Players[seat].GetComponent<TankMove>()!;

    /// <summary>The knock-out flag of seat <paramref name="seat"/> (Tank1Die to Tank4Die).</summary>
    public bool IsOut(int seat) => _die[seat];

    public void SetOut(int seat) => _die[seat] = true;

    /// <summary>The tank the flags name wins; every tank still standing has a point.</summary>
    protected override MatchResult DescribeResult()
    {
        var count = PlayerCount;
        Span<int> points = stackalloc int[InputSystem.SeatCount + 1];
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) points[seat] = _die[seat] ? 0 : 1;
        var winner = Winner;
        return winner != 0
            ? MatchResult.Won(winner, count, byTime: false, points)
            : new MatchResult(MatchOutcome.NoWinner, SeatSet.Empty, TeamSide.None, count, byTime: false, points);
    }

    /// <summary>A tank was knocked out (it has just set its flag): one tank fewer, and the knock-out that leaves
    /// one decides the match with the flags as they stand. Knock-outs after the decision only count down.</summary>
    public void checkGameStatus()
    {
        var n = --TankInRing;
        if (GameIsOver || n != 1) return;
        string? text = null;
        if (PlayingTwo)
        {
            if (!Tank2Die)
            {
                blue = true;
                text = "Red Win";
            }
            else
            {
                green = true;
                text = "Purple Win";
            }
        }
        else if (PlayingThree)
        {
            if (!Tank2Die) (blue, text) = (true, "Red Win");
            else if (!Tank3Die) (yellow, text) = (true, "Yellow Win");
            else if (!Tank4Die) (green, text) = (true, "Purple Win");
        }
        else if (PlayingFour)
        {
            // Each flag that stayed clear is set, and its text overwrites the one before.
            if (!Tank1Die) (red, text) = (true, "Blue Win");
            if (!Tank2Die) (blue, text) = (true, "Red Win");
            if (!Tank3Die) (yellow, text) = (true, "Yellow Win");
            if (!Tank4Die) (green, text) = (true, "Purple Win");
        }
        else
        {
            return;
        }
        GameIsOver = true;
        if (text is not null) GameOverTxt.Value = text;
        StartAfter(Definition.ResultDelay, _playWinParticle);
    }

    protected override void OnSceneStart()
    {
        Current = this;
        // The selector loads "PlayeAgain" in its own start; that start runs now if it has not run yet, so the
        // replay below sees the key whichever of the two the scene made first.
        ArenaSelector.Begin();
        ReplayPlayers = Settings.GetInt(Rules.ReplayCountKey!);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) _tanks[seat] = Players[seat].GetComponent<TankMove>();
    }

    protected override bool ReplayPending => ArenaSelector.PlayeAgain == 1;

    protected override void ReplayStarted()
    {
        ArenaSelector.PlayeAgain = 0;
        Settings.SetInt(PlayAgainKey, 0);
        ReplayPlayers = 0;
    }

    /// <summary>The count's tanks in the fight again, their knock-outs cleared; the tanks stay where the
    /// scene put them.</summary>
    protected override void PlaceField(int count)
    {
        TankInRing = count;
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) _die[seats[i]] = false;
        for (var i = 0; i < seats.Length; i++)
        {
            var tank = Tank(seats[i]);
            tank.isDie = false;
            tank.CallComplete = false;
        }
    }

    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Players[seats[i]].SetActive(true);
    }

    // No music in Tank Fight.
    protected override void StartMusic() { }

    // The celebration runs on its own timetable, started at the decision (PlayWinParticle).
    protected override void Celebrate() { }

    protected override void ShowFaces() => WinParticlePlay();

    protected internal override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    private void PlayWinParticle()
    {
        GameOverTxt.GameObject.SetActive(true);
        Congrates.SetActive(true);
        if (!Exiting) CheerSfx.PlayMusic();
        WinParticle?.Play();
        StartResultSequences();
    }

    /// <summary>The faces: the winner's holder smiles, every other seat of the count cries, played from b4 down
    /// to b1. Each flag smiles on its own seat's holder, in four-player matches too.</summary>
    private void WinParticlePlay()
    {
        var count = PlayerCount;
        var winner = Winner;
        if (winner == 0) return;
        for (var seat = InputSystem.SeatCount; seat >= 1; seat--)
            if (Seats.Takes(count, seat)) SeatFaces.Play(b(seat), happy: seat == winner);
    }
}
