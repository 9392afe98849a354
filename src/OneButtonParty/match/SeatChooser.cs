using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// Who plays each seat, chosen before the match: while the frame's panels show (the count panel, and the
/// arena panel before it), each seat has a marker in its own corner, where its button will be, saying
/// "Person" or "Computer". A click on the marker ("ToggleSeat1" to "ToggleSeat4"), or the seat's key held
/// for half a second, hands the seat over; a computer seat shows its three levels beside its marker
/// ("Easy1", "Normal1", "Hard1" and so on). Under each count on the count panel, a row of its seats shows
/// who plays them. The choice goes into the settings (<see cref="SeatPlayers"/>), so it stays.
/// <para>Seats 2 and 4 play in every count, so one of them always stays a person: the other refuses to go to
/// the computer, and says so. A game that has no brains shows none of this.</para>
/// </summary>
public sealed class SeatChooser : Component
{
    public const int Order = ModeScreen.Order + 5;
    /// <summary>How long a seat's key is held to hand the seat over.</summary>
    public const float HoldSeconds = 0.5f;
    private const float MessageSeconds = 2.5f;
    private static readonly Vector2 LevelSize = new(70, 40);
    private const float LevelGap = 4f;
    private static readonly Vector2 TileSize = new(34, 34);
    private const float TileGap = 6f;
    private static readonly Color NeutralMarker = MatchTheme.PanelColour.Lighter(0.2f);
    private static readonly string[] LevelNames = { "Easy", "Normal", "Hard" };

    public MatchFrame Frame = null!;
    /// <summary>The match's computer seats: without brains the game has no computer players to choose.</summary>
    public ComputerSeats Computers = null!;
    /// <summary>The canvas of the markers, shown while the frame's panels show.</summary>
    public GameObject Markers = null!;
    public AudioSource Click = null!;
    public AudioSource No = null!;
    /// <summary>Where a game's seat colours change with the count: each count's row shows that count's colours
    /// and the corner markers stay neutral (with the seat's shape) until a count is chosen.</summary>
    public Func<int, int, Color>? CountColour;

    private readonly PerSeat<SeatMarker> _seats = new();
    private readonly List<(int Seat, int Count, Image Tile, Image Icon)> _tiles = new();
    private int _messageSeat;
    private double _messageUntil;

