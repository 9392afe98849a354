using System.Runtime.CompilerServices;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// A party under way on an engine, and the host of its games. Each game opens as it does from the menu; the
/// party answers its panels (a random arena, the party's count, as a click would) and, once the result has been
/// celebrated, offers its own way on ("PartyNext") instead of "Menu" and "Play again". The result is counted, the
/// party is saved, and the party screen shows the standings, or the podium after the last game. No interstitial
/// comes between the games of a party; leaving a game for the menu leaves the party, which is kept for resuming.
/// </summary>
public sealed class Party : IMatchHost
{
    /// <summary>The party screen's scene.</summary>
    public const string SceneName = PartyScene.Name;

    private static readonly ConditionalWeakTable<Engine, Party> Running = new();
    private static readonly ConditionalWeakTable<Engine, GameRandom> Dice = new();

    private readonly Engine _engine;
    private PartyNext? _next;

    private Party(Engine engine, PartyState state)
    {
        _engine = engine;
        State = state;
    }

    public PartyState State { get; private set; }

    /// <summary>The party under way on <paramref name="engine"/>, or null.</summary>
    public static Party? Of(Engine engine) => Running.TryGetValue(engine, out var party) && MatchHosts.Of(engine) == party ? party : null;

    /// <summary>The random numbers of the engine's parties (their orders and arenas), drawn from its seed, so
    /// that <c>--seed</c> repeats them.</summary>
    public static GameRandom DiceOf(Engine engine) => Dice.GetValue(engine, e => new GameRandom(e.Random.Seed * 0x9E3779B97F4A7C15UL + 0x50A27));

    /// <summary>Starts <paramref name="state"/> from its next game.</summary>
    public static Party Begin(Engine engine, PartyState state)
    {
        var party = Take(engine, state);
        PartyStore.Of(engine).Save(state);
        party.NextGame();
        return party;
    }

    /// <summary>Takes up <paramref name="state"/> (a saved party) where it was, without opening a game.</summary>
    public static Party Take(Engine engine, PartyState state)
    {
        var party = new Party(engine, state);
        Running.AddOrUpdate(engine, party);
        MatchHosts.Use(engine, party);
        return party;
    }

    /// <summary>Opens the next game, or the party screen once the party is over.</summary>
    public void NextGame()
    {
        if (State.NextScene is { } scene) _engine.Scenes.LoadScene(scene);
        else _engine.Scenes.LoadScene(SceneName);
    }

    /// <summary>The party is left for the menu: it is kept for resuming, and the menu's games are the shell's again.</summary>
    public void Leave()
    {
        Stop();
        _engine.Scenes.LoadScene(MainMenuScene.Name);
    }

    /// <summary>Starts the same seats, playlist and length again in a new order.</summary>
    public void Again() => Begin(_engine, State.Again(DiceOf(_engine)));

    /// <summary>The games are the shell's again; the party stays where the store has it.</summary>
    public void Stop()
    {
        if (MatchHosts.Of(_engine) == this) MatchHosts.Use(_engine, ShellHost.Instance);
        Running.Remove(_engine);
    }

    /// <summary>The game just decided counts: the result goes to the standings, the party is saved (or, when
    /// it is over, recorded), and the party screen shows where it stands.</summary>
    public void Counted(MatchFrame frame)
    {
        if (frame.Result is { } result && State.NextScene == _engine.Scenes.Active.Name)
        {
            State.Record(result, DiceOf(_engine));
            var store = PartyStore.Of(_engine);
            if (State.IsOver) store.Finish(State, DateTime.UtcNow);
            else store.Save(State);
        }
        _engine.Scenes.LoadScene(SceneName);
    }

    /// <summary>Every seat of the count is the computer's: nobody is there to press on.</summary>
    public bool ComputersOnly
    {
        get
        {
            foreach (var seat in State.Seats)
                if (!SeatPlayers.IsComputer(_engine.Settings, seat)) return false;
            return true;
        }
    }

    public void LeaveGame(Engine engine) => Leave();

    public void ReloadGame(Engine engine) => engine.Scenes.ReloadActive();

    // A group mid-party is not a player leaving a match: no ad card between the games.
    public void BetweenMatches(Engine engine) { }

    public void GameOpened(MatchFrame frame)
    {
        _next = PartyNext.AddTo(frame, this);
        if (frame is ArenaMatch arena)
        {
            var mm = arena.ArenaSelector;
            mm.Begin();
            if (mm.IsChoosing)
            {
                switch (DiceOf(_engine).Range(1, 4))
                {
                    case 1: mm.FirstMode(); break;
                    case 2: mm.SecondMode(); break;
                    default: mm.ThirdMode(); break;
                }
            }
        }
        frame.AnswerCount(State.Players);
    }

    public void ResultReady(MatchFrame frame)
    {
        if (_next is { } next && next.Frame == frame) next.Show();
        else frame.ShowResultControls();
    }
}
