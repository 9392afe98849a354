using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>The light on a seat's plate: lit in the team's colour while the seat's cannon is loaded.</summary>
public sealed class AmmoLight : Component
{
    public Cannon cannon = null!;
    public Image Light = null!;
    public Color Loaded = Color.White;
    public Color Empty = Color.Grey;

    protected internal override void Update() => Light.Color = cannon.ReadyToFire ? Loaded : Empty;
}
