using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>What a piece of cover looks like.</summary>
public enum CoverLook
{
    Crate,
    Sandbags,
    Pillar,
}

/// <summary>One piece of an arena's cover: a box (<see cref="Size"/>) or, for a pillar, a disc
/// (<see cref="Radius"/>), tagged "Boundary" like the walls, so bullets stop on it.</summary>
public sealed record ArenaCover(CoverLook Look, Vector2 At, Vector2 Size, float Radius = 0f, float Rotation = 0f);

/// <summary>
/// One of the three arenas: its floor and its cover. The outer walls, the corner bunkers under the seats'
/// displays, the start places and the box places are the same in all three, and every arena keeps them clear.
/// </summary>
public sealed record ArenaLayout(string Name, Color FloorLight, Color FloorDark, Color Speckle, IReadOnlyList<ArenaCover> Cover)
{
    /// <summary>Arena 1: a dusty yard with six wooden crates.</summary>
    public static readonly ArenaLayout Yard = new("Yard", Color.Hex(0xD9B98A), Color.Hex(0xC9A674), Color.Hex(0xA8865A), new[]
    {
        new ArenaCover(CoverLook.Crate, new(-2.8f, 1.35f), new(1f, 1f)),
        new ArenaCover(CoverLook.Crate, new(2.8f, 1.35f), new(1f, 1f)),
        new ArenaCover(CoverLook.Crate, new(-2.8f, -1.35f), new(1f, 1f)),
        new ArenaCover(CoverLook.Crate, new(2.8f, -1.35f), new(1f, 1f)),
        new ArenaCover(CoverLook.Crate, new(-5.4f, 0f), new(0.9f, 0.9f)),
        new ArenaCover(CoverLook.Crate, new(5.4f, 0f), new(0.9f, 0.9f)),
    });

    /// <summary>Arena 2: a concrete depot with sandbag walls, gaps in the middle.</summary>
    public static readonly ArenaLayout Depot = new("Depot", Color.Hex(0x9FA7AE), Color.Hex(0x8D959C), Color.Hex(0x767E85), new[]
    {
        new ArenaCover(CoverLook.Sandbags, new(-1.75f, 1.5f), new(1.7f, 0.42f)),
        new ArenaCover(CoverLook.Sandbags, new(1.75f, 1.5f), new(1.7f, 0.42f)),
        new ArenaCover(CoverLook.Sandbags, new(-1.75f, -1.5f), new(1.7f, 0.42f)),
        new ArenaCover(CoverLook.Sandbags, new(1.75f, -1.5f), new(1.7f, 0.42f)),
        new ArenaCover(CoverLook.Sandbags, new(-4.6f, 0f), new(1.6f, 0.42f), Rotation: 90f),
        new ArenaCover(CoverLook.Sandbags, new(4.6f, 0f), new(1.6f, 0.42f), Rotation: 90f),
    });

    /// <summary>Arena 3: a meadow among eight stone pillars.</summary>
    public static readonly ArenaLayout Meadow = new("Meadow", Color.Hex(0x7CC36A), Color.Hex(0x6DB45C), Color.Hex(0x5A9C4B), new[]
    {
        new ArenaCover(CoverLook.Pillar, new(-2.3f, 1.6f), Vector2.Zero, 0.45f),
        new ArenaCover(CoverLook.Pillar, new(2.3f, 1.6f), Vector2.Zero, 0.45f),
        new ArenaCover(CoverLook.Pillar, new(-2.3f, -1.6f), Vector2.Zero, 0.45f),
        new ArenaCover(CoverLook.Pillar, new(2.3f, -1.6f), Vector2.Zero, 0.45f),
        new ArenaCover(CoverLook.Pillar, new(-4.8f, 0f), Vector2.Zero, 0.45f),
        new ArenaCover(CoverLook.Pillar, new(4.8f, 0f), Vector2.Zero, 0.45f),
        new ArenaCover(CoverLook.Pillar, new(0f, 1.85f), Vector2.Zero, 0.4f),
        new ArenaCover(CoverLook.Pillar, new(0f, -1.85f), Vector2.Zero, 0.4f),
    });

    /// <summary>The three arenas, by number 1 to 3 (index 0 is arena 1).</summary>
    public static readonly IReadOnlyList<ArenaLayout> All = new[] { Yard, Depot, Meadow };
}
