namespace OneButtonParty.Platform;

/// <summary>Easing curves over t in [0, 1], shared by animations and particles.</summary>
public static class Tweens
{
    /// <summary>Rises past 1 and settles back: a pop.</summary>
    public static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        t = Math.Clamp(t, 0f, 1f) - 1f;
        return 1f + c3 * t * t * t + c1 * t * t;
    }

    /// <summary>Fast start, gentle arrival.</summary>
    public static float CubicOut(float t)
    {
        t = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - t * t * t;
    }

    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
