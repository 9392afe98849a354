using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Core;

public class SideBySideTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(720)]
    public void Every_piece_runs_exactly_once(int count)
    {
        var runs = new int[count];
        SideBySide.For(count, i => Interlocked.Increment(ref runs[i]));
        Assert.All(runs, n => Assert.Equal(1, n));
    }

    [Fact]
    public void Nested_work_on_every_pool_thread_finishes()
    {
        // Pictures are painted side by side, each painting its rows side by side.
        var total = 0;
        SideBySide.For(64, _ => SideBySide.For(100, _ => Interlocked.Increment(ref total)));
        Assert.Equal(6400, total);
    }

    [Fact]
    public void A_failing_piece_comes_out_after_the_others_have_run()
    {
        var ran = 0;
        var e = Assert.Throws<InvalidOperationException>(() => SideBySide.For(100, i =>
        {
            if (i == 42) throw new InvalidOperationException("row 42");
            Interlocked.Increment(ref ran);
        }));
        Assert.Equal("row 42", e.Message);
        // A band stops at its failure; every other band still ran.
        Assert.InRange(ran, 100 - 100 / Math.Min(Environment.ProcessorCount, 8), 99);
    }
}
