using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Time;

public class DueRingTests
{
    /// <summary>Takes every time due at <paramref name="now"/> and says how many there were.</summary>
    private static int TakeAll(DueRing ring, double now)
    {
        var taken = 0;
        while (ring.TakeDue(now)) taken++;
        return taken;
    }

    [Theory]
    // Added in order, out of order, and with ties: whatever the order of adding, each falls due at its time.
    [InlineData(new[] { 1.0, 2.0, 3.0 }, new[] { 0.5, 1.0, 2.5, 3.0 }, new[] { 0, 1, 1, 1 })]
    [InlineData(new[] { 3.0, 1.0, 2.0 }, new[] { 0.5, 1.0, 2.5, 3.0 }, new[] { 0, 1, 1, 1 })]
    [InlineData(new[] { 2.0, 2.0, 1.0, 2.0 }, new[] { 1.5, 2.0 }, new[] { 1, 3 })]
    // A late look takes everything that came due since the last one.
    [InlineData(new[] { 1.0, 4.0, 2.0, 3.0 }, new[] { 3.5, 9.0 }, new[] { 3, 1 })]
    public void Times_fall_due_in_time_order(double[] added, double[] looks, int[] dueAtEach)
    {
        var ring = new DueRing(8);
        foreach (var due in added) ring.Add(due);
        var taken = new int[looks.Length];
        for (var i = 0; i < looks.Length; i++) taken[i] = TakeAll(ring, looks[i]);
        Assert.Equal(dueAtEach, taken);
        Assert.Equal(0, ring.Count);
    }

    [Fact]
    public void Adding_and_taking_past_the_end_wraps_round_and_keeps_the_order()
    {
        // A ring of three, filled every step with one time added before a later one that already waits:
        // the start moves on by two a step, so the times are kept across the end of the storage.
        var ring = new DueRing(3);
        ring.Add(1);
        for (var i = 1; i <= 100; i++)
        {
            ring.Add(i + 1);
            ring.Add(i + 0.5);
            Assert.Equal(3, ring.Count);
            Assert.Equal(new[] { 1, 1 }, new[] { TakeAll(ring, i + 0.49), TakeAll(ring, i + 0.5) });
            Assert.Equal(1, ring.Count);
        }
        Assert.False(ring.TakeDue(100.99));
        Assert.True(ring.TakeDue(101));
    }

    [Fact]
    public void A_full_ring_drops_the_earliest_to_keep_the_newest()
    {
        var ring = new DueRing(3);
        for (var i = 1; i <= 5; i++) ring.Add(i);
        Assert.Equal(3, ring.Count);
        // 1 and 2 were dropped: nothing is due before 3.
        Assert.Equal(0, TakeAll(ring, 2.9));
        Assert.Equal(1, TakeAll(ring, 3));
        // Full again, and the newest is earlier than all that wait: it stays, and the earliest of the others
        // (4) goes.
        ring.Add(10);
        ring.Add(0.5);
        Assert.Equal(3, ring.Count);
        Assert.Equal(new[] { 1, 1, 0, 1 }, new[] { TakeAll(ring, 3.9), TakeAll(ring, 5), TakeAll(ring, 9.9), TakeAll(ring, 10) });
    }

    [Fact]
    public void A_time_given_as_a_float_falls_due_on_its_own_frame()
    {
        // 0.1f is a hair over 0.1: without the clock's slack a six-frame wait would take a seventh.
        var ring = new DueRing(2);
        ring.Add(0.0 + 0.1f);
        Assert.False(ring.TakeDue(5 * Clock.FrameTimeExact));
        Assert.True(ring.TakeDue(6 * Clock.FrameTimeExact));
    }

    [Fact]
    public void Clearing_forgets_every_time_and_the_ring_is_used_again()
    {
        var ring = new DueRing(2);
        ring.Add(1);
        ring.Add(2);
        ring.Clear();
        Assert.Equal(0, ring.Count);
        Assert.False(ring.TakeDue(100));
        ring.Add(3);
        ring.Add(4);
        ring.Add(5);
        Assert.Equal(new[] { 0, 2 }, new[] { TakeAll(ring, 3.5), TakeAll(ring, 5) });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_ring_holds_at_least_one(int capacity) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new DueRing(capacity));
}
