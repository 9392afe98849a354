/*
 * Plays whole parties through PartyRig, from the setup screen through the games and standings to
 * the podium. Start makes the choices by clicking, and PlayThrough then steps between the party
 * scene and the game scenes, collecting results that the tests score again for themselves.
 * Computer players let games finish without input. Tests that use a TempFolder also read the
 * party's files: the state file exists after a game's way on is clicked and is gone once the party
 * has finished, when a history line is written.
 */
using System.Text.Json;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Shell.Party;

public class PartyTests
{
    /// <summary>
    /// Gives each seat in use a computer player, hard on even seats and easy on odd ones. Callers
    /// pass it as the before hook of PartyRig.Open, so the settings are in place before the rig is
    /// handed back.
    /// </summary>
    private static void Computers(Engine e, int players)
    {
        foreach (var seat in Seats.For(players)) SeatPlayers.SetComputer(e.Settings, seat, seat % 2 == 0 ? SeatPlayers.Hard : SeatPlayers.Easy);
    }

    /// <summary>Sets the screen's choices and starts, as a player clicks them.</summary>
    private static void Start(PartyRig rig, string players, string playlist, string length, params string[] games)
    {
        rig.Click(players);
        rig.Click(playlist);
        // The games are clicked after the playlist; callers that name games choose "Custom" first.
        foreach (var game in games) rig.Click(game);
        rig.Click(length);
        rig.Click("StartParty");
        // After these two frames the first game is the active scene, which callers rely on when
        // they read rig.Scene straight away.
        rig.Step(2);
    }

    /// <summary>Plays the party on its own to the podium, keeping each game's recorded result.</summary>
    private static List<(string Scene, MatchResult Result)> PlayThrough(PartyRig rig, int maxGames = 40)
    {
        var results = new List<(string, MatchResult)>();
        // The limit stops a party that never ends; the assert after the loop then reports it.
        for (var n = 0; n < maxGames && !rig.IsActive("Podium"); n++)
        {
            // Nothing is clicked in this loop: with computers in the seats, a finished game and
            // the standings go on by themselves. On the first pass a game is already open, so the
            // wait ends at once.
            rig.StepUntil(() => rig.Scene != PartyScene.Name || rig.IsActive("Podium"), 5, "the next game");
            // The wait may have ended at the podium, where there is no game left to play.
            if (rig.IsActive("Podium")) break;
            var scene = rig.Scene;
            var frame = rig.PlayToNext();
            // The result is read while the game is still open, before the next wait moves on to
            // the party scene.
            results.Add((scene, frame.Result!.Value));
            rig.StepUntil(() => rig.Scene == PartyScene.Name, 5, "the standings");
        }
        Assert.True(rig.IsActive("Podium"), "the party never reached its podium");
        return results;
    }

