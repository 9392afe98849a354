namespace OneButtonParty.Games.TankFight;

/// <summary>How an arena's ground and pieces are painted.</summary>
public enum ArenaLook
{
    Meadow,
    Desert,
    Snowfield,
}
