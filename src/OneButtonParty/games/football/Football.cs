using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>
/// The ball. The goal mouths are solid, so a goal is a contact: the first touch of a goal while the ball is
/// in play clears <see cref="Match.MatchFrame.AllSet"/> before it reports, which makes one goal count once, and
/// nothing scores again until the kick-off reset sets it. Once the match has its result nothing scores at
/// all, so a ball still rolling at the final whistle cannot change the score under the result. Knocks on the
/// boards sound unless the quit panel is open.
/// </summary>
public sealed class Football : Component
{
    public FootballGameManager gm = null!;
    public FootballAudioManager pa = null!;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (gm.AllSet && !gm.GameOver)
        {
            if (tag == FootballScene.BlueGoalTag)
            {
                gm.AllSet = false;
                gm.UpdateBlueScore();
            }
            else if (tag == FootballScene.RedGoalTag)
            {
                gm.AllSet = false;
                gm.UpdateRedScore();
            }
        }
        if (tag == FootballScene.WallTag && !gm.Exiting) pa.BallCollide2Sfx();
    }
}
