namespace OneButtonParty.Match;

/// <summary>The colour of a tank, gunner or thrower: which shots knock it out, which tag its own shots carry
/// and which score its hits count to.</summary>
public enum TankType
{
    Red = 0,
    Blue = 1,
    Green = 2,
    Yellow = 3,
}
