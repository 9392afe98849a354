/*
 * Runs one screen that swaps between set-up, standings and podium panels, with the leave question
 * shown over the standings. Start picks the panel from whether a party is under way; from then on
 * Update handles the back key and the hold, and the public methods carry out the choices. A set-up
 * choice is written to the settings first, and RefreshSetup then repaints the controls from what
 * is stored, so the settings are the state and the controls a view of it. The rules of a party
 * live in PartyState, which this code reads to fill its texts. The panels, texts and tables must
 * be filled in before Start, which uses them unchecked.
 */
using System.Globalization;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// The party screen's controls. With no party under way it shows the set-up: the count, who plays each seat
/// (the same settings as a game's count panel), the playlist, the length, "StartParty", and "Resume" where a
/// party was left or cut short. Between the games of a party it shows the standings, and the podium at the end.
/// The choices are kept in the settings ("PartyPlayers", "PartyPlaylist", "PartyTarget", "PartyGames").
/// <para>The back key walks back: from the set-up to the menu, from the standings to "Leave the party?",
/// from that question back to the standings, from the podium to the menu.</para>
/// </summary>
public sealed class PartyScreen : Component
{
    public const string PlayersKey = "PartyPlayers";
    public const string PlaylistKey = "PartyPlaylist";
    public const string TargetKey = "PartyTarget";
    /// <summary>The custom pick: bit i set for the menu's game i.</summary>
    public const string GamesKey = "PartyGames";

    public GameObject SetupPanel = null!;
    public GameObject StandingsPanel = null!;
    public GameObject LeavePanel = null!;
    public GameObject PodiumPanel = null!;
    public GameObject CustomTiles = null!;
    public GameObject ResumeControl = null!;
    public GameObject NextControl = null!;
    public Text Message = null!;
    public Text ResumeLine = null!;
    public Text NextName = null!;
    public Text NextHowTo = null!;
    public Text ChampionLine = null!;
    public ParticleSystem Confetti = null!;
    public AudioSource Click = null!;
    public AudioSource No = null!;
    /// <summary>
    /// Keyed by the option names RefreshSetup passes to Mark, such as "Players2" or "Quick3".
    /// </summary>
    public readonly Dictionary<string, Image> Options = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by scene name; a game without a tile is passed over when the tiles are coloured.
    /// </summary>
    public readonly Dictionary<string, Image> GameTiles = new(StringComparer.Ordinal);
    public readonly PerSeat<GameObject> SeatRows = new();
    public readonly PerSeat<GameObject> SeatToggles = new();
    /// <summary>
    /// Three controls a seat: index 0 stands for level 1, index 2 for level 3.
    /// </summary>
    public readonly PerSeat<GameObject[]> SeatLevels = new();
    public readonly PerSeat<GameObject> StandingColumns = new();
    public readonly PerSeat<Text> StandingKeys = new();
    public readonly PerSeat<Text> StandingPoints = new();
    public readonly Text[] Rows = new Text[PartyScene.RowsShown];
    public readonly Text[] LastLines = new Text[PartyScene.LastPartiesShown];
    public readonly GameObject[] Steps = new GameObject[3];
    public readonly Text[] StepKeys = new Text[3];
    /// <summary>Each step's seat shapes, by step and seat; those of who stands on it show.</summary>
    public readonly GameObject[,] StepShapes = new GameObject[3, InputSystem.SeatCount];
    public readonly Text[] StepPoints = new Text[3];

    // Dark enough that the white of an option's label reads on it.
    private static readonly Color Chosen = MatchTheme.Gold.Darker(0.5f);
    private static readonly Color NotChosen = MatchTheme.PanelColour.Lighter(0.2f);
    /// <summary>
    /// Reset when the standings appear and when the leave question is dismissed, so a hold starts
    /// afresh there.
    /// </summary>
    private readonly HoldToGoOn _hold = new();
    /// <summary>
    /// Loaded by ShowSetup; RefreshSetup shows the Resume control from it and Resume takes it up.
    /// Null when the store has no unfinished party.
    /// </summary>
    private PartyState? _saved;

    private Party? Running => Party.Of(Engine);

    /// <summary>
    /// A stored count outside 2 to 4 reads as 2: PartyState.New throws on such a count. The setting
    /// itself is left as it is.
    /// </summary>
    public int Players => Settings.GetInt(PlayersKey) is var n and >= 2 and <= 4 ? n : 2;
    /// <summary>
    /// The playlist is stored as its enum number, with Custom as the upper bound. A playlist added
    /// after Custom would read back as AllNine unless this bound moves too.
    /// </summary>
    public PartyPlaylist Playlist => Settings.GetInt(PlaylistKey) is var p and >= 0 and <= (int)PartyPlaylist.Custom ? (PartyPlaylist)p : PartyPlaylist.AllNine;
    /// <summary>
    /// 0 stands for one round. A stored 4, say, also reads as 0, since PartyState.New accepts 0, 3
    /// and 5 and throws on the rest.
    /// </summary>
    public int Target => Settings.GetInt(TargetKey) is var t and (3 or 5) ? t : 0;

