using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The computer players of a match, on the object "ComputerSeats" that <see cref="MatchScreen.Build"/>
/// makes. Which seats are the computer's, and at which level, the settings say (<see cref="SeatPlayers"/>),
/// read every frame, so the panel's toggles, a script's <c>computer</c> line and a replay all hold at once.
/// <para>While a match runs (a count chosen, not yet decided), every computer seat that plays has its
/// <see cref="SeatBrain"/> asked what it wants, and its wish goes through the seat's <see cref="ReactionQueue"/>
/// to the seat's own input, from a source of its own (<see cref="SeatSource.Computer"/>): the game sees a
/// pressed button, as from a key. Otherwise the computer lets go of its seats.</para>
/// <para>A computer seat wears a chip on its button and, while its brain says so, beside its actor.</para>
/// </summary>
public sealed class ComputerSeats : Component
{
    public const string ObjectName = "ComputerSeats";
    private const float ChipSize = 0.55f;
    private const int ChipOrder = 60;

    /// <summary>The match whose seats these are.</summary>
    public MatchFrame Frame = null!;
    /// <summary>The chip on each seat's button, shown while the seat is the computer's.</summary>
    public readonly PerSeat<GameObject> ButtonChips = new();

    private readonly PerSeat<SeatBrain?> _brains = new();
    private readonly PerSeat<SpriteRenderer?> _actorChips = new();
    private readonly PerSeat<ReactionQueue> _hands = new();
    private readonly PerSeat<GameRandom> _dice = new();
    private readonly PerSeat<bool> _driving = new();
    private readonly PerSeat<bool> _held = new();

    /// <summary>At least one seat has a brain: the game can be played by the computer.</summary>
    public bool HasBrains { get; private set; }

    /// <summary>Seat <paramref name="seat"/>'s brain, if the game gave it one.</summary>
    public SeatBrain? Brain(int seat) => _brains[seat];

    /// <summary>Seat <paramref name="seat"/> is the computer's.</summary>
    public bool IsComputer(int seat) => SeatPlayers.IsComputer(Settings, seat);

    public ComputerLevel LevelOf(int seat) => ComputerLevel.Of(SeatPlayers.Level(Settings, seat));

    /// <summary>The computer seats of <paramref name="frame"/>.</summary>
    public static ComputerSeats Build(MatchFrame frame)
    {
        var seats = frame.Engine.CreateObject(ObjectName).AddComponent<ComputerSeats>();
        seats.Frame = frame;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) seats._hands[seat] = new ReactionQueue();
        return seats;
    }

    /// <summary>Gives seat <paramref name="seat"/> its brain, a component on the seat's actor; the actor's chip
    /// follows the actor.</summary>
    public void SetBrain(int seat, SeatBrain brain)
    {
        brain.Seat = seat;
        _brains[seat] = brain;
        HasBrains = true;
        if (_actorChips[seat] is not null) return;
        var chip = SpriteRenderer.AddTo(Engine.CreateObject("Chip" + seat), ComputerArt.Chip, new Vector2(ChipSize), ChipOrder);
        chip.GameObject.SetActive(false);
        _actorChips[seat] = chip;
    }

    protected internal override void Start()
    {
        // Made now, after the game has put its own pieces on the buttons, so the chip lies on top of them;
        // in a bottom corner, clear of the key's badge (as wide as "R-Ctrl") along the top.
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var chip = UiBuild.Picture(Frame.Button(seat), "Chip", UiRect.At(Anchor.BottomRight, new(40, 40), new(5, 5)), ComputerArt.Chip);
            chip.RaycastTarget = false;
            chip.GameObject.SetActive(false);
            ButtonChips[seat] = chip.GameObject;
        }
        // The seats' own numbers, different for every visit of the scene yet the same for the same seed and
        // the same presses.
        var seed = Engine.Random.Seed;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            _dice[seat] = new GameRandom(Mix(seed, (ulong)Clock.Frame, (ulong)seat));
    }

    protected internal override void Update()
    {
        var count = Frame.PlayerCount;
        var playing = count > 0 && !Frame.StartPanel && !Frame.IsDecided;
        var now = Clock.TimeExact;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var brain = _brains[seat];
            var computer = brain is not null && IsComputer(seat);
            Show(ButtonChips[seat], computer);
            if (!playing || !computer || brain is null || !Seats.Takes(count, seat))
            {
                if (_driving[seat]) Stop(seat);
                continue;
            }
            var level = LevelOf(seat);
            if (!_driving[seat])
            {
                _driving[seat] = true;
                brain.Prepare(level, _dice[seat]);
                brain.BeginPlay();
            }
            else if (brain.Level != level)
            {
                brain.Prepare(level, _dice[seat]);
            }
            var hand = _hands[seat];
            hand.Wish(brain.Decide(), now, level, _dice[seat]);
            Press(seat, hand.Next(now));
        }
    }

    // The chips follow their actors upright, after everything has moved this frame.
    protected internal override void LateUpdate()
    {
        var count = Frame.PlayerCount;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var chip = _actorChips[seat];
            var brain = _brains[seat];
            if (chip is null || brain is null) continue;
            var shown = count > 0 && Seats.Takes(count, seat) && brain.GameObject.ActiveInHierarchy && IsComputer(seat) && brain.ShowsChip;
            Show(chip.GameObject, shown);
            if (!shown) continue;
            var at = brain.Transform.Position;
            chip.Transform.Position = new Vector3(at.X + brain.ChipOffset.X, at.Y + brain.ChipOffset.Y, at.Z);
        }
    }

    // A scene that goes must not leave a seat held down in the next one.
    protected internal override void OnDisable()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            if (_driving[seat] || _held[seat]) Stop(seat);
    }

    private void Stop(int seat)
    {
        _driving[seat] = false;
        _hands[seat].Clear();
        Press(seat, false);
    }

    private void Press(int seat, bool held)
    {
        if (_held[seat] == held) return;
        _held[seat] = held;
        Input.SetSeat(seat, SeatSource.Computer, held);
    }

    private static void Show(GameObject go, bool shown)
    {
        if (go.ActiveSelf != shown) go.SetActive(shown);
    }

    private static ulong Mix(ulong a, ulong b, ulong c)
    {
        var h = a * 0x9E3779B97F4A7C15UL ^ b * 0xBF58476D1CE4E5B9UL ^ c * 0x94D049BB133111EBUL;
        h ^= h >> 31;
        h *= 0xD6E8FEB86659FD93UL;
        return h ^ (h >> 32);
    }
}
