using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// One mini-game as the menu lists it: its folder's key, its scene, its name and how-to-play line, its tile
/// colours and picture, the builder of its scene and the sounds it plays. Each game declares its own entry in
/// its folder; the list of entries decides the menu's order.
/// </summary>
/// <param name="Key">The game's folder name, which promotion entries use to name their icon.</param>
/// <param name="Colour">The tile's colour.</param>
/// <param name="Accent">The colour the picture is drawn in.</param>
public sealed record GameEntry(string Key, string Scene, string Title, string HowToPlay, Color Colour, Color Accent)
{
    private Sprite? _picture;

    /// <summary>The shapes of the menu picture in the accent colour, on a unit square about its centre.</summary>
    public Func<Color, Shape[]> MenuArt { get; init; } = _ => Array.Empty<Shape>();

    /// <summary>The names scripts click the count panel's controls by.</summary>
    public required CountControls CountControls { get; init; }

    /// <summary>For a game whose seat colours change with the player count: seat's colour in a match of count
    /// players (count, seat), shown under each count on its panel; null where every count paints a seat alike.</summary>
    public Func<int, int, Color>? CountColour { get; init; }

    /// <summary>For a game with its own seat colours: seat's colour in every count; null for the theme's.</summary>
    public Func<int, Color>? SeatColour { get; init; }

    /// <summary>Seat <paramref name="seat"/>'s colour in this game's match of <paramref name="count"/> players,
    /// in the palette of the scene being built.</summary>
    public Color SeatColourFor(int count, int seat) =>
        CountColour is { } byCount ? byCount(count, seat) : SeatColour is { } own ? own(seat) : MatchTheme.SeatColour(seat);

    /// <summary>What the game's how-to-play card says; null for a card with the one-line instructions only.</summary>
    public HowToText? HowTo { get; init; }

    /// <summary>Builds the game's scene; null while the game is still being built, which shows a placeholder.</summary>
    public Action<Engine>? Build { get; init; }

    /// <summary>The sounds the game plays by name: its own recipes, and those it shares from the kit. The kit's
    /// interface sounds come with every game and need no listing.</summary>
    public IReadOnlyList<SoundRecipe> Sounds { get; init; } = [];

    /// <summary>Puts the kit's interface sounds and the game's into the sound bank, before its scene is built.
    /// Doing it again changes nothing.</summary>
    public void AddSounds()
    {
        SoundBank.Add(MatchSounds.Interface);
        SoundBank.Add(Sounds);
    }

    /// <summary>The menu picture: the art on a rounded tile of the game's colour with a soft shine.</summary>
    public Sprite MenuPicture
    {
        get
        {
            lock (this)
            {
                if (_picture is not null) return _picture;
                var art = MenuArt(Accent);
                var shapes = new Shape[art.Length + 2];
                shapes[0] = Shape.Rect(0, 0, 1f, 1f, Colour, 0, 0.25f);
                shapes[1] = Shape.Rect(0, 0.28f, 0.9f, 0.34f, new Color(255, 255, 255, 28), 0, 0.6f);
                art.CopyTo(shapes, 2);
                return _picture = new Sprite(Title, shapes);
            }
        }
    }
}
