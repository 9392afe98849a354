namespace OneButtonParty.Platform;

/// <summary>Short builders for the UI of scene code: a canvas, then panels, labels and buttons in it.</summary>
public static class UiBuild
{
    public static readonly Color ButtonColor = Color.Hex(0x3B6FB6);
    public static readonly Color LabelColor = Color.White;
    public const float PanelRoundness = 0.12f;
    public const float ButtonRoundness = 0.3f;
    public const float ButtonFontSize = 32f;

    /// <summary>A root object with a canvas; higher sort orders draw on top.</summary>
    public static Canvas Canvas(Engine engine, string name, int sortOrder = 0)
    {
        var canvas = engine.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty object that only lays out its children.</summary>
    public static UiRect Group(GameObject parent, string name, RectLayout rect) => Object(parent, name, rect);

    /// <summary>A coloured rounded rectangle; it takes pointers, so it blocks what lies under it.</summary>
    public static Image Panel(GameObject parent, string name, RectLayout rect, Color color, float roundness = PanelRoundness)
    {
        var image = Object(parent, name, rect).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Roundness = roundness;
        return image;
    }

    /// <summary>A picture filling the rectangle, tinted by <paramref name="tint"/> (white when null).</summary>
    public static Image Picture(GameObject parent, string name, RectLayout rect, Sprite sprite, Color? tint = null)
    {
        var image = Object(parent, name, rect).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        return image;
    }

    public static Text Label(GameObject parent, string name, RectLayout rect, string text, float size, Color color, TextAlign align = TextAlign.Centre)
    {
        var label = Object(parent, name, rect).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
        return label;
    }

    /// <summary>A clickable rounded rectangle with a centred label (a child named "Label") that calls
    /// <paramref name="run"/>; scripts find it by <paramref name="name"/>, which also names its operation.</summary>
    public static Button Button(GameObject parent, string name, RectLayout rect, string label, Action run, Color? color = null) =>
        Button(parent, name, rect, label, name, run, color);

    /// <summary>A clickable rounded rectangle with a centred label (a child named "Label") that calls
    /// <paramref name="run"/>; scripts find it by <paramref name="name"/> or by <paramref name="operation"/>.</summary>
    public static Button Button(GameObject parent, string name, RectLayout rect, string label, string operation, Action run, Color? color = null)
    {
        var go = Panel(parent, name, rect, color ?? ButtonColor, ButtonRoundness).GameObject;
        Label(go, "Label", UiRect.Stretch(8f), label, ButtonFontSize, LabelColor);
        return go.AddComponent<Button>().Bind(operation, run);
    }

    /// <summary>Seat <paramref name="seat"/>'s on-screen action button in the seat's colour; it shows the seat's key.</summary>
    public static SeatButton SeatButton(GameObject parent, string name, RectLayout rect, int seat, Color color)
    {
        var go = Panel(parent, name, rect, color, ButtonRoundness).GameObject;
        var button = go.AddComponent<SeatButton>();
        button.Seat = seat;
        button.Color = color;
        return button;
    }

    private static UiRect Object(GameObject parent, string name, RectLayout rect)
    {
        var ui = parent.Engine.CreateObject(name, parent.Transform).AddComponent<UiRect>();
        ui.Layout = rect;
        return ui;
    }
}
