using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Shell.Home;

/// <summary>Counts how often its object was shown, so that a panel opened and shut within one frame still counts.</summary>
internal sealed class ShownCounter : Component
{
    public int Shown;

    protected internal override void OnEnable() => Shown++;
}
