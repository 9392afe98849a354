using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The frame of the team games (Red against Blue): two counters each shown on two labels, the result
/// flags, the time-out and score-target results, the score operations with the timed reset, the emoji
/// pair and the in-scene replay.
/// <para>What each counter counts is the game's own (in Football <see cref="RedScore"/> counts the goals Red
/// let in), so each game names the result text of each counter's win.</para>
/// </summary>
public abstract class TeamMatch : MatchFrame
{
    public Text RedScoreTxt1 = null!;
    public Text RedScoreTxt2 = null!;
    public Text BlueScoreTxt1 = null!;
    public Text BlueScoreTxt2 = null!;
    /// <summary>The happy and the crying face of the side counted in <see cref="RedScore"/>.</summary>
    public ParticleSystem lCool = null!;
    public ParticleSystem lCry = null!;
    /// <summary>The happy and the crying face of the side counted in <see cref="BlueScore"/>.</summary>
    public ParticleSystem rCool = null!;
    public ParticleSystem rCry = null!;

    public int RedScore;
    public int BlueScore;
    /// <summary><see cref="RedScore"/> won (reached the target, or was ahead at the end).</summary>
    public bool RedWin;
    /// <summary><see cref="BlueScore"/> won.</summary>
    public bool BlueWin;
    /// <summary>A draw with scores.</summary>
    public bool BothWin;
    /// <summary>No score at all.</summary>
    public bool NoneWin;

    private readonly Action _resetAll;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    protected TeamMatch()
    {
        _resetAll = ResetAll;
    }

    /// <summary>The side the result texts name seat <paramref name="seat"/>'s: "Red Win" is
    /// <see cref="TeamSide.Red"/>'s.</summary>
    public abstract TeamSide SideOf(int seat);

    /// <summary>The side whose win <see cref="RedScore"/> counts, as <see cref="RedWinText"/> names it.</summary>
    protected virtual TeamSide RedScoreSide => TeamSide.Blue;

    /// <summary>Result text when <see cref="RedScore"/> wins.</summary>
    protected virtual string RedWinText => "Blue Win";
    /// <summary>Result text when <see cref="BlueScore"/> wins.</summary>
    protected virtual string BlueWinText => "Red Win";
    /// <summary>Sound of a score, played if sound is on and the quit panel closed.</summary>
    protected virtual AudioSource? ScoreSound => null;

    protected override void OnSceneStart()
    {
        RedScore = 0;
        BlueScore = 0;
        ShowScores();
    }

    protected override void CheckEnd()
    {
        if (ClockLength > 0f && t <= 0f && !IsDecided) TimeOut();
        var target = Rules.ScoreTarget;
        if (target <= 0) return;
        if (RedScore == target && !IsDecided)
        {
            RedWin = true;
            Decide(RedWinText, congratulate: true);
        }
        if (BlueScore == target && !IsDecided)
        {
            BlueWin = true;
            Decide(BlueWinText, congratulate: true);
        }
    }

    /// <summary>The clock ran out: the side ahead wins, equal non-zero scores draw, no score is "Game Over".</summary>
    protected virtual void TimeOut()
    {
        if (RedScore == 0 && BlueScore == 0)
        {
            NoneWin = true;
            Decide("Game Over", congratulate: false);
        }
        else if (RedScore > BlueScore)
        {
            RedWin = true;
            Decide(RedWinText, congratulate: true);
        }
        else if (BlueScore > RedScore)
        {
            BlueWin = true;
            Decide(BlueWinText, congratulate: true);
        }
        else
        {
            BothWin = true;
            Decide("Game Draw", congratulate: false);
        }
    }

    /// <summary>The winning side with its seats, a draw of every seat, or nobody; each seat has its side's
    /// points.</summary>
    protected override MatchResult DescribeResult()
    {
        var count = PlayerCount;
        Span<int> points = stackalloc int[InputSystem.SeatCount + 1];
        var seats = Seats.For(count);
        var won = RedWin ? RedScoreSide : BlueWin ? Other(RedScoreSide) : TeamSide.None;
        var winners = SeatSet.Empty;
        for (var i = 0; i < seats.Length; i++)
        {
            var side = SideOf(seats[i]);
            points[seats[i]] = side == RedScoreSide ? RedScore : BlueScore;
            if (side == won || BothWin) winners = winners.With(seats[i]);
        }
        var byTime = ClockLength > 0f && t <= 0f;
        if (won != TeamSide.None) return new MatchResult(MatchOutcome.Win, winners, won, count, byTime, points);
        return BothWin
            ? new MatchResult(MatchOutcome.Draw, winners, TeamSide.None, count, byTime, points)
            : new MatchResult(MatchOutcome.NoWinner, SeatSet.Empty, TeamSide.None, count, byTime, points);
    }

    private static TeamSide Other(TeamSide side) => side == TeamSide.Red ? TeamSide.Blue : TeamSide.Red;

    /// <summary>A point for <see cref="RedScore"/>, unless the match is decided: a ball that rolls in during
    /// the celebration changes nothing.</summary>
    public virtual void UpdateRedScore()
    {
        if (IsDecided) return;
        RedScore++;
        RedScoreTxt1.Value = RedScoreTxt2.Value = NumberText.Of(RedScore);
        PlaySfx(ScoreSound);
        ScoreReset();
    }

    /// <summary>A point for <see cref="BlueScore"/>, unless the match is decided.</summary>
    public virtual void UpdateBlueScore()
    {
        if (IsDecided) return;
        BlueScore++;
        BlueScoreTxt1.Value = BlueScoreTxt2.Value = NumberText.Of(BlueScore);
        PlaySfx(ScoreSound);
        ScoreReset();
    }

    /// <summary>Runs the timed reset now.</summary>
    public void ResetLevel() => ScoreReset();

    /// <summary>The timed reset a score (or <see cref="ResetLevel"/>) starts: <see cref="ResetAll"/>, unless the
    /// game chooses another sequence for the moment.</summary>
    protected virtual void ScoreReset() => StartAfter(Rules.ResetDelay, _resetAll);

    // The timed reset's step, MatchRules.ResetDelay after the score.
    private void ResetAll()
    {
        if (IsDecided) return;
        var count = PlayerCount;
        if (count == 0) return;
        ResetField(count);
        AllSet = true;
    }

    /// <summary>Puts the ball and the actors of <paramref name="count"/> back on their marks.</summary>
    protected abstract void ResetField(int count);

    protected override void ShowFaces()
    {
        if (RedWin) { lCool.Play(); rCry.Play(); }
        else if (BlueWin) { rCool.Play(); lCry.Play(); }
        else if (BothWin) { rCool.Play(); lCool.Play(); }
        else if (NoneWin) { rCry.Play(); lCry.Play(); }
    }

    protected override void ClearForReplay(int count)
    {
        RedScore = 0;
        BlueScore = 0;
        ShowScores();
        ClearField(count);
    }

    /// <summary>Deactivates the ball and the actors of <paramref name="count"/> before a replay.</summary>
    protected abstract void ClearField(int count);

    protected override void ClearResult() => RedWin = BlueWin = BothWin = NoneWin = false;

    protected override void StopCelebration()
    {
        StopEffect(lCool);
        StopEffect(lCry);
        StopEffect(rCool);
        StopEffect(rCry);
        base.StopCelebration();
    }

    protected void ShowScores()
    {
        RedScoreTxt1.Value = RedScoreTxt2.Value = NumberText.Of(RedScore);
        BlueScoreTxt1.Value = BlueScoreTxt2.Value = NumberText.Of(BlueScore);
    }
}
