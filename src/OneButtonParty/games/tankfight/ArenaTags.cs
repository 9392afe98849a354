namespace OneButtonParty.Games.TankFight;

/// <summary>The tags a shell tells apart on contact (the shells' own are in <see cref="TankSeats"/>).</summary>
public static class ArenaTags
{
    public const string Boundary = "Boundary";
    public const string Player = "Player";
    public const string Box = "mBox";
    public const string Rock = "Rock";
    public const string Tree = "Tree";
}
