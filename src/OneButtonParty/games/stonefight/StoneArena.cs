using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// Lays out the field, seen from above. "Field", shown in every arena, holds the outer walls and the four
/// corner banks under the seats' displays, all tagged "Boundary". Each arena k adds its ground, "Ground{k}",
/// and "Ps{k}" with its stones ("Stone1" …, flat triggers under the throwers) and its turning obstacles
/// ("Obstacle1" …); both are hidden until the arena is picked.
/// </summary>
public static class StoneArena
{
    public const string FieldName = "Field";
    private const float WallDepth = 2f;
    private const int GroundOrder = -40;
    private const int WallOrder = -20;
    private const int StoneOrder = -12;
    private const int ObstacleOrder = 3;

    // The four colours' pebble layers.
    private static readonly int PebbleLayers = Layers.Bit(GunBullet.LayerOf(TankType.Red)) | Layers.Bit(GunBullet.LayerOf(TankType.Blue))
        | Layers.Bit(GunBullet.LayerOf(TankType.Green)) | Layers.Bit(GunBullet.LayerOf(TankType.Yellow));

    /// <summary>The field, then each arena's ground and its stones and obstacles (index 0 is arena 1).</summary>
    public static (GameObject Field, GameObject[] Grounds, GameObject[] Pieces) Build(Engine e, StoneGameManager gm, StoneFightDefinition def)
    {
        var arenas = StoneArenaLayout.All;
        var grounds = new GameObject[arenas.Count];
        var pieces = new GameObject[arenas.Count];
        for (var k = 0; k < arenas.Count; k++)
        {
            grounds[k] = e.CreateObject("Ground" + (k + 1));
            SpriteRenderer.AddTo(grounds[k], StoneArenaArt.Ground(arenas[k], def), def.ViewHalfSize * 2, GroundOrder).Static = true;
            grounds[k].SetActive(false);
            pieces[k] = e.CreateObject("Ps" + (k + 1));
            gm.TotalTiles[k + 1] = Stones(pieces[k], arenas[k], def);
            for (var i = 0; i < arenas[k].Obstacles.Count; i++) Obstacle(pieces[k], "Obstacle" + NumberText.Of(i + 1), arenas[k].Obstacles[i], gm, def);
            pieces[k].SetActive(false);
        }
        var field = e.CreateObject(FieldName);
        var side = def.ViewHalfSize.X * 2;
        SpriteRenderer.AddTo(e.CreateObject("Walls", field.Transform), StoneArenaArt.Frame(def), new Vector2(side), WallOrder).Static = true;
        foreach (var (name, at, size) in WallPieces(def)) Wall(field, name, at, size, def);
        return (field, grounds, pieces);
    }

    /// <summary>The outer walls, reaching past the view, and the banks filling each corner.</summary>
    private static IEnumerable<(string Name, Vector2 At, Vector2 Size)> WallPieces(StoneFightDefinition def)
    {
        var f = def.FieldHalfSize;
        var reach = def.ViewHalfSize + new Vector2(WallDepth);
        yield return ("WallTop", new(0, f.Y + WallDepth / 2), new(2 * reach.X, WallDepth));
        yield return ("WallBottom", new(0, -f.Y - WallDepth / 2), new(2 * reach.X, WallDepth));
        yield return ("WallLeft", new(-f.X - WallDepth / 2, 0), new(WallDepth, 2 * reach.Y));
        yield return ("WallRight", new(f.X + WallDepth / 2, 0), new(WallDepth, 2 * reach.Y));
        var bank = reach - def.BankCorner;
        var mid = def.BankCorner + bank / 2;
        yield return ("BankTopLeft", new(-mid.X, mid.Y), bank);
        yield return ("BankBottomLeft", new(-mid.X, -mid.Y), bank);
        yield return ("BankTopRight", new(mid.X, mid.Y), bank);
        yield return ("BankBottomRight", new(mid.X, -mid.Y), bank);
    }

    private static void Wall(GameObject field, string name, Vector2 at, Vector2 size, StoneFightDefinition def)
    {
        var wall = field.Engine.CreateObject(name, field.Transform);
        wall.Tag = GunBullet.BoundaryTag;
        wall.Transform.Position = new Vector3(at, 0);
        wall.AddShape(BodyDef.TopDown.Box(size) with { Bounciness = def.WallBounciness, Friction = def.WallFriction });
    }

