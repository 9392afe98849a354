/*
 * Tests when the how-to-play card appears, what puts it away and what it draws. Open starts a
 * scene with the shell's usual start-up, after an optional hook that can hold a button, write a
 * setting or install a host first. CardUp then asks whether the card's object exists in the scene.
 * Whether a card was seen lasts as long as the engine, so several tests load a scene again on the
 * same engine to check what is remembered.
 */
using OneButtonParty.Games.Sumo;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>The how-to-play card: up by itself the first time a game opens in a run, put away by any seat's
/// button, Enter or a click, brought back by "?", kept off by its switch, and never in a host's way.</summary>
public sealed class HowToCardTests
{
    /// <summary>
    /// The hook runs before StartUp, so what it sets is already there when the card decides whether
    /// to show. The one step afterwards lets the first frame run.
    /// </summary>
    private static Engine Open(string scene, Action<Engine>? before = null)
    {
        var e = HeadlessRun.Open(new EngineOptions { Seed = 3 }, GameScenes.Register, scene, e =>
        {
            before?.Invoke(e);
            GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", "fail" }));
        });
        e.Step();
        return e;
    }

    private static bool CardUp(Engine e) => e.Find(HowToCard.ObjectName) is not null;

    public static TheoryData<string> Dismissals() => new() { "seat 1", "seat 2", "seat 3", "seat 4", "Enter", "click" };

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void The_card_shows_first_over_the_panel_and_any_seat_Enter_or_a_click_puts_it_away(string how)
    {
        var e = Open(SumoScene.Name);
        Assert.True(CardUp(e));
        Assert.True(e.Find("PlayerSelectionPanel") is not null, "the count panel waits under the card");
        e.RunFor(1);
        Assert.True(CardUp(e), "the card waits for the players");

        // The last character is the seat number: "seat 3" gives '3' - '0' = 3.
        if (how.StartsWith("seat")) e.Input.SetSeat(how[^1] - '0', SeatSource.Keyboard, true);
        else if (how == "Enter") e.Input.PressConfirm();
        else e.Ui.FindClickable(HowToCard.ObjectName)!.Click();
        e.Step();
        // The button is let go again, so that the reload below does not begin with a seat still
        // held.
        if (how.StartsWith("seat")) e.Input.SetSeat(how[^1] - '0', SeatSource.Keyboard, false);
        e.Step();

        Assert.False(CardUp(e));
        Assert.True(e.Find("PlayerSelectionPanel") is not null);
        // Seen for the rest of the run: the game opened again comes straight to its panel.
        e.Scenes.LoadNow(SumoScene.Name);
        e.Step();
        Assert.False(CardUp(e));
        Assert.True(e.Find("PlayerSelectionPanel") is not null);
    }

    [Fact]
    public void A_button_already_held_as_the_card_comes_up_does_not_put_it_away()
    {
        // The seat is down before the scene starts, so the card sees no new press. Only letting go
        // and pressing again counts, as the steps below show.
        var e = Open(SumoScene.Name, e => e.Input.SetSeat(2, SeatSource.Keyboard, true));
        e.RunFor(1);
        Assert.True(CardUp(e));
        e.Input.SetSeat(2, SeatSource.Keyboard, false);
        e.Step();
        e.Input.SetSeat(2, SeatSource.Keyboard, true);
        e.Step();
        Assert.False(CardUp(e));
    }

    [Fact]
    public void With_the_switch_off_no_card_comes_by_itself_but_the_question_marks_still_bring_it()
    {
        // A stored 0 means off. The setting stops the card from opening by itself, not the control
        // that asks for it.
        var e = Open(SumoScene.Name, e => e.Settings.SetInt(HowToCard.Key, 0));
        Assert.False(CardUp(e));

        e.Ui.FindClickable(HowToCard.Control)!.Click();
        e.Step();
        Assert.True(CardUp(e));
        // The card has to go before the count panel can be used for the match below.
        e.Input.PressConfirm();
        e.Step();
        Assert.False(CardUp(e));

        // In a match, from the quit panel, while the match goes on behind it.
        e.Ui.FindClickable("FourPlayers")!.Click();
        e.Step();
        e.Ui.FindClickable("HomeBtn")!.Click();
        e.Step();
        e.Ui.FindClickable(HowToCard.Control)!.Click();
        e.RunFor(1);
        Assert.True(CardUp(e));
        Assert.True(e.Find("QuitPanel") is not null);
        e.Input.PressConfirm();
        e.Step();
        Assert.False(CardUp(e));
    }

