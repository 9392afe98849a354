using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// The screen-space layer: layout, hit tests and pointer events for UI objects.
/// <para>Draw order, which is also what lies on top for pointers: canvases by sort order, then each
/// canvas's tree depth first (a parent under its children, later siblings over earlier ones).</para>
/// <para>A mouse or touch down goes to the topmost object under it that has a ray-cast target (an image or
/// text taking pointers), or rather to the nearest object up from there that handles pointers (a pointer
/// handler, a <see cref="Button"/> or a <see cref="SeatButton"/>). A seat's down goes straight to the live
/// seat button of that seat. The pointer is then captured: its up goes to the same object wherever it
/// lifts, even if the object went inactive meanwhile, and it is a click when it lifts over that object or a
/// child of it (a seat's pointer always clicks).</para>
/// </summary>
public sealed class UiSystem
{
    public const float Width = 1280f;
    public const float Height = 720f;
    /// <summary>The whole virtual screen, the rectangle of every canvas.</summary>
    public static readonly Rect Screen = new(0, 0, Width, Height);

    private const int MaxCaptures = 32;

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<SeatButton> _seatButtons = new();
    private readonly PointerCapture[] _captures = new PointerCapture[MaxCaptures];
    private UiNode[] _nodes = new UiNode[256];
    private int _nodeCount;
    private int _canvasSequence;

    internal UiSystem(Engine engine)
    {
        _engine = engine;
        for (var i = 0; i < MaxCaptures; i++) _captures[i] = new PointerCapture();
        Focus = new UiFocus(engine, this);
    }

    /// <summary>The control that keys and pads work, and how they move it.</summary>
    public UiFocus Focus { get; }

    /// <summary>The nodes of the last <see cref="BuildDrawList"/>.</summary>
    public ReadOnlySpan<UiNode> DrawList => _nodes.AsSpan(0, _nodeCount);

    /// <summary>The laid-out rectangle of a UI object, from its parents' rectangles (no animation tweaks).</summary>
    public static Rect RectOf(GameObject go)
    {
        if (go.GetComponent<Canvas>() is not null) return Screen;
        var parent = go.Transform.Parent;
        var outer = parent is null ? Screen : RectOf(parent.GameObject);
        var own = go.GetComponent<UiRect>();
        return own is null ? outer : own.Resolve(outer);
    }