    protected internal override void Start()
    {
        if (Running is { } party) ShowParty(party);
        else ShowSetup();
    }

    protected internal override void Update()
    {
        // The back key goes first: if it opens the leave question in this frame, the test below
        // fails and a hold that ends in the same frame can't start the next game.
        if (Input.BackDown) Back();
        if (StandingsPanel.ActiveSelf && !LeavePanel.ActiveSelf && Running is { } party && _hold.Step(Engine, party.State.Seats, party.ComputersOnly))
            NextGame();
    }

    public void ChoosePlayers(int players)
    {
        Settings.SetInt(PlayersKey, players);
        Click.PlayEffect();
        RefreshSetup();
    }

    public void ChoosePlaylist(PartyPlaylist playlist)
    {
        Settings.SetInt(PlaylistKey, (int)playlist);
        Click.PlayEffect();
        RefreshSetup();
    }

    public void ChooseTarget(int target)
    {
        Settings.SetInt(TargetKey, target);
        Click.PlayEffect();
        RefreshSetup();
    }

    /// <summary>Picks or drops a game of the custom playlist.</summary>
    public void ToggleGame(string scene)
    {
        var index = IndexOf(scene);
        if (index < 0) return;
        // Flips the game's one bit and leaves the rest: picks of 5 (games 0 and 2) become 1 when
        // game 2 is toggled. Bits follow positions in GameList.All, so reordering that list
        // changes what stored picks mean.
        Settings.SetInt(GamesKey, Settings.GetInt(GamesKey) ^ (1 << index));
        if (Playlist != PartyPlaylist.Custom) Settings.SetInt(PlaylistKey, (int)PartyPlaylist.Custom);
        Click.PlayEffect();
        RefreshSetup();
    }

    /// <summary>Hands seat <paramref name="seat"/> to the computer or back, as a game's count panel does.</summary>
    public void ToggleSeat(int seat)
    {
        // Handing a seat back needs no permission; handing it over must pass SeatChooser, and then
        // uses the level already stored for the seat.
        if (SeatPlayers.IsComputer(Settings, seat)) SeatPlayers.SetPerson(Settings, seat);
        else if (SeatChooser.MayHandOver(Settings, seat)) SeatPlayers.SetComputer(Settings, seat, SeatPlayers.Level(Settings, seat));
        else
        {
            No.PlayEffect();
            Message.Value = $"{Input.Bindings.Label(seat == 2 ? 4 : 2)} is the computer's: {Input.Bindings.Label(seat)} stays a person";
            // Without keepMessage the refresh would overwrite the refusal just written.
            RefreshSetup(keepMessage: true);
            return;
        }
        Click.PlayEffect();
        RefreshSetup();
    }

    public void ChooseLevel(int seat, int level)
    {
        // The level controls show on seats the computer already has, so this sets the level
        // without asking SeatChooser.
        SeatPlayers.SetComputer(Settings, seat, level);
        Click.PlayEffect();
        RefreshSetup();
    }

    /// <summary>Begins a party of the choices on the screen.</summary>
    public void StartParty()
    {
        var picked = Picked();
        // A custom pick of none or one is answered here with a sound and a message; PartyState.New
        // would throw on it. The other playlists ignore the picks.
        if (Playlist == PartyPlaylist.Custom && picked.Count < 2)
        {
            No.PlayEffect();
            Message.Value = "Pick two games at least";
            return;
        }
        Click.PlayEffect();
        Party.Begin(Engine, PartyState.New(Players, Playlist, picked, Target, Party.DiceOf(Engine)));
    }

    /// <summary>Takes up the party that was left, at its standings.</summary>
    public void Resume()
    {
        var saved = _saved ?? PartyStore.Of(Engine).Unfinished();
        if (saved is null)
        {
            // Here _saved is null too, so the refresh hides the Resume control.
            RefreshSetup();
            return;
        }
        Click.PlayEffect();
        var party = Party.Take(Engine, saved);
        // The saved party's count replaces the one chosen on screen: resuming a party of 4 over a
        // setting of 2 leaves 4 stored.
        Settings.SetInt(PlayersKey, saved.Players);
        ShowParty(party);
    }

    public void NextGame()
    {
        if (Running is not { } party) return;
        Click.PlayEffect();
        party.NextGame();
    }

    public void LeaveParty()
    {
        Click.PlayEffect();
        if (Running is { } party) party.Leave();
        else Scenes.LoadScene(MainMenuScene.Name);
    }