    [Fact]
    public void A_party_of_computers_plays_three_games_to_the_podium_and_its_totals_are_the_games_results()
    {
        using var folder = new TempFolder();
        var rig = PartyRig.Open(folder.Path, seed: 21, before: e => Computers(e, 4));
        Start(rig, "Players4", "Quick3", "OneRound");

        var results = PlayThrough(rig);

        Assert.Equal(3, results.Count);
        Assert.Equal(3, results.Select(r => r.Scene).Distinct().Count());
        var state = rig.Party!.State;
        // A seat's total is the number of games it scored in, not the points made inside them: a
        // seat that scores in two of the three games must have 2.
        for (var seat = 1; seat <= 4; seat++)
            Assert.Equal(results.Count(r => PartyScoring.Scorers(r.Result).Contains(seat)), state.PointsOf(seat));
        var champions = state.Champions;
        Assert.False(champions.IsEmpty);
        // The finished party is recorded once, and no longer waits to be resumed.
        var lines = File.ReadAllLines(Path.Combine(folder.Path, PartyStore.HistoryFileName));
        var record = Assert.Single(lines);
        using var doc = JsonDocument.Parse(record);
        Assert.Equal(results.Select(r => r.Scene), doc.RootElement.GetProperty("games").EnumerateArray().Select(g => g.GetString()));
        // The order matters in both comparisons: games are listed as played, and champions by
        // rising seat number.
        Assert.Equal(Enumerable.Range(1, 4).Where(champions.Contains), doc.RootElement.GetProperty("champion").EnumerateArray().Select(c => c.GetInt32()));
        Assert.False(File.Exists(Path.Combine(folder.Path, PartyStore.StateFileName)));
        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void First_to_three_ends_as_soon_as_a_seat_has_three()
    {
        var rig = PartyRig.Open(seed: 5, before: e => Computers(e, 2));
        Start(rig, "Players2", "Custom", "FirstTo3", SumoScene(), CatScene());

        var results = PlayThrough(rig);

        // Indexed by seat number up to 4, with index 0 unused.
        var points = new int[5];
        for (var i = 0; i < results.Count; i++)
        {
            // Checked before this game's points are added, so it sees the standing at which the
            // game began. A seat reaching 3 in game four makes any fifth game fail here.
            Assert.True(points.Max() < 3, $"game {i + 1} was played after a seat had 3");
            foreach (var seat in Seats.For(2))
                if (PartyScoring.Scorers(results[i].Result).Contains(seat)) points[seat]++;
        }
        // A seat gains at most one point a game, so the top total must stop at exactly 3.
        Assert.Equal(3, points.Max());
        Assert.True(results.Count >= 3);
    }

    [Fact]
    public void A_party_left_after_a_game_is_resumed_at_its_standings_and_goes_on()
    {
        using var folder = new TempFolder();
        var rig = PartyRig.Open(folder.Path, seed: 3, before: e => Computers(e, 2));
        Start(rig, "Players2", "Custom", "OneRound", SumoScene(), CatScene());
        var first = rig.Scene;
        var frame = rig.PlayToNext();
        var scorers = PartyScoring.Scorers(frame.Result!.Value);
        // Written after the game, before the standings are even seen; then the game is killed.
        rig.Click("PartyNext");
        Assert.True(File.Exists(Path.Combine(folder.Path, PartyStore.StateFileName)));

        // A second engine on the same folder stands for a restart. The first one is simply dropped
        // with no orderly exit, so the standings can come only from the file.
        var again = PartyRig.Open(folder.Path, seed: 3);
        Assert.True(again.IsActive("Resume"));
        again.Click("Resume");
        again.Step();
        Assert.True(again.IsActive("Standings"));
        // The second child of a seat's row holds its points as text: 1 for those who scored in the
        // one game played, 0 for the others.
        foreach (var seat in Seats.For(2))
            Assert.Equal(scorers.Contains(seat) ? "1" : "0", again.E.Find("Standing" + seat)!.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Value);
        // The pool has just two games and neither is repeated within the round, so the next must
        // be the one not yet played.
        var second = first == SumoScene() ? CatScene() : SumoScene();
        Assert.Equal(GameList.ByScene(second)!.Title, again.E.Find("NextName")!.GetComponent<Text>()!.Value);
        again.Click("NextGame");
        again.Step(2);
        Assert.Equal(second, again.Scene);
        Assert.Equal(0, again.E.Errors);
    }

    /// <summary>
    /// Valid JSON can still be no party: nine players, a pool with an unknown game, or seven points
    /// before any game was played.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"players\": 9}")]
    [InlineData("{\"players\":2,\"playlist\":\"Custom\",\"target\":0,\"pool\":[\"SumoGame\",\"NoSuchGame\"],\"order\":[\"SumoGame\"],\"played\":[],\"points\":{\"2\":0,\"4\":0}}")]
    [InlineData("{\"players\":2,\"playlist\":\"Custom\",\"target\":0,\"pool\":[\"SumoGame\",\"CatCatchFish\"],\"order\":[\"SumoGame\",\"CatCatchFish\"],\"played\":[],\"points\":{\"2\":7,\"4\":0}}")]
    public void A_party_file_that_is_no_party_is_moved_aside_and_the_screen_starts_fresh(string content)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, PartyStore.StateFileName);
        // Written before the rig opens, because the screen looks for a party to resume while it
        // opens.
        File.WriteAllText(path, content);

