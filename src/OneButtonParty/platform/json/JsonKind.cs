namespace OneButtonParty.Platform;

/// <summary>What a <see cref="JsonValue"/> holds. True and false are kinds of their own, so a log line
/// naming the kind reads as it always has.</summary>
public enum JsonKind
{
    Object,
    Array,
    String,
    Number,
    True,
    False,
    Null,
}
