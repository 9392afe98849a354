using System.Globalization;
using OneButtonParty.Games.CatCatchFish;
using OneButtonParty.Games.GunFight;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Games.Sumo;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Bench;

/// <summary>
/// Random-press matches, many of them, the way restless players play: for each game and player count it runs
/// matches with <see cref="SeatBot"/> on fresh seeds until each is decided (or a cap), and checks what players
/// would see: the result agrees with the score labels, a decided match stays decided through its celebration
/// (no label or result changes afterwards), and nothing throws. It prints one line per game and count:
/// <c>soak SCENE players=N matches=M decided=D by_time=T contradictions=C changed_after=A errors=E scores_per_min=R</c>.
/// </summary>
internal static class Soak
{
    // A match still open after this long counts as undecided.
    private const double CapSeconds = 300;
    // From the decision until the result is written and shown in every game.
    private const double SettleSeconds = 2;
    // How long a decided match is then watched for changes: through the faces and the result buttons.
    private const double WatchSeconds = 5;

    public static int Run(string? only, int matches)
    {
        var failures = 0;
        foreach (var scene in Scenes(only))
            for (var count = 2; count <= 4; count++)
                failures += RunOne(scene, count, matches);
        return failures == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Scenes(string? only)
    {
        for (var i = 0; i < GameList.All.Count; i++)
        {
            var game = GameList.All[i];
            if (game.Build is null || (only is not null && only != game.Scene)) continue;
            yield return game.Scene;
        }
    }

    private static int RunOne(string scene, int count, int matches)
    {
        int decided = 0, byTime = 0, contradictions = 0, changedAfter = 0, errors = 0, scores = 0;
        double played = 0;
        var tallies = new SortedDictionary<string, int>(StringComparer.Ordinal);
        string? firstProblem = null;
        for (var m = 0; m < matches; m++)
        {
            var seed = (ulong)(1000 * count + m + 1);
            var engine = new Engine(new EngineOptions { Seed = seed, Log = GameLog.Quiet() });
            GameScenes.Register(engine.Scenes);
            GameScenes.StartUp(engine, LaunchOptions.Parse(new[] { "--ads", "fail" }));
            engine.Scenes.LoadNow(scene);
            engine.Step();
            var frame = engine.FindComponent<MatchFrame>();
            if (frame is null) return Report(scene, count, 0, 0, 0, 0, 0, 1, 0, 0, "no match manager");
            PanelControls.Choose(engine, m, count);
            var bot = new SeatBot(engine, seed);
            var check = CheckFor(frame);
            var last = check.Scores(frame);
            var start = engine.Clock.Time;
            while (!frame.IsDecided && engine.Clock.Time - start < CapSeconds)
            {
                bot.Act();
                engine.Step();
                var now = check.Scores(frame);
                if (now > last) scores += now - last;
                last = now;
            }
            played += engine.Clock.Time - start;
            if (check is ISoakTally tally) tally.Tally(frame, tallies);
            if (frame.IsDecided)
            {
                decided++;
                if (check.ByTime(frame)) byTime++;
                var watched = check.Watched(frame);
                // Some games write or show their result a moment after the decision.
                Play(engine, bot, SettleSeconds);
                var problem = check.Contradiction(frame, count);
                if (problem is not null) { contradictions++; firstProblem ??= $"seed {seed}: {problem}"; }
                var before = Snapshot(engine, frame) + watched;
                Play(engine, bot, WatchSeconds);
                var after = Snapshot(engine, frame) + check.Watched(frame);
                if (after != before || !frame.IsDecided) { changedAfter++; firstProblem ??= $"seed {seed}: changed after the decision: {before} -> {after}"; }
            }
            errors += engine.Errors;
        }
        var failed = Report(scene, count, matches, decided, byTime, contradictions, changedAfter, errors, scores, played, firstProblem);
        if (tallies.Count > 0)
            Console.WriteLine("  " + string.Join(" ", tallies.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key}_per_min={t.Value / (played / 60):F2}"))));
        return failed;
    }

    private static void Play(Engine engine, SeatBot bot, double seconds)
    {
        var end = engine.Clock.Time + seconds;
        while (engine.Clock.Time < end)
        {
            bot.Act();
            engine.Step();
        }
    }

    private static int Report(string scene, int count, int matches, int decided, int byTime, int contradictions, int changedAfter, int errors, int scores, double seconds, string? problem)
    {
        var rate = seconds > 0 ? scores / (seconds / 60) : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak {scene} players={count} matches={matches} decided={decided} by_time={byTime} contradictions={contradictions} changed_after={changedAfter} errors={errors} scores_per_min={rate:F2} minutes_per_match={(matches > 0 ? seconds / 60 / matches : 0):F2}"));
        if (problem is not null) Console.WriteLine("  first problem: " + problem);
        return contradictions + changedAfter + errors > 0 ? 1 : 0;
    }

    // Every active label's text and the result: what a player sees of the score.
    private static string Snapshot(Engine engine, MatchFrame frame)
    {
        var texts = new List<Text>();
        engine.FindComponents(texts);
        var parts = new List<string>();
        foreach (var t in texts)
            if (t.GameObject.ActiveInHierarchy && t.Name.Contains("Score", StringComparison.Ordinal)) parts.Add(t.Name + "=" + t.Value);
        parts.Sort(StringComparer.Ordinal);
        return frame.ResultLabel.Value + " | " + string.Join(",", parts);
    }

    private static ISoakCheck CheckFor(MatchFrame frame) => frame switch
    {
        TeamMatch => new TeamCheck(),
        SumoGameManager => new SumoCheck(),
        TankFightGameManager => new LastStandingCheck(),
        CatCatchFishGameManager => new CatchCheck(),
        GunFightGameManager => new GunFightCheck(),
        StoneGameManager => new StoneFightCheck(),
        _ => new NoCheck(),
    };

    /// <summary>A check that also counts the kinds of scoring event, per match, for the report.</summary>
    private interface ISoakTally
    {
        void Tally(MatchFrame frame, IDictionary<string, int> into);
    }

    /// <summary>What a game's result must agree with.</summary>
    private interface ISoakCheck
    {
        /// <summary>All points scored so far, to count scoring events.</summary>
        int Scores(MatchFrame frame);
        bool ByTime(MatchFrame frame);
        /// <summary>Null when the result agrees with the labels, else what disagrees.</summary>
        string? Contradiction(MatchFrame frame, int count);
        /// <summary>What else of the match must not change from the moment it is decided.</summary>
        string Watched(MatchFrame frame) => "";
    }

    private sealed class NoCheck : ISoakCheck
    {
        public int Scores(MatchFrame frame) => 0;
        public bool ByTime(MatchFrame frame) => frame.Rules.ClockSeconds > 0 && frame.t <= 0f;
        public string? Contradiction(MatchFrame frame, int count) => null;
    }

    private sealed class TeamCheck : ISoakCheck
    {
        public int Scores(MatchFrame frame) => ((TeamMatch)frame).RedScore + ((TeamMatch)frame).BlueScore;

        public bool ByTime(MatchFrame frame) => frame.Rules.ClockSeconds > 0 && frame.t <= 0f;

        public string? Contradiction(MatchFrame frame, int count)
        {
            var g = (TeamMatch)frame;
            if (!int.TryParse(g.RedScoreTxt1.Value, out var red) || g.RedScoreTxt2.Value != g.RedScoreTxt1.Value) return "red labels " + g.RedScoreTxt1.Value + "/" + g.RedScoreTxt2.Value;
            if (!int.TryParse(g.BlueScoreTxt1.Value, out var blue) || g.BlueScoreTxt2.Value != g.BlueScoreTxt1.Value) return "blue labels " + g.BlueScoreTxt1.Value + "/" + g.BlueScoreTxt2.Value;
            if (red != g.RedScore || blue != g.BlueScore) return $"labels {red}:{blue} but scores {g.RedScore}:{g.BlueScore}";
            var text = g.ResultLabel.Value;
            var target = g.Rules.ScoreTarget;
            var expected = red == blue ? (red == 0 ? "Game Over" : "Game Draw") : red > blue ? "Blue Win" : "Red Win";
            if (target > 0 && (red > target || blue > target)) return $"a score passed the target: {red}:{blue}";
            return text == expected ? null : $"'{text}' with labels {red}:{blue}";
        }
    }

    private sealed class SumoCheck : ISoakCheck
    {
        public int Scores(MatchFrame frame)
        {
            var g = (SumoGameManager)frame;
            var sum = 0;
            for (var seat = 1; seat <= InputSystem.SeatCount; seat++) sum += g.Attack(seat).Score;
            return sum;
        }

        public bool ByTime(MatchFrame frame) => false;

        public string? Contradiction(MatchFrame frame, int count)
        {
            var g = (SumoGameManager)frame;
            var winners = 0;
            var winner = 0;
            foreach (var seat in Seats.For(count).ToArray())
            {
                var label = g.ScoreDisplay(seat).GetComponent<Text>()!.Value;
                var score = g.Attack(seat).Score;
                if (label != score.ToString(CultureInfo.InvariantCulture)) return $"Sumo{seat} label {label} but score {score}";
                if (score > g.Rules.ScoreTarget) return $"Sumo{seat} has {score}";
                if (score == g.Rules.ScoreTarget) { winners++; winner = seat; }
            }
            if (winners != 1) return $"{winners} wrestlers on {g.Rules.ScoreTarget}";
            var text = SumoColours.ResultText(count, winner);
            return g.GameOverTxt.Value == text ? null : $"'{g.GameOverTxt.Value}' but Sumo{winner} won ('{text}')";
        }
    }

    /// <summary>Tank Fight: the one tank left standing is the one the text names, and no tank is knocked out
    /// once the match is decided (a shell still flying must not wreck the winner).</summary>
    private sealed class LastStandingCheck : ISoakCheck
    {
        private static readonly string[] Texts = { "", "Blue Win", "Red Win", "Yellow Win", "Purple Win" };

        public int Scores(MatchFrame frame)
        {
            var g = (TankFightGameManager)frame;
            var out_ = 0;
            foreach (var seat in Seats.For(g.PlayerCount).ToArray())
                if (g.IsOut(seat)) out_++;
            return out_;
        }

        public bool ByTime(MatchFrame frame) => false;

        public string Watched(MatchFrame frame)
        {
            var g = (TankFightGameManager)frame;
            var wrecks = " | wrecks";
            foreach (var seat in Seats.For(g.PlayerCount).ToArray())
                if (g.Tank(seat).isDie) wrecks += " " + seat.ToString(CultureInfo.InvariantCulture);
            return wrecks;
        }

        public string? Contradiction(MatchFrame frame, int count)
        {
            var g = (TankFightGameManager)frame;
            var standing = Seats.For(count).ToArray().Where(seat => !g.IsOut(seat)).ToArray();
            // Two knocked out in one frame leave nobody: either text of the last two may stand.
            if (standing.Length == 0) return null;
            if (standing.Length > 1) return $"decided with {standing.Length} tanks standing";
            var text = Texts[standing[0]];
            return g.GameOverTxt.Value == text ? null : $"'{g.GameOverTxt.Value}' but seat {standing[0]} stands ('{text}')";
        }
    }

    /// <summary>Cat Catch Fish: the seat the text names has the highest score, as its label shows.</summary>
    private sealed class CatchCheck : ISoakCheck
    {
        private static readonly string[] Texts = { "", "Blue Win", "Red Win", "Green Win", "Purple Win" };

        // Good and bad catches both move a score; the soak counts catches of either kind.
        private int _catches;
        private readonly int[] _last = new int[InputSystem.SeatCount + 1];

        public int Scores(MatchFrame frame)
        {
            var g = (CatCatchFishGameManager)frame;
            for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            {
                var score = g.Holder(seat).Score;
                if (score != _last[seat]) _catches++;
                _last[seat] = score;
            }
            return _catches;
        }

        public bool ByTime(MatchFrame frame) => false;

        public string? Contradiction(MatchFrame frame, int count)
        {
            var g = (CatCatchFishGameManager)frame;
            var seats = Seats.For(count).ToArray();
            foreach (var seat in seats)
            {
                var label = g.ScoreTexts[seat].Value;
                var score = g.Holder(seat).Score;
                if (label != score.ToString(CultureInfo.InvariantCulture)) return $"seat {seat} label {label} but score {score}";
            }
            var best = seats.Max(seat => g.Holder(seat).Score);
            var leaders = seats.Where(seat => g.Holder(seat).Score == best).ToArray();
            if (leaders.Length != 1) return $"{leaders.Length} seats lead on {best}";
            var text = Texts[leaders[0]];
            return g.GameOvertext.Value == text ? null : $"'{g.GameOvertext.Value}' but seat {leaders[0]} leads ('{text}')";
        }
    }

    /// <summary>Gun Fight: the kills on the labels decide. Three or more win (the last such colour in the order
    /// Red, Blue, Yellow, Green names the text); else at the time-out the one highest count wins, nobody
    /// scoring is "Game Over" and a level top is "Game Draw".</summary>
    private sealed class GunFightCheck : ISoakCheck
    {
        public int Scores(MatchFrame frame)
        {
            var g = (GunFightGameManager)frame;
            return g.RedScore + g.BlueScore + g.YellowScore + g.GreenScore;
        }

        public bool ByTime(MatchFrame frame) => frame.t <= 0f;

        public string? Contradiction(MatchFrame frame, int count)
        {
            var g = (GunFightGameManager)frame;
            var kills = new int[InputSystem.SeatCount + 1];
            string? byKills = null;
            var top = -1;
            var atTop = 0;
            var best = 0;
            foreach (var seat in Seats.For(count).ToArray())
            {
                var label = g.ScoreLabels[seat].Value;
                if (!int.TryParse(label, out kills[seat]) || kills[seat] != g.Kills(seat)) return $"Score{seat} label {label} but {g.Kills(seat)} kills";
                if (kills[seat] >= g.Rules.ScoreTarget) byKills = GunFightColours.WinText(seat);
                if (kills[seat] > top) { top = kills[seat]; atTop = 1; best = seat; }
                else if (kills[seat] == top) atTop++;
            }
            var expected = byKills ?? (top == 0 ? "Game Over" : atTop == 1 ? GunFightColours.WinText(best) : "Game Draw");
            if (byKills is null && !ByTime(frame)) return $"decided at {g.t:F1} s left with no colour on {g.Rules.ScoreTarget}";
            return g.GameOverTxt.Value == expected ? null : $"'{g.GameOverTxt.Value}' with kills {string.Join(":", Seats.For(count).ToArray().Select(s => kills[s]))}";
        }
    }

    /// <summary>Stone Fight: the points on the labels decide. The match ends when the points made reach the
    /// arena's stone count, or at the time-out; the one highest colour wins under its own name, nobody
    /// scoring is "Game Over" and a level top is "Game Draw". The labels add up to the points made, and no
    /// stone is claimed twice.</summary>
    private sealed class StoneFightCheck : ISoakCheck, ISoakTally
    {
        public int Scores(MatchFrame frame)
        {
            var g = (StoneGameManager)frame;
            return g.RedScore + g.BlueScore + g.YellowScore + g.GreenScore;
        }

        public bool ByTime(MatchFrame frame) => ((StoneGameManager)frame).PointsMade != ((StoneGameManager)frame).totalTile;

        public string? Contradiction(MatchFrame frame, int count)
        {
            var g = (StoneGameManager)frame;
            var points = new int[InputSystem.SeatCount + 1];
            var top = -1;
            var atTop = 0;
            var best = 0;
            var sum = 0;
            foreach (var seat in Seats.For(count).ToArray())
            {
                var label = g.ScoreLabels[seat].Value;
                if (!int.TryParse(label, out points[seat]) || points[seat] != g.Points(seat)) return $"Score{seat} label {label} but {g.Points(seat)} points";
                sum += points[seat];
                if (points[seat] > top) { top = points[seat]; atTop = 1; best = seat; }
                else if (points[seat] == top) atTop++;
            }
            if (sum != g.PointsMade) return $"labels add up to {sum} but {g.PointsMade} points were made";
            var claimed = Claimed(g);
            if (claimed > g.PointsMade) return $"{claimed} stones claimed for {g.PointsMade} points";
            if (ByTime(frame) && g.t > 0f) return $"decided at {g.t:F1} s left with {g.PointsMade} of {g.totalTile} points";
            var expected = top == 0 ? "Game Over" : atTop == 1 ? StoneColours.WinText(best) : "Game Draw";
            return g.GameOverTxt.Value == expected ? null : $"'{g.GameOverTxt.Value}' with points {string.Join(":", Seats.For(count).ToArray().Select(s => points[s]))}";
        }

        public void Tally(MatchFrame frame, IDictionary<string, int> into)
        {
            var g = (StoneGameManager)frame;
            var claimed = Claimed(g);
            Add(into, "stones", claimed);
            Add(into, "hits", g.PointsMade - claimed);
        }

        private static void Add(IDictionary<string, int> into, string key, int n) => into[key] = (into.TryGetValue(key, out var had) ? had : 0) + n;

        private static int Claimed(StoneGameManager g)
        {
            var pieces = g.ArenaSelector.CurrentLvl is >= 1 and <= 3 ? g.ArenaSelector.Ps(g.ArenaSelector.CurrentLvl).Transform : null;
            var n = 0;
            for (var i = 0; pieces is not null && i < pieces.ChildCount; i++)
                if (pieces.GetChild(i).GameObject.GetComponent<Stone>() is { isOn: true }) n++;
            return n;
        }
    }
}
