namespace OneButtonParty.Games.GunFight;

/// <summary>The power-up a mystery box holds; the gunner who takes it carries it out.</summary>
public enum PowerUp
{
    /// <summary>Eight bullets at once, and again every 3 s while held.</summary>
    Bullets = 0,
    /// <summary>The bubble: no bullet kills for 10 s, and driving keeps it.</summary>
    Bubble = 1,
    /// <summary>Drives at 5.5 instead of 3.5 for 10 s.</summary>
    Speed = 2,
}
