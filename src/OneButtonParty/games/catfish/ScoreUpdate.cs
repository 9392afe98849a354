using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// One seat's score, on the paw that touches the fish ("Hand1Score" to "Hand4Score", tagged "Hand"): a good
/// catch plays <see cref="Right"/> and adds one, a bad one plays <see cref="Wrong"/> and takes one, below 0
/// if need be. Both sounds follow the sound switch only, so they sound behind the quit panel too. The seat
/// that reaches exactly 3 ends the match.
/// </summary>
public sealed class ScoreUpdate : Component
{
    public int Score;
    public CatCatchFishGameManager gm = null!;
    public AudioSource Right = null!;
    public AudioSource Wrong = null!;
    /// <summary>The "+1" or "-1" over the paw; look only.</summary>
    public ScorePop? Pop;

    public void AddScore()
    {
        Right.PlayEffect();
        Score++;
        Pop?.Show(good: true);
    }

    public void MinusScore()
    {
        Wrong.PlayEffect();
        Score--;
        Pop?.Show(good: false);
    }

    protected internal override void Update()
    {
        if (Score == gm.Rules.ScoreTarget) gm.GameIsOver = true;
    }
}
