/*
 * Sets where a label's text sits vertically; `Text` starts at `Middle`, not the zero value `Top`.
 */
namespace OneButtonParty.Platform;

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
