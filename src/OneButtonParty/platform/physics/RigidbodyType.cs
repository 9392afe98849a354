namespace OneButtonParty.Platform;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity (or the Transform); pushes dynamic bodies, is never pushed.</summary>
    Kinematic,
    /// <summary>Never moves by itself; the Transform may still place it.</summary>
    Static,
}
