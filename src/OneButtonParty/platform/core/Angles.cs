namespace OneButtonParty.Platform;

/// <summary>The one place where degrees become radians and back.</summary>
public static class Angles
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>The angle brought into (-180, 180].</summary>
    public static float Normalize(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        else if (a <= -180f) a += 360f;
        return a;
    }
}
