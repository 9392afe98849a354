using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>Tells the phones how the game stands, in words: waiting for the match, in play, or the result. It
/// lives through every load and looks for the scene's match only when a scene has loaded.</summary>
public sealed class PhoneStatus : Component
{
    // Frames after a load to keep looking: a match may be built a few frames into its scene.
    private const int LookFrames = 10;

    private MatchFrame? _frame;
    private int _loads = -1;
    private int _lookFor;
    private string? _result;

    /// <summary>Makes the one status keeper of <paramref name="engine"/>.</summary>
    public static void CreateFor(Engine engine)
    {
        if (engine.FindComponent<PhoneStatus>() is not null) return;
        var go = engine.CreateObject("PhoneStatus");
        go.AddComponent<PhoneStatus>();
        engine.DontDestroyOnLoad(go);
    }

    protected internal override void Update()
    {
        if (Scenes.LoadCount != _loads)
        {
            _loads = Scenes.LoadCount;
            _lookFor = LookFrames;
            _frame = null;
            _result = null;
        }
        if (_frame is null && _lookFor > 0)
        {
            _lookFor--;
            _frame = Engine.FindComponent<MatchFrame>();
        }
        Input.Phones.Status = Describe();
    }

    private string Describe()
    {
        if (_frame is null || _frame.Destroyed) return PhoneSeats.Waiting;
        if (_frame.Result is not { } r)
        {
            _result = null;
            return _frame.GameStart ? PhoneSeats.InPlay : PhoneSeats.Waiting;
        }
        return _result ??= Words(r);
    }

    /// <summary>A result as the phones read it.</summary>
    public static string Words(MatchResult r)
    {
        if (r.Outcome == MatchOutcome.Draw) return "a draw";
        if (r.Outcome != MatchOutcome.Win) return "game over";
        if (r.Winners.Count == 1) return $"seat {r.Winners.First} wins";
        var seats = "";
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (!r.Winners.Contains(seat)) continue;
            seats = seats.Length == 0 ? seat.ToString(System.Globalization.CultureInfo.InvariantCulture) : seats + " and " + seat;
        }
        return $"seats {seats} win";
    }
}
