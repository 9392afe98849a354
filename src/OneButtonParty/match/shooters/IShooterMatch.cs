namespace OneButtonParty.Match;

/// <summary>What a <see cref="Shooter"/> needs of its match manager: whether the match is decided, whether
/// the quit panel is open, and the score operation of a kill.</summary>
public interface IShooterMatch
{
    bool GameIsOver { get; }
    bool Exiting { get; }

    /// <summary>One kill for the shooters of <paramref name="shooter"/>'s colour.</summary>
    void UpdateScore(TankType shooter);
}
