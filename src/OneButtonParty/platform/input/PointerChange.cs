using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>A pointer going down or up in this frame, as handed from input to the UI.</summary>
internal readonly record struct PointerChange(int PointerId, bool Down, Vector2 Position);
