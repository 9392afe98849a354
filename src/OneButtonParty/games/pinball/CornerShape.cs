using System.Numerics;

namespace OneButtonParty.Games.Pinball;

/// <summary>One corner of the table: a flipper's hinge, the foot and the top of the slope that leads down to
/// it, and where the drain's ceiling from the foot meets the table's far end.</summary>
public readonly record struct CornerShape(Vector2 Hinge, Vector2 Foot, Vector2 SlopeTop, Vector2 CeilingEnd);
