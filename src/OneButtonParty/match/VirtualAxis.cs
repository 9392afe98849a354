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

    /// <summary>The engine's axis named <paramref name="name"/>, registered on first use.</summary>
    public static VirtualAxis Get(Engine engine, string name)
    {
        var axes = Registries.GetOrCreateValue(engine);
        if (!axes.TryGetValue(name, out var axis)) axes[name] = axis = new VirtualAxis(name);
        return axis;
    }

    public static bool Exists(Engine engine, string name) =>
        Registries.TryGetValue(engine, out var axes) && axes.ContainsKey(name);

    public static void Remove(Engine engine, string name)
    {
        if (Registries.TryGetValue(engine, out var axes)) axes.Remove(name);
    }
}
