namespace OneButtonParty.Match;

/// <summary>A side of a team game, as its result text names it: "Red Win" is <see cref="Red"/>'s.</summary>
public enum TeamSide
{
    /// <summary>A free-for-all, or no side won.</summary>
    None,
    Red,
    Blue,
}
