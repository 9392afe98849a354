/*
 * Tests how mystery boxes fall, lie and are taken in a gunfight match. Each test starts a match
 * with GunFightRig.Playing, steps simulated time and reads the spawner (rig.Gm.mg) and the
 * gunners. Tests of falling let the match's own timer drop the boxes; tests of taking put them
 * down with DropBoxOn or PlaceBox. ActiveBoxes lists what still lies on the ground, while Dropped
 * counts what has fallen.
 */
using System.Numerics;
using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.GunFight;

public class MysteryBoxTests
{
    [Fact]
    public void Boxes_fall_5_s_after_the_count_and_then_every_13_s()
    {
        var rig = GunFightRig.Playing(2);
        var drops = new List<int>();
        for (var frame = 1; frame <= 60 * 60; frame++)
        {
            // The counter is compared across a single step, so the list holds the exact frame of
            // each drop: 5 s is frame 300, 18 s is frame 1080. The loop covers 60 s; a sixth box
            // would be due at 70 s.
            var before = rig.Gm.mg.Dropped;
            rig.E.Step();
            if (rig.Gm.mg.Dropped > before) drops.Add(frame);
        }
        // Frame 0 is the one the count was chosen in: 5, 18, 31, 44 and 57 s.
        Assert.Equal(new[] { 300, 1080, 1860, 2640, 3420 }, drops.ToArray());
        Assert.Equal(5, ActiveBoxes(rig).Count);
    }

    [Fact]
    public void No_box_falls_once_the_match_is_decided()
    {
        var rig = GunFightRig.Playing(2);
        rig.Run(5.1);
        Assert.Equal(1, rig.Gm.mg.Dropped);
        // Setting the score decides the match without playing it. The 40 s that follow reach 45.1
        // s, past the drops otherwise due at 18, 31 and 44 s.
        rig.Gm.BlueScore = 3;
        rig.Run(40);
        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(1, rig.Gm.mg.Dropped);
    }

    [Fact]
    public void Each_box_is_one_of_three_kinds_at_its_kinds_place_drawn_from_the_seeded_random_numbers()
    {
        static string Kinds(ulong seed)
        {
            var rig = GunFightRig.Playing(4, seed);
            // The seventh drop is due at 5 + 13 * 6 = 83 s; the extra half second makes sure it
            // has happened.
            rig.Run(5 + 13 * 6 + 0.5);
            return string.Join(",", ActiveBoxes(rig).Select(b => b.GetComponent<MysteryBox>()!.PowerUp));
        }

        Assert.Equal(Kinds(7), Kinds(7));
        var rig = GunFightRig.Playing(4, 7);
        rig.Run(5 + 13 * 6 + 0.5);
        var boxes = ActiveBoxes(rig);
        Assert.Equal(7, boxes.Count);
        foreach (var box in boxes)
        {
            var kind = (int)box.GetComponent<MysteryBox>()!.PowerUp;
            // The kind's number is the index into BoxPlaces, so the order of PowerUp and of that
            // table must agree.
            Assert.Equal(GunFightRig.Def.BoxPlaces[kind], box.Transform.Position2D);
            Assert.Equal(rig.Gm.mg.Ground, box.Transform.Parent!.GameObject);
        }
        var seen = new HashSet<string>();
        // One match may miss a kind, so the kinds of four seeds are pooled; exactly 3 also rules
        // out a fourth.
        for (ulong seed = 1; seed <= 4; seed++) seen.UnionWith(Kinds(seed).Split(','));
        Assert.Equal(3, seen.Count);
    }

