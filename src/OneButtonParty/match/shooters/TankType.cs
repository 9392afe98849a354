namespace OneButtonParty.Match;

/// <summary>The colour of a gunner: which bullets kill it and which score operation its kills call.</summary>
public enum TankType
{
    Red = 0,
    Blue = 1,
    Green = 2,
    Yellow = 3,
}
