using System.Numerics;

namespace OneButtonParty.Games.Pinball;

/// <summary>One corner of the table: a flipper's hinge; where the slope from the rail meets the hinge's round
/// end (the foot) and where it leaves the rail (the top); and where the drain's ceiling, from the foot, meets
/// the table's far end.</summary>
public readonly record struct CornerShape(Vector2 Hinge, Vector2 Foot, Vector2 SlopeTop, Vector2 CeilingEnd);
