/*
 * Soak tests in which a seeded SeatBot presses for the seats over whole matches. Play is the
 * common loop: it lets the bot act, steps the engine and checks each paddle against the walls, and
 * PlayToResult repeats it one frame at a time until GameOver. The seed goes to both engine and
 * bot, so a failing case can be run again exactly.
 */
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.SpaceBall;

public class SpaceBallBotTests
{
    private static readonly SpaceBallDefinition Def = SpaceBallRig.Def;

    [Theory]
    [InlineData(2, 31UL)]
    [InlineData(2, 32UL)]
    [InlineData(2, 33UL)]
    [InlineData(3, 41UL)]
    [InlineData(3, 42UL)]
    [InlineData(3, 43UL)]
    [InlineData(4, 51UL)]
    [InlineData(4, 52UL)]
    [InlineData(4, 53UL)]
    public void Restless_players_play_to_a_result_that_the_labels_agree_with_and_again_after_a_replay(int count, ulong seed)
    {
        var rig = SpaceBallRig.Playing(count, seed);
        var bot = new SeatBot(rig.E, seed);
        for (var match = 0; match < 2; match++)
        {
            PlayToResult(rig, bot);
            AssertResultMatchesLabels(rig);

            // Decided means decided: nothing scores or serves while the result shows.
            var (red, blue, text) = (rig.Gm.RedScore, rig.Gm.BlueScore, rig.Gm.GameOvertxt.Value);
            // The bot keeps pressing for 3.1 s, which also takes the match past the moment when
            // the replay button appears.
            Play(rig, bot, Clock.FramesFor(3.1));
            Assert.Equal((red, blue, text), (rig.Gm.RedScore, rig.Gm.BlueScore, rig.Gm.GameOvertxt.Value));
            Assert.False(rig.Gm.Ball.ActiveSelf);
            Assert.True(rig.Gm.GameOver);

            rig.Click("PlayBtn");
        }
        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        static string Played(ulong seed)
        {
            var rig = SpaceBallRig.Playing(4, seed);
            // Runs 2400 frames, after which the fingerprint compares positions to the bit and the
            // score.
            Play(rig, new SeatBot(rig.E, seed), 60 * 40);
            return rig.Fingerprint();
        }

        Assert.Equal(Played(21), Played(21));
        // Guards the line above: a fingerprint that ignored the play would be equal for different
        // seeds too.
        Assert.NotEqual(Played(21), Played(22));
    }

    private static void PlayToResult(SpaceBallRig rig, SeatBot bot)
    {
        // Single frames let the loop stop on the one that decides the match, and the limit turns
        // an endless match into a failure.
        for (var i = 0; i < Clock.FramesFor(600) && !rig.Gm.GameOver; i++) Play(rig, bot, 1);
        Assert.True(rig.Gm.GameOver, "no result after ten minutes");
    }

    // Presses and frames, checking every frame that no paddle has left the field.
    private static void Play(SpaceBallRig rig, SeatBot bot, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            bot.Act();
            rig.E.Step();
            for (var seat = 1; seat <= 4; seat++)
            {
                var paddle = rig.PaddleAt(seat);
                // The distance from the centre line to the paddle's outer end; the scale matters
                // because a forward paddle is only 0.7 of full length.
                var reach = MathF.Abs(paddle.Position.Y) + Def.Paddle.Size.Y / 2 * paddle.LocalScale.Y;
                Assert.True(reach < Def.WallY + 0.1f, $"Player{seat} reaches {reach} from the centre line");
            }
        }
    }

    private static void AssertResultMatchesLabels(SpaceBallRig rig)
    {
        var gm = rig.Gm;
        Assert.Equal(gm.RedScoreTxt1.Value, gm.RedScoreTxt2.Value);
        Assert.Equal(gm.BlueScoreTxt1.Value, gm.BlueScoreTxt2.Value);
        var red = int.Parse(gm.RedScoreTxt1.Value);
        var blue = int.Parse(gm.BlueScoreTxt1.Value);
        Assert.Equal((gm.RedScore, gm.BlueScore), (red, blue));
        // Exactly one side must stand at three: 3 to 1 passes, while 2 to 1 and 3 to 3 fail.
        Assert.True(red == 3 ^ blue == 3, $"{red} to {blue}");
        // The text names the opposite colour to the score: three in RedScore sets RedWin yet shows
        // "Blue Win".
        Assert.Equal(red == 3 ? "Blue Win" : "Red Win", gm.GameOvertxt.Value);
        Assert.Equal(red == 3, gm.RedWin);
        Assert.Equal(blue == 3, gm.BlueWin);
    }
}
