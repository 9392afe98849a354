using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// Builds "SumoGame": the ring seen from above in the middle of the screen, its surroundings tagged
/// "Ground" (a boundary loop just outside the straw, so a wrestler is out once its body has crossed the
/// straw), the seven start marks, the four wrestlers, and the match screen around them: each seat's button
/// in its corner with the two faces it shows at the end, each seat's points beside it.
/// <para>The probe of every wrestler is longer than the boundary's diameter, so it always reaches the
/// surroundings, whatever the physics world's setting for rays that start inside a collider.</para>
/// </summary>
public static class SumoScene
{
    public const string Name = "SumoGame";

    private const float MoundSide = 9.4f;
    private static readonly Vector2 ScoreSize = new(120, 62);
    private const float CaptionHeight = 26f;
    private const float ScoreGap = 14f;
    private const float EmojiScale = 0.85f;

    public static void Build(Engine e) => Build(e, SumoDefinition.Default);

    public static void Build(Engine e, SumoDefinition def)
    {
        // The manager comes first, so that a wrestler declaring the match won is celebrated on the next frame.
        var gm = e.CreateObject("GameManager").AddComponent<SumoGameManager>();
        gm.Definition = def;

        Hall(e);
        Ring(e, def);
        Surroundings(e, def);
        Marks(e, def, gm.Pos);

        gm.BgAudio = Sound(gm.GameObject, "BgAudio", "MusicBouncy", loop: true, volume: 0.55f);
        gm.Gong = Sound(gm.GameObject, "Gong", "Gong");
        gm.CheerSfx = Sound(gm.GameObject, "CheerSfx", "Cheer");

        var screen = MatchScreen.Build(gm, SumoGame.Entry, gm.TwoPlayers, gm.ThreePlayers, gm.FourPlayers);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var button = screen.SeatButton(seat);
            AddFaces(button.GameObject, seat);
            gm.ScoreDisplays[seat] = ScoreDisplay(screen.Hud, seat);
            gm.Wrestlers[seat] = Wrestler(e, def, seat, gm, button, gm.ScoreDisplays[seat]);
            var brain = gm.Wrestlers[seat].AddComponent<SumoBrain>();
            brain.gm = gm;
            brain.Definition = def;
            screen.Computers.SetBrain(seat, brain);
        }
        // Two players start where the scene puts them; the others are placed when their count is chosen.
        gm.Sumo(2).Transform.Position = gm.Pos[2].Transform.Position;
        gm.Sumo(4).Transform.Position = gm.Pos[1].Transform.Position;
        gm.Sumo(1).Transform.Position = gm.Pos[6].Transform.Position;
        gm.Sumo(3).Transform.Position = gm.Pos[4].Transform.Position;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) FaceCentre(gm.Sumo(seat));
    }

    private static void Hall(Engine e)
    {
        var hall = e.CreateObject("Hall").AddComponent<SpriteRenderer>();
        hall.Sprite = SumoArt.Hall;
        // A little more than the 17.8 x 10 units the view shows.
        hall.Size = new Vector2(18.4f, 10.4f);
        hall.SortingOrder = -20;
        hall.Static = true;
    }

    private static void Ring(Engine e, SumoDefinition def)
    {
        var ring = e.CreateObject("Dohyo").AddComponent<SpriteRenderer>();
        ring.Sprite = SumoArt.Mound(def, MoundSide);
        ring.Size = new Vector2(MoundSide);
        ring.SortingOrder = -10;
        ring.Static = true;
    }

    /// <summary>The boundary loop around the ring; touching it is a ring-out.</summary>
    private static void Surroundings(Engine e, SumoDefinition def)
    {
        var ground = e.CreateObject("Ground");
        ground.Tag = "Ground";
        var edge = ground.AddComponent<EdgeCollider>();
        var n = Math.Max(8, def.GroundSegments);
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * def.GroundRadius;
        }
        edge.Points = points;
        edge.Loop = true;
        edge.Bounciness = 0f;
        edge.Friction = 0.6f;
    }

    /// <summary>Pos1 and Pos2 face each other across the middle (two players); Pos3 to Pos7 sit on the
    /// diagonals, each wrestler near its seat's corner: Pos6 top left, Pos3 bottom left, Pos4 top right,
    /// Pos7 bottom right, and Pos5 (three players' seat 4) bottom right as well, so that it faces the other
    /// two alike.</summary>
    private static void Marks(Engine e, SumoDefinition def, GameObject[] marks)
    {
        var d = def.MarkRadius;
        var diagonal = d / MathF.Sqrt(2f);
        Vector2[] at =
        {
            new(d, 0f),
            new(-d, 0f),
            new(-diagonal, -diagonal),
            new(diagonal, diagonal),
            new(diagonal, -diagonal),
            new(-diagonal, diagonal),
            new(diagonal, -diagonal),
        };
        for (var i = 0; i < at.Length; i++)
        {
            var mark = marks[i + 1] = e.CreateObject("Pos" + (i + 1));
            mark.Transform.Position = new Vector3(at[i], 0f);
        }
    }

    private static AudioSource Sound(GameObject parent, string name, string clip, bool loop = false, float volume = 1f)
    {
        return AudioSource.AddTo(parent.Engine.CreateObject(name, parent.Transform), clip, loop, volume);
    }

    /// <summary>The seat's button holds its two faces, which rise beside it, towards the middle of the screen.</summary>
    private static void AddFaces(GameObject button, int seat)
    {
        var size = MatchScreen.SeatButtonSize;
        var left = seat is 1 or 2;
        var top = seat is 1 or 3;
        // From the button's top-left corner to where the faces start, in pixels.
        var centre = new Vector2(left ? size.X + 82f : -82f, top ? size.Y + 30f : size.Y * 0.5f - 30f);
        SeatFaces.Add(button, centre, EmojiScale);
    }

    /// <summary>"Score{seat}": the seat's points, under its button at the top, above it at the bottom, with
    /// the wrestler's colour named over it; hidden until the seat plays.</summary>
    private static GameObject ScoreDisplay(GameObject hud, int seat)
    {
        var corner = MatchScreen.SeatCorner(seat);
        var top = seat is 1 or 3;
        var button = MatchScreen.SeatButtonSize;
        const float margin = 18f;
        var x = (button.X - ScoreSize.X) / 2f + margin;
        var y = top ? margin + button.Y + ScoreGap + CaptionHeight : margin + button.Y + ScoreGap;
        var panel = UiBuild.Panel(hud, "Score" + seat, UiRect.At(corner, ScoreSize, new Vector2(x, y)), Color.Grey.WithAlpha(0.9f), 0.3f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        var points = go.AddComponent<Text>();
        points.Value = "0";
        points.FontSize = 46f;
        points.Color = Color.White;
        points.Shadow = true;
        var caption = UiBuild.Label(go, "Caption", new RectLayout(new(0f, 0f), new(1f, 0f), new(-20f, -CaptionHeight), new(20f, 0f)), "", 22f, Color.White);
        caption.Shadow = true;
        SeatBadge.OnUi(go, seat, UiRect.At(Anchor.Left, new(26, 26), new(10, 0)), SeatBadge.Score);
        go.SetActive(false);
        return go;
    }

    private static GameObject Wrestler(Engine e, SumoDefinition def, int seat, SumoGameManager gm, AxisTouchButton button, GameObject display)
    {
        var go = e.CreateObject("Sumo" + seat);
        go.Tag = "Sumo";
        var pictureSize = new Vector2(def.Wrestler.Radius * 2f * SumoArt.WrestlerPictureScale);
        go.AddBody(def.Wrestler);

        Picture(go, SumoArt.WrestlerBody, pictureSize, 5);
        var belt = Part(go, "Belt", SumoArt.WrestlerBelt, pictureSize, 6);
        Part(go, "Head", SumoArt.WrestlerHead, pictureSize, 7);

        // Kicked up to both sides and a little behind as a charge starts.
        var dust = e.CreateObject("ChargeDust", go.Transform);
        dust.Transform.LocalPosition = new Vector3(-def.Wrestler.Radius * 0.6f, 0f, 0f);
        dust.Transform.LocalRotation = 90f;
        var puff = dust.AddComponent<ParticleSystem>();
        puff.Preset = ParticlePreset.Dust;
        puff.Scale = 1.3f;

        var sounds = SumoAudioManager.AddTo(e.CreateObject(go.Name + "Sounds"));

        var fall = go.AddComponent<RingOutFall>();
        fall.Seconds = def.RemovalDelay;
        fall.EndScale = def.FallScale;
        fall.Drift = def.FallDrift;
        fall.Turn = def.FallTurn;

        var wrestler = go.AddComponent<SumoAttack>();
        wrestler.gm = gm;
        wrestler.Seat = seat;
        wrestler.sm = sounds;
        wrestler.ActionButton = button;
        wrestler.Layers = def.ProbeLength;
        wrestler.ScoreTxt = display.GetComponent<Text>()!;
        wrestler.Definition = def;
        wrestler.Belt = belt;
        wrestler.Paint(MatchTheme.SeatColour(seat));
        // The seat's shape, not its colour's: the colours change with the count, the seats do not.
        SeatBadge.OnActor(go, seat, def.Wrestler.Radius * 0.6f, 8, MatchTheme.SeatColour(seat));

        go.SetActive(false);
        return go;
    }

    private static SpriteRenderer Picture(GameObject go, Sprite sprite, Vector2 size, int order) => SpriteRenderer.AddTo(go, sprite, size, order);

    private static SpriteRenderer Part(GameObject wrestler, string name, Sprite sprite, Vector2 size, int order) =>
        Picture(wrestler.Engine.CreateObject(name, wrestler.Transform), sprite, size, order);

    private static void FaceCentre(GameObject wrestler)
    {
        var p = wrestler.Transform.Position;
        wrestler.Transform.Rotation = MathF.Atan2(-p.Y, -p.X) * Angles.RadToDeg;
    }
}
