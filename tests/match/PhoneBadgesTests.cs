/*
 * Posts phone actions to a small match and checks what comes back: a badge on the seat's marker,
 * its lit colour, and the status words for the phones' page. Posted actions and seat presses are
 * read by the next engine step, so each change is followed by one before anything is checked. The
 * wording of results is also tested directly, without a match.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Match;

/// <summary>What a phone's player sees of the game: a badge on their seat's marker, lit while they press, and
/// the words the page shows as the match goes.</summary>
public sealed class PhoneBadgesTests
{
    private static void Click(Engine e, string control)
    {
        var button = e.Ui.FindClickable(control);
        Assert.True(button is not null, $"no active control '{control}'");
        button!.Click();
        e.Step();
    }

    [Fact]
    public void A_phone_on_a_seat_badges_its_marker_and_lights_it_while_it_presses()
    {
        var e = TinyMatch.Open(new MatchRules());
        var phones = e.Input.Phones;
        // A badge that does not exist yet counts as not shown, the same as an inactive one.
        for (var seat = 1; seat <= 4; seat++) Assert.False(e.Find("Phone" + seat)?.ActiveInHierarchy ?? false);

        phones.Post(PhoneAction.Took, 3);
        e.Step();
        Assert.True(e.Find("Phone3")!.ActiveInHierarchy);
        Assert.Null(e.Find("Phone1"));
        var badge = e.Find("Phone3")!.GetComponent<Image>()!;
        var unlit = badge.Color;

        phones.Post(PhoneAction.Press, 3);
        e.Step();
        Assert.NotEqual(unlit, badge.Color);
        // The keyboard pressing the same seat lights it too: the badge shows the seat, whoever presses.
        phones.Post(PhoneAction.Release, 3);
        // The phone's release and the keyboard's press fall in the same frame, so the badge must
        // stay lit across the change of hands.
        e.Input.SetSeat(3, SeatSource.Keyboard, true);
        e.Step();
        Assert.NotEqual(unlit, badge.Color);
        e.Input.SetSeat(3, SeatSource.Keyboard, false);
        e.Step();
        Assert.Equal(unlit, badge.Color);

        phones.Post(PhoneAction.Left, 3);
        e.Step();
        // The badge is hidden and not removed, so a plain Find would miss it.
        Assert.False(e.FindIncludingInactive("Phone3")!.ActiveSelf);
    }

    [Fact]
    public void The_phones_read_waiting_then_in_play_then_the_result()
    {
        var e = TinyMatch.Open(new MatchRules());
        PhoneStatus.CreateFor(e);
        e.Step();
        Assert.Equal(PhoneSeats.Waiting, e.Input.Phones.Status);

        Click(e, "TwoPlayers");
        e.Step();
        Assert.Equal(PhoneSeats.InPlay, e.Input.Phones.Status);

        var gm = e.FindComponent<TinyMatch>()!;
        // Declares the result without playing. The status is built from the winning seat, 4, and
        // not from the title passed beside it.
        gm.Win("Blue Win", MatchResult.Won(4, 2, byTime: false, [0, 0, 0, 1]));
        e.Step();
        Assert.Equal("seat 4 wins", e.Input.Phones.Status);
    }

    /// <summary>
    /// One winner takes "wins" and several take "win", with each seat after the first joined by
    /// "and".
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, "seat 2 wins")]
    [InlineData(new[] { 1, 3 }, "seats 1 and 3 win")]
    [InlineData(new[] { 2, 3, 4 }, "seats 2 and 3 and 4 win")]
    public void A_result_is_told_in_words(int[] winners, string words) =>
        Assert.Equal(words, PhoneStatus.Words(new MatchResult(MatchOutcome.Win, SeatSet.Of(winners), default, 4, false, [1, 1, 1, 1])));
}