    [Fact]
    public void The_settings_panel_switch_writes_the_key_and_the_card_follows_it()
    {
        var e = Open(OneButtonParty.Shell.HomeScene.Name);
        // No key is stored yet, and the first click on the switch writes 0: a missing key
        // therefore counts as on.
        Assert.False(e.Settings.HasKey(HowToCard.Key));
        e.Ui.FindClickable("Setting")!.Click();
        e.Step();
        e.Ui.FindClickable("HowToSwitch")!.Click();
        e.Step();
        Assert.Equal(0, e.Settings.GetInt(HowToCard.Key));
        Assert.Equal("OFF", e.Find("HowToSwitch")!.GetComponentInChildren<Text>()!.Value);
        e.Scenes.LoadNow(SumoScene.Name);
        e.Step();
        Assert.False(CardUp(e));

        e.Scenes.LoadNow(OneButtonParty.Shell.HomeScene.Name);
        e.Step();
        e.Ui.FindClickable("Setting")!.Click();
        e.Step();
        e.Ui.FindClickable("HowToSwitch")!.Click();
        e.Step();
        Assert.Equal(1, e.Settings.GetInt(HowToCard.Key));
        e.Scenes.LoadNow(SumoScene.Name);
        e.Step();
        // The earlier visit to this game came with the switch off and showed no card, so it did
        // not count as seen and the card still comes up now.
        Assert.True(CardUp(e));
    }

    [Fact]
    public void A_host_that_answers_the_panels_never_waits_behind_a_card_and_the_card_stays_unseen()
    {
        // AnsweringHost picks two players as soon as the game opens, so there is no panel left for
        // a card to explain.
        var e = Open(SumoScene.Name, e => MatchHosts.Use(e, new AnsweringHost()));
        e.RunFor(1);
        Assert.False(CardUp(e));
        Assert.True(e.FindComponent<MatchFrame>()!.PlayerCount == 2);

        // The same engine goes on with the shell's host, which leaves the count to the players.
        // The card must still come, since skipping it for the other host must not mark it as seen.
        MatchHosts.Use(e, OneButtonParty.Shell.ShellHost.Instance);
        e.Scenes.LoadNow(SumoScene.Name);
        e.Step();
        Assert.True(CardUp(e), "the players have not seen it yet");
    }

    public static TheoryData<string> BuiltGames()
    {
        var games = new TheoryData<string>();
        foreach (var game in GameList.All)
            if (game.Build is not null) games.Add(game.Scene);
        return games;
    }

    [Theory]
    [MemberData(nameof(BuiltGames))]
    public void Each_line_of_a_built_games_card_has_its_own_picture_drawn_from_shapes_and_an_empty_line_none(string scene)
    {
        var game = GameList.ByScene(scene)!;
        var text = game.HowTo!;
        var e = Open(scene);
        var card = e.Find(HowToCard.ObjectName)!;
        // Pictures are named by line through PictureName, so an object with the bare name must not
        // exist.
        Assert.Null(FindUnder(card, "Picture"));
        var seen = new HashSet<Sprite>();
        foreach (var (line, words) in new[] { ("Tap", text.Tap), ("Hold", text.Hold), ("Release", text.Release) })
        {
            var picture = FindUnder(card, HowToCard.PictureName(line));
            if (words.Length == 0)
            {
                Assert.Null(picture);
                continue;
            }
            Assert.True(picture is not null, $"{scene}: no picture beside {line}");
            var sprite = picture.GetComponent<Image>()!.Sprite!;
            Assert.NotSame(game.MenuPicture, sprite);
            // Add returns false for a sprite already in the set, which catches two lines that
            // share one picture.
            Assert.True(seen.Add(sprite), $"{scene}: {line} shares its picture");
            // More than the tile: the game's art, all of it shapes with room to be seen.
            Assert.True(sprite.Shapes.Length > 3, $"{scene}: {line}'s picture is nearly empty");
            // A shape of kind Picture would be an embedded image, and the card's art must be
            // drawn.
            Assert.All(sprite.Shapes, s => Assert.NotEqual(ShapeKind.Picture, s.Kind));
            Assert.All(sprite.Shapes, s => Assert.True(float.IsFinite(s.A.X) && float.IsFinite(s.A.Y) && float.IsFinite(s.B.X) && float.IsFinite(s.Size.X), $"{scene}: {line} has a shape off the page"));
        }
    }

    /// <summary>
    /// Searches depth first below the parent, not the parent itself, and returns the first match or
    /// null. Keeping to the card's own children avoids objects of the same name elsewhere in the
    /// scene.
    /// </summary>
    private static GameObject? FindUnder(GameObject parent, string name)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).GameObject;
            if (child.Name == name) return child;
            if (FindUnder(child, name) is { } found) return found;
        }
        return null;
    }

    private sealed class AnsweringHost : IMatchHost
    {
        public void LeaveGame(Engine engine) { }

        public void ReloadGame(Engine engine) { }

        public void BetweenMatches(Engine engine) { }

        public void GameOpened(MatchFrame frame) => frame.AnswerCount(2);

        public void ResultReady(MatchFrame frame) { }
    }
}
