using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// Lays out the arenas: "GroundPanel" (always active, where shell bursts go) holding the three grounds
/// "Ground1" to "Ground3", the "Boundary" walls every arena shares (round the edge and round the corners
/// under the seat buttons), and each arena's pieces under "Ps1" to "Ps3". Rocks and trees stand in groups
/// that carry their hit sound, so a tree's sound is heard although the tree goes before it plays.
/// Grounds and pieces are hidden until the selector picks their arena.
/// </summary>
public static class TankArenaBuilder
{
    public const int GroundOrder = -30;
    public const int PieceOrder = -5;

    /// <summary>Builds the ground panel and its grounds; returns the panel.</summary>
    public static GameObject Grounds(Engine e, TankFightDefinition def, GameObject[] grounds)
    {
        var panel = e.CreateObject(TankBullet.GroundName);
        for (var k = 1; k <= 3; k++)
        {
            var ground = grounds[k] = e.CreateObject("Ground" + k, panel.Transform);
            var look = ground.AddComponent<SpriteRenderer>();
            look.Sprite = ArenaGround.Ground(def.Arenas[k - 1].Look, def);
            look.Size = def.ViewHalfSize * 2f;
            look.SortingOrder = GroundOrder;
            look.Static = true;
            ground.SetActive(false);
        }
        return panel;
    }

    /// <summary>The walls nothing crosses: four round the edge, one block in each corner.</summary>
    public static void Boundary(Engine e, TankFightDefinition def)
    {
        var half = def.ArenaHalfSize;
        var view = def.ViewHalfSize;
        const float depth = 1.5f;
        Wall(e, "BoundaryTop", new(0f, half.Y + depth / 2f), new(view.X * 2f + 2f, depth));
        Wall(e, "BoundaryBottom", new(0f, -half.Y - depth / 2f), new(view.X * 2f + 2f, depth));
        Wall(e, "BoundaryLeft", new(-half.X - depth / 2f, 0f), new(depth, view.Y * 2f + 2f));
        Wall(e, "BoundaryRight", new(half.X + depth / 2f, 0f), new(depth, view.Y * 2f + 2f));
        var block = def.CornerBlock;
        for (var seat = 1; seat <= 4; seat++)
        {
            var sx = seat <= 2 ? -1f : 1f;
            var sy = seat is 1 or 3 ? 1f : -1f;
            var centre = new Vector2(sx * (view.X - block.X / 2f), sy * (view.Y - block.Y / 2f));
            Wall(e, "BoundaryCorner" + seat, centre, block);
        }
    }

    /// <summary>Arena <paramref name="k"/>'s pieces under "Ps<paramref name="k"/>", hidden.</summary>
    public static GameObject Pieces(Engine e, TankFightDefinition def, int k, TankFightGameManager gm)
    {
        var arena = def.Arenas[k - 1];
        var ps = e.CreateObject("Ps" + k);
        var rocks = e.CreateObject("Rocks", ps.Transform);
        AudioSource.AddTo(rocks, "Ricochet", volume: 0.8f);
        var trees = e.CreateObject("Trees", ps.Transform);
        AudioSource.AddTo(trees, "Crack", volume: 0.9f);
        var obstacles = e.CreateObject("Obstacles", ps.Transform);
        var rockLook = TankFightArt.Rock(arena.Look);
        var treeLook = TankFightArt.Tree(arena.Look);
        for (var i = 0; i < arena.Pieces.Count; i++)
        {
            var piece = arena.Pieces[i];
            switch (piece.Kind)
            {
                case ArenaPieceKind.Rock:
                    Round(e, rocks, "Rock" + (i + 1), ArenaTags.Rock, piece, rockLook, 1.08f);
                    break;
                case ArenaPieceKind.Tree:
                    Round(e, trees, "Tree" + (i + 1), ArenaTags.Tree, piece, treeLook, 1.15f);
                    break;
                case ArenaPieceKind.Rotator:
                    Rotator(e, obstacles, "Rotator" + (i + 1), piece, arena.Look, def, gm);
                    break;
                case ArenaPieceKind.Wall:
                    Obstacle(e, obstacles, "Wall" + (i + 1), piece, arena.Look, def);
                    break;
            }
        }
        ps.SetActive(false);
        return ps;
    }

    private static void Wall(Engine e, string name, Vector2 at, Vector2 size)
    {
        var wall = e.CreateObject(name);
        wall.Tag = ArenaTags.Boundary;
        wall.Transform.Position = new Vector3(at, 0f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Friction = 0.2f;
    }

    // A rock or tree: a disc of the piece's radius, drawn a little larger than it is solid.
    private static void Round(Engine e, GameObject group, string name, string tag, ArenaPiece piece, Sprite sprite, float drawn)
    {
        var go = e.CreateObject(name, group.Transform);
        go.Tag = tag;
        go.Transform.Position = new Vector3(piece.At, 0f);
        var circle = go.AddComponent<CircleCollider>();
        circle.Radius = piece.Radius;
        circle.Friction = 0.3f;
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.Size = new Vector2(piece.Radius * 2f * drawn);
        look.SortingOrder = PieceOrder;
    }

    private static void Rotator(Engine e, GameObject group, string name, ArenaPiece piece, ArenaLook look, TankFightDefinition def, TankFightGameManager gm)
    {
        var go = e.CreateObject(name, group.Transform);
        go.Transform.Position = new Vector3(piece.At, 0f);
        go.Transform.Rotation = piece.Angle;
        var body = go.AddComponent<Rigidbody>();
        body.BodyType = def.Obstacle.Type;
        body.GravityScale = def.Obstacle.GravityScale;
        for (var k = 0; k < piece.Arms; k++)
        {
            var deg = k * 360f / piece.Arms;
            var a = deg * Angles.DegToRad;
            var spoke = def.Obstacle.Box(piece.Size) with { Offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (piece.Size.X * 0.5f) };
            ((BoxCollider)go.AddShape(spoke)).Angle = deg;
        }
        var side = piece.Size.X * 2f + piece.Size.Y;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = TankFightArt.Rotator(piece, look, side);
        picture.Size = new Vector2(side);
        picture.SortingOrder = PieceOrder + 1;
        var rotator = go.AddComponent<Rotator>();
        rotator.gm = gm;
        rotator.Definition = def;
    }

    private static void Obstacle(Engine e, GameObject group, string name, ArenaPiece piece, ArenaLook look, TankFightDefinition def)
    {
        var go = e.CreateObject(name, group.Transform);
        go.Transform.Position = new Vector3(piece.At, 0f);
        go.Transform.Rotation = piece.Angle;
        var box = go.AddComponent<BoxCollider>();
        box.Size = piece.Size;
        box.Bounciness = def.WallBounciness;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = TankFightArt.Wall(look, piece.Size);
        picture.Size = piece.Size;
        picture.SortingOrder = PieceOrder;
    }
}
