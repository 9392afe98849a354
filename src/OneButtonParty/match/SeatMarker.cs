/*
 * Plain state for one seat's marker: SeatChooser fills the pieces once while building, then
 * updates the hold and light fields each frame its panels show.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>One seat's pieces of the chooser and its key hold.</summary>
internal sealed class SeatMarker
{
    public Image Face = null!;
    public Image Icon = null!;
    public Text Role = null!;
    public Text Key = null!;
    public UiRect Bar = null!;
    public Animation Shake = null!;
    public GameObject Levels = null!;
    public readonly Image[] LevelFaces = new Image[3];
    public readonly Text[] LevelTexts = new Text[3];
    public GameObject Message = null!;
    /// <summary>
    /// Set once the key is seen up, so a key already down at the first check can't hand the seat
    /// over.
    /// </summary>
    public bool Armed;
    public bool Lit;
    /// <summary>
    /// Stays true until release, so one long hold toggles the seat only once.
    /// </summary>
    public bool Done;
    public float HeldFor;
    public float ShownProgress;
}
