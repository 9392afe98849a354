using System.Numerics;

namespace OneButtonParty.Games.StoneFight;

/// <summary>A turning obstacle of an arena: <paramref name="Arms"/> logs of <paramref name="Reach"/> from its
/// hub at <paramref name="At"/>, the first along <paramref name="Angle"/> degrees; <paramref name="isRight"/>
/// turns it clockwise, starting a second after the count instead of half a second.</summary>
public sealed record StoneObstacle(Vector2 At, int Arms, float Reach, bool isRight, float Angle = 0f);
