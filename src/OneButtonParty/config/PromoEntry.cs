namespace OneButtonParty;

/// <summary>One cross-promoted game: the key of its drawn icon, its name, a tagline and its link.</summary>
public sealed record PromoEntry(string Icon, string Name, string Tagline, string Url);
