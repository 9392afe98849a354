namespace OneButtonParty.Platform;

/// <summary>Keeps the state of every sound source and forwards it to the device, if there is one.</summary>
public sealed class AudioSystem
{
    private readonly Engine _engine;

    internal AudioSystem(Engine engine, IAudioOutput? output)
    {
        _engine = engine;
        Output = output;
    }

    public IAudioOutput? Output { get; }

    internal void EndFrame() { }
}
