namespace OneButtonParty.Shell;

/// <summary>Which games a party plays.</summary>
public enum PartyPlaylist
{
    /// <summary>All nine, shuffled.</summary>
    AllNine,
    /// <summary>Three games drawn at random.</summary>
    Quick3,
    /// <summary>Five games drawn at random.</summary>
    Classic5,
    /// <summary>The games the players picked (two at least), shuffled.</summary>
    Custom,
}
