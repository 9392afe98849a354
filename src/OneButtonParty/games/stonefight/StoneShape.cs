namespace OneButtonParty.Games.StoneFight;

/// <summary>The cut of an arena's stones.</summary>
public enum StoneShape
{
    /// <summary>Square flagstones.</summary>
    Square,
    /// <summary>Round river pebbles.</summary>
    Round,
    /// <summary>Square tiles set on their corner.</summary>
    Diamond,
}
