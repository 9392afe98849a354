/*
 * Checks how CannonHitRig's scene is laid out for two, three and four players, and that gravity
 * left over from elsewhere moves nothing in it. The layout tests start a match and compare
 * cannons, reload markers, buttons and plates with the seats in play. The gravity test fires one
 * shot, lets it end, then plays out the whole clock.
 */
using System.Numerics;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.CannonHit;

public class CannonHitFieldTests
{
    [Theory]
    [InlineData(2, new[] { 2, 4 }, new[] { "RedFireReset2", "BlueFireReset1", "Score2", "Score4" }, "player2")]
    [InlineData(3, new[] { 2, 3, 4 }, new[] { "RedFireReset2", "BlueFireReset1", "BlueFireReset2", "Score2", "Score3", "Score4" }, "player3")]
    [InlineData(4, new[] { 1, 2, 3, 4 }, new[] { "RedFireReset1", "RedFireReset2", "BlueFireReset1", "BlueFireReset2", "Score1", "Score2", "Score3", "Score4" }, "player4")]
    public void Each_count_places_and_shows_its_own_cannons_markers_and_field(int players, int[] seats, string[] shown, string field)
    {
        var rig = CannonHitRig.Open().Start(players);

        // All four seats are visited, so a seat that should sit out is checked to be hidden as
        // well.
        for (var seat = 1; seat <= 4; seat++)
        {
            var plays = Array.IndexOf(seats, seat) >= 0;
            Assert.Equal(plays, rig.IsActive("Player" + seat));
            Assert.Equal(plays, rig.IsActive("Btn" + seat));
            if (!plays) continue;
            // The spot depends on the player count as well as the seat, and one index serves both
            // the cannon and its reload marker.
            var spot = OneButtonParty.Games.CannonHit.CannonHitSeats.SpotOf(players, seat);
            Assert.Equal(rig.Gm.Pos[spot].Transform.Position, rig.Gm.Players[seat].Transform.Position);
            Assert.Equal(rig.Gm.ResetterPos[spot].Transform.Position, rig.Gm.FireReset(seat).Transform.Position);
            // Red on the right, Blue on the left.
            Assert.Equal(seat is 1 or 4, rig.Gm.Players[seat].Transform.Position.X > 0);
        }
        foreach (var name in shown) Assert.True(rig.IsActive(name), name);
        // The shown list holds one marker and one score per seat, so half its length is the marker
        // count: 4 names for two players give 2. Counting by tag also catches an active marker
        // missing from the list.
        Assert.Equal(shown.Length / 2, rig.Engine.Objects.Count(o => o.Tag == "Resetter" && o.ActiveInHierarchy));
        Assert.Equal(field, rig.Gm.GroundImage.Sprite!.Name);
        Assert.True(rig.IsActive("Ball"));
        Assert.Equal(Vector3.Zero, rig.Ball.Position);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_seats_button_and_its_team_plate_sit_on_its_cannons_side_of_the_screen(int players)
    {
        var rig = CannonHitRig.Open().Start(players);

        foreach (var seat in OneButtonParty.Match.Seats.For(players))
        {
            var cannon = new[] { rig.Gm.Players[seat].Transform.Position2D };
            ScreenSides.AssertBeside(rig.Gm.Button(seat), cannon, $"seat {seat} of {players}");
            ScreenSides.AssertBeside(rig.Gm.ScoreDisplays[seat], cannon, $"seat {seat}'s plate of {players}");
        }
    }

    [Fact]
    public void Nothing_feels_the_sideways_gravity_a_pinball_serve_left_so_a_match_without_shots_stays_goalless()
    {
        var sideways = new Vector2(-9.81f, 3f);
        var rig = CannonHitRig.Open(before: e => e.Physics.Gravity = sideways).Start(4);
        var shot = rig.FireOne(2, 30f);
        var heading = shot.GetComponent<Rigidbody>()!.Velocity;
        rig.Run(0.4);
        // Exact equality works only while nothing at all, gravity or a hit, has changed the
        // velocity in these 0.4 s.
        Assert.Equal(heading, shot.GetComponent<Rigidbody>()!.Velocity);
        rig.StepUntil(() => !shot.IsLive, 3);
        rig.Run(1);
        // The position is taken a second after the shot has gone, so any push from the shot itself
        // is not mistaken for drift.
        var ballAt = rig.Ball.Position;

        rig.RunToResult();

        // The gravity is still sideways at the end, so the ball did not stay put because the game
        // had reset it.
        Assert.Equal(sideways, rig.Engine.Physics.Gravity);
        Assert.Equal(ballAt, rig.Ball.Position);
        Assert.Equal("Game Over", rig.Gm.GameOvertxt.Value);
    }
}
