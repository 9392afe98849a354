using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Lays out the arena, seen from above. "Ground", shown in every arena, holds the outer walls and the four
/// corner bunkers under the seats' displays (all tagged "Boundary") and every box that drops. Each arena k
/// adds its floor, "Ground{k}", and its cover, "Ps{k}" (tagged "Boundary" too); both are hidden until the
/// arena is picked.
/// </summary>
public static class GunFightArena
{
    public const string GroundName = "Ground";
    private const float WallDepth = 2f;

    /// <summary>The shared ground, then each arena's floor and cover (index 0 is arena 1).</summary>
    public static (GameObject Ground, GameObject[] Floors, GameObject[] Cover) Build(Engine e, GunFightDefinition def)
    {
        var floors = new GameObject[ArenaLayout.All.Count];
        var cover = new GameObject[ArenaLayout.All.Count];
        for (var k = 0; k < floors.Length; k++)
        {
            var arena = ArenaLayout.All[k];
            floors[k] = e.CreateObject("Ground" + (k + 1));
            SpriteRenderer.AddTo(floors[k], ArenaArt.Floor(arena, def), def.ViewHalfSize * 2, -40).Static = true;
            floors[k].SetActive(false);
            cover[k] = Cover(e, "Ps" + (k + 1), arena, def);
            cover[k].SetActive(false);
        }
        var ground = e.CreateObject(GroundName);
        var side = def.ViewHalfSize.X * 2;
        SpriteRenderer.AddTo(e.CreateObject("Frame", ground.Transform), ArenaArt.Frame(def, side), new Vector2(side), -20).Static = true;
        Walls(ground, def);
        return (ground, floors, cover);
    }

    private static void Walls(GameObject ground, GunFightDefinition def)
    {
        var f = def.FieldHalfSize;
        var v = def.ViewHalfSize + new Vector2(WallDepth);
        Wall(ground, "WallTop", new(0, f.Y + WallDepth / 2), new(2 * v.X, WallDepth), def);
        Wall(ground, "WallBottom", new(0, -f.Y - WallDepth / 2), new(2 * v.X, WallDepth), def);
        Wall(ground, "WallLeft", new(-f.X - WallDepth / 2, 0), new(WallDepth, 2 * v.Y), def);
        Wall(ground, "WallRight", new(f.X + WallDepth / 2, 0), new(WallDepth, 2 * v.Y), def);
        var c = def.BunkerCorner;
        var size = new Vector2(v.X - c.X, v.Y - c.Y);
        for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
                Wall(ground, "Bunker" + (sy > 0 ? "Top" : "Bottom") + (sx > 0 ? "Right" : "Left"), new(sx * (c.X + size.X / 2), sy * (c.Y + size.Y / 2)), size, def);
    }

    private static void Wall(GameObject ground, string name, Vector2 at, Vector2 size, GunFightDefinition def)
    {
        var wall = ground.Engine.CreateObject(name, ground.Transform);
        wall.Tag = GunBullet.BoundaryTag;
        wall.Transform.Position = new Vector3(at, 0);
        wall.AddShape(Still(def).Box(size));
    }

    // The material of walls and cover, which never move.
    private static BodyDef Still(GunFightDefinition def) => BodyDef.TopDown with { Bounciness = def.WallBounciness, Friction = def.WallFriction };

    private static GameObject Cover(Engine e, string name, ArenaLayout arena, GunFightDefinition def)
    {
        var group = e.CreateObject(name);
        for (var i = 0; i < arena.Cover.Count; i++)
        {
            var piece = arena.Cover[i];
            var go = e.CreateObject(piece.Look + NumberText.Of(i + 1), group.Transform);
            go.Tag = GunBullet.BoundaryTag;
            go.Transform.Position = new Vector3(piece.At, 0);
            go.Transform.Rotation = piece.Rotation;
            var round = piece.Look == CoverLook.Pillar;
            go.AddShape(round ? Still(def).Circle(piece.Radius) : Still(def).Box(piece.Size));
            SpriteRenderer.AddTo(go, ArenaArt.CoverSprite(piece.Look), round ? new Vector2(piece.Radius * 2) : piece.Size, -15).Static = true;
        }
        return group;
    }

}
