/*
 * Checks one gunner at a time: its shots and their refill, its turning and driving, its power-ups
 * and the reuse of its bullets, on top of the inherited shooter move tests. Each test starts a
 * match through the rig, often moves the gunner to a clear spot, then presses its button and steps
 * an exact number of frames. Times become frames at 60 a second, so many checks sit just before
 * and just after a limit. The gun points against the transform's up direction, which explains the
 * rotations and signs used here.
 */
using System.Numerics;
using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.GunFight;

/// <summary>Gun Fight's gunner: every shooter's death, respawn (6 s) and quit panel, and its own shots,
/// turn, drive and power-ups.</summary>
public class GunPlayerMoveTests : ShooterMoveTests<GunFightRig>
{
    protected override GunFightRig Playing(int count, Action<SettingsStore>? settings = null) => GunFightRig.Playing(count, settings: settings);
    protected override double RespawnSeconds => 6;
    protected override double ClockSeconds => 90;
    protected override Vector2 OpenSpot => new(-1f, 0f);

    [Fact]
    public void Five_taps_fire_five_double_shots_a_sixth_is_empty_and_a_shot_comes_back_each_second()
    {
        // Zero switches sound on; without it the play counts below would stay at zero.
        var rig = GunFightRig.Playing(2, settings: s => s.SetInt("sOn", 0));
        var shots = rig.Shots(2);
        var sounds = rig.Gunner(2).ps;
        // Its gun up the arena's clear middle, so every bullet is still flying at the end.
        rig.Player(2).Transform.Position = new Vector3(0f, -3.3f, 0f);
        rig.Player(2).Transform.Rotation = 180f;
        rig.E.Step();
        // CurrentBullet is the index of the topmost lit icon: 4 with all five shots ready, -1 when
        // empty.
        Assert.Equal(4, shots.CurrentBullet);
        for (var tap = 0; tap < 5; tap++)
        {
            // Eight taps a second: quick, but a shot's second bullet and the next shot's first stay apart.
            rig.Tap(2);
            rig.E.Run(5);
            // The icons go out from the top down.
            Assert.False(shots.Bullets[4 - tap].ActiveSelf);
            if (tap < 4) Assert.True(shots.Bullets[3 - tap].ActiveSelf);
        }
        Assert.Equal(-1, shots.CurrentBullet);
        // Five shots of two bullets each, though each shot put out only one icon.
        Assert.Equal(10, rig.InFlight(2));
        Assert.Equal(5, sounds.Fire!.PlayCount);

        rig.Tap(2);
        Assert.Equal(1, sounds.NoBullet!.PlayCount);
        Assert.Equal(5, sounds.Fire.PlayCount);
        Assert.Equal(-1, shots.CurrentBullet);

        // The refill clock started with the first shot, about 0.6 s ago.
        for (var back = 0; back < 5; back++)
        {
            // One second a shot plus three frames of slack. The first comes sooner, since part of
            // its second passed during the taps.
            rig.StepUntil(() => shots.CurrentBullet == back, 1.05);
            Assert.True(shots.Bullets[back].ActiveSelf);
            if (back < 4) Assert.False(shots.Bullets[back + 1].ActiveSelf);
        }
        // Two more seconds must not lift the count above the top icon.
        rig.Run(2);
        Assert.Equal(4, shots.CurrentBullet);
    }

    [Fact]
    public void A_shot_is_two_bullets_from_the_muzzle_the_second_one_free_and_0_07_s_later()
    {
        var rig = GunFightRig.Playing(2);
        var gunner = rig.Gunner(4);
        rig.Hold(4, true);
        // The first bullet leaves in the frame of the press and takes one shot, so the index goes
        // from 4 to 3.
        rig.E.Step();
        Assert.Equal(1, rig.InFlight(4));
        Assert.Equal(3, rig.Shots(4).CurrentBullet);
        rig.Hold(4, false);
        // 0.07 s is a little over four frames: the second bullet comes in the fifth.
        rig.E.Run(4);
        Assert.Equal(1, rig.InFlight(4));
        rig.E.Step();
        Assert.Equal(2, rig.InFlight(4));
        Assert.Equal(3, rig.Shots(4).CurrentBullet);
    }