        var rig = PartyRig.Open(folder.Path);

        Assert.True(rig.IsActive("PartySetup"));
        Assert.False(rig.IsActive("Resume"));
        Assert.False(File.Exists(path));
        // Exactly one file is set aside, and its content is unchanged, so nothing of the rejected
        // file is lost.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, PartyStore.StateFileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(rig.E.Log.Recent, l => l.StartsWith($"Party file {path} is not", StringComparison.Ordinal) && l.Contains("moved it to", StringComparison.Ordinal));
        // A bad party file leaves a log line but does not count as an error.
        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void The_back_key_on_the_standings_asks_and_leaving_keeps_the_party_for_resuming()
    {
        using var folder = new TempFolder();
        var rig = PartyRig.Open(folder.Path, seed: 4, before: e => Computers(e, 2));
        Start(rig, "Players2", "Custom", "OneRound", SumoScene(), CatScene());
        rig.PlayToNext();
        rig.Click("PartyNext");
        rig.Step(2);
        Assert.True(rig.IsActive("Standings"));
        // Computers only: the standings would go on by themselves; the question holds them.
        rig.E.Input.PressBack();
        rig.Step();
        Assert.True(rig.IsActive("LeavePartyPanel"));
        // Three seconds with the question open must leave the party scene in place.
        rig.Step(Clock.FramesFor(3));
        Assert.Equal(PartyScene.Name, rig.Scene);

        rig.Click("LeaveParty");
        rig.Step(2);
        Assert.Equal(MainMenuScene.Name, rig.Scene);
        Assert.Null(rig.Party);
        // Leaving drops the party from memory but keeps its file, unlike reaching the podium,
        // which removes it.
        Assert.True(File.Exists(Path.Combine(folder.Path, PartyStore.StateFileName)));

        rig.Click("Party");
        rig.Step(2);
        Assert.True(rig.IsActive("PartySetup") && rig.IsActive("Resume"));
    }

    [Fact]
    public void The_seed_repeats_the_order_and_the_arenas_and_each_arena_game_skips_its_panels()
    {
        (string Scene, int Arena)[] Run(ulong seed)
        {
            // Each run has a new engine, and the seed is the one thing a caller can vary, so equal
            // seeds must give equal lists.
            var rig = PartyRig.Open(seed: seed, before: e => Computers(e, 3));
            Start(rig, "Players3", "Custom", "OneRound", "TankFightGame", "GunFightGame", "GunFightGame1");
            var games = new List<(string, int)>();
            // Each pass expects a game to be open already: the first by Start, later ones by the
            // waiting at the end of the loop.
            while (!rig.IsActive("Podium"))
            {
                // The cast holds because the pool contains arena games only; another kind of game
                // would throw here.
                var frame = (ArenaMatch)rig.E.FindComponent<MatchFrame>()!;
                Assert.False(frame.ArenaSelector.IsChoosing || frame.StartPanel, "a panel waits for the players");
                Assert.Equal(3, frame.PlayerCount);
                // Read before the game is played, so it is the arena picked for the party without
                // anyone choosing.
                games.Add((rig.Scene, frame.ArenaSelector.CurrentLvl));
                rig.PlayToNext();
                rig.Click("PartyNext");
                rig.Step(2);
                // The standings go on by themselves, as the seats are all computers; after the
                // last game the podium ends the wait instead.
                rig.StepUntil(() => rig.Scene != PartyScene.Name || rig.IsActive("Podium"), 5, "the next game");
                rig.Step();
            }
            return games.ToArray();
        }

        var first = Run(8);
        // Compares scene and arena pair by pair in order, so a changed order fails as well as a
        // changed arena.
        Assert.Equal(first, Run(8));
        Assert.Equal(3, first.Select(g => g.Scene).Distinct().Count());
        Assert.All(first, g => Assert.InRange(g.Arena, 1, 3));
    }

    private static string SumoScene() => OneButtonParty.Games.Sumo.SumoScene.Name;

    private static string CatScene() => OneButtonParty.Games.CatCatchFish.CatCatchFishScene.Name;
}
