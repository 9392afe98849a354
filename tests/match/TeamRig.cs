using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>A team game's rig: its four score labels and its emoji pair by name.</summary>
internal abstract class TeamRig<TManager> : MatchRig<TManager> where TManager : TeamMatch
{
    protected TeamRig(Engine engine) : base(engine) { }

    /// <summary>What the four score labels show: RedScoreTxt1, RedScoreTxt2, BlueScoreTxt1, BlueScoreTxt2.</summary>
    public (string, string, string, string) Labels =>
        (Gm.RedScoreTxt1.Value, Gm.RedScoreTxt2.Value, Gm.BlueScoreTxt1.Value, Gm.BlueScoreTxt2.Value);

    /// <summary>The emoji effect named <paramref name="name"/>: "lCool", "lCry", "rCool" or "rCry".</summary>
    public ParticleSystem Face(string name) => name switch
    {
        "lCool" => Gm.lCool,
        "lCry" => Gm.lCry,
        "rCool" => Gm.rCool,
        "rCry" => Gm.rCry,
        _ => throw new ArgumentException($"No face '{name}'", nameof(name)),
    };
}