    /// <summary>
    /// The two ends of a tap: one frame, and eight frames or 0.133 s, the last whole frame count
    /// below 0.15 s.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_tap_shorter_than_0_15_s_fires_and_reverses_the_turn_without_moving(int frames)
    {
        var rig = GunFightRig.Playing(4);
        var gunner = rig.Gunner(1);
        var start = rig.Player(1).Transform.Position;
        var turn = gunner.isRight;

        rig.Hold(1, true);
        rig.E.Run(frames);
        rig.Hold(1, false);
        // A full second, so that a drive started late by the tap would show in the position.
        rig.Run(1);

        Assert.Equal(!turn, gunner.isRight);
        Assert.False(gunner.isMoving);
        Assert.True(Vector3.Distance(start, rig.Player(1).Transform.Position) < 1e-3f);
    }

    [Fact]
    public void An_idle_gunner_turns_4_degrees_a_frame_from_0_1_s_after_a_press_its_way_reversed()
    {
        var rig = GunFightRig.Playing(2);
        var t = rig.Player(2).Transform;
        rig.Run(0.2);
        var before = t.Rotation;
        rig.E.Step();
        // Normalised, so a step across the wrap still reads as 4 or -4 degrees.
        var step = Normalize(t.Rotation - before);
        Assert.Equal(rig.Gunner(2).isRight ? 4f : -4f, step, 3);

        rig.Tap(2);
        // The press halts the turn, so the heading must stay here for the next four frames.
        var paused = t.Rotation;
        rig.E.Run(4);
        Assert.Equal(paused, t.Rotation, 3);
        // From the sixth frame after the press (0.1 s) it turns again, the other way.
        rig.E.Run(3);
        // Of the seven frames since the tap three have turned, 12 degrees in all, which divided by
        // 3 gives one step the other way.
        Assert.Equal(-step, Normalize(t.Rotation - paused) / 3f, 1);
    }

