using System.Numerics;

namespace OneButtonParty.Games.Pinball;

/// <summary>One corner of the table: a flipper's hinge; the foot and the top of the slope that leads down to
/// it; and the drain's ceiling, from above the foot out to the table's far end.</summary>
public readonly record struct CornerShape(Vector2 Hinge, Vector2 Foot, Vector2 SlopeTop, Vector2 CeilingStart, Vector2 CeilingEnd);
