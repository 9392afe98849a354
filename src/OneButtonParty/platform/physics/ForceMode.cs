namespace OneButtonParty.Platform;

public enum ForceMode
{
    /// <summary>A force in newtons acting through the next physics step only.</summary>
    Force,
    /// <summary>An impulse: the velocity changes at once by impulse / mass.</summary>
    Impulse,
}
