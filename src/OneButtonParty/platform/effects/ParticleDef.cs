namespace OneButtonParty.Platform;

/// <summary>When a preset emits: <see cref="Burst"/> particles at the start of each cycle, then
/// <see cref="Rate"/> per second until the cycle of <see cref="Duration"/> seconds ends. At most
/// <see cref="Capacity"/> particles live at once.</summary>
public readonly record struct ParticleDef(int Capacity, int Burst, float Rate, float Duration);
