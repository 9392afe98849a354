using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match.Shooters;

/// <summary>What every one-button shooter does: dies where a bullet of another colour hits it, comes back
/// at its respawn point after the game's delay in a 3 s bubble that driving ends, stays dead once the
/// match is decided, and ignores its button behind the quit panel. Each game's test class gives its rig,
/// its delay and its clock.</summary>
public abstract class ShooterMoveTests<TRig>
    where TRig : ShooterRig
{
    protected abstract TRig Playing(int count, Action<SettingsStore>? settings = null);

    /// <summary>From a kill until the shooter comes back.</summary>
    protected abstract double RespawnSeconds { get; }

    /// <summary>Seconds on the clock.</summary>
    protected abstract double ClockSeconds { get; }

    /// <summary>A place away from seat 2's respawn point where it can be shot.</summary>
    protected abstract Vector2 OpenSpot { get; }

    [Fact]
    public void A_killed_shooter_is_frozen_and_grey_where_hit_and_comes_back_at_its_respawn_point_in_a_3_s_bubble()
    {
        var rig = Playing(2, s => s.SetInt("sOn", 0));
        var shooter = rig.ShooterOf(2);
        var look = rig.Player(2).GetComponent<GunnerLook>()!;
        rig.Player(2).Transform.Position = new Vector3(OpenSpot, 0f);
        rig.E.Step();
        rig.Shoot(2, TankType.Green);
        var hit = rig.Player(2).Transform.Position;
        Assert.True(shooter.isDie);
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Player(2).GetComponent<Rigidbody>()!.Constraints);
        Assert.Equal(1, shooter.ps.Die!.PlayCount);
        Assert.Same(look.Dead, look.Body.Sprite);

        rig.Hold(2, true);
        rig.Run(RespawnSeconds - 0.2);
        Assert.True(shooter.isDie);
        Assert.Equal(hit, rig.Player(2).Transform.Position);
        rig.Hold(2, false);
        rig.Run(0.3);

        Assert.False(shooter.isDie);
        Assert.True(shooter.InProtaction);
        Assert.True(shooter.Bubble.ActiveSelf);
        Assert.Equal(shooter.Pos.Transform.Position, rig.Player(2).Transform.Position);
        Assert.NotEqual(hit, rig.Player(2).Transform.Position);
        Assert.Same(look.Alive, look.Body.Sprite);
        Assert.Equal(1, shooter.ps.Born!.PlayCount);
        rig.Shoot(2, TankType.Green);
        Assert.False(shooter.isDie);

        rig.Run(2.9);
        Assert.False(shooter.Bubble.ActiveSelf);
        Assert.False(shooter.InProtaction);
        rig.Shoot(2, TankType.Green);
        Assert.True(shooter.isDie);
        Assert.Equal(2, rig.Match.Points(4));
    }

    [Fact]
    public void Driving_within_3_s_of_coming_back_ends_the_spawn_bubble_at_once()
    {
        var rig = Playing(2);
        var shooter = rig.ShooterOf(4);
        rig.Shoot(4, TankType.Blue);
        rig.Run(RespawnSeconds + 0.1);
        Assert.True(shooter.InProtaction);

        rig.Hold(4, true);
        rig.Run(0.2);

        Assert.True(shooter.isMoving);
        Assert.False(shooter.InProtaction);
        Assert.False(shooter.Bubble.ActiveSelf);
    }

    [Fact]
    public void A_shooter_killed_less_than_its_delay_before_the_end_stays_dead_where_it_was_hit()
    {
        var rig = Playing(2);
        rig.Run(ClockSeconds - RespawnSeconds + 1);
        rig.Shoot(4, TankType.Blue);
        var hit = rig.Player(4).Transform.Position;
        rig.Run(RespawnSeconds + 2);
        Assert.True(rig.Match.GameIsOver);
        Assert.True(rig.ShooterOf(4).isDie);
        Assert.Equal(hit, rig.Player(4).Transform.Position);
    }

    [Fact]
    public void Behind_the_quit_panel_a_shooter_ignores_its_button_but_keeps_its_slide()
    {
        var rig = Playing(2);
        rig.Hold(2, true);
        rig.Run(0.3);
        rig.Match.Home();
        var turn = rig.ShooterOf(2).isRight;
        var heading = rig.Player(2).Transform.Rotation;
        var shots = rig.Shots(2).CurrentBullet;
        rig.Hold(2, false);
        rig.Run(0.2);
        rig.Hold(2, true);
        rig.Run(0.3);

        Assert.Equal(turn, rig.ShooterOf(2).isRight);
        Assert.Equal(heading, rig.Player(2).Transform.Rotation);
        Assert.True(rig.Shots(2).CurrentBullet >= shots);
        Assert.True(rig.Match.t < ClockSeconds - 0.5);
    }

    /// <summary>Behind the quit panel, or once the match is decided, a shooter that was driving keeps its
    /// speed but slides to a stop as a released one does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shooter_driving_when_its_button_stops_counting_slides_to_a_stop(bool decided)
    {
        var rig = Playing(2);
        rig.Hold(2, true);
        rig.Run(0.3);
        Assert.True(rig.ShooterOf(2).isMoving);
        if (decided) rig.Run(ClockSeconds);
        else rig.Match.Home();
        var body = rig.Player(2).GetComponent<Rigidbody>()!;
        var from = rig.Player(2).Transform.Position2D;

        rig.Run(1.5);

        Assert.True(body.Velocity.Length() < 0.05f, $"still sliding at {body.Velocity.Length()}");
        Assert.InRange(Vector2.Distance(from, rig.Player(2).Transform.Position2D), 0f, 1f);
    }
}
