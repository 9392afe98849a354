using OneButtonParty.Desktop;

namespace OneButtonParty.Tests.Desktop;

public class FixedStepperTests
{
    private const double F = 1.0 / 60.0;

    [Theory]
    // drawn frame times in 1/60 s, then the steps each one runs
    [InlineData(new[] { 1.0, 1.0, 1.0 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.5, 0.5, 0.5, 0.5 }, new[] { 0, 1, 0, 1 })]          // 120 Hz display
    [InlineData(new[] { 2.0, 2.0 }, new[] { 2, 2 })]                          // 30 Hz display
    [InlineData(new[] { 0.99, 1.01, 0.98, 1.02 }, new[] { 1, 1, 1, 1 })]      // vsync jitter
    [InlineData(new[] { 30.0, 1.0 }, new[] { 4, 1 })]                         // a stall: capped, backlog dropped
    [InlineData(new[] { 4.5, 0.5 }, new[] { 4, 1 })]                          // just past the cap keeps its fraction
    public void Runs_whole_steps_for_the_time_that_passed(double[] frames, int[] steps)
    {
        var stepper = new FixedStepper();
        for (var i = 0; i < frames.Length; i++) Assert.Equal(steps[i], stepper.Advance(frames[i] * F));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Odd_frame_times_never_run_more_than_the_cap(double seconds)
    {
        var stepper = new FixedStepper();
        Assert.InRange(stepper.Advance(seconds), 0, FixedStepper.MaxStepsPerFrame);
        Assert.True(double.IsFinite(stepper.Pending));
    }

    [Fact]
    public void Over_a_long_run_the_steps_match_real_time()
    {
        var stepper = new FixedStepper();
        var total = 0;
        // 59.94 Hz for ten minutes.
        for (var i = 0; i < 35964; i++) total += stepper.Advance(1.0 / 59.94);
        Assert.InRange(total, 35999, 36001);
    }
}
