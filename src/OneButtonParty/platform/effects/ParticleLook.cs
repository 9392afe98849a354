namespace OneButtonParty.Platform;

/// <summary>How one particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A short bright streak along its velocity.</summary>
    Spark,
    /// <summary>A paper rectangle, turned and flipping (its height follows <see cref="Particle.Stretch"/>).</summary>
    Confetti,
    /// <summary>A round smiling face with sparkles.</summary>
    EmojiHappy,
    /// <summary>A round crying face with tears.</summary>
    EmojiCry,
    /// <summary>A soft round puff.</summary>
    Puff,
    /// <summary>A fireball: a puff that cools from yellow through orange to a dark red as it ages.</summary>
    Fire,
    /// <summary>A glowing disc fading at its edge.</summary>
    Flash,
    /// <summary>A five-pointed star.</summary>
    Star,
}
