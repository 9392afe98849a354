namespace OneButtonParty.Platform;

/// <summary>Marks a copy made by a <see cref="TemplatePool"/>, so that releasing it finds its way back.</summary>
public sealed class PoolCopy : Component
{
    public TemplatePool? Pool;
}