    public void StayInParty()
    {
        Click.PlayEffect();
        LeavePanel.SetActive(false);
        _hold.Reset();
    }

    public void PartyAgain()
    {
        Click.PlayEffect();
        Running?.Again();
    }

    public void PartyMenu()
    {
        Click.PlayEffect();
        Running?.Stop();
        Scenes.LoadScene(MainMenuScene.Name);
    }

    private void Back()
    {
        // The question is tested before the standings because they stay active beneath it; the
        // other way round, the back key could not close it.
        if (LeavePanel.ActiveSelf) StayInParty();
        else if (StandingsPanel.ActiveSelf) LeavePanel.SetActive(true);
        else if (PodiumPanel.ActiveSelf) PartyMenu();
        else Scenes.LoadScene(MainMenuScene.Name);
    }

    private void ShowSetup()
    {
        SetupPanel.SetActive(true);
        StandingsPanel.SetActive(false);
        PodiumPanel.SetActive(false);
        LeavePanel.SetActive(false);
        // Must be loaded before RefreshSetup below, which shows or hides Resume by it.
        _saved = PartyStore.Of(Engine).Unfinished();
        var records = PartyStore.Of(Engine).LastParties(LastLines.Length);
        for (var i = 0; i < LastLines.Length; i++) LastLines[i].Value = i < records.Count ? Describe(records[i]) : i == 0 ? "None yet" : "";
        RefreshSetup();
    }

