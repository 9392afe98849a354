/*
 * Fires single shells at chosen targets and checks what becomes of shell, target, sound and burst.
 * FirstOf finds a piece of the arena by its kind, rig.Shell launches from one point towards
 * another, and LiveBurst looks for the resulting effect under the ground object. Shells and bursts
 * are switched off when they are done, so the tests read ActiveSelf to tell whether one is still
 * in play.
 */
using System.Numerics;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.TankFight;

public class TankBulletTests
{
    private static GameObject? Find(Transform t, string name)
    {
        // Searches depth first and tests the starting object itself before its children, so the
        // first match in child order wins; null means that no object below has the name.
        if (t.GameObject.Name == name) return t.GameObject;
        for (var i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    private static GameObject FirstOf(TankFightRig rig, int arena, ArenaPieceKind kind)
    {
        var pieces = TankFightRig.Def.Arenas[arena - 1].Pieces;
        for (var i = 0; i < pieces.Count; i++)
            if (pieces[i].Kind == kind) return Find(rig.Mm.Ps(arena).Transform, kind + (i + 1).ToString())!;
        throw new InvalidOperationException($"arena {arena} has no {kind}");
    }

    private static ParticleSystem? LiveBurst(TankFightRig rig, string name)
    {
        var ground = rig.E.Find(TankBullet.GroundName)!.Transform;
        for (var i = 0; i < ground.ChildCount; i++)
        {
            var go = ground.GetChild(i).GameObject;
            // Inactive children are passed over, so a burst that has finished counts as gone even
            // if its object remains.
            if (go.Name == name && go.ActiveSelf) return go.GetComponent<ParticleSystem>();
        }
        return null;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_shell_on_a_tree_bursts_it_away_with_its_sound_and_the_burst_is_gone_after_a_second_and_a_half(int arena)
    {
        var rig = TankFightRig.Open().Start(2, arena);
        var tree = FirstOf(rig, arena, ArenaPieceKind.Tree);
        var crack = tree.GetComponentInParent<AudioSource>()!;
        // Sound source and position are taken while the tree still stands, because the hit
        // deactivates it.
        var at = tree.Transform.Position2D;
        rig.Shell(2, at + new Vector2(1.2f, 0f), at);
        rig.StepUntil(() => !tree.ActiveSelf, 1, "the tree to go");

        Assert.Equal(0, rig.FlyingShells());
        Assert.Equal(1, crack.PlayCount);
        var burst = LiveBurst(rig, "TreeBlast");
        Assert.NotNull(burst);
        Assert.True(burst!.IsAlive);
        // The burst sits on the tree itself, with its y repeated as z.
        Assert.Equal(new Vector3(at.X, at.Y, at.Y), burst.Transform.Position);
        Assert.Equal(Vector3.One, burst.Transform.LocalScale);
        // The burst is still there at 1.45 s and gone at 1.55 s, which brackets the second and a
        // half.
        rig.Run(1.45);
        Assert.NotNull(LiveBurst(rig, "TreeBlast"));
        rig.Run(0.1);
        Assert.Null(LiveBurst(rig, "TreeBlast"));
    }

    [Fact]
    public void A_shell_on_a_rock_bursts_where_the_shell_is_and_the_rock_stays()
    {
        var rig = TankFightRig.Open().Start(2);
        var rock = FirstOf(rig, 1, ArenaPieceKind.Rock);
        var ricochet = rock.GetComponentInParent<AudioSource>()!;
        var at = rock.Transform.Position2D;
        var shell = rig.Shell(4, at + new Vector2(0f, 1.2f), at);
        rig.StepUntil(() => !shell.ActiveSelf, 1, "the shell to be spent");

        Assert.True(rock.ActiveSelf);
        Assert.Equal(1, ricochet.PlayCount);
        var burst = LiveBurst(rig, "RockBlast")!;
        var p = burst.Transform.Position;
        Assert.Equal(p.Y, p.Z);
        // The shell comes down from 1.2 above the rock's centre, so a burst 0.4 to 0.9 above it
        // lies where the shell struck and not at the centre.
        Assert.InRange(p.Y - at.Y, 0.4f, 0.9f);
        rig.Run(1.6);
        Assert.Null(LiveBurst(rig, "RockBlast"));
    }

    [Theory]
    [InlineData(3, ArenaPieceKind.Wall)]
    [InlineData(1, ArenaPieceKind.Rotator)]
    public void A_shell_bounces_off_walls_and_obstacles_and_flies_on(int arena, ArenaPieceKind kind)
    {
        var rig = TankFightRig.Open().Start(2, arena);
        var at = FirstOf(rig, arena, kind).Transform.Position2D;
        // Up into the underside of the wall; along onto the end of the obstacle's right-hand spoke.
        var (from, to) = kind == ArenaPieceKind.Wall ? (at + new Vector2(0.5f, -1.2f), at + new Vector2(0.5f, 0f)) : (at + new Vector2(2.9f, 0.05f), at + new Vector2(0f, 0.05f));
        var shell = rig.Shell(2, from, to);
        var body = shell.GetComponent<Rigidbody>()!;
        rig.Step(16);

        Assert.True(shell.ActiveSelf);
        Assert.Equal(1, rig.FlyingShells());
        var back = Vector2.Normalize(from - to);
        // The dot product is the speed back towards the launch point. More than 6, against the 7.5
        // of a fired shell, means that the shell turned round and kept most of its speed.
        Assert.True(Vector2.Dot(body.Velocity, back) > 6f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void Shells_are_spent_on_the_boundary_and_on_each_other()
    {
        var rig = TankFightRig.Open().Start(2);
        var wall = rig.Shell(2, new Vector2(0.5f, 3.5f), new Vector2(0.5f, 5f));
        rig.StepUntil(() => !wall.ActiveSelf, 1, "the shell on the boundary");

        // The two shells start 1.6 apart on the same line and fly head-on, so they can only meet
        // each other.
        var a = rig.Shell(2, new Vector2(-0.8f, -4.2f), new Vector2(0.8f, -4.2f));
        var b = rig.Shell(4, new Vector2(0.8f, -4.2f), new Vector2(-0.8f, -4.2f));
        rig.StepUntil(() => !a.ActiveSelf && !b.ActiveSelf, 0.5, "both shells to be spent");
        // The rock's burst belongs to rocks alone; neither of these endings may show it.
        Assert.Null(LiveBurst(rig, "RockBlast"));
    }

    [Fact]
    public void A_shell_that_hits_nothing_for_six_seconds_is_spent_and_a_spent_shell_is_used_again()
    {
        var rig = TankFightRig.Open().Start(2);
        var shell = rig.Shell(2, new Vector2(1.5f, 4.4f), new Vector2(2.5f, 4.4f));
        // A shell at rest hits nothing, so only its age can end it: it is still active at 5.9 s
        // and spent by 6.1 s.
        shell.GetComponent<Rigidbody>()!.Velocity = Vector2.Zero;
        rig.Run(5.9);
        Assert.True(shell.ActiveSelf);
        rig.Run(0.2);
        Assert.False(shell.ActiveSelf);

        rig.Hold(2, true);
        rig.Step();
        // The tank's own shot switches the very same object on again, which shows that the spent
        // shell was reused, and with its full speed of 7.5 despite having been stopped.
        Assert.True(shell.ActiveSelf);
        Assert.Equal(7.5f, shell.GetComponent<Rigidbody>()!.Velocity.Length(), 2);
    }
}
