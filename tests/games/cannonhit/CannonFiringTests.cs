/*
 * Plays Cannon Hit through CannonHitRig to pin down the life of a shot: the press, the muzzle, the
 * flight, the burst and the reload. A test opens a rig, starts it with a number of players, aims a
 * seat and taps or holds its button, then steps the engine at 60 frames a second and reads the
 * state back. A shot clears the cannon's ReadyToFire, and the cannon's turn past its marker sets
 * it again, so time spent waiting also reloads. Sound play counts serve as the record of what
 * happened.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CannonHit;

public class CannonFiringTests
{
    /// <summary>
    /// Degrees turned in one frame. Turning is clockwise, so expected headings subtract it.
    /// </summary>
    private static readonly float Turn = CannonHitRig.Def.TurnSpeed / 60f;

    [Fact]
    public void A_press_fires_one_cannonball_however_long_it_is_held_and_plays_the_fire_sound_once()
    {
        // With two players the seats in play are 2 and 4.
        var rig = CannonHitRig.Open().Start(2);
        rig.Aim(2, 0f);

        rig.Hold(2, true);
        rig.Engine.Step();
        Assert.Equal(1, rig.InFlight);
        Assert.False(rig.Cannon(2).ReadyToFire);
        // Held through a reload: still the same press, nothing more flies.
        rig.Run(2.5);
        Assert.True(rig.Cannon(2).ReadyToFire);
        Assert.Equal(1, rig.FireSound.PlayCount);
        Assert.Equal(1, rig.Cannon(2).Reload.PlayCount);
        Assert.Equal(0, rig.InFlight);

        // The button must be seen up for a frame before the tap can count as a new press.
        rig.Hold(2, false);
        rig.Engine.Step();
        rig.Tap(2);
        Assert.Equal(1, rig.InFlight);
        Assert.Equal(2, rig.FireSound.PlayCount);
    }

    [Fact]
    public void A_tap_on_an_unloaded_cannon_plays_the_fire_sound_holds_it_a_tenth_of_a_second_and_fires_nothing()
    {
        var rig = CannonHitRig.Open().Start(2);
        var cannon = rig.Gm.Players[4].Transform;
        rig.Aim(4, 90f);
        rig.Tap(4);
        rig.Run(0.2);
        Assert.False(rig.Cannon(4).ReadyToFire);
        // Taken as a count because the first tap's cannonball may still be flying; the second tap
        // must leave it unchanged.
        var shots = rig.InFlight;

        var before = cannon.Rotation;
        rig.Tap(4);
        var held = cannon.Rotation;
        var frames = 0;
        // The limit of 20 ends the loop if the cannon never turns again, and the frame count below
        // then fails.
        while (cannon.Rotation == held && frames < 20)
        {
            rig.Engine.Step();
            frames++;
        }

        Assert.Equal(before, held, 3);
        // Released 0.1 s (six frames) after the press, once that frame's turn is done: it turns on the next.
        Assert.Equal(7, frames);
        // One for the shot and one for the empty tap.
        Assert.Equal(2, rig.FireSound.PlayCount);
        Assert.Equal(shots, rig.InFlight);
        Assert.Equal(Angles.Normalize(held - Turn), cannon.Rotation, 3);
    }

    [Fact]
    public void In_the_goal_pause_a_tap_fires_nothing_and_a_held_button_fires_as_soon_as_the_ball_is_back()
    {
        var rig = CannonHitRig.Open().Start(3);
        rig.Goal(againstRed: true);

        rig.Tap(2);
        rig.Run(0.5);
        // The tap is not saved up: seat 2 is still loaded here and also after the ball is back,
        // while seat 3's held button fires.
        Assert.True(rig.Cannon(2).ReadyToFire);
        Assert.Equal(0, rig.InFlight);
        Assert.Equal(0, rig.FireSound.PlayCount);

        rig.Hold(3, true);
        rig.Run(1);
        Assert.True(rig.Cannon(3).ReadyToFire);
        Assert.Equal(0, rig.InFlight);
        rig.StepUntil(() => rig.Gm.AllSet, 2);
        // The frame that sets AllSet fires nothing yet; the held button is answered on the next
        // one.
        Assert.Equal(0, rig.InFlight);
        rig.Engine.Step();

        Assert.Equal(1, rig.InFlight);
        Assert.False(rig.Cannon(3).ReadyToFire);
        Assert.True(rig.Cannon(2).ReadyToFire);
        Assert.Equal(1, rig.FireSound.PlayCount);
    }

    [Theory]
    [InlineData(2, 2, 0.01f)]
    [InlineData(2, 4, 0.01f)]
    [InlineData(3, 2, 0.0075f)]
    [InlineData(3, 3, 0.0075f)]
    [InlineData(3, 4, 0.01f)]
    [InlineData(4, 1, 0.0075f)]
    [InlineData(4, 2, 0.0075f)]
    [InlineData(4, 3, 0.0075f)]
    [InlineData(4, 4, 0.0075f)]
    public void A_cannonball_starts_at_its_muzzle_point_scaled_for_the_count_and_flies_straight_along_it(int players, int seat, float scale)
    {
        var rig = CannonHitRig.Open().Start(players);
        var muzzle = rig.Gm.FirePoint(seat).Transform;
        // Red seats fire towards the left, so 200 is the mirror of 20 turned half round; both send
        // the shot into the field at a slant, which tests both axes.
        rig.Aim(seat, OneButtonParty.Games.CannonHit.CannonHitSeats.IsRed(seat) ? 200f : 20f);
        rig.Hold(seat, true);
        rig.Engine.Step();
        // Read after the firing step with no step in between, so the muzzle and the new cannonball
        // are compared at the same moment.
        var at = muzzle.Position;
        var heading = muzzle.Right;

        var shot = Assert.Single(rig.Flying());
        Assert.Equal(at, shot.Transform.Position);
        Assert.Equal(new Vector3(scale), shot.Transform.LossyScale);
        Assert.Equal(CannonHitRig.Def.Shot.Radius * scale, shot.GetComponent<CircleCollider>()!.Radius * shot.Transform.LossyScale.X, 5);

        rig.Run(0.2);
        var flown = shot.Transform.Position2D - new Vector2(at.X, at.Y);
        Assert.Equal(7.5f, shot.GetComponent<Rigidbody>()!.Velocity.Length(), 3);
        // Twelve frames at 7.5 units a second make 1.5 units along the heading. The next check is
        // the cross product, which is zero only if there was no drift to the side.
        Assert.Equal(7.5f * 12 / 60f, Vector2.Dot(flown, heading), 2);
        Assert.Equal(0f, flown.X * heading.Y - flown.Y * heading.X, 3);
    }

    // A copy made at one size and flown at another has its shape made again in the middle of the match.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Cannonballs_wait_at_the_size_they_fly_at_so_a_volley_makes_no_garbage(int players)
    {
        var rig = CannonHitRig.Open().Start(players);
        var seats = OneButtonParty.Match.Seats.For(players).ToArray();
        // A first round lets whatever is made once on first use be made before the measuring
        // starts, and the run after it clears the field.
        Volley(rig, seats, 1);
        rig.Run(3);
        Assert.Equal(0, rig.InFlight);

        // Counts the bytes allocated by this thread alone, so other tests running at the same time
        // do not disturb it. The seats were put in an array beforehand to keep that allocation out
        // too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Volley(rig, seats, 4);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4 * seats.Length, rig.InFlight);
    }

    // Each cannon loaded (as its reload marker would), aimed into the field and fired, in turn.
    private static void Volley(CannonHitRig rig, int[] seats, int shots)
    {
        for (var shot = 0; shot < shots; shot++)
            foreach (var seat in seats)
            {
                rig.Cannon(seat).ReadyToFire = true;
                // Each round is 10 degrees further round: 0, 10, 20, 30 for blue and 180 to 210
                // for red.
                rig.Aim(seat, OneButtonParty.Games.CannonHit.CannonHitSeats.IsRed(seat) ? 180f + 10f * shot : 10f * shot);
                rig.Tap(seat);
            }
    }

    [Fact]
    public void A_cannonball_bounces_off_one_wall_and_bursts_on_the_second()
    {
        var rig = CannonHitRig.Open().Start(2);
        var shot = rig.FireOne(2, 60f);
        var bs = rig.Gm.bs;

        rig.StepUntil(() => shot.Counter == 1, 1.5);
        Assert.Equal(1, bs.Collide.PlayCount);
        // Fired upwards at 60 degrees, it now moves down, so the first wall turned it back.
        Assert.True(shot.GetComponent<Rigidbody>()!.Velocity.Y < 0f);
        Assert.Equal(0, bs.Blast.PlayCount);
        rig.Run(0.2);
        Assert.True(shot.IsLive);

        rig.StepUntil(() => !shot.IsLive, 2);
        // The second wall plays the bounce sound as well as the blast.
        Assert.Equal(2, bs.Collide.PlayCount);
        Assert.Equal(1, bs.Blast.PlayCount);
        Assert.Equal(0, rig.InFlight);
        // The ball has not moved, so neither hit can have been the ball.
        Assert.Equal(Vector3.Zero, rig.Ball.Position);
    }

    [Fact]
    public void A_cannonball_bursts_on_the_ball_after_pushing_it()
    {
        var rig = CannonHitRig.Open().Start(2);
        var shot = rig.FireOne(2, 0f);

        rig.StepUntil(() => !shot.IsLive, 1.5);

        Assert.Equal(1, rig.Gm.bs.Blast.PlayCount);
        Assert.Equal(0, rig.Gm.bs.Collide.PlayCount);
        Assert.True(rig.BallBody.Velocity.X > 0.5f, $"ball at {rig.BallBody.Velocity}");
        // Read on the frame of the burst, when the push shows in the ball's speed but has hardly
        // moved it yet.
        Assert.InRange(rig.Ball.Position.X, 0f, 0.2f);
    }

    [Fact]
    public void A_cannonball_bursts_on_a_cannon_or_on_a_reload_marker_and_reloads_nothing()
    {
        var rig = CannonHitRig.Open().Start(4);
        // Seat 4 fires up into seat 1's cannon, seat 1 down into seat 4's.
        rig.Aim(4, 90f);
        rig.Tap(4);
        rig.Aim(1, -90f);
        rig.Tap(1);
        rig.Run(0.3);
        Assert.Equal(2, rig.Gm.bs.Blast.PlayCount);
        Assert.Equal(0, rig.InFlight);

        // Seat 2 fires into the field, so it is unloaded; then seat 3 fires down into seat 2's marker.
        rig.Aim(2, 0f);
        rig.Tap(2);
        var marker = rig.Gm.BlueFireReset1.Transform.Position - rig.Gm.Players[3].Transform.Position;
        // The angle from seat 3's cannon to the marker, turned from radians into the degrees that
        // Aim takes.
        rig.Aim(3, MathF.Atan2(marker.Y, marker.X) * Angles.RadToDeg);
        rig.Tap(3);
        // Two cannonballs are flying now; seat 3's is the one in the upper half.
        var shot = rig.Flying().Find(b => b.Transform.Position.Y > 0)!;
        var last = rig.LastSeen(shot, 0.5);

        // The two bursts from before plus this one.
        Assert.Equal(3, rig.Gm.bs.Blast.PlayCount);
        // The shot ends at the marker's rim, a little way from its centre.
        Assert.InRange(Vector2.Distance(last, rig.Gm.BlueFireReset1.Transform.Position2D), 0.3f, 0.5f);
        Assert.False(rig.Cannon(2).ReadyToFire);
        Assert.Equal(0, rig.Cannon(2).Reload.PlayCount);
    }

    [Fact]
    public void A_cannonball_into_the_net_behind_the_cannons_goes_without_a_sound()
    {
        var rig = CannonHitRig.Open().Start(3);
        // At 200 degrees seat 2 fires backwards, out over its own side of the arena.
        var shot = rig.FireOne(2, 200f);

        var last = rig.LastSeen(shot, 1);

        Assert.Equal(0, rig.Gm.bs.Blast.PlayCount);
        Assert.Equal(0, rig.Gm.bs.Collide.PlayCount);
        Assert.True(last.X < -CannonHitRig.Def.ArenaHalfSize.X + 0.4f, $"gone at {last}");
    }

    [Fact]
    public void A_cannon_turns_clockwise_and_its_marker_reloads_it_once_with_one_sound()
    {
        var rig = CannonHitRig.Open().Start(2);
        var cannon = rig.Gm.Players[2].Transform;
        var before = cannon.Rotation;
        rig.Run(1);
        Assert.Equal(Angles.Normalize(before - 60 * Turn), cannon.Rotation, 2);
        Assert.Equal(0, rig.Cannon(2).Reload.PlayCount);

        rig.Aim(2, 90f);
        rig.Tap(2);
        Assert.False(rig.Cannon(2).ReadyToFire);
        // About four and a half seconds. The reload sound must still have played just once at the
        // end of it.
        rig.Run(2.06 * 2.2);

        Assert.True(rig.Cannon(2).ReadyToFire);
        Assert.Equal(1, rig.Cannon(2).Reload.PlayCount);
        Assert.Equal(rig.Gm.Pos[2].Transform.Position, cannon.Position);
    }

    [Fact]
    public void Neither_shots_nor_its_marker_nor_the_ball_move_a_cannon_or_change_its_turn()
    {
        var rig = CannonHitRig.Open().Start(4);
        var cannon = rig.Gm.Players[1].Transform;
        var mark = rig.Gm.Pos[5].Transform.Position;
        // Seat 3, straight across the field, fires along the top at seat 1, which turns past its marker meanwhile.
        rig.Aim(3, 0f);
        rig.Tap(3);
        // Read after the tap, so the frame or frames it took are not counted in the turn expected
        // below.
        var heading = cannon.Rotation;
        var frames = 0;
        for (; frames < 150; frames++)
        {
            rig.Engine.Step();
            Assert.Equal(mark, cannon.Position);
            // Frame 0 has already turned once, hence the plus one. Normalize keeps the expected
            // angle in the same range as the cannon's when the turn wraps round.
            Assert.Equal(Angles.Normalize(heading - (frames + 1) * Turn), cannon.Rotation, 2);
        }
        // Shows that the shot did hit something; without a hit the checks in the loop would prove
        // little.
        Assert.Equal(1, rig.Gm.bs.Blast.PlayCount);
        Assert.Equal(0, rig.InFlight);

        // Once the match is over no goal stops the ball, and it runs into the cannon.
        rig.RunToResult();
        rig.Ball.Position = new Vector3(5.5f, 1.45f, 0);
        rig.BallBody.Velocity = new Vector2(6f, 0f);
        rig.Engine.Step();
        // The heading is taken afresh, since the cannon went on turning while the match ran to its
        // result.
        heading = cannon.Rotation;
        for (var i = 0; i < 60; i++)
        {
            rig.Engine.Step();
            Assert.Equal(mark, cannon.Position);
            Assert.Equal(Angles.Normalize(heading - (i + 1) * Turn), cannon.Rotation, 2);
        }
        Assert.True(rig.BallBody.Velocity.X < 0f, "the ball came back off the cannon");
    }

    [Fact]
    public void Seats_that_do_not_play_fire_nothing_and_sound_nothing()
    {
        var rig = CannonHitRig.Open().Start(2);
        // Four rounds with a frame after each, so a press that acted late would show as well.
        for (var i = 0; i < 4; i++)
        {
            rig.Tap(1);
            rig.Tap(3);
            rig.Engine.Step();
        }

        Assert.Equal(0, rig.InFlight);
        Assert.Equal(0, rig.FireSound.PlayCount);
        Assert.False(rig.IsActive("Player1") || rig.IsActive("Player3") || rig.IsActive("Btn1") || rig.IsActive("Btn3"));
        Assert.True(rig.Cannon(1).ReadyToFire == false && rig.Cannon(3).ReadyToFire == false);
    }

    [Fact]
    public void A_press_used_by_a_shot_reads_released_while_the_key_stays_down_and_the_next_press_fires_again()
    {
        var rig = CannonHitRig.Open().Start(2);
        rig.Aim(2, 0f);
        var key = rig.Engine.Input.Bindings.Of(2).Key;
        var button = rig.Gm.At(2);

        rig.Engine.Input.SetKey(key, true);
        rig.Engine.Step();
        Assert.Equal(1, rig.InFlight);
        // The shot uses up the press: isPressed goes false while the key is down, which is what
        // stops a held key from firing again once the cannon is reloaded.
        Assert.False(button.isPressed);
        // The finger is still down: the seat's own button stays pressed under it.
        Assert.True(button.GetComponent<SeatButton>()!.IsHeld);
        rig.Run(2.5);
        Assert.False(button.isPressed);

        rig.Engine.Input.SetKey(key, false);
        rig.Engine.Step();
        rig.Engine.Input.SetKey(key, true);
        rig.Engine.Step();
        // The first cannonball is gone by now, so this one is the second press's.
        Assert.Equal(1, rig.InFlight);
        Assert.Equal(2, rig.FireSound.PlayCount);
        Assert.Equal(2, button.Counter);
    }
}