    [Theory]
    [InlineData(false, 3.5f)]
    [InlineData(true, 5.5f)]
    public void A_hold_drives_along_the_gun_against_the_up_direction_and_a_release_slides_on(bool speed, float expected)
    {
        var rig = GunFightRig.Playing(2);
        var gunner = rig.Gunner(2);
        if (speed) rig.DropBoxOn(2, PowerUp.Speed);
        Assert.Equal(speed, gunner.m_Speed);
        // Along the clear lane through the middle, its gun to the right.
        rig.Player(2).Transform.Position = new Vector3(-3.5f, 0f, 0f);
        rig.Player(2).Transform.Rotation = 90f;
        rig.E.Step();

        rig.Hold(2, true);
        // Past the 0.15 s limit the hold is a drive and the turn has stopped, so the heading read
        // next must last.
        rig.Run(0.2);
        var heading = rig.Player(2).Transform.Rotation;
        rig.Run(0.3);
        var body = rig.Player(2).GetComponent<Rigidbody>()!;
        Assert.True(gunner.isMoving);
        var up = rig.Player(2).Transform.Up;
        // The drive runs against up, so the speed along up is negative; the next check rules out
        // any sideways drift.
        Assert.Equal(-expected, Vector2.Dot(body.Velocity, up), 2);
        Assert.Equal(0f, Vector2.Dot(body.Velocity, rig.Player(2).Transform.Right), 2);
        Assert.Equal(heading, rig.Player(2).Transform.Rotation, 3);
        // It really covers that speed: a quarter of a second takes it a quarter of it.
        var from = rig.Player(2).Transform.Position2D;
        // Fifteen frames are a quarter of a second: 0.875 units at speed 3.5, 1.375 at 5.5.
        rig.E.Run(15);
        Assert.Equal(expected / 4f, Vector2.Distance(from, rig.Player(2).Transform.Position2D), 2);

        rig.Hold(2, false);
        rig.E.Step();
        var released = rig.Player(2).Transform.Position;
        rig.Run(1);
        Assert.False(gunner.isMoving);
        var slide = Vector3.Distance(released, rig.Player(2).Transform.Position);
        // Damping 7 lets it slide on for a seventh of its speed, a little less after the first frame.
        Assert.InRange(slide, expected / 9f, expected / 7f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void The_bubble_power_up_lasts_its_10_s_while_driving_and_even_past_the_spawn_bubble()
    {
        var rig = GunFightRig.Playing(2);
        var gunner = rig.Gunner(4);
        rig.Shoot(4, TankType.Blue);
        // The gunner returns after 6 s, so it is about 0.1 s into its spawn protection when the
        // box falls.
        rig.Run(6.1);
        // Taken within the 3 s of spawn protection: the protection's end must not take the bubble with it.
        rig.DropBoxOn(4, PowerUp.Bubble);
        Assert.True(gunner.m_Bubble);
        rig.Hold(4, true);
        // Spawn protection runs out during this drive, so from here only the power-up can be
        // keeping the bubble up.
        rig.Run(4);
        Assert.True(gunner.isMoving);
        Assert.True(gunner.InProtaction);
        Assert.True(gunner.Bubble.ActiveSelf);
        rig.Hold(4, false);

        // 4 + 5.7 = 9.7 s after the pick-up the bubble still holds; the 0.4 s below takes it to
        // 10.1 s, past its end.
        rig.Run(5.7);
        Assert.True(gunner.InProtaction);
        rig.Run(0.4);
        Assert.False(gunner.m_Bubble);
        Assert.False(gunner.InProtaction);
        Assert.False(gunner.Bubble.ActiveSelf);
        Assert.False(gunner.HaveMbox);
    }

    [Fact]
    public void The_burst_fires_eight_bullets_at_0_3_6_and_9_s_for_free()
    {
        var rig = GunFightRig.Playing(2, settings: s => s.SetInt("sOn", 0));
        var gunner = rig.Gunner(2);
        var bursts = new List<int>();
        var inFlight = new List<int>();
        // PlaceBox does not step a frame as DropBoxOn does, so the loop itself sees the pick-up
        // and the first burst.
        rig.PlaceBox(PowerUp.Bullets, rig.Player(2).Transform.Position);
        for (var frame = 0; frame < 60 * 11; frame++)
        {
            var before = gunner.ps.FireAllBullets!.PlayCount;
            var flying = rig.InFlight(2);
            rig.E.Step();
            // Only frames in which the burst sound played are kept; the bullets in flight before
            // and after such a frame give the size of the burst.
            if (gunner.ps.FireAllBullets.PlayCount == before) continue;
            bursts.Add(frame);
            inFlight.Add(rig.InFlight(2) - flying);
        }

        // Counted from the first burst: 180 frames are 3 s. The loop's 11 s would also catch a
        // fifth burst at 9 + 3 = 12 s only if it came early.
        Assert.Equal(new[] { 0, 180, 360, 540 }, bursts.Select(f => f - bursts[0]).ToArray());
        Assert.All(inFlight, n => Assert.Equal(8, n));
        // All five ordinary shots are still there, so the bursts cost none.
        Assert.Equal(4, rig.Shots(2).CurrentBullet);
        Assert.Equal(1, gunner.ps.m_Bullets!.PlayCount);
        Assert.False(gunner.m_Bullets);
        Assert.False(gunner.HaveMbox);
    }

    [Fact]
    public void Eight_burst_muzzles_point_eight_ways_outside_the_body()
    {
        var rig = GunFightRig.Playing(2);
        var gunner = rig.Gunner(2);
        var centre = rig.Player(2).Transform.Position2D;
        var headings = new HashSet<int>();
        for (var n = 1; n <= 8; n++)
        {
            var muzzle = gunner.FirePointOf(n).Transform;
            var away = muzzle.Position2D - centre;
            Assert.True(away.Length() > GunFightRig.Def.Gunner.Radius + 0.16f);
            // Unlike the gun, a burst muzzle fires along its own up; above 0.99 means within about
            // 8 degrees of straight outwards.
            Assert.True(Vector2.Dot(Vector2.Normalize(away), muzzle.Up) > 0.99f);
            // Taken relative to the body, because the gunner's own heading is not fixed; two
            // muzzles pointing the same way would leave fewer than eight entries.
            headings.Add((int)MathF.Round(Normalize(muzzle.Rotation - rig.Player(2).Transform.Rotation)));
        }
        Assert.Equal(8, headings.Count);
    }

    [Fact]
    public void Dying_ends_the_power_up_no_more_bursts_and_none_after_coming_back()
    {
        var rig = GunFightRig.Playing(2, settings: s => s.SetInt("sOn", 0));
        var gunner = rig.Gunner(2);
        rig.DropBoxOn(2, PowerUp.Bullets);
        rig.Run(1);
        // Shot 1 s after the pick-up, when only the first burst has been fired; the next was due
        // at 3 s.
        rig.Shoot(2, TankType.Green);
        Assert.True(gunner.isDie);

        rig.Run(6.5);
        Assert.False(gunner.isDie);
        Assert.False(gunner.HaveMbox);
        Assert.False(gunner.m_Bullets);
        // By now 13.5 s have passed since the pick-up, beyond the bursts due at 3, 6 and 9 s, so a
        // count of one shows that none came after the death.
        rig.Run(6);
        Assert.Equal(1, gunner.ps.FireAllBullets!.PlayCount);
    }

    [Fact]
    public void A_power_up_period_of_the_old_life_does_not_end_the_next_one()
    {
        var rig = GunFightRig.Playing(2);
        var gunner = rig.Gunner(2);
        rig.DropBoxOn(2, PowerUp.Speed);
        rig.Run(1);
        rig.Shoot(2, TankType.Green);
        // Just past the 6 s respawn: the gunner is back, and neither the power-up nor its
        // particles may have come with it.
        rig.Run(6.1);
        Assert.False(gunner.HaveMbox);
        Assert.False(gunner.SpeedParticle!.IsPlaying);
        rig.Run(3);

        // A new box 1 s into the new life: the old period would have ended 10 s after the old pick-up.
        rig.DropBoxOn(2, PowerUp.Speed);
        Assert.True(gunner.m_Speed);
        rig.Run(5);
        Assert.True(gunner.m_Speed);
        Assert.True(gunner.SpeedParticle.IsPlaying);
        // 5 + 5.1 = 10.1 s after the second pick-up, so the new period has run its own full 10 s.
        rig.Run(5.1);
        Assert.False(gunner.m_Speed);
        Assert.False(gunner.SpeedParticle.IsPlaying);
    }

    [Fact]
    public void A_bullet_is_spent_on_a_wall_or_at_the_end_of_its_lifetime_and_then_fired_again()
    {
        var rig = GunFightRig.Playing(2);
        var wall = rig.FireBullet(TankType.Blue, new System.Numerics.Vector2(0f, 0.8f), 0f);
        // The wall has already switched the bullet off by the time FireBullet returns, whereas
        // Launch below hands back one still flying.
        Assert.False(wall.GameObject.ActiveSelf);

        // The spent one is fired again, from where and whichever way it is fired (beside those made ahead).
        var free = rig.Gunner(2).Bullets.FreeCount;
        var bullet = rig.Launch(TankType.Blue, new System.Numerics.Vector2(0f, -0.8f), 180f);
        Assert.Same(wall, bullet);
        // Firing takes one bullet from the free ones; the last check expects the count back where
        // it was once the bullet is spent.
        Assert.Equal(free - 1, rig.Gunner(2).Bullets.FreeCount);
        // Shortened so that the lifetime ends the flight and not a wall: still active at 0.1 s,
        // gone by 0.25 s.
        bullet.Lifetime = 0.2f;
        rig.Run(0.1);
        Assert.True(bullet.GameObject.ActiveSelf);
        // Fired at 180 degrees it flies downwards, so a reused bullet has not kept its earlier
        // upward course.
        Assert.True(bullet.GetComponent<Rigidbody>()!.Velocity.Y < -7f);
        rig.Run(0.15);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(free, rig.Gunner(2).Bullets.FreeCount);
    }

    /// <summary>
    /// Keeps the sign of a small turn, which the checks on turning direction rely on.
    /// </summary>
    private static float Normalize(float degrees) => Angles.Normalize(degrees);
}
