using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Lays out the arena, seen from above: the crowd, the field picture "GroundImage" (one for each player
/// count), the long walls with their slanted corners, tagged "Ground", which bounce the ball and a shot
/// once, and behind each end a net tagged "Boundary", which stops the ball and silently swallows shots.
/// The side lines are the markers "LeftBoundary" and "RightBoundary".
/// </summary>
public static class CannonHitArena
{
    public const string WallTag = "Ground";
    public const string NetTag = "Boundary";
    private const float WallDepth = 1.5f;

    private static (CannonHitDefinition Def, Sprite Floor, Sprite Stands)? _pixels;

    public static void Build(Engine e, CannonHitGameManager gm, CannonHitDefinition def)
    {
        var view = def.ViewHalfSize;
        var side = view.X * 2;
        var (floor, stands) = PixelArt(def, side);
        Look(e, "Stands", stands, view * 2, -40);
        Look(e, "Floor", floor, new Vector2(side), -31);
        gm.player2 = CannonHitArt.Field(def, 2, side);
        gm.player3 = CannonHitArt.Field(def, 3, side);
        gm.player4 = CannonHitArt.Field(def, 4, side);
        gm.GroundImage = Look(e, "GroundImage", gm.player2, new Vector2(side), -30);
        Look(e, "Walls", CannonHitArt.Walls(def, side), new Vector2(side), -25);

        var half = def.ArenaHalfSize;
        Box(e, "WallTop", WallTag, new(0, half.Y + WallDepth / 2), new(half.X * 2 + 2 * WallDepth, WallDepth), def);
        Box(e, "WallBottom", WallTag, new(0, -half.Y - WallDepth / 2), new(half.X * 2 + 2 * WallDepth, WallDepth), def);
        for (var end = -1; end <= 1; end += 2)
        {
            var name = end < 0 ? "Left" : "Right";
            Box(e, "Net" + name, NetTag, new(end * (half.X + WallDepth / 2), 0), new(WallDepth, half.Y * 2), def);
            for (var s = -1; s <= 1; s += 2)
            {
                var corner = new Vector2(end * half.X, s * half.Y);
                Slant(e, "Corner" + name + (s > 0 ? "Upper" : "Lower"), corner,
                    corner - new Vector2(end * def.CornerCut.X, 0), corner - new Vector2(0, s * def.CornerCut.Y), def);
            }
        }
        gm.LeftBoundary = Marker(e, "LeftBoundary", new(-def.LineX, 0));
        gm.RightBoundary = Marker(e, "RightBoundary", new(def.LineX, 0));
    }

    public static GameObject Marker(Engine e, string name, Vector2 at)
    {
        var go = e.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0);
        return go;
    }

    private static (Sprite Floor, Sprite Stands) PixelArt(CannonHitDefinition def, float side)
    {
        // Painting the pixels takes a moment: it waits until they are drawn, and a replayed scene reuses the
        // sprites, whose pictures are kept as textures only.
        if (_pixels is { } cached && cached.Def == def) return (cached.Floor, cached.Stands);
        var floor = CannonHitArt.Floor(def, side);
        var stands = CannonHitArt.Stands(def);
        _pixels = (def, floor, stands);
        return (floor, stands);
    }

    // The arena is still backdrop: drawn once into one picture, and again only when the field picture changes.
    private static SpriteRenderer Look(Engine e, string name, Sprite sprite, Vector2 size, int order)
    {
        var look = SpriteRenderer.AddTo(e.CreateObject(name), sprite, size, order);
        look.Static = true;
        return look;
    }

    private static void Box(Engine e, string name, string tag, Vector2 at, Vector2 size, CannonHitDefinition def)
    {
        var go = Marker(e, name, at);
        go.Tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Bounciness = def.WallBounciness;
        box.Friction = def.WallFriction;
    }

    // A corner cut: the triangle between the corner and the two points where the slant meets the walls.
    private static void Slant(Engine e, string name, Vector2 corner, Vector2 onWall, Vector2 onNet, CannonHitDefinition def)
    {
        var go = e.CreateObject(name);
        go.Tag = WallTag;
        var triangle = go.AddComponent<PolygonCollider>();
        triangle.Points = new[] { corner, onWall, onNet };
        triangle.Bounciness = def.WallBounciness;
        triangle.Friction = def.WallFriction;
    }
}
