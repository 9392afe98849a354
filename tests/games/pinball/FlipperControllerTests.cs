/*
 * Tests the pinball flippers: raising and dropping, the lock-out for tapping too fast, and how
 * they meet the ball. PinballRig opens the scene with the player panel up, and Start(count) seats
 * the players and gives the flippers their buttons; most tests then press through Hold or Tap and
 * step the engine. The press count and its timer live on the button, the lock on the flipper, so
 * tests of locking read both. Tests with the ball call PastFreeze first and use Pose to work in
 * the flipper's own directions.
 */
using System.Numerics;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Pinball;

public class FlipperControllerTests
{
    /// <summary>
    /// The full swing of a flipper; half of it serves as a loose test for "still up".
    /// </summary>
    private static readonly float Swing = PinballRig.Def.FlipperSwing;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Holding_raises_the_flipper_to_its_stop_and_letting_go_drops_it_back(int player)
    {
        var rig = PinballRig.Open().Start(4);
        rig.Hold(player, true);
        rig.E.RunFor(0.25);
        Assert.True(rig.AtTop(player), $"raised {rig.Raised(player)}");
        // With four players each flipper has its own button, so one seat's press must leave the
        // other three at rest.
        for (var other = 1; other <= 4; other++)
            if (other != player) Assert.True(rig.AtRest(other), $"raised {rig.Raised(other)}");

        rig.Hold(player, false);
        rig.E.RunFor(0.25);
        Assert.True(rig.AtRest(player), $"raised {rig.Raised(player)}");
    }

    [Fact]
    public void On_the_panel_the_flippers_have_no_button_yet_and_simply_rest()
    {
        // Start is not called, so the panel stays up and ActionButton is null; two seconds of held
        // buttons must pass without an error being logged.
        var rig = PinballRig.Open();
        for (var seat = 1; seat <= 4; seat++) rig.Hold(seat, true);
        rig.E.RunFor(2);

        Assert.Equal(0, rig.E.Errors);
        for (var player = 1; player <= 4; player++)
        {
            Assert.Null(rig.Flipper(player).ActionButton);
            Assert.False(rig.Flipper(player).isLock);
            Assert.True(rig.AtRest(player), $"raised {rig.Raised(player)}");
        }
    }

    // Taps of seat 1's button at these seconds after the count is chosen (its timer starts there); the
    // flipper locks at the given second, or never (-1).
    [Theory]
    [InlineData(new[] { 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7 }, 0.7)]
    [InlineData(new[] { 0.3, 0.6, 0.9, 1.2, 1.5, 1.8, 2.1, 2.4 }, 2.1)]
    [InlineData(new[] { 0.5, 0.9, 1.2, 1.8, 2.2, 2.4, 2.7, 3.5, 4.5, 4.8 }, 4.8)]
    [InlineData(new[] { 0.5, 0.9, 1.2, 1.8, 2.2, 2.4, 2.7, 3.5, 4.5 }, 10.0)]
    [InlineData(new[] { 0.5, 0.9, 1.2, 1.8, 2.2, 2.4, 2.7, 3.5, 5.1 }, -1.0)]
    [InlineData(new[] { 0.95, 1.1, 1.2, 1.3, 1.4, 1.5, 1.6 }, -1.0)]
    [InlineData(new[] { 0.6, 0.8, 1.6, 1.7, 1.8, 1.9, 2.0, 2.1 }, -1.0)]
    public void Tapping_too_fast_for_the_counting_window_locks_the_flipper(double[] taps, double lockAt)
    {
        var rig = PinballRig.Open().Start(4);
        var locked = -1.0;
        // Seconds become frame numbers, and Hold is set anew in each frame, so a tap lasts one
        // frame. Taps need a free frame between them, or two would merge into one press.
        var pressFrames = taps.Select(t => Clock.FramesFor(t)).ToHashSet();
        // Runs to 10.3 s because one row locks at 10.0 s, long after its last tap at 4.5 s. The
        // number of taps alone does not decide: the seventh locks at 2.1 s in the second row, but
        // in the third row the seventh, at 2.7 s, does not and the tenth, at 4.8 s, does.
        for (var frame = 1; frame <= Clock.FramesFor(10.3) && locked < 0; frame++)
        {
            rig.Hold(1, pressFrames.Contains(frame));
            rig.E.Step();
            if (rig.Flipper(1).isLock) locked = frame / 60.0;
        }
        // The 0.02 s allowed either way is a little more than one frame (1/60 s), which covers the
        // rounding of taps to frames.
        if (lockAt < 0) Assert.Equal(-1.0, locked);
        else Assert.InRange(locked, lockAt - 0.02, lockAt + 0.02);
    }

