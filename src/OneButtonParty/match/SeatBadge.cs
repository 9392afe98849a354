using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A seat's shape (<see cref="MatchTheme.SeatShape"/>) worn by something that stands for the seat, so that a
/// seat is told apart by more than its colour: its button, its marker and row tile on the panels, its score,
/// its actor, its name in a result. On an actor the badge stays upright on the actor's centre, so a turning
/// square never reads as a diamond.
/// </summary>
public sealed class SeatBadge : Component
{
    public const string ObjectName = "Shape";

    /// <summary>1 to 4.</summary>
    public int Seat;
    /// <summary>What wears the badge: one of the part names below.</summary>
    public string Part = "";
    /// <summary>The seat colour of what wears it, where the badge's owner has one to tell.</summary>
    public Color Colour;

    public const string Button = "Button";
    public const string Marker = "Marker";
    public const string Row = "Row";
    public const string Score = "Score";
    public const string Key = "Key";
    public const string Actor = "Actor";
    public const string Chip = "Chip";
    public const string Result = "Result";

    /// <summary>Seat <paramref name="seat"/>'s shape as a picture "Shape" inside the UI object
    /// <paramref name="parent"/>, at <paramref name="rect"/>.</summary>
    public static Image OnUi(GameObject parent, int seat, RectLayout rect, string part, Color colour = default)
    {
        var picture = UiBuild.Picture(parent, ObjectName, rect, MatchTheme.SeatShape(seat));
        picture.RaycastTarget = false;
        Mark(picture.GameObject, seat, part, colour);
        return picture;
    }

    /// <summary>Seat <paramref name="seat"/>'s shape, <paramref name="side"/> world units wide, upright on
    /// <paramref name="actor"/>'s centre and drawn just above it (<paramref name="order"/>).</summary>
    public static SeatBadge OnActor(GameObject actor, int seat, float side, int order, Color colour)
    {
        var go = actor.Engine.CreateObject(ObjectName, actor.Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        SpriteRenderer.AddTo(go, MatchTheme.SeatShape(seat), new Vector2(side), order);
        return Mark(go, seat, Actor, colour);
    }

    /// <summary>Puts seat <paramref name="seat"/>'s shape on <paramref name="actor"/>, or changes the one it
    /// wears: for an actor handed to a seat only once the count is chosen.</summary>
    public static SeatBadge Wear(GameObject actor, int seat, float side, int order, Color colour)
    {
        if (actor.GetComponentInChildren<SeatBadge>(includeInactive: true) is not { } badge) return OnActor(actor, seat, side, order, colour);
        badge.Seat = seat;
        badge.Colour = colour;
        if (badge.GetComponent<SpriteRenderer>() is { } look) look.Sprite = MatchTheme.SeatShape(seat);
        return badge;
    }

    private static SeatBadge Mark(GameObject go, int seat, string part, Color colour)
    {
        var badge = go.AddComponent<SeatBadge>();
        badge.Seat = seat;
        badge.Part = part;
        badge.Colour = colour;
        return badge;
    }

    protected internal override void LateUpdate()
    {
        if (Part == Actor && Transform.Rotation != 0f) Transform.Rotation = 0f;
    }
}
