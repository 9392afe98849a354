using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>The one crossing between our vectors and Aether's; nothing outside the physics files sees Aether's.</summary>
internal static class AetherVectors
{
    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);
}
