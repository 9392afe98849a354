namespace OneButtonParty.Games.TankFight;

/// <summary>One of the three arenas: its name on the arena panel, its look, and what stands in it. Every
/// arena shares the "Boundary" walls and the tanks' start places; its pieces keep clear of both.</summary>
public sealed record TankArena(string Name, ArenaLook Look, IReadOnlyList<ArenaPiece> Pieces);
