namespace OneButtonParty.Platform;

/// <summary>Runs the demo ad network on the frame clock: the back key first (it closes a full-screen ad),
/// then the events that are due. Lives on the network's surviving canvas object.</summary>
internal sealed class DemoAdNetworkDriver : Component
{
    public DemoAdNetwork? Network;

    protected internal override void Update()
    {
        if (Network is null) return;
        if (Input.BackDown) Network.OnBackKey();
        Network.Tick();
    }
}