    /// <summary>Lays out every active canvas and lists its objects in draw order, with their tweaks applied.</summary>
    public ReadOnlySpan<UiNode> BuildDrawList()
    {
        _nodeCount = 0;
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsLive) Visit(canvas.GameObject, Screen, 1f, Vector2.Zero, 1f);
        }
        return DrawList;
    }

    /// <summary>The topmost active object at <paramref name="uiPoint"/> that takes pointers, or null.</summary>
    public GameObject? HitTest(Vector2 uiPoint)
    {
        BuildDrawList();
        return HitTestBuilt(uiPoint);
    }

    /// <summary><see cref="HitTest"/> on the draw list as last built.</summary>
    internal GameObject? HitTestBuilt(Vector2 uiPoint)
    {
        for (var i = _nodeCount - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            if (node.Rect.Contains(uiPoint) && IsRaycastTarget(node.Object)) return node.Object;
        }
        return null;
    }

    /// <summary>A pointer that went down on <paramref name="go"/> is still down.</summary>
    public bool IsHeld(GameObject go)
    {
        for (var i = 0; i < MaxCaptures; i++)
            if (_captures[i].InUse && _captures[i].Target == go) return true;
        return false;
    }

    /// <summary>The active interactable control whose object is named <paramref name="name"/>, else the first
    /// active interactable one, in scene order, whose bound operation is <paramref name="name"/>; null when
    /// there is none.</summary>
    public Button? FindClickable(string name)
    {
        var all = _engine.AllComponents;
        Button? byOperation = null;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Button b || !b.IsLive || !b.Interactable) continue;
            if (b.GameObject.Name == name) return b;
            if (byOperation is null && b.Operation == name) byOperation = b;
        }
        return byOperation;
    }

    internal void DispatchInput()
    {
        var changes = _engine.Input.Changes;
        for (var i = 0; i < changes.Length; i++)
        {
            var change = changes[i];
            if (change.Down) Down(change.PointerId, change.Position);
            else Up(change.PointerId, change.Position);
        }
    }

    internal int NextCanvasSequence() => _canvasSequence++;

    internal void Add(Canvas canvas) => _canvases.Add(canvas);
    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);
    internal void Add(SeatButton button) => _seatButtons.Add(button);
    internal void Remove(SeatButton button) => _seatButtons.Remove(button);

    private void Down(int pointerId, Vector2 at)
    {
        // A down without an up in between (a lost release): the old capture is dropped.
        Release(FindCapture(pointerId));
        var seat = PointerIds.SeatOf(pointerId);
        var target = seat > 0 ? SeatTarget(seat) : HandlerAbove(HitTest(at));
        if (target is null) return;
        var capture = FreeCapture();
        if (capture is null)
        {
            _engine.Log.Write("Too many pointers held on the UI; one is ignored");
            return;
        }
        if (seat > 0) at = RectOf(target).Center;
        capture.InUse = true;
        capture.PointerId = pointerId;
        capture.Target = target;
        var e = capture.Event;
        e.PointerId = pointerId;
        e.Position = at;
        e.Pressed = target;
        e.Seat = seat;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IPointerDownHandler handler || !c.IsLive) continue;
            try { handler.OnPointerDown(e); }
            catch (Exception ex) { _engine.ReportError(c, EnginePhase.Pointer, ex); }
        }
    }

    private void Up(int pointerId, Vector2 at)
    {
        var capture = FindCapture(pointerId);
        if (capture is null) return;
        var target = capture.Target!;
        var e = capture.Event;
        Release(capture);
        if (target.IsDestroyed) return;
        var seat = PointerIds.SeatOf(pointerId);
        if (seat == 0) e.Position = at;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IPointerUpHandler handler || c.Destroyed) continue;
            try { handler.OnPointerUp(e); }
            catch (Exception ex) { _engine.ReportError(c, EnginePhase.Pointer, ex); }
        }
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        if (seat == 0 && !IsWithin(HitTest(at), target)) return;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive) continue;
            if (c is Button button) button.Click();
            if (c is not IPointerClickHandler handler) continue;
            try { handler.OnPointerClick(e); }
            catch (Exception ex) { _engine.ReportError(c, EnginePhase.Pointer, ex); }
        }
    }

    private GameObject? SeatTarget(int seat)
    {
        for (var i = 0; i < _seatButtons.Count; i++)
            if (_seatButtons[i].IsLive && _seatButtons[i].Seat == seat) return _seatButtons[i].GameObject;
        return null;
    }

    private static GameObject? HandlerAbove(GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (HandlesPointers(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HandlesPointers(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsLive && c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or Button or SeatButton) return true;
        }
        return false;
    }

    private static bool IsRaycastTarget(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive) continue;
            if (c is Image { RaycastTarget: true } || c is Text { RaycastTarget: true }) return true;
        }
        return false;
    }

    internal static bool IsWithin(GameObject? hit, GameObject target)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    private PointerCapture? FindCapture(int pointerId)
    {
        for (var i = 0; i < MaxCaptures; i++)
            if (_captures[i].InUse && _captures[i].PointerId == pointerId) return _captures[i];
        return null;
    }

    private PointerCapture? FreeCapture()
    {
        for (var i = 0; i < MaxCaptures; i++)
            if (!_captures[i].InUse) return _captures[i];
        return null;
    }

    private static void Release(PointerCapture? capture)
    {
        if (capture is null) return;
        capture.InUse = false;
        capture.Target = null;
    }

    private void Visit(GameObject go, Rect outer, float scale, Vector2 shift, float alpha)
    {
        if (!go.ActiveInHierarchy) return;
        var own = go.GetComponent<UiRect>();
        var rect = go.GetComponent<Canvas>() is not null ? Screen : own is null ? outer : own.Resolve(outer);
        // The tweak scales about the rectangle's centre and then shifts; composed with the parents' as
        // p -> scale * p + shift.
        var tweak = go.Tweak;
        var centre = rect.Center;
        var local = centre - tweak.Scale * centre + tweak.Offset;
        shift = scale * local + shift;
        scale *= tweak.Scale;
        alpha *= tweak.Alpha;
        var drawn = new Rect(scale * rect.X + shift.X, scale * rect.Y + shift.Y, scale * rect.Width, scale * rect.Height);
        if (_nodeCount == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        _nodes[_nodeCount++] = new UiNode(go, rect, drawn, scale, alpha, tweak.Rotation);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            // A nested canvas is drawn in its own turn, by its own sort order.
            if (child.GetComponent<Canvas>() is { IsLive: true }) continue;
            Visit(child, rect, scale, shift, alpha);
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free and quick on a list that is almost always in order.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && After(_canvases[j], c))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static bool After(Canvas a, Canvas b) => a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence > b.Sequence);
}
