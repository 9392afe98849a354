using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>The four numbers that place a <see cref="UiRect"/> in its parent, as made by
/// <see cref="UiRect.At"/>, <see cref="UiRect.Stretch(float)"/> and <see cref="UiRect.Edge"/>.</summary>
public readonly record struct RectLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax);
