using System.Text.Json;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// A party: its seats (the games' seats of the player count), its playlist and length, the order of its games,
/// each seat's points and the games played so far. One round plays the order through; "first to N" ends as soon
/// as a seat has N points, and goes round the playlist again in a new order for as long as nobody has.
/// <para>It is written to and read from one JSON object. What is read is outside input: anything that is not
/// such a party (an unknown game, a count outside 2 to 4, more points than games) is refused whole.</para>
/// </summary>
public sealed class PartyState
{
    /// <summary>A party longer than this is not one this game wrote.</summary>
    public const int MaxGames = 1000;
    /// <summary>Games in "Quick 3" and "Classic 5".</summary>
    public static int GamesIn(PartyPlaylist playlist) => playlist switch { PartyPlaylist.Quick3 => 3, PartyPlaylist.Classic5 => 5, _ => 0 };

    private readonly List<string> _order;
    private readonly List<PartyGame> _played;
    private readonly int[] _points = new int[InputSystem.SeatCount + 1];

    private PartyState(int players, PartyPlaylist playlist, IReadOnlyList<string> pool, int target, List<string> order, List<PartyGame> played)
    {
        Players = players;
        Playlist = playlist;
        Pool = pool;
        Target = target;
        _order = order;
        _played = played;
        foreach (var game in played)
            for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
                if (game.Scorers.Contains(seat)) _points[seat]++;
    }

    /// <summary>The player count, 2 to 4.</summary>
    public int Players { get; }
    public PartyPlaylist Playlist { get; }
    /// <summary>The games the playlist draws on, as scene names.</summary>
    public IReadOnlyList<string> Pool { get; }
    /// <summary>Points that win at once ("first to N"); 0 for one round through the order.</summary>
    public int Target { get; }
    public IReadOnlyList<string> Order => _order;
    public IReadOnlyList<PartyGame> Played => _played;

    public ReadOnlySpan<int> Seats => Match.Seats.For(Players);

    public int PointsOf(int seat) => _points[seat];

    /// <summary>The game to play next; null once the party is over.</summary>
    public string? NextScene => IsOver || _played.Count >= _order.Count ? null : _order[_played.Count];

    public bool IsOver
    {
        get
        {
            if (Target == 0) return _played.Count >= _order.Count;
            foreach (var seat in Seats)
                if (_points[seat] >= Target) return true;
            return _played.Count >= MaxGames;
        }
    }

    /// <summary>A new party of <paramref name="players"/> on <paramref name="playlist"/> (<paramref name="picked"/>
    /// for a custom one, two games at least), its order drawn from <paramref name="random"/>.</summary>
    public static PartyState New(int players, PartyPlaylist playlist, IReadOnlyList<string> picked, int target, GameRandom random)
    {
        if (players is < 2 or > 4) throw new ArgumentOutOfRangeException(nameof(players), players, "a party has 2 to 4 players");
        if (target is not (0 or 3 or 5)) throw new ArgumentOutOfRangeException(nameof(target), target, "one round (0), or first to 3 or 5");
        var all = AllGames();
        List<string> pool;
        if (playlist == PartyPlaylist.Custom)
        {
            pool = new List<string>();
            foreach (var scene in all)
                if (Contains(picked, scene)) pool.Add(scene);
            if (pool.Count < 2) throw new ArgumentException("a custom party picks two games at least", nameof(picked));
        }
        else
        {
            pool = Shuffled(all, random);
            if (GamesIn(playlist) is > 0 and var n) pool.RemoveRange(n, pool.Count - n);
            // The pool keeps the menu's order; each round shuffles it.
            pool.Sort((a, b) => all.IndexOf(a).CompareTo(all.IndexOf(b)));
        }
        return new PartyState(players, playlist, pool, target, Shuffled(pool, random), new List<PartyGame>());
    }

    /// <summary>The same seats, playlist and length again, in a new order.</summary>
    public PartyState Again(GameRandom random) =>
        Playlist is PartyPlaylist.Quick3 or PartyPlaylist.Classic5
            ? New(Players, Playlist, Array.Empty<string>(), Target, random)
            : new PartyState(Players, Playlist, Pool, Target, Shuffled(Pool, random), new List<PartyGame>());

    /// <summary>Counts the result of the game just played and, where "first to N" has gone round its order
    /// without a champion, draws the next round.</summary>
    public void Record(MatchResult result, GameRandom random)
    {
        var scene = NextScene ?? throw new InvalidOperationException("the party is over");
        var scorers = PartyScoring.Scorers(result);
        _played.Add(new PartyGame(scene, result.Outcome, scorers));
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            if (scorers.Contains(seat) && Match.Seats.Takes(Players, seat)) _points[seat]++;
        if (!IsOver && _played.Count >= _order.Count) _order.AddRange(Shuffled(Pool, random));
    }

    /// <summary>The podium's steps, first to third: the seats on each, level seats sharing one.</summary>
    public IReadOnlyList<SeatSet> Steps()
    {
        var levels = new List<int>();
        foreach (var seat in Seats)
            if (!levels.Contains(_points[seat])) levels.Add(_points[seat]);
        levels.Sort((a, b) => b.CompareTo(a));
        if (levels.Count > 3) levels.RemoveRange(3, levels.Count - 3);
        var steps = new List<SeatSet>();
        foreach (var level in levels)
        {
            var step = SeatSet.Empty;
            foreach (var seat in Seats)
                if (_points[seat] == level) step = step.With(seat);
            steps.Add(step);
        }
        return steps;
    }