    /// <summary>Builds the markers for <paramref name="frame"/> and the rows of seats under the three count
    /// controls <paramref name="counts"/> (2, 3 and 4 players).</summary>
    public static SeatChooser Build(MatchFrame frame, ComputerSeats computers, IReadOnlyList<GameObject> counts, Func<int, int, Color>? countColour = null)
    {
        var e = frame.Engine;
        var go = e.CreateObject("SeatChooser");
        var chooser = go.AddComponent<SeatChooser>();
        chooser.Frame = frame;
        chooser.Computers = computers;
        chooser.CountColour = countColour;
        chooser.Click = AudioSource.AddTo(go, "Click");
        chooser.No = AudioSource.AddTo(go, "No");
        chooser.Markers = UiBuild.Canvas(e, "SeatMarkers", Order).GameObject;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) chooser._seats[seat] = chooser.Marker(seat);
        PhoneBadges.AddTo(go, seat => chooser._seats[seat].Face.GameObject);
        for (var i = 0; i < counts.Count; i++) chooser.Row(counts[i], i + 2);
        return chooser;
    }

    /// <summary>Hands seat <paramref name="seat"/> to the computer, or back to a person; false when it must
    /// stay a person.</summary>
    public bool Toggle(int seat)
    {
        if (SeatPlayers.IsComputer(Settings, seat))
        {
            SeatPlayers.SetPerson(Settings, seat);
        }
        else
        {
            if (!MayHandOver(Settings, seat))
            {
                Refuse(seat);
                return false;
            }
            SeatPlayers.SetComputer(Settings, seat, SeatPlayers.Level(Settings, seat));
        }
        Click.PlayEffect();
        // Shown at once, so the seat's levels can be clicked before the next frame.
        Refresh();
        return true;
    }

    /// <summary>Seats 2 and 4 play in every count, so one of them stays a person: whether seat
    /// <paramref name="seat"/> may go to the computer now.</summary>
    public static bool MayHandOver(SettingsStore settings, int seat)
    {
        var partner = seat switch { 2 => 4, 4 => 2, _ => 0 };
        return partner == 0 || !SeatPlayers.IsComputer(settings, partner);
    }

    /// <summary>Sets seat <paramref name="seat"/>'s computer level (<see cref="SeatPlayers.Easy"/> to
    /// <see cref="SeatPlayers.Hard"/>).</summary>
    public void ChooseLevel(int seat, int level)
    {
        SeatPlayers.SetComputer(Settings, seat, level);
        Click.PlayEffect();
        Refresh();
    }

    protected internal override void Start()
    {
        // A game without brains has every seat played by a person: nothing to choose, nothing to show.
        if (!Computers.HasBrains)
        {
            Markers.SetActive(false);
            for (var i = 0; i < _tiles.Count; i++) _tiles[i].Tile.GameObject.SetActive(false);
            Enabled = false;
            return;
        }
        // The game may have painted its seats after the markers were made.
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var colour = CountColour is null ? SeatColour(seat) : NeutralMarker;
            _seats[seat].Face.Color = colour.WithAlpha(0.92f);
            var ink = MatchTheme.TextOn(colour);
            _seats[seat].Key.Color = ink;
            _seats[seat].Role.Color = ink;
        }
        for (var i = 0; i < _tiles.Count; i++)
        {
            var (seat, count, tile, _) = _tiles[i];
            tile.Color = CountColour is { } paint ? paint(count, seat) : SeatColour(seat);
        }
        Refresh();
    }

    protected internal override void Update()
    {
        var choosing = Frame.StartPanel;
        if (Markers.ActiveSelf != choosing) Markers.SetActive(choosing);
        // While the markers show, a pad's seat button is its seat's (check-in, the hold), not a way to choose.
        Input.SeatButtonsClaimed = choosing;
        if (!choosing) return;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            HoldKey(seat);
            CheckIn(seat);
        }
        Refresh();
    }

    // A key that went down while the panel shows and is held for HoldSeconds hands its seat over, once per hold.
    private void HoldKey(int seat)
    {
        var marker = _seats[seat];
        var held = Input.IsSeatHeld(seat);
        if (!held)
        {
            marker.Armed = true;
            marker.HeldFor = 0f;
            marker.Done = false;
        }
        else if (marker.Armed && !marker.Done)
        {
            marker.HeldFor += Clock.DeltaTime;
            if (marker.HeldFor >= HoldSeconds - Clock.DueSlack)
            {
                marker.Done = true;
                Toggle(seat);
            }
        }
        var progress = marker.Done ? 0f : Math.Clamp(marker.HeldFor / HoldSeconds, 0f, 1f);
        if (progress != marker.ShownProgress)
        {
            marker.ShownProgress = progress;
            marker.Bar.Layout = UiRect.Edge(Anchor.Bottom, 8, 6) with { OffsetMax = new(-6 - (1f - progress) * (MatchScreen.SeatButtonSize.X - 12), -6) };
            marker.Bar.GameObject.SetActive(progress > 0f);
        }
    }

    // Check-in: a seat's marker lights while anything bound to it is held, so each player finds their button.
    private void CheckIn(int seat)
    {
        var marker = _seats[seat];
        var lit = Input.IsSeatHeld(seat);
        if (lit == marker.Lit) return;
        marker.Lit = lit;
        marker.Face.Color = lit ? SeatColour(seat).Lighter(0.55f) : SeatColour(seat).WithAlpha(0.92f);
    }

    /// <summary>Seat <paramref name="seat"/>'s marker is lit: something bound to the seat is held.</summary>
    public bool IsCheckedIn(int seat) => _seats[seat].Lit;

    private void Refresh()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var m = _seats[seat];
            var computer = SeatPlayers.IsComputer(Settings, seat);
            var level = SeatPlayers.Level(Settings, seat);
            m.Icon.Sprite = computer ? ComputerArt.Chip : ComputerArt.Person;
            m.Role.Value = computer ? "Computer" : "Person";
            if (m.Levels.ActiveSelf != computer) m.Levels.SetActive(computer);
            for (var i = 0; i < 3; i++)
            {
                var chosen = level == SeatPlayers.Easy + i;
                m.LevelFaces[i].Color = chosen ? MatchTheme.Gold : MatchTheme.PanelColour;
                m.LevelTexts[i].Color = chosen ? MatchTheme.Ink : MatchTheme.Cream;
            }
            var message = _messageSeat == seat && Clock.TimeExact < _messageUntil;
            if (m.Message.ActiveSelf != message) m.Message.SetActive(message);
        }
        for (var i = 0; i < _tiles.Count; i++)
            _tiles[i].Icon.Sprite = SeatPlayers.IsComputer(Settings, _tiles[i].Seat) ? ComputerArt.Chip : ComputerArt.Person;
    }

    private void Refuse(int seat)
    {
        _messageSeat = seat;
        _messageUntil = Clock.TimeExact + MessageSeconds;
        _seats[seat].Shake.Play();
        No.PlayEffect();
        Refresh();
    }

    private Color SeatColour(int seat) => Frame.Button(seat).GetComponent<SeatButton>()?.Color ?? MatchTheme.SeatColour(seat);

    /// <summary>Seat <paramref name="seat"/>'s marker "ToggleSeat{seat}" in its corner: the key, who plays, the
    /// hold bar; beside it the levels and the refusal.</summary>
    private SeatMarker Marker(int seat)
    {
        var corner = MatchScreen.SeatCorner(seat);
        var m = new SeatMarker();
        var op = "ToggleSeat" + seat;
        m.Face = UiBuild.Panel(Markers, op, MatchScreen.SeatRect(corner), MatchTheme.SeatColour(seat), UiBuild.ButtonRoundness);
        var go = m.Face.GameObject;
        go.AddComponent<Button>().Bind(op, () => Toggle(seat));
        m.Shake = go.AddComponent<Animation>();
        m.Shake.Clip = AnimationClip.Shake;
        m.Key = UiBuild.Label(go, "Key", UiRect.Edge(Anchor.Top, 30, 8), Input.Bindings.Label(seat), 26, Color.White);
        m.Key.Shadow = true;
        m.Icon = UiBuild.Picture(go, "Icon", UiRect.At(Anchor.Centre, new(66, 66), new(0, 2)), ComputerArt.Person);
        m.Icon.RaycastTarget = false;
        m.Role = UiBuild.Label(go, "Role", UiRect.Edge(Anchor.Bottom, 28, 14), "Person", 22, Color.White);
        m.Role.Shadow = true;
        m.Bar = UiBuild.Panel(go, "Hold", UiRect.Edge(Anchor.Bottom, 8, 6), Color.White.WithAlpha(0.85f), 1f).GameObject.GetComponent<UiRect>()!;
        m.Bar.GetComponent<Image>()!.RaycastTarget = false;
        m.Bar.GameObject.SetActive(false);
        SeatBadge.OnUi(go, seat, UiRect.At(Anchor.Left, new(30, 30), new(10, 2)), SeatBadge.Marker);

        var right = seat is 3 or 4;
        var top = seat is 1 or 3;
        // How to switch, just inside the marker's corner, towards the middle of the screen.
        var hint = UiBuild.Label(Markers, "Hint" + seat, UiRect.At(corner, new(MatchScreen.SeatButtonSize.X, 24), new(MatchScreen.SeatMargin, MatchScreen.SeatMargin + MatchScreen.SeatButtonSize.Y + 4f)),
            "click, or hold " + Input.Bindings.Label(seat), 16, MatchTheme.Cream.WithAlpha(0.75f));
        hint.Shadow = true;
        var beside = MatchScreen.SeatMargin + MatchScreen.SeatButtonSize.X + 8f;
        var rowCorner = top ? (right ? Anchor.TopRight : Anchor.TopLeft) : (right ? Anchor.BottomRight : Anchor.BottomLeft);
        var rowWidth = 3 * LevelSize.X + 2 * LevelGap;
        m.Levels = UiBuild.Group(Markers, "Levels" + seat, UiRect.At(rowCorner, new(rowWidth, LevelSize.Y), new(beside, MatchScreen.SeatMargin))).GameObject;
        for (var i = 0; i < 3; i++)
        {
            var level = SeatPlayers.Easy + i;
            var name = LevelNames[i] + seat;
            m.LevelFaces[i] = UiBuild.Panel(m.Levels, name, UiRect.At(Anchor.TopLeft, LevelSize, new(i * (LevelSize.X + LevelGap), 0)), MatchTheme.PanelColour, 0.5f);
            m.LevelFaces[i].GameObject.AddComponent<Button>().Bind(name, () => ChooseLevel(seat, level));
            m.LevelTexts[i] = UiBuild.Label(m.LevelFaces[i].GameObject, "Label", UiRect.Stretch(2), LevelNames[i], 18, MatchTheme.Cream);
        }
        m.Levels.SetActive(false);

        var say = UiBuild.Label(Markers, "Stays" + seat, UiRect.At(rowCorner, new(360, LevelSize.Y), new(beside, MatchScreen.SeatMargin)),
            "Seat 2 or 4 stays a person", 22, MatchTheme.Gold, right ? TextAlign.Right : TextAlign.Left);
        say.Shadow = true;
        m.Message = say.GameObject;
        m.Message.SetActive(false);
        return m;
    }

    /// <summary>Under the count control <paramref name="count"/>: a tile for each of its seats, in the seat's
    /// colour, with who plays it.</summary>
    private void Row(GameObject control, int count)
    {
        var seats = Seats.For(count);
        var width = seats.Length * TileSize.X + (seats.Length - 1) * TileGap;
        var row = UiBuild.Group(control, "Seats", new RectLayout(new(0.5f, 1f), new(0.5f, 1f), new(-width / 2f, 8f), new(width / 2f, 8f + TileSize.Y))).GameObject;
        for (var i = 0; i < seats.Length; i++)
        {
            var tile = UiBuild.Panel(row, "Seat" + seats[i], UiRect.At(Anchor.TopLeft, TileSize, new(i * (TileSize.X + TileGap), 0)), MatchTheme.SeatColour(seats[i]), 0.3f);
            tile.RaycastTarget = false;
            var icon = UiBuild.Picture(tile.GameObject, "Icon", UiRect.Stretch(4), ComputerArt.Person);
            icon.RaycastTarget = false;
            SeatBadge.OnUi(tile.GameObject, seats[i], UiRect.At(Anchor.TopRight, new(16, 16), new(-7, -7)), SeatBadge.Row);
            _tiles.Add((seats[i], count, tile, icon));
        }
    }
}
