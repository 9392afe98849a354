namespace OneButtonParty.Games.TankFight;

/// <summary>A tank's colour, which decides which shells knock it out and which tag its own shells carry.</summary>
public enum TankType
{
    Red = 0,
    Blue = 1,
    Green = 2,
    Yellow = 3,
}
