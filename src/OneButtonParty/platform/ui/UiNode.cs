namespace OneButtonParty.Platform;

/// <summary>
/// One UI object in draw order: its laid-out rectangle, and how it is drawn after the animation tweaks of
/// it and its parents (<see cref="Drawn"/>, <see cref="Scale"/> for font sizes, <see cref="Alpha"/>).
/// </summary>
public readonly record struct UiNode(GameObject Object, Rect Rect, Rect Drawn, float Scale, float Alpha, float Rotation);
