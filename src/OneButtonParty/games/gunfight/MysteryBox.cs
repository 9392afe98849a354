using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>Tells a mystery box's power-up; every box template carries one and the tag "mBox", which the
/// gunners and bullets compare on contact.</summary>
public sealed class MysteryBox : Component
{
    public PowerUp PowerUp;
}