    private void ShowParty(Party party)
    {
        SetupPanel.SetActive(false);
        LeavePanel.SetActive(false);
        var state = party.State;
        // A finished party goes straight to the podium, so the standings below can count on a
        // party still under way.
        if (state.IsOver)
        {
            StandingsPanel.SetActive(false);
            ShowPodium(state);
            return;
        }
        PodiumPanel.SetActive(false);
        StandingsPanel.SetActive(true);
        _hold.Reset();
        var bindings = Input.Bindings;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var plays = Match.Seats.Takes(state.Players, seat);
            StandingColumns[seat].SetActive(plays);
            StandingKeys[seat].Value = bindings.Label(seat);
            StandingPoints[seat].Value = NumberText.Of(state.PointsOf(seat));
        }
        var played = state.Played;
        // Shows the latest games when there are more than rows: with 12 played and 8 rows, first
        // would be 4 and the rows would show games 5 to 12.
        var first = Math.Max(0, played.Count - Rows.Length);
        for (var i = 0; i < Rows.Length; i++)
        {
            var n = first + i;
            // n is 0 past the end of the list just when nothing has been played, so "None yet" can
            // stand on the first row alone.
            Rows[i].Value = n < played.Count ? $"{n + 1}. {TitleOf(played[n].Scene)}: {WhoScored(played[n])}" : n == 0 ? "None yet" : "";
        }
        var next = state.NextScene is { } scene ? GameList.ByScene(scene) : null;
        NextName.Value = next?.Title ?? "";
        NextHowTo.Value = TextLines.Wrap(next?.HowToPlay ?? "", 34);
    }

    private void ShowPodium(PartyState state)
    {
        PodiumPanel.SetActive(true);
        // Level seats share a step, so there may be fewer steps than places: points of 3, 3, 1
        // fill two steps and the third is hidden.
        var steps = state.Steps();
        for (var i = 0; i < Steps.Length; i++)
        {
            var on = i < steps.Count;
            Steps[i].SetActive(on);
            if (!on) continue;
            StepKeys[i].Value = Keys(steps[i]);
            ShowShapes(i, steps[i]);
            // Seats on a step have equal points, so the first one speaks for them all.
            var points = state.PointsOf(steps[i].First);
            StepPoints[i].Value = points == 1 ? "1 point" : $"{NumberText.Of(points)} points";
        }
        var champions = state.Champions;
        ChampionLine.Value = champions.Count == 1 ? $"{Keys(champions)} wins the party!" : $"{Keys(champions)} share the win!";
        Confetti.Play();
    }

    /// <summary>
    /// Writes no settings, so it can be called after any change.
    /// </summary>
    private void RefreshSetup(bool keepMessage = false)
    {
        var players = Players;
        Mark("Players2", players == 2);
        Mark("Players3", players == 3);
        Mark("Players4", players == 4);
        var playlist = Playlist;
        Mark("AllNine", playlist == PartyPlaylist.AllNine);
        Mark("Quick3", playlist == PartyPlaylist.Quick3);
        Mark("Classic5", playlist == PartyPlaylist.Classic5);
        Mark("Custom", playlist == PartyPlaylist.Custom);
        var target = Target;
        Mark("OneRound", target == 0);
        Mark("FirstTo3", target == 3);
        Mark("FirstTo5", target == 5);
        var picks = Settings.GetInt(GamesKey);
        for (var i = 0; i < GameList.All.Count; i++)
            if (GameTiles.TryGetValue(GameList.All[i].Scene, out var tile)) tile.Color = (picks & (1 << i)) != 0 ? Chosen : NotChosen;
        CustomTiles.SetActive(playlist == PartyPlaylist.Custom);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var plays = Match.Seats.Takes(players, seat);
            SeatRows[seat].SetActive(plays);
            var computer = SeatPlayers.IsComputer(Settings, seat);
            var toggle = SeatToggles[seat];
            // Rows of seats that don't play were just switched off, so the search has to include
            // inactive objects; finding no text would throw here.
            toggle.GetComponentInChildren<Text>(includeInactive: true)!.Value = computer ? "Computer" : "Person";
            toggle.GetComponent<Image>()!.Color = computer ? MatchTheme.Violet : MatchTheme.Sky.Darker(0.3f);
            var level = SeatPlayers.Level(Settings, seat);
            for (var l = 0; l < 3; l++)
            {
                SeatLevels[seat][l].SetActive(computer);
                SeatLevels[seat][l].GetComponent<Image>()!.Color = level == l + 1 ? Chosen : NotChosen;
            }
        }
        ResumeControl.SetActive(_saved is not null);
        ResumeLine.Value = _saved is { } s ? $"{NumberText.Of(s.Played.Count)} played, {TitleOf(s.NextScene ?? "")} next" : "";
        // Clears the last message too, unless a custom playlist is still short of two games.
        if (!keepMessage) Message.Value = playlist == PartyPlaylist.Custom && Picked().Count < 2 ? "Pick two games at least" : "";
    }

    private void Mark(string option, bool chosen)
    {
        // An unknown option name is skipped without an error, so a misspelt one shows up just as a
        // button that doesn't change colour.
        if (Options.TryGetValue(option, out var image)) image.Color = chosen ? Chosen : NotChosen;
    }

    /// <summary>
    /// Gives the scenes in menu order, whatever order they were picked in: picks of 6 (bits 1 and
    /// 2) give the second and third games.
    /// </summary>
    private List<string> Picked()
    {
        var picks = Settings.GetInt(GamesKey);
        var picked = new List<string>();
        for (var i = 0; i < GameList.All.Count; i++)
            if ((picks & (1 << i)) != 0) picked.Add(GameList.All[i].Scene);
        return picked;
    }

    private static int IndexOf(string scene)
    {
        for (var i = 0; i < GameList.All.Count; i++)
            if (GameList.All[i].Scene == scene) return i;
        return -1;
    }

    /// <summary>
    /// Falls back to the scene name itself when the list has no such game.
    /// </summary>
    private static string TitleOf(string scene) => GameList.ByScene(scene)?.Title ?? scene;

    private string WhoScored(PartyGame game) => game.Outcome switch
    {
        MatchOutcome.NoWinner => "no winner",
        MatchOutcome.Draw => "draw, " + Keys(game.Scorers),
        _ => Keys(game.Scorers),
    };

    // The shapes of the seats on step i, side by side and centred over their keys.
    private void ShowShapes(int step, SeatSet seats)
    {
        const float side = 40f, gap = 10f;
        var count = 0;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            if (seats.Contains(seat)) count++;
        // The centre of the first shape, with the row centred on 0. Two shapes span 90, so they
        // sit at -25 and 25; three span 140 and sit at -50, 0 and 50.
        var x = -(count * side + (count - 1) * gap) / 2f + side / 2f;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            // Seats count from 1, this array from 0.
            var shape = StepShapes[step, seat - 1];
            var on = seats.Contains(seat);
            shape.SetActive(on);
            if (!on) continue;
            shape.GetComponent<UiRect>()!.Layout = UiRect.At(Anchor.Top, new(side, side), new(x, 0));
            // Reached for shown shapes alone, so an absent seat leaves no hole in the row.
            x += side + gap;
        }
    }

    /// <summary>
    /// Joins the labels in seat order with " &amp; "; an empty set gives an empty string.
    /// </summary>
    private string Keys(SeatSet seats)
    {
        var keys = new List<string>(InputSystem.SeatCount);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            if (seats.Contains(seat)) keys.Add(Input.Bindings.Label(seat));
        return string.Join(" & ", keys);
    }

    /// <summary>
    /// The invariant culture keeps the month's name and the time's separator the same whatever the
    /// system's language.
    /// </summary>
    private string Describe(PartyRecord record) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.When:d MMM, HH:mm} - {record.Games.Count} games\nChampion: {(record.Champions.IsEmpty ? "none" : Keys(record.Champions))}");
}
