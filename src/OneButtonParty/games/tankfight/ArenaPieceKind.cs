namespace OneButtonParty.Games.TankFight;

/// <summary>What stands in an arena.</summary>
public enum ArenaPieceKind
{
    /// <summary>A boulder ("Rock"): a shell bursts on it and the rock stays.</summary>
    Rock,
    /// <summary>A tree or a cactus ("Tree"): a shell bursts on it and the tree is gone.</summary>
    Tree,
    /// <summary>A bar or a cross that turns steadily once the match starts; shells bounce off it and nudge it.</summary>
    Rotator,
    /// <summary>A low wall that stays put; shells bounce off it.</summary>
    Wall,
}
