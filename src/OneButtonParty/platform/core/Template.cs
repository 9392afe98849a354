namespace OneButtonParty.Platform;

/// <summary>
/// A recipe for an object tree (shells, bursts, boxes): <see cref="Engine.Instantiate"/> builds a fresh
/// copy from it, binds its fields, places it and only then wakes its components.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(GameObject root) => _build(root);
}
