using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>A tank's fire sound: it plays while sound effects are on and the quit panel is closed.</summary>
public sealed class TankSfx : Component
{
    public AudioSource Fire = null!;

    public void TankFireSfx()
    {
        if (TankFightGameManager.Current is { Exiting: true }) return;
        Fire.PlayEffect();
    }
}
