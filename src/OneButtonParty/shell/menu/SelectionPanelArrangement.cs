using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>Moves the games panel's right edge in while this object is shown, and back when it hides.</summary>
public sealed class SelectionPanelArrangement : Component
{
    public UiRect GameMenupanel = null!;

    protected internal override void OnEnable() => SetRight(GameMenupanel, 535.3984f);

    protected internal override void OnDisable() => SetRight(GameMenupanel, 167.6016f);

    public static void SetLeft(UiRect rt, float left) => rt.OffsetMin = new(left, rt.OffsetMin.Y);

    public static void SetRight(UiRect rt, float right) => rt.OffsetMax = new(-right, rt.OffsetMax.Y);

    public static void SetTop(UiRect rt, float top) => rt.OffsetMax = new(rt.OffsetMax.X, -top);

    public static void SetBottom(UiRect rt, float bottom) => rt.OffsetMin = new(rt.OffsetMin.X, bottom);
}
