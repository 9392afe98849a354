namespace OneButtonParty.Platform;

/// <summary>What the attribution SDK is started with: the app's token and the environment.</summary>
public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment)
{
    // The token identifies the app to a paid service: keep it out of logs and traces.
    public override string ToString() => $"AttributionConfig {{ Environment = {Environment} }}";
}