    [Fact]
    public void A_single_press_just_before_a_second_is_forgotten_when_the_window_opens_afresh()
    {
        var rig = PinballRig.Open().Start(4);
        var button = rig.Flipper(1).ActionButton!;
        // 0.95 s is 57 frames, so the press lands in frame 58. The 0.05 s after it adds 3 frames
        // and passes the one-second mark, where the count is dropped. The small Timer shows that
        // the window itself restarted, not just the count.
        rig.E.Run(Clock.FramesFor(0.95));
        rig.Hold(1, true);
        rig.E.Step();
        Assert.Equal(1, button.Counter);
        rig.Hold(1, false);
        rig.E.RunFor(0.05);
        Assert.Equal(0, button.Counter);
        Assert.True(button.Timer < 0.1f);
    }

    [Fact]
    public void A_locked_flipper_drops_on_release_cannot_be_raised_for_three_seconds_then_starts_afresh()
    {
        var rig = PinballRig.Open().Start(4);
        for (var i = 0; i < 6; i++) rig.Tap(1);
        // The seventh press locks; it raised the flipper in the same frame, and holding keeps it up.
        rig.Hold(1, true);
        rig.E.Step();
        Assert.True(rig.Flipper(1).isLock);
        Assert.True(rig.Flipper(1).LockSign!.ActiveSelf);
        Assert.True(rig.Gm.Button(1).GetComponent<SeatLockSign>()!.Padlock.ActiveSelf);
        rig.E.RunFor(0.2);
        Assert.True(rig.Raised(1) > Swing / 2);

        rig.Hold(1, false);
        rig.E.RunFor(0.3);
        Assert.True(rig.AtRest(1), $"raised {rig.Raised(1)}");
        rig.Hold(1, true);
        // Counted from the lock, 0.2 + 0.3 + 2.3 = 2.8 s have passed, so the three seconds are
        // nearly over and the button held meanwhile has done nothing.
        rig.E.RunFor(2.3);
        Assert.True(rig.AtRest(1), $"raised {rig.Raised(1)}");
        Assert.True(rig.Flipper(1).isLock);

        // Now at 3.25 s. The button has been down since before the lock ended, so the flipper
        // rises without a new press, and that hold is not counted. Timer below 0.45 shows that it
        // restarted when the lock ended.
        rig.E.RunFor(0.45);
        Assert.False(rig.Flipper(1).isLock);
        Assert.False(rig.Flipper(1).LockSign!.ActiveSelf);
        Assert.True(rig.AtTop(1), $"raised {rig.Raised(1)}");
        var button = rig.Flipper(1).ActionButton!;
        Assert.Equal(0, button.Counter);
        Assert.True(button.Timer < 0.45f);
    }

    [Fact]
    public void Flippers_that_share_a_button_lock_together()
    {
        var rig = PinballRig.Open().Start(2);
        for (var i = 0; i < 7; i++)
        {
            // Checked before each tap, so it also proves that six taps are not enough and the
            // seventh is what locks.
            Assert.False(rig.Flipper(2).isLock || rig.Flipper(3).isLock);
            rig.Tap(2);
        }
        Assert.True(rig.Flipper(2).isLock && rig.Flipper(3).isLock);
        // With two players, seat 2 works flippers 2 and 3 and seat 4 works 1 and 4; a lock must
        // stay with the button that was tapped.
        Assert.False(rig.Flipper(1).isLock || rig.Flipper(4).isLock);
        rig.E.RunFor(3.05);
        Assert.False(rig.Flipper(2).isLock || rig.Flipper(3).isLock);
    }