    // Seed 23 draws one kind for every drop of the match, and nobody takes a box: the most copies of a kind
    // that can lie in the arena at once.
    [Fact]
    public void A_match_that_drops_every_box_of_one_kind_builds_none_mid_match()
    {
        var rig = GunFightRig.Playing(2, 23);
        // Two drops first: the runtime settles its calls by name on their second run.
        rig.Run(18.5);

        // Five more boxes fall between 18.5 s and 89.5 s, at 31, 44, 57, 70 and 83 s. The rig's
        // own stepping is measured too, so it must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(71);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var boxes = ActiveBoxes(rig);
        Assert.Equal(7, boxes.Count);
        // Guards the choice of seed: if the draws changed, this match would no longer be the
        // one-kind case.
        Assert.Single(boxes.Select(b => b.GetComponent<MysteryBox>()!.PowerUp).Distinct());
    }

    [Fact]
    public void A_gunner_with_a_power_up_or_dead_leaves_a_box_the_next_gunner_takes()
    {
        var rig = GunFightRig.Playing(4);
        rig.DropBoxOn(1, PowerUp.Speed);
        Assert.True(rig.Gunner(1).m_Speed);

        var second = rig.DropBoxOn(1, PowerUp.Bubble);
        Assert.True(second.ActiveSelf);
        Assert.False(rig.Gunner(1).m_Bubble);

        rig.Shoot(2, TankType.Red);
        Assert.True(rig.Gunner(2).isDie);
        var third = rig.DropBoxOn(2, PowerUp.Bullets);
        Assert.True(third.ActiveSelf);
        Assert.False(rig.Gunner(2).HaveMbox);

        // Seat 1 steps off; seat 3 drives into the box that seat 1 left.
        rig.Player(1).Transform.Position = new Vector3(-6.6f, -1.3f, 0f);
        rig.Player(2).Transform.Position = new Vector3(-2f, -3.3f, 0f);
        rig.Player(3).Transform.Position = second.Transform.Position + new Vector3(1.2f, 0f, 0f);
        rig.Player(3).Transform.Rotation = -90f;
        rig.E.Step();
        rig.Hold(3, true);
        rig.StepUntil(() => !second.ActiveSelf, 2);
        Assert.True(rig.Gunner(3).m_Bubble);
    }

    [Fact]
    public void A_box_is_solid_stays_put_when_stacked_and_a_gunner_takes_one_at_a_time()
    {
        var rig = GunFightRig.Playing(2);
        var at = new Vector3(0f, 3.3f, 0f);
        var lower = rig.PlaceBox(PowerUp.Speed, at);
        var upper = rig.PlaceBox(PowerUp.Speed, at);
        // Both boxes share one spot, where bodies free to move would be pushed apart.
        rig.Run(1);
        Assert.Equal(at, lower.Transform.Position);
        Assert.Equal(at, upper.Transform.Position);

        // A bullet stops on a box and leaves it.
        var bullet = rig.FireBullet(TankType.Blue, new Vector2(0f, 1.8f), 0f);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.True(lower.ActiveSelf && upper.ActiveSelf);

        rig.Player(2).Transform.Position = new Vector3(-1.5f, 3.3f, 0f);
        rig.Player(2).Transform.Rotation = 90f;
        rig.E.Step();
        rig.Hold(2, true);
        rig.StepUntil(() => rig.Gunner(2).HaveMbox, 2);
        // The button stays down after the first box is taken, so a second one would be taken here
        // if nothing prevented it.
        rig.Run(0.5);
        Assert.Equal(1, new[] { lower, upper }.Count(b => b.ActiveSelf));
        Assert.True(rig.Player(2).Transform.Position.X < -0.5f);
    }

    /// <summary>
    /// Fallen boxes are children of Ground, so its children are searched; a taken box goes inactive
    /// and drops out of the list.
    /// </summary>
    private static List<GameObject> ActiveBoxes(GunFightRig rig)
    {
        var ground = rig.Gm.mg.Ground.Transform;
        var boxes = new List<GameObject>();
        for (var i = 0; i < ground.ChildCount; i++)
        {
            var go = ground.GetChild(i).GameObject;
            if (go.ActiveSelf && go.CompareTag(GunBullet.BoxTag)) boxes.Add(go);
        }
        return boxes;
    }
}
