using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A computer player's mind for one seat of one game, a component on the seat's actor. Every frame the seat
/// plays, <see cref="ComputerSeats"/> asks it <see cref="Think"/>: it looks at the field as a player sees it
/// (where things are and how they move, which way they face, what a picture shows, the clock), never at a
/// game's hidden flags, and says whether it wants its button down. The driver then holds the seat's button
/// for it a reaction later, through the seat's own input, exactly as a key would.
/// <para>A brain that aims at something moving (its own spin, a rolling ball) leads it by <see cref="Lead"/>,
/// the time its wish takes to reach the button, and misses by <see cref="AimOffset"/>, which
/// <see cref="NewAim"/> draws afresh. It draws from <see cref="Dice"/>, the seat's own random numbers, so the
/// game's draws stay as they would be without computers and a seed replays the computers too.</para>
/// </summary>
public abstract class SeatBrain : Component
{
    /// <summary>The seat this brain plays, 1 to 4.</summary>
    public int Seat;

    private double _holdUntil = double.NegativeInfinity;
    private double _tapAt = double.NegativeInfinity;

    /// <summary>How well it plays; set by the driver from the seat's level.</summary>
    public ComputerLevel Level { get; private set; } = ComputerLevel.Normal;

    /// <summary>Where the computer's chip shows beside the actor, in world units from its position.</summary>
    public virtual Vector2 ChipOffset => new(0.5f, 0.5f);

    /// <summary>Whether the computer's chip shows beside the actor now; the seat's button wears one all the same.
    /// An actor that stands by its button needs no second chip, and one knocked out of play drops it.</summary>
    public virtual bool ShowsChip => true;

    /// <summary>The seat's own random numbers.</summary>
    protected GameRandom Dice { get; private set; } = new(0);

    /// <summary>Seconds from a wish to the button: aim this far ahead at anything that moves.</summary>
    protected float Lead => Level.ReactionSeconds;

    /// <summary>Degrees the current aim is off, within the level's error either way.</summary>
    protected float AimOffset { get; private set; }

    /// <summary>Seconds since the last <see cref="Tap"/> began.</summary>
    protected double SinceTap => Clock.TimeExact - _tapAt;

    /// <summary>A new match (or a seat newly handed to the computer): forget what went before.</summary>
    protected virtual void Begin() { }

    /// <summary>Looks at the field and says whether the button should be down now (a <see cref="Hold"/> or a
    /// <see cref="Tap"/> under way holds it down as well).</summary>
    protected abstract bool Think();

    /// <summary>Draws a new aim error.</summary>
    protected void NewAim() => AimOffset = Dice.Range(-Level.AimErrorDegrees, Level.AimErrorDegrees);

    /// <summary>A press that lasts <paramref name="seconds"/> from now. The release waits as long as the press
    /// did, so the button stays down just as long: plan a charge or a run by how long to hold it.</summary>
    protected void Hold(float seconds) => _holdUntil = Clock.TimeExact + seconds;

    /// <summary>A <see cref="Hold"/> is under way.</summary>
    protected bool Holding => Clock.TimeExact < _holdUntil - Clock.DueSlack;

    /// <summary>Ends a <see cref="Hold"/> now, sooner than planned.</summary>
    protected void LetGo() => _holdUntil = double.NegativeInfinity;

    /// <summary>A short press: the button down for <paramref name="frames"/> frames from now, then up.</summary>
    protected void Tap(int frames = 3)
    {
        Hold(frames * Clock.FrameTime);
        _tapAt = Clock.TimeExact;
    }

    /// <summary>Whether a glance gets a picture wrong this time.</summary>
    protected bool Misjudges() => Dice.Value() < Level.MisjudgeChance;

    /// <summary>The heading of <paramref name="direction"/>, degrees counter-clockwise from +x.</summary>
    protected static float HeadingOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Angles.RadToDeg;

    /// <summary>How far <paramref name="heading"/> must turn to point along <paramref name="direction"/>,
    /// degrees in (-180, 180], counter-clockwise positive.</summary>
    protected static float TurnTo(float heading, Vector2 direction) => Angles.Normalize(HeadingOf(direction) - heading);

    /// <summary>The unit vector of <paramref name="heading"/> degrees.</summary>
    protected static Vector2 Along(float heading)
    {
        var r = heading * Angles.DegToRad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    internal void Prepare(ComputerLevel level, GameRandom dice)
    {
        Level = level;
        Dice = dice;
    }

    internal void BeginPlay()
    {
        _holdUntil = double.NegativeInfinity;
        _tapAt = double.NegativeInfinity;
        NewAim();
        Begin();
    }

    internal bool Decide() => Think() | Holding;
}
