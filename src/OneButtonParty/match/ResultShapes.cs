using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The winners' shapes over the result label "WinnerShapes", one beside the other, so a result reads by shape
/// as well as by the colour its text names; hidden while there is no result or nobody won.
/// </summary>
public sealed class ResultShapes : Component
{
    private const float Side = 56f;
    private const float Gap = 14f;

    public MatchFrame Frame = null!;
    private readonly Image[] _shapes = new Image[InputSystem.SeatCount];
    private GameObject _row = null!;
    private SeatSet _shown;

    /// <summary>The row over <paramref name="label"/>, in the overlay <paramref name="overlay"/>.</summary>
    public static ResultShapes Build(MatchFrame frame, GameObject overlay)
    {
        var row = UiBuild.Group(overlay, "WinnerShapes", UiRect.At(Anchor.Centre, new(4 * Side + 3 * Gap, Side), new(0, -148))).GameObject;
        var shapes = row.AddComponent<ResultShapes>();
        shapes.Frame = frame;
        shapes._row = UiBuild.Group(row, "Row", UiRect.Stretch()).GameObject;
        for (var i = 0; i < shapes._shapes.Length; i++)
        {
            var badge = SeatBadge.OnUi(shapes._row, i + 1, UiRect.At(Anchor.Left, new(Side, Side)), SeatBadge.Result);
            shapes._shapes[i] = badge;
            badge.GameObject.SetActive(false);
        }
        return shapes;
    }

    protected internal override void LateUpdate()
    {
        var winners = Frame.Result is { } result && Frame.ResultLabel.GameObject.ActiveSelf ? result.Winners : SeatSet.Empty;
        if (winners == _shown) return;
        _shown = winners;
        var count = 0;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            if (winners.Contains(seat)) count++;
        var x = (4 * Side + 3 * Gap - (count * Side + (count - 1) * Gap)) / 2f;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var shape = _shapes[seat - 1];
            var shows = winners.Contains(seat);
            if (shows)
            {
                shape.GameObject.GetComponent<UiRect>()!.Layout = UiRect.At(Anchor.Left, new(Side, Side), new(x, 0));
                x += Side + Gap;
            }
            if (shape.GameObject.ActiveSelf != shows) shape.GameObject.SetActive(shows);
        }
    }
}
