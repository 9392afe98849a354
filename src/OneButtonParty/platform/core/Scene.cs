namespace OneButtonParty.Platform;

/// <summary>A loaded scene: its registered name and build index.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    public override string ToString() => Name;
}