    /// <summary>The arena's stones under <paramref name="group"/>; returns how many.</summary>
    private static int Stones(GameObject group, StoneArenaLayout arena, StoneFightDefinition def)
    {
        var places = arena.StonePlaces(def);
        var (trigger, size) = StoneShapeOf(arena.Shape, def);
        var picture = StoneFightArt.Stone(arena.Shape);
        for (var i = 0; i < places.Count; i++)
        {
            var go = group.Engine.CreateObject("Stone" + NumberText.Of(i + 1), group.Transform);
            go.Transform.Position = new Vector3(places[i], 0);
            // Pebbles fly over the stones unseen: only throwers claim them.
            go.AddShape(trigger).ExcludeLayers = PebbleLayers;
            var stone = go.AddComponent<Stone>();
            stone.image = SpriteRenderer.AddTo(go, picture, new Vector2(size), StoneOrder);
            stone.image.Static = true;
            stone.image.Color = StoneColours.Unclaimed;
            var pop = go.AddComponent<Animation>();
            pop.Clip = AnimationClip.Pulse;
            pop.Duration = def.StonePopSeconds;
            pop.Amount = 0.3f;
            stone.Pop = pop;
        }
        return places.Count;
    }

    /// <summary>A stone's trigger area and the side of its picture: a square, a disc, or a square on its corner.</summary>
    private static (BodyDef Trigger, float Picture) StoneShapeOf(StoneShape shape, StoneFightDefinition def)
    {
        var trigger = BodyDef.TopDown with { IsTrigger = true };
        switch (shape)
        {
            case StoneShape.Round:
                return (trigger.Circle(def.StoneSize / 2), def.StoneSize);
            case StoneShape.Diamond:
                var r = def.StoneReach(shape);
                var corners = new Vector2[] { new(0, -r), new(r, 0), new(0, r), new(-r, 0) };
                return (trigger with { Shape = BodyShape.Polygon, Points = corners }, 2 * r);
            default:
                return (trigger.Box(new Vector2(def.StoneSize)), def.StoneSize);
        }
    }

    /// <summary>A turning obstacle: a kinematic body of logs round a hub, "Obstacle{i}" under the arena's
    /// pieces, that pebbles glance off.</summary>
    private static void Obstacle(GameObject group, string name, StoneObstacle piece, StoneGameManager gm, StoneFightDefinition def)
    {
        var go = group.Engine.CreateObject(name, group.Transform);
        go.Transform.Position = new Vector3(piece.At, 0f);
        go.Transform.Rotation = piece.Angle;
        var body = go.AddComponent<Rigidbody>();
        body.BodyType = def.Obstacle.Type;
        body.GravityScale = def.Obstacle.GravityScale;
        go.AddShape(def.Obstacle.Circle(def.HubRadius));
        for (var k = 0; k < piece.Arms; k++)
        {
            var turn = k * 360f / piece.Arms;
            var dir = new Vector2(MathF.Cos(turn * Angles.DegToRad), MathF.Sin(turn * Angles.DegToRad));
            var log = go.Engine.CreateObject("Log" + NumberText.Of(k + 1), go.Transform);
            log.Transform.LocalPosition = new Vector3(dir * (piece.Reach / 2), 0f);
            log.Transform.LocalRotation = turn;
            log.AddShape(def.Obstacle.Box(new Vector2(piece.Reach, def.LogThickness)));
        }
        var side = 2 * piece.Reach + def.LogThickness;
        SpriteRenderer.AddTo(go, StoneFightArt.Obstacle(piece.Arms, piece.Reach / side, def.LogThickness / side), new Vector2(side), ObstacleOrder);
        var rotator = go.AddComponent<StoneRotator>();
        rotator.gm = gm;
        rotator.isRight = piece.isRight;
        rotator.Step = def.ObstacleStep;
        rotator.Delay = def.ObstacleDelay;
        rotator.RightDelay = def.ObstacleRightDelay;
        rotator.Nudge = def.ObstacleNudge;
    }
}
