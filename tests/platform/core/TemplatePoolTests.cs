/*
 * Checks how a pool lends out copies of a template, takes them back and makes new ones only when
 * none is free. Pool builds an engine whose scene holds one pool of Counter objects, and Counter
 * tells a reused copy from a new one by how often it woke and was enabled. Release leaves the copy
 * active until the frame ends, so a test steps the engine before it looks for the copy among the
 * free ones.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Core;

public class TemplatePoolTests
{
    private sealed class Counter : Component
    {
        public int Enables;
        public int Awakes;

        protected internal override void Awake() => Awakes++;

        protected internal override void OnEnable() => Enables++;
    }

    private static (Engine Engine, TemplatePool Pool) Pool()
    {
        // Assigned inside the scene callback, so the return below relies on WithScene having run
        // that callback.
        TemplatePool pool = null!;
        var template = new Template("Spark", go => go.AddComponent<Counter>());
        var e = TestEngine.WithScene(eng => pool = TemplatePool.For(eng.CreateObject("Container"), template));
        return (e, pool);
    }

    [Fact]
    public void A_released_copy_goes_back_at_the_end_of_the_frame_and_the_next_take_reuses_it()
    {
        var (e, pool) = Pool();
        var first = pool.Take(new Vector3(1f, 2f, 0f), 30f);
        Assert.Equal(pool.Transform, first.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), first.Transform.Position);

        TemplatePool.Release(first);
        Assert.True(first.ActiveSelf);
        e.Step();
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.FreeCount);

        var again = pool.Take(new Vector3(-3f, 0f, 0f), 90f);
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(90f, again.Transform.Rotation, 3);
        var counter = again.GetComponent<Counter>()!;
        Assert.Equal(1, counter.Awakes);
        // Awake ran once, when the copy was made, but each of the two takes enabled it.
        Assert.Equal(2, counter.Enables);
        // The pool's one copy is out, so this take has to make another.
        Assert.NotSame(again, pool.Take(Vector3.Zero, 0f));
    }

    [Fact]
    public void A_filled_pool_hands_out_its_ready_copies_before_it_makes_another()
    {
        var (e, pool) = Pool();
        pool.Fill(3);
        Assert.Equal(3, pool.FreeCount);
        var ready = Enumerable.Range(0, pool.Transform.ChildCount).Select(i => pool.Transform.GetChild(i).GameObject).ToList();
        Assert.All(ready, copy => Assert.False(copy.ActiveSelf));

        var taken = Enumerable.Range(0, 3).Select(_ => pool.Take(Vector3.Zero, 0f)).ToList();
        e.Step();

        // Both lists are sorted by the same key because the order in which ready copies are handed
        // out does not matter, only that they are the same objects.
        Assert.Equal(ready.OrderBy(c => c.GetHashCode()), taken.OrderBy(c => c.GetHashCode()));
        Assert.All(taken, copy => Assert.True(copy.ActiveSelf));
        Assert.Equal(3, pool.Transform.ChildCount);
        // A second fill tops up to the count; it never makes more than it needs.
        pool.Fill(3);
        // The three earlier copies are still out, so none is free and the fill adds three: 3 + 3 =
        // 6.
        Assert.Equal(6, pool.Transform.ChildCount);
    }

    [Fact]
    public void A_release_with_a_delay_waits_and_an_object_no_pool_made_is_destroyed()
    {
        var (e, pool) = Pool();
        var copy = pool.Take(Vector3.Zero, 0f);
        var stray = e.CreateObject("Stray");

        TemplatePool.Release(copy, 0.5f);
        TemplatePool.Release(stray);
        e.Step();
        Assert.True(stray.IsDestroyed);
        // One step and 0.45 s stay short of the 0.5 s delay; the 0.06 s that follow go past it.
        e.RunFor(0.45);
        Assert.True(copy.ActiveSelf);
        e.RunFor(0.06);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.IsDestroyed);
    }
}
