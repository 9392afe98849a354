using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// How well a computer player plays: how late it reacts and how far off it aims. Every level plays by the
/// same rules through the same button; a level only changes the hand and the eye.
/// </summary>
/// <param name="Name">As the panel shows it.</param>
/// <param name="ReactionSeconds">From a wish to press (or let go) until the button moves, on average.</param>
/// <param name="ReactionSpread">How far one reaction strays from the average, either way.</param>
/// <param name="AimErrorDegrees">How far off a brain's aim may be, either way, drawn anew for each aim.</param>
/// <param name="HesitateChance">How often a press comes later still.</param>
/// <param name="HesitateSeconds">How much later, at most, a hesitant press comes.</param>
/// <param name="Dodges">Watches for shots coming its way and gets out of them.</param>
public sealed record ComputerLevel(string Name, float ReactionSeconds, float ReactionSpread, float AimErrorDegrees, float HesitateChance, float HesitateSeconds, bool Dodges)
{
    public static readonly ComputerLevel Easy = new("Easy", 0.5f, 0.15f, 15f, 0.25f, 0.9f, Dodges: false);
    public static readonly ComputerLevel Normal = new("Normal", 0.3f, 0.08f, 10f, 0.08f, 0.5f, Dodges: false);
    public static readonly ComputerLevel Hard = new("Hard", 0.15f, 0.03f, 3f, 0.05f, 0.5f, Dodges: true);

    /// <summary>The level numbered as the settings keep it (<see cref="SeatPlayers.Easy"/> to
    /// <see cref="SeatPlayers.Hard"/>); another number is normal.</summary>
    public static ComputerLevel Of(int level) => level switch
    {
        SeatPlayers.Easy => Easy,
        SeatPlayers.Hard => Hard,
        _ => Normal,
    };

    /// <summary>How often a glance gets a picture wrong (a bad fish for a good one): the aim error as a share
    /// of a right angle.</summary>
    public float MisjudgeChance => AimErrorDegrees / 90f;
}
