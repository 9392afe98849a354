using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>
/// Lays out the pitch, seen from above: the stands, the grass and its markings, the boards ("Ground") with
/// cut corners, and a goal at each end whose net is solid, so the ball touches it: "Goal1" on the left,
/// which Blue defends, and "Goal2" on the right, which Red defends. Each mouth is closed to footballers on
/// its goal line and open to the ball, so nobody can stand in a goal and shut it.
/// </summary>
public static class FootballPitch
{
    private const float WallDepth = 1.5f;
    private const float NetDepth = 0.4f;

    private static (FootballDefinition Def, Sprite Grass, Sprite Stands)? _pixels;

    public static void Build(Engine e, FootballDefinition def)
    {
        var (grass, stands) = PixelArt(def);
        var view = def.ViewHalfSize;
        var pitch = def.PitchHalfSize;
        Look(e, "Stands", Vector2.Zero, stands, view * 2, -40);
        Look(e, "Grass", Vector2.Zero, grass, pitch * 2, -30);
        var side = view.X * 2;
        Look(e, "Markings", Vector2.Zero, FootballArt.Markings(def, side), new(side, side), -29);
        Look(e, "Boards", Vector2.Zero, FootballArt.Boards(def, side), new(side, side), -27);

        Wall(e, "WallTop", new(0, pitch.Y + WallDepth / 2), new(view.X * 2 + 2, WallDepth), def);
        Wall(e, "WallBottom", new(0, -pitch.Y - WallDepth / 2), new(view.X * 2 + 2, WallDepth), def);
        var mouth = def.GoalHalfWidth;
        var endLength = pitch.Y + WallDepth - mouth;
        for (var end = -1; end <= 1; end += 2)
        {
            var side2 = end < 0 ? "Left" : "Right";
            var x = end * (pitch.X + WallDepth / 2);
            Wall(e, "Wall" + side2 + "Upper", new(x, mouth + endLength / 2), new(WallDepth, endLength), def);
            Wall(e, "Wall" + side2 + "Lower", new(x, -mouth - endLength / 2), new(WallDepth, endLength), def);
            Post(e, "Post" + side2 + "Upper", new(end * pitch.X, mouth), def);
            Post(e, "Post" + side2 + "Lower", new(end * pitch.X, -mouth), def);
            Mouth(e, "GoalMouth" + side2, end, def);
            for (var s = -1; s <= 1; s += 2)
            {
                var corner = new Vector2(end * pitch.X, s * pitch.Y);
                Corner(e, "Corner" + side2 + (s > 0 ? "Upper" : "Lower"), corner,
                    corner - new Vector2(end * def.CornerCut, 0), corner - new Vector2(0, s * def.CornerCut), def);
            }
        }
        Goal(e, FootballScene.BlueGoalTag, -1, def.Blue, def);
        Goal(e, FootballScene.RedGoalTag, 1, def.Red, def);
    }

    private static (Sprite Grass, Sprite Stands) PixelArt(FootballDefinition def)
    {
        // Generating the pixels takes a moment; a replayed scene reuses them.
        if (_pixels is { } cached && cached.Def == def) return (cached.Grass, cached.Stands);
        var grass = FootballArt.Grass(def, def.PitchHalfSize);
        var stands = FootballArt.Stands(def);
        _pixels = (def, grass, stands);
        return (grass, stands);
    }

    private static void Look(Engine e, string name, Vector2 at, Sprite sprite, Vector2 size, int order)
    {
        var go = e.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.Size = size;
        look.SortingOrder = order;
        look.Static = true;
    }

    private static void Wall(Engine e, string name, Vector2 at, Vector2 size, FootballDefinition def)
    {
        var wall = e.CreateObject(name);
        wall.Tag = FootballScene.WallTag;
        wall.Transform.Position = new Vector3(at, 0);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Bounciness = def.WallBounciness;
        box.Friction = def.WallFriction;
    }

    private static void Post(Engine e, string name, Vector2 at, FootballDefinition def)
    {
        var post = e.CreateObject(name);
        post.Tag = FootballScene.WallTag;
        post.Transform.Position = new Vector3(at, 0);
        var circle = post.AddComponent<CircleCollider>();
        circle.Radius = def.PostRadius;
        circle.Bounciness = def.PostBounciness;
        circle.Friction = def.WallFriction;
    }

    private static void Corner(Engine e, string name, Vector2 corner, Vector2 a, Vector2 b, FootballDefinition def)
    {
        var go = e.CreateObject(name);
        go.Tag = FootballScene.WallTag;
        var triangle = go.AddComponent<PolygonCollider>();
        triangle.Points = new[] { corner, a, b };
        triangle.Bounciness = def.WallBounciness;
        triangle.Friction = def.WallFriction;
    }

    // Fills the mouth from the goal line to the net for everything but the ball: a footballer stops on the
    // line, where it may keep goal, and the ball rolls on past it.
    private static void Mouth(Engine e, string name, int end, FootballDefinition def)
    {
        var mouth = e.CreateObject(name);
        mouth.Transform.Position = new Vector3(end * (def.PitchHalfSize.X + def.GoalDepth / 2), 0, 0);
        var box = mouth.AddComponent<BoxCollider>();
        box.Size = new(def.GoalDepth, def.GoalHalfWidth * 2);
        box.ExcludeLayers = Layers.Bit(FootballScene.BallLayer);
        box.Bounciness = def.WallBounciness;
        box.Friction = def.WallFriction;
    }

    // The goal object stands on its goal line; its collider is the back of the net, GoalDepth behind it.
    private static void Goal(Engine e, string tag, int end, Color team, FootballDefinition def)
    {
        var goal = e.CreateObject(tag);
        goal.Tag = tag;
        goal.Transform.Position = new Vector3(end * def.PitchHalfSize.X, 0, 0);
        var side = 2 * (def.GoalHalfWidth + 0.2f);
        var look = goal.AddComponent<SpriteRenderer>();
        look.Sprite = FootballArt.Goal(def, team, side);
        look.Size = new(end * side, side);
        look.SortingOrder = -28;
        look.Static = true;
        var net = goal.AddComponent<BoxCollider>();
        net.Size = new(NetDepth, def.GoalHalfWidth * 2);
        net.Offset = new(end * (def.GoalDepth + NetDepth / 2), 0);
        net.Bounciness = def.NetBounciness;
        net.Friction = 0.6f;
    }
}
