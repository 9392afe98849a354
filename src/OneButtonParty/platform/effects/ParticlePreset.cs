namespace OneButtonParty.Platform;

/// <summary>The ready-made particle effects. Each is one burst unless <see cref="ParticleSystem.Loop"/> is set.</summary>
public enum ParticlePreset
{
    /// <summary>Sparks flying out in every direction.</summary>
    Burst,
    /// <summary>Coloured paper thrown up, fluttering down.</summary>
    Confetti,
    /// <summary>A few smiling faces with sparkles that float up and pop.</summary>
    EmojiHappy,
    /// <summary>A few crying faces with tears that float up and pop.</summary>
    EmojiCry,
    /// <summary>Grey puffs rising and spreading; loop it for a chimney.</summary>
    Smoke,
    /// <summary>A flash, fireballs, sparks and smoke.</summary>
    Explosion,
    /// <summary>A puff of dust kicked up along the ground (a landing, a skid).</summary>
    Dust,
    /// <summary>A stream of little dust puffs left behind; loop it while something runs.</summary>
    Trail,
    /// <summary>Golden stars spinning out and twinkling.</summary>
    Stars,
    /// <summary>Chips and dust thrown out flat along the ground, for a world seen from above (a hit rock or
    /// tree); <see cref="ParticleSystem.Tint"/> gives them the material's colour.</summary>
    Debris,
    /// <summary>A quick flash with a few sparks thrown forward along the object's own y axis (a gun's muzzle).</summary>
    MuzzleFlash,
    /// <summary>A bubble bursting: a quick flash and droplets flying out, all white, so a tint colours them.</summary>
    Pop,
}
