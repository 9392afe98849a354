/*
 * Checks that phone messages posted to the mailbox are applied by an engine step, and only for a
 * phone that has taken its seat. Each test posts through Phones, steps the engine, then reads
 * IsSeatHeld and the log lines gathered in _lines. The constructor hooks that list to a quiet log
 * before building the engine and loads an empty scene, so seat input is all that is in play.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

/// <summary>The phones' mailbox as the input system applies it at the start of a frame.</summary>
public sealed class PhoneSeatsTests
{
    private readonly List<string> _lines = new();
    private readonly Engine _e;

    public PhoneSeatsTests()
    {
        var log = GameLog.Quiet();
        log.LineWritten += _lines.Add;
        _e = new Engine(new EngineOptions { Seed = 1, Log = log });
        _e.Scenes.Register("Test", 0, _ => { });
        _e.Scenes.LoadNow("Test");
    }

    private PhoneSeats Phones => _e.Input.Phones;

    [Fact]
    public void Only_a_phone_that_took_the_seat_presses_it_and_leaving_lets_it_go()
    {
        // This press comes before any Took, so it has no effect and leaves no log line: the list
        // checked below holds just the Took message.
        Phones.Post(PhoneAction.Press, 2);
        _e.Step();
        Assert.False(_e.Input.IsSeatHeld(2));

        Phones.Post(PhoneAction.Took, 2);
        Phones.Post(PhoneAction.Press, 2);
        _e.Step();
        Assert.True(_e.Input.IsSeatHeld(2));
        Assert.Equal(["Phone took seat 2"], _lines);

        Phones.Post(PhoneAction.Left, 2);
        _e.Step();
        Assert.False(_e.Input.IsSeatHeld(2));
        Assert.False(Phones.Holds(2));
        Assert.Equal("Phone left seat 2", _lines[^1]);
    }

    [Fact]
    public void The_window_losing_focus_lets_the_keys_go_but_not_a_phone()
    {
        Phones.Post(PhoneAction.Took, 1);
        Phones.Post(PhoneAction.Press, 1);
        _e.Input.SetKey(_e.Input.Bindings.Of(3).Key, true);
        _e.Step();
        Assert.True(_e.Input.IsSeatHeld(1) && _e.Input.IsSeatHeld(3));

        // ReleaseAll lets go of the key on seat 3 alone; seat 1 stays down until its phone posts
        // Release.
        _e.Input.ReleaseAll();
        _e.Step();
        Assert.True(_e.Input.IsSeatHeld(1));
        Assert.False(_e.Input.IsSeatHeld(3));
        Phones.Post(PhoneAction.Release, 1);
        _e.Step();
        Assert.False(_e.Input.IsSeatHeld(1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_seat_out_of_range_is_ignored(int seat)
    {
        Phones.Post(PhoneAction.Took, seat);
        Phones.Post(PhoneAction.Press, seat);
        // Checked before the step, because a bad seat is refused in Post itself and never waits in
        // the mailbox.
        Assert.Equal(0, Phones.Pending);
        _e.Step();
        Assert.Empty(_lines);
    }

    [Fact]
    public void A_full_mailbox_drops_what_comes_with_one_line_and_keeps_the_order_of_the_rest()
    {
        Phones.Post(PhoneAction.Took, 4);
        // Together with Took this posts Capacity + 10 messages, so exactly ten find no room. Odd i
        // presses and even i releases, and the last one kept is i = 1023, a press.
        for (var i = 1; i < PhoneSeats.Capacity + 10; i++) Phones.Post(i % 2 == 1 ? PhoneAction.Press : PhoneAction.Release, 4);
        _e.Step();
        // Took, then 1023 alternating presses, the last of them a press: the seat is down.
        Assert.True(_e.Input.IsSeatHeld(4));
        Assert.Single(_lines, l => l == "Dropped 10 phone messages: too many at once");
        Phones.Post(PhoneAction.Release, 4);
        _e.Step();
        Assert.False(_e.Input.IsSeatHeld(4));
        Assert.Equal(1, _lines.Count(l => l.StartsWith("Dropped", StringComparison.Ordinal)));
    }
}
