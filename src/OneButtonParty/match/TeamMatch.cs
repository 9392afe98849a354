using System.Collections;
using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The frame of the team games (Red against Blue): two counters each shown on two labels, the result
/// flags, the time-out and score-target results, the score operations with the timed reset, the emoji
/// pair and the in-scene replay.
/// </summary>
public abstract class TeamMatch : MatchFrame
{
    public Text RedScoreTxt1 = null!;
    public Text RedScoreTxt2 = null!;
    public Text BlueScoreTxt1 = null!;
    public Text BlueScoreTxt2 = null!;
    public ParticleSystem lCool = null!;
    public ParticleSystem lCry = null!;
    public ParticleSystem rCool = null!;
    public ParticleSystem rCry = null!;

    public int RedScore;
    public int BlueScore;
    public bool RedWin;
    public bool BlueWin;
    public bool BothWin;
    public bool NoneWin;

    /// <summary>Result text when <see cref="RedScore"/> is ahead (or reached the target).</summary>
    protected virtual string RedWinText => "Blue Win";
    /// <summary>Result text when <see cref="BlueScore"/> is ahead (or reached the target).</summary>
    protected virtual string BlueWinText => "Red Win";
    /// <summary>Score that ends the match at once; 0 for none.</summary>
    protected virtual int ScoreTarget => 3;
    /// <summary>Seconds from a score until the field is set again.</summary>
    protected virtual float ResetDelay => 2.5f;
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
        if (ScoreTarget <= 0) return;
        if (RedScore == ScoreTarget && !IsDecided)
        {
            RedWin = true;
            IsDecided = true;
            ShowResult(RedWinText, congratulate: true);
        }
        if (BlueScore == ScoreTarget && !IsDecided)
        {
            BlueWin = true;
            IsDecided = true;
            ShowResult(BlueWinText, congratulate: true);
        }
    }

    /// <summary>The clock ran out: the side ahead wins, equal non-zero scores draw, no score is "Game Over".</summary>
    protected virtual void TimeOut()
    {
        IsDecided = true;
        if (RedScore == 0 && BlueScore == 0)
        {
            NoneWin = true;
            ShowResult("Game Over", congratulate: false);
        }
        else if (RedScore > BlueScore)
        {
            RedWin = true;
            ShowResult(RedWinText, congratulate: true);
        }
        else if (BlueScore > RedScore)
        {
            BlueWin = true;
            ShowResult(BlueWinText, congratulate: true);
        }
        else
        {
            BothWin = true;
            ShowResult("Game Draw", congratulate: false);
        }
    }

    public virtual void UpdateRedScore()
    {
        RedScore++;
        RedScoreTxt1.Value = RedScoreTxt2.Value = NumberText.Of(RedScore);
        PlaySfx(ScoreSound);
        StartCoroutine(ResetAll());
    }

    public virtual void UpdateBlueScore()
    {
        BlueScore++;
        BlueScoreTxt1.Value = BlueScoreTxt2.Value = NumberText.Of(BlueScore);
        PlaySfx(ScoreSound);
        StartCoroutine(ResetAll());
    }

    /// <summary>Runs the timed reset now.</summary>
    public void ResetLevel() => StartCoroutine(ResetAll());

    protected IEnumerator ResetAll()
    {
        yield return Wait.Seconds(ResetDelay);
        if (IsDecided) yield break;
        var count = PlayerCount;
        if (count == 0) yield break;
        ResetField(count);
        AllSet = true;
    }

    /// <summary>Puts the ball and the actors of <paramref name="count"/> back on their marks.</summary>
    protected abstract void ResetField(int count);

    protected override IEnumerator Emoji()
    {
        yield return Wait.Seconds(0.5f);
        if (RedWin) { lCool.Play(); rCry.Play(); }
        else if (BlueWin) { rCool.Play(); lCry.Play(); }
        else if (BothWin) { rCool.Play(); lCool.Play(); }
        else if (NoneWin) { rCry.Play(); lCry.Play(); }
    }

    /// <summary>In-scene replay with the same count: fresh scores and clock, the field rebuilt, the result cleared.</summary>
    public override void Play()
    {
        BgAudio?.Stop();
        AdsLovingManager.instance?.ShowInterstitial();
        VictoryPanel?.SetActive(false);
        var count = PlayerCount;
        if (count != 0)
        {
            RedScore = 0;
            BlueScore = 0;
            ShowScores();
            ClearField(count);
            ResultLabel.GameObject.SetActive(false);
            MenuBtn.SetActive(false);
            PlayBtn.SetActive(false);
            Timer = t = ClockLength;
            Congrates.SetActive(false);
            StopEmoji();
            StartMatch(count);
        }
        RedWin = BlueWin = BothWin = NoneWin = false;
        IsDecided = false;
        GameOverCall = false;
    }

    /// <summary>Deactivates the ball and the actors of <paramref name="count"/> before a replay.</summary>
    protected abstract void ClearField(int count);

    protected void ShowScores()
    {
        RedScoreTxt1.Value = RedScoreTxt2.Value = NumberText.Of(RedScore);
        BlueScoreTxt1.Value = BlueScoreTxt2.Value = NumberText.Of(BlueScore);
    }

    // The old result's faces go, so only the new result's emoji show.
    private void StopEmoji()
    {
        ParticleSystem?[] faces = { lCool, lCry, rCool, rCry, WinParticle };
        foreach (var face in faces)
        {
            face?.Stop();
            face?.Clear();
        }
    }
}
