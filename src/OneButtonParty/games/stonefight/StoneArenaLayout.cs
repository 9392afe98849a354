using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// One of the three arenas: its ground, the cut and spacing of its stones and its turning obstacles. The
/// stones fill the open field on a grid (every other row shifted half a step where <see cref="OffsetRows"/>),
/// leaving out whatever a stone would not lie wholly inside, the bases and the obstacles' hubs
/// (<see cref="StonePlaces"/>); the match ends when the points made reach the number of stones.
/// </summary>
public sealed record StoneArenaLayout(string Name, StoneShape Shape, float Spacing, bool OffsetRows, Color GroundLight, Color GroundDark, IReadOnlyList<StoneObstacle> Obstacles)
{
    /// <summary>Arena 1: square flagstones on a lawn round one turning cross.</summary>
    public static readonly StoneArenaLayout Garden = new("Garden", StoneShape.Square, 1f, false, Color.Hex(0x86C46C), Color.Hex(0x6FAE57), new[]
    {
        new StoneObstacle(new(0f, 0f), 4, 1.5f, false),
    });

    /// <summary>Arena 2: round pebbles on a sandy riverbed, a log turning each way in each wing.</summary>
    public static readonly StoneArenaLayout Riverbed = new("Riverbed", StoneShape.Round, 1f, true, Color.Hex(0xE2CB94), Color.Hex(0xCDB27A), new[]
    {
        new StoneObstacle(new(-5.9f, 0f), 2, 1.55f, false, 90f),
        new StoneObstacle(new(5.9f, 0f), 2, 1.55f, true, 90f),
    });

    /// <summary>Arena 3: tiles set on their corner in a temple court, a three-armed wheel in the middle and
    /// a log in each wing.</summary>
    public static readonly StoneArenaLayout Temple = new("Temple", StoneShape.Diamond, 1f, true, Color.Hex(0xB9A58A), Color.Hex(0xA38F74), new[]
    {
        new StoneObstacle(new(0f, 0f), 3, 1.35f, true, 90f),
        new StoneObstacle(new(-6.1f, 0f), 2, 1.25f, false),
        new StoneObstacle(new(6.1f, 0f), 2, 1.25f, false, 90f),
    });

    /// <summary>The three arenas, by number 1 to 3 (index 0 is arena 1).</summary>
    public static readonly IReadOnlyList<StoneArenaLayout> All = new[] { Garden, Riverbed, Temple };

    /// <summary>Where this arena's stones lie, row by row from the top, for the field of
    /// <paramref name="def"/>. Rows and columns are laid out evenly about the middle: straight grids sit
    /// between the middle lines, shifted rows alternate on and between them.</summary>
    public IReadOnlyList<Vector2> StonePlaces(StoneFightDefinition def)
    {
        var places = new List<Vector2>();
        var reach = def.StoneReach(Shape);
        var rowStep = OffsetRows ? Spacing * 0.87f : Spacing;
        var rows = (int)(def.FieldHalfSize.Y / rowStep) + 1;
        var columns = (int)(def.FieldHalfSize.X / Spacing) + 1;
        for (var row = rows; row >= -rows; row--)
        {
            var y = OffsetRows ? row * rowStep : (row - 0.5f) * rowStep;
            var between = !OffsetRows || (row & 1) != 0;
            for (var column = -columns; column <= columns; column++)
            {
                var at = new Vector2(between ? (column + 0.5f) * Spacing : column * Spacing, y);
                if (Fits(at, reach, def)) places.Add(at);
            }
        }
        return places;
    }

    private bool Fits(Vector2 at, float reach, StoneFightDefinition def)
    {
        var f = def.FieldHalfSize - new Vector2(def.StoneWallGap);
        var ax = MathF.Abs(at.X) + reach;
        var ay = MathF.Abs(at.Y) + reach;
        if (ax > f.X || ay > f.Y) return false;
        var bank = def.BankCorner;
        if (ax > bank.X - def.StoneWallGap && ay > bank.Y - def.StoneWallGap) return false;
        for (var i = 0; i < def.BasePlaces.Count; i++)
            if (Vector2.Distance(at, def.BasePlaces[i]) < reach + def.BaseRadius + def.StoneWallGap) return false;
        for (var i = 0; i < Obstacles.Count; i++)
            if (Vector2.Distance(at, Obstacles[i].At) < reach + def.HubRadius) return false;
        return true;
    }
}
