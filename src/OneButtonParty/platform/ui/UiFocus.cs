namespace OneButtonParty.Platform;

/// <summary>
/// The control that the keyboard and the pads work: the arrows, Tab or a d-pad move it through the controls a
/// pointer could click now (active, interactable, focusable and on top where they stand), in reading order
/// (row by row, left to right), and Enter, Space or a pad's A makes it act as a click does. When the focused
/// control goes (its panel closed, a panel came over it) the focus moves to the main control of what shows
/// (<see cref="Button.MainControl"/>), else to the first in reading order. The ring that shows it is drawn
/// once a key or pad has moved or used it, until the next pointer press.
/// </summary>
public sealed class UiFocus
{
    private readonly Engine _engine;
    private readonly UiSystem _ui;
    private readonly List<Button> _order = new(64);
    private readonly List<Rect> _rects = new(64);

    internal UiFocus(Engine engine, UiSystem ui)
    {
        _engine = engine;
        _ui = ui;
    }

    /// <summary>The focused control, or null when nothing on screen takes the focus.</summary>
    public Button? Current { get; private set; }

    /// <summary>The focus ring is to be drawn around <see cref="Current"/>.</summary>
    public bool Shown { get; private set; }

    /// <summary>Every control the focus can reach now, in reading order (fills <paramref name="into"/>).</summary>
    public void Reachable(List<Button> into)
    {
        Gather();
        into.AddRange(_order);
    }

    internal void Navigate()
    {
        var changes = _engine.Input.Changes;
        for (var i = 0; i < changes.Length; i++)
            if (changes[i].Down && PointerIds.SeatOf(changes[i].PointerId) == 0) Shown = false;
        var commands = _engine.Input.Commands;
        if (commands.Length == 0 && Current is not null && IsReachable(Current)) return;
        Gather();
        if (Current is null || !_order.Contains(Current)) Current = Main();
        for (var i = 0; i < commands.Length; i++)
        {
            Shown = true;
            if (Current is null) return;
            switch (commands[i])
            {
                case UiCommand.Choose:
                    Current.Click();
                    // What shows now may be another screen: the next command finds its controls anew.
                    Gather();
                    if (!_order.Contains(Current)) Current = Main();
                    break;
                case UiCommand.Up:
                case UiCommand.Left:
                case UiCommand.Previous:
                    Current = _order[(_order.IndexOf(Current) + _order.Count - 1) % _order.Count];
                    break;
                default:
                    Current = _order[(_order.IndexOf(Current) + 1) % _order.Count];
                    break;
            }
        }
    }

    private Button? Main()
    {
        for (var i = 0; i < _order.Count; i++)
            if (_order[i].MainControl) return _order[i];
        return _order.Count > 0 ? _order[0] : null;
    }

    private bool IsReachable(Button b)
    {
        if (!b.IsLive || !b.Interactable || !b.Focusable) return false;
        _ui.BuildDrawList();
        return OnTop(b, UiSystem.RectOf(b.GameObject));
    }

    private bool OnTop(Button b, Rect rect) => rect.Width > 0 && rect.Height > 0 && UiSystem.IsWithin(_ui.HitTestBuilt(rect.Center), b.GameObject);

    private void Gather()
    {
        _order.Clear();
        _rects.Clear();
        _ui.BuildDrawList();
        var all = _engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Button b || !b.IsLive || !b.Interactable || !b.Focusable) continue;
            var rect = UiSystem.RectOf(b.GameObject);
            if (!OnTop(b, rect)) continue;
            // Insertion in reading order: stable, and the list is short.
            var at = _order.Count;
            while (at > 0 && Before(rect, _rects[at - 1])) at--;
            _order.Insert(at, b);
            _rects.Insert(at, rect);
        }
    }

    // Rows first: two controls whose middles are closer in height than half the smaller one share a row.
    private static bool Before(Rect a, Rect b)
    {
        var dy = a.Center.Y - b.Center.Y;
        if (MathF.Abs(dy) < MathF.Min(a.Height, b.Height) / 2f) return a.Center.X < b.Center.X;
        return dy < 0;
    }
}
