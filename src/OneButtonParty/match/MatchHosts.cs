using System.Runtime.CompilerServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>The host each engine's games report to. The shell sets its own when it builds a game's scene; a
/// party or a test may set another first.</summary>
public static class MatchHosts
{
    private static readonly ConditionalWeakTable<Engine, IMatchHost> Hosts = new();

    /// <summary>The host of <paramref name="engine"/>'s games, or null where nothing hosts them.</summary>
    public static IMatchHost? Of(Engine engine) => Hosts.TryGetValue(engine, out var host) ? host : null;

    /// <summary>Makes <paramref name="host"/> the host of <paramref name="engine"/>'s games.</summary>
    public static void Use(Engine engine, IMatchHost host) => Hosts.AddOrUpdate(engine, host);

    /// <summary>Makes <paramref name="host"/> the host unless another is set already.</summary>
    public static void UseUnlessSet(Engine engine, IMatchHost host) => Hosts.TryAdd(engine, host);
}
