namespace OneButtonParty.Platform;

/// <summary>A drawing effect with named float parameters (the shine sweep reads "_ShineLocation").</summary>
public sealed class Material
{
    private readonly string[] _names = new string[8];
    private readonly float[] _values = new float[8];
    private int _count;

    public Material(string effect) => Effect = effect;

    /// <summary>Which drawn effect the renderer applies, such as "Shine".</summary>
    public string Effect { get; }

    public void SetFloat(string name, float value)
    {
        for (var i = 0; i < _count; i++)
            if (_names[i] == name) { _values[i] = value; return; }
        if (_count == _names.Length) throw new InvalidOperationException("Too many material parameters");
        _names[_count] = name;
        _values[_count++] = value;
    }

    public float GetFloat(string name)
    {
        for (var i = 0; i < _count; i++)
            if (_names[i] == name) return _values[i];
        return 0f;
    }
}
