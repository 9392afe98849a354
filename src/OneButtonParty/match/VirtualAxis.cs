using System.Runtime.CompilerServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>A named input axis that on-screen buttons push towards their value; any component may read it.</summary>
public sealed class VirtualAxis
{
    private static readonly ConditionalWeakTable<Engine, Dictionary<string, VirtualAxis>> Registries = new();

    private VirtualAxis(string name) => Name = name;

    public string Name { get; }
    public float Value { get; private set; }

    /// <summary>Moves the value towards <paramref name="target"/> by at most <paramref name="maxStep"/>.</summary>
    public void MoveTowards(float target, float maxStep)
    {
        var d = target - Value;
        Value = MathF.Abs(d) <= maxStep ? target : Value + MathF.Sign(d) * maxStep;
    }

    /// <summary>The engine's axis named <paramref name="name"/>, registered on first use. A button that had
    /// the axis before may hand it back in <paramref name="earlier"/>: it is registered again from rest, as
    /// a new one would be, so a button shown and hidden over and over makes no garbage.</summary>
    public static VirtualAxis Get(Engine engine, string name, VirtualAxis? earlier = null)
    {
        var axes = Registries.GetOrCreateValue(engine);
        if (axes.TryGetValue(name, out var axis)) return axis;
        if (earlier is not null && earlier.Name == name)
        {
            earlier.Value = 0f;
            axis = earlier;
        }
        else
        {
            axis = new VirtualAxis(name);
        }
        axes[name] = axis;
        return axis;
    }

    public static bool Exists(Engine engine, string name) =>
        Registries.TryGetValue(engine, out var axes) && axes.ContainsKey(name);

    public static void Remove(Engine engine, string name)
    {
        if (Registries.TryGetValue(engine, out var axes)) axes.Remove(name);
    }
}