    [Fact]
    public void Once_the_match_is_decided_nothing_raises_or_locks_but_a_raised_flipper_still_drops()
    {
        var rig = PinballRig.Open().Start(4).PastFreeze();
        // Pressed before the match is decided and held through it, so flipper 4 is already up when
        // the third point falls.
        rig.Hold(4, true);
        rig.PointAndServe(-1);
        rig.PointAndServe(-1);
        rig.Drain(-1);
        Assert.True(rig.Gm.GameOver);
        rig.E.RunFor(0.2);
        Assert.True(rig.AtTop(4), $"raised {rig.Raised(4)}");

        // Ten taps are more than the seven that would lock during play, and the hold after them
        // would raise the flipper.
        for (var i = 0; i < 10; i++) rig.Tap(1);
        rig.Hold(1, true);
        rig.E.RunFor(0.3);
        rig.Hold(4, false);
        rig.E.RunFor(0.3);

        Assert.False(rig.Flipper(1).isLock);
        Assert.True(rig.AtRest(1), $"raised {rig.Raised(1)}");
        Assert.True(rig.AtRest(4), $"raised {rig.Raised(4)}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_ball_at_full_speed_bounces_off_a_flipper_and_never_passes_through(int player)
    {
        var rig = PinballRig.Open().Start(4).PastFreeze();
        var (hinge, along, face) = Pose(rig, player);
        for (var t = 0.3f; t <= 1.4f; t += 0.275f)
        {
            for (var slant = -40f; slant <= 40f; slant += 20f)
            {
                var target = hinge + along * t;
                var a = slant * Angles.DegToRad;
                // A unit vector against the face, tilted by the slant: at 0 degrees the ball comes
                // straight at the flipper, at 40 degrees it leans along it.
                var towards = -(face * MathF.Cos(a) + along * MathF.Sin(a));
                // An earlier shot may have left the ball hidden, so it is switched on again for
                // each one.
                rig.Gm.Ball.SetActive(true);
                rig.Ball.Position = new Vector3(target - towards * 1.5f, 0f);
                // At 150 units a second a free ball covers 2.5 units in a frame, more than the 1.5
                // it starts away, so it could jump the flipper within one step.
                rig.BallBody.Velocity = towards * 150f;
                for (var i = 0; i < 4; i++)
                {
                    rig.E.Step();
                    var p = rig.Ball.Position2D - hinge;
                    // Distance from the hinge along the flipper. Past either end the ball may
                    // rightly go behind, so the side is checked only between 0 and FlipperLength.
                    var reach = Vector2.Dot(p, along);
                    if (reach > 0f && reach < PinballRig.Def.FlipperLength)
                        Assert.True(Vector2.Dot(p, face) > 0f, $"through flipper {player} at {t}, {slant} degrees: {rig.Ball.Position2D}");
                }
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_flipper_swung_into_a_ball_lying_on_it_sends_it_off_towards_the_field(int player)
    {
        var rig = PinballRig.Open().Start(4).PastFreeze();
        var (hinge, along, face) = Pose(rig, player);
        // Lays the ball 1.1 units out from the hinge, on the field side and clear of the flipper's
        // centre line by its radius plus 0.16.
        rig.Ball.Position = new Vector3(hinge + along * 1.1f + face * (PinballRig.Def.Ball.Radius + 0.16f), 0f);
        rig.BallBody.Stop();
        rig.Hold(player, true);
        rig.E.RunFor(0.15);

        var p = rig.Ball.Position2D - hinge;
        Assert.True(Vector2.Dot(p, face) > 0f, $"the ball ended behind flipper {player}");
        // Only the speed along the face counts, so a ball that merely rolls down the flipper does
        // not pass.
        Assert.True(Vector2.Dot(rig.BallBody.Velocity, face) > 5f, $"flipper {player} sent the ball off at only {rig.BallBody.Velocity}");
    }

    // The flipper's hinge, its direction at rest and its face towards the field (the side it swings to).
    private static (Vector2 Hinge, Vector2 Along, Vector2 Face) Pose(PinballRig rig, int player)
    {
        // Read this before the flipper is raised, as the direction is taken from its present
        // rotation.
        var t = rig.Gm.Players[player].Transform;
        var along = t.Right;
        // A quarter turn of the direction, to the side of the swing: (1, 0) becomes (0, -1)
        // clockwise and (0, 1) the other way.
        var face = PinballTable.SwingsClockwise(player) ? new Vector2(along.Y, -along.X) : new Vector2(-along.Y, along.X);
        return (t.Position2D, along, face);
    }

    [Fact]
    public void When_the_lock_out_ends_the_held_key_raises_the_flipper_and_the_count_starts_afresh_from_the_players_presses()
    {
        var rig = PinballRig.Open().Start(4);
        // Uses the seat's bound key instead of rig.Hold, so the presses go through the input
        // system as a player's do.
        var key = rig.E.Input.Bindings.Of(1).Key;
        var button = rig.Flipper(1).ActionButton!;
        for (var i = 0; i < 7; i++)
        {
            rig.E.Input.SetKey(key, true);
            rig.E.Step();
            rig.E.Input.SetKey(key, false);
            rig.E.Step();
        }
        Assert.True(rig.Flipper(1).isLock);
        rig.E.Input.SetKey(key, true);
        rig.E.RunFor(3.1);

        Assert.False(rig.Flipper(1).isLock);
        Assert.True(button.isPressed);
        Assert.True(rig.AtTop(1), $"raised {rig.Raised(1)}");
        // The key held through the lock raises the flipper but is no new press; the count reaches
        // 1 only after a release and another press.
        Assert.Equal(0, button.Counter);
        rig.E.Input.SetKey(key, false);
        rig.E.Step();
        rig.E.Input.SetKey(key, true);
        rig.E.Step();
        Assert.Equal(1, button.Counter);
        Assert.True(button.isPressed);
    }
}