    /// <summary>The seats on the top step.</summary>
    public SeatSet Champions => Steps() is { Count: > 0 } steps ? steps[0] : SeatSet.Empty;

    public void WriteTo(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("players", Players);
        json.WriteString("playlist", Playlist.ToString());
        json.WriteNumber("target", Target);
        WriteStrings(json, "pool", Pool);
        WriteStrings(json, "order", _order);
        json.WriteStartArray("played");
        foreach (var game in _played)
        {
            json.WriteStartObject();
            json.WriteString("scene", game.Scene);
            json.WriteString("outcome", game.Outcome.ToString());
            json.WriteStartArray("scorers");
            for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
                if (game.Scorers.Contains(seat)) json.WriteNumberValue(seat);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartObject("points");
        foreach (var seat in Seats) json.WriteNumber(seat.ToString(System.Globalization.CultureInfo.InvariantCulture), _points[seat]);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>The party <paramref name="root"/> holds, or null (with why) when it is not one.</summary>
    public static PartyState? Read(JsonElement root, out string? why)
    {
        why = null;
        try
        {
            if (root.ValueKind != JsonValueKind.Object) return Refuse("it is not an object", out why);
            var players = root.GetProperty("players").GetInt32();
            if (players is < 2 or > 4) return Refuse($"it has {players} players", out why);
            if (!Enum.TryParse<PartyPlaylist>(root.GetProperty("playlist").GetString(), ignoreCase: false, out var playlist) || !Enum.IsDefined(playlist))
                return Refuse("its playlist is unknown", out why);
            var target = root.GetProperty("target").GetInt32();
            if (target is not (0 or 3 or 5)) return Refuse($"its length {target} is not one the party screen offers", out why);
            var all = AllGames();
            var pool = ReadScenes(root.GetProperty("pool"), all);
            var order = ReadScenes(root.GetProperty("order"), all);
            if (pool is null || order is null) return Refuse("it names a game that is not here", out why);
            if (!IsPlaylist(pool, order)) return Refuse("its games do not make a playlist", out why);
            var played = new List<PartyGame>();
            var items = root.GetProperty("played");
            if (items.ValueKind != JsonValueKind.Array || items.GetArrayLength() > order.Count) return Refuse("it has played more games than it holds", out why);
            var i = 0;
            foreach (var item in items.EnumerateArray())
            {
                var scene = item.GetProperty("scene").GetString();
                if (scene != order[i++]) return Refuse("its games played are not its order", out why);
                if (!Enum.TryParse<MatchOutcome>(item.GetProperty("outcome").GetString(), ignoreCase: false, out var outcome) || !Enum.IsDefined(outcome))
                    return Refuse("a game's outcome is unknown", out why);
                var scorers = SeatSet.Empty;
                foreach (var seat in item.GetProperty("scorers").EnumerateArray())
                {
                    var n = seat.GetInt32();
                    if (!Match.Seats.Takes(players, n)) return Refuse($"seat {n} does not play", out why);
                    scorers = scorers.With(n);
                }
                played.Add(new PartyGame(scene!, outcome, scorers));
            }
            var state = new PartyState(players, playlist, pool, target, order, played);
            var points = root.GetProperty("points");
            foreach (var seat in state.Seats)
                if (points.GetProperty(seat.ToString(System.Globalization.CultureInfo.InvariantCulture)).GetInt32() != state.PointsOf(seat))
                    return Refuse("its points are not its games'", out why);
            return state;
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return Refuse($"it is not a party ({e.Message})", out why);
        }
    }

    /// <summary>Every game that can be played, in the menu's order.</summary>
    public static List<string> AllGames()
    {
        var all = new List<string>();
        for (var i = 0; i < GameList.All.Count; i++)
            if (GameList.All[i].Build is not null) all.Add(GameList.All[i].Scene);
        return all;
    }

    private static bool IsPlaylist(List<string> pool, List<string> order)
    {
        if (pool.Count < 2 || order.Count == 0 || order.Count > MaxGames) return false;
        for (var i = 0; i < pool.Count; i++)
            if (pool.IndexOf(pool[i]) != i) return false;
        foreach (var scene in order)
            if (!pool.Contains(scene)) return false;
        return true;
    }

    private static bool Contains(IReadOnlyList<string> list, string item)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == item) return true;
        return false;
    }

    private static PartyState? Refuse(string reason, out string? why)
    {
        why = reason;
        return null;
    }

    private static List<string>? ReadScenes(JsonElement array, List<string> all)
    {
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() > MaxGames) return null;
        var scenes = new List<string>();
        foreach (var item in array.EnumerateArray())
        {
            var scene = item.GetString();
            if (scene is null || !all.Contains(scene)) return null;
            scenes.Add(scene);
        }
        return scenes;
    }

    private static void WriteStrings(Utf8JsonWriter json, string name, IEnumerable<string> items)
    {
        json.WriteStartArray(name);
        foreach (var item in items) json.WriteStringValue(item);
        json.WriteEndArray();
    }

    private static List<string> Shuffled(IReadOnlyList<string> items, GameRandom random)
    {
        var list = new List<string>(items);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
