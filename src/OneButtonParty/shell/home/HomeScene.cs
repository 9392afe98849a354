/*
 * Lays out the whole home screen in one pass and connects its controls to the scene's manager,
 * which handles most of the presses. Build makes the manager first, because the buttons need its
 * methods as callbacks, and then fills in its fields as the objects they point to come into being.
 * Order on the canvas matters too: what is made later lies over what was made earlier, so the
 * pop-up panels come last. Those panels are built hidden and handed to the manager, while the
 * controls panel belongs to its own component.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>Builds "HomeScene": title art with its shine, Play, the round controls, the promotion panel and
/// the settings, rate and quit panels.</summary>
public static class HomeScene
{
    public const string Name = "HomeScene";

    /// <summary>
    /// Needs no session to have been started: GameSession.Of falls back to one with the built-in
    /// configuration, so the scene can also be built alone.
    /// </summary>
    public static void Build(Engine e)
    {
        var session = GameSession.Of(e);
        var canvas = UiBuild.Canvas(e, "HomeCanvas").GameObject;
        ShellUi.Backdrop(canvas);

        // Only the component is made here, ahead of the manager; its panel has to wait for the end
        // of the method, where it can lie over the others.
        var controls = ControlsScreen.Create(e);
        var managerObject = e.CreateObject("HomeSceneManager");
        var manager = managerObject.AddComponent<HomeSceneManager>();
        var rt = managerObject.AddComponent<RateUs>();
        manager.rt = rt;
        manager.BackBtn = AudioSource.AddTo(managerObject, "No");
        manager.OnSound = AudioSource.AddTo(managerObject, "Yes");
        // Has to exist before Title, which puts this material on the title plate; the manager
        // holds on to it as well.
        manager.kMaterial = new Material("Shine");

        Title(canvas, manager.kMaterial);
        SeatDots(canvas);

        var play = MatchTheme.TextButton(canvas, "Play", UiRect.At(Anchor.Centre, new(320, 100), new(0, 110)), "PLAY", MatchTheme.Coral, "Play", manager.Play, 52);
        play.MainControl = true;
        var pulse = play.GameObject.AddComponent<Animation>();
        pulse.Clip = AnimationClip.Pulse;
        pulse.Loop = true;
        pulse.PlayOnAwake = true;

        // Round controls along the bottom left.
        var size = new Vector2(84, 84);
        // The five round buttons are 84 wide and start 104 apart, at 36, 140, 244, 348 and 452,
        // which leaves 20 between neighbours. Another one would start at 556.
        ShellUi.IconButton(canvas, "Setting", UiRect.At(Anchor.BottomLeft, size, new(36, 30)), ShellArt.Gear, MatchTheme.Violet, "Setting", manager.Setting);
        var rate = ShellUi.IconButton(canvas, "RateUsBtn", UiRect.At(Anchor.BottomLeft, size, new(140, 30)), ShellArt.Star, MatchTheme.Gold.Darker(0.2f), "RateUs", manager.RateUs);
        manager.RateUsBtn = rate.GameObject;
        ShellUi.IconButton(canvas, "Share", UiRect.At(Anchor.BottomLeft, size, new(244, 30)), ShellArt.Share, MatchTheme.Sky.Darker(0.2f), "Share", manager.Share);
        ShellUi.IconButton(canvas, "Exit", UiRect.At(Anchor.BottomLeft, size, new(348, 30)), ShellArt.Power, MatchTheme.Coral.Darker(0.25f), "Exit", manager.Exit);
        ShellUi.IconButton(canvas, "Phones", UiRect.At(Anchor.BottomLeft, size, new(452, 30)), PhoneArt.Phone, MatchTheme.Mint.Darker(0.3f), "Phones", () => e.Scenes.LoadScene(PhonesScene.Name));

        Promotion(canvas, session);

        // Over the round controls, beside Play and well below the title: it hides nothing while it shows.
        // Made before the panels, which come over it.
        var notice = UiBuild.Panel(canvas, "SharedNotice", UiRect.At(Anchor.BottomLeft, new(560, 44), new(36, 122)), MatchTheme.Mint.Darker(0.35f), 1f).GameObject;
        // Lets presses through to what lies beneath. The notice starts 122 above the bottom edge,
        // just clear of the round buttons, whose tops are at 30 + 84 = 114.
        notice.GetComponent<Image>()!.RaycastTarget = false;
        var noticeText = UiBuild.Label(notice, "Label", UiRect.Stretch(6), "", 24, Color.White);
        var n = notice.AddComponent<Notice>();
        n.Label = noticeText;
        rt.SharedNotice = n;
        // Switched off once its label is set and RateUs knows it, so nothing shows when the scene
        // opens.
        notice.SetActive(false);

        // The three methods return panels that are already inactive; the manager needs the
        // references to show and hide them.
        manager.SettingPanel = SettingsPanel(canvas, manager, controls);
        manager.RateUsPanel = RatePanel(canvas, manager);
        manager.QuitPanel = QuitPanel(canvas, manager);
        // Comes last so that the controls panel lies over the settings panel, from which it is
        // opened.
        controls.Build(canvas);
    }

    /// <summary>
    /// The two words are children of the plate, so they bob along with it. They fill 26 to 106 and
    /// 108 to 204 of its 230 height.
    /// </summary>
    private static void Title(GameObject canvas, Material shine)
    {
        var plate = UiBuild.Panel(canvas, "TitleArt", UiRect.At(Anchor.Top, new(760, 230), new(0, 40)), MatchTheme.PanelColour.WithAlpha(0.85f), 0.3f);
        plate.Material = shine;
        plate.RaycastTarget = false;
        var go = plate.GameObject;
        var bob = go.AddComponent<Animation>();
        bob.Clip = AnimationClip.Bob;
        bob.Loop = true;
        bob.Amount = 6;
        bob.PlayOnAwake = true;
        var one = UiBuild.Label(go, "TitleTop", UiRect.Edge(Anchor.Top, 80, 26), "ONE BUTTON", 76, MatchTheme.Gold);
        one.Shadow = true;
        var party = UiBuild.Label(go, "TitleBottom", UiRect.Edge(Anchor.Top, 96, 108), "PARTY", 104, MatchTheme.Cream);
        party.Shadow = true;
    }

    // Four seat keys under the title say it all: one button each. Neutral chips with the seat's shape, since
    // each game paints its seats in its own colours.
    private static void SeatDots(GameObject canvas)
    {
        // The row is exactly as wide as its chips: four of 126 and three gaps of 16 make 552. That
        // is also why the chips step by 142; change one number and the others must follow.
        var row = UiBuild.Group(canvas, "Seats", UiRect.At(Anchor.Top, new(552, 70), new(0, 290))).GameObject;
        for (var seat = 1; seat <= 4; seat++)
        {
            var dot = KeyChip.Build(row, "Seat" + seat, UiRect.At(Anchor.Left, new(126, 56), new((seat - 1) * 142f, 0)), seat, 56, 20);
            var hop = dot.GameObject.AddComponent<Animation>();
            hop.Clip = AnimationClip.Bob;
            hop.Loop = true;
            hop.Amount = 5;
            // Later seats start later, from 0.18 for seat 1 to 0.72 for seat 4, so the bobbing
            // runs along the row as a wave.
            hop.Delay = seat * 0.18f;
            hop.PlayOnAwake = true;
        }
        var hint = UiBuild.Label(canvas, "Tagline", UiRect.At(Anchor.Top, new(700, 40), new(0, 372)), "2 to 4 players  -  one button each", 28, MatchTheme.Cream.WithAlpha(0.85f));
        _ = hint;
    }

    /// <summary>
    /// Builds the promotion panel from the session's configuration: three picture tiles, then two
    /// buttons that open the configured addresses. The display component gets the entries and the
    /// tiles, and chooses what a tile stands for.
    /// </summary>
    private static void Promotion(GameObject canvas, GameSession session)
    {
        var panel = UiBuild.Panel(canvas, "PromoPanel", UiRect.At(Anchor.Right, new(236, 400), new(24, -40)), MatchTheme.PanelColour.WithAlpha(0.9f), 0.12f).GameObject;
        UiBuild.Label(panel, "PromoTitle", UiRect.Edge(Anchor.Top, 40, 10), "More games", 28, MatchTheme.Gold);
        var display = panel.AddComponent<RandomAdsDisplay>();
        var entries = session.Config.CrossPromotion;
        // One item per configured entry, in the same order. The number of tiles below doesn't
        // depend on it: three are made even when the list is shorter or empty.
        display.AlldataInfo = new spriteAndUrlData[entries.Count];
        for (var i = 0; i < entries.Count; i++)
            display.AlldataInfo[i] = new spriteAndUrlData(ShellArt.PromoIcon(entries[i].Icon), entries[i].Url);
        display.AllButton = new GameObject[3];
        for (var k = 1; k <= 3; k++)
        {
            // A copy per tile for the callback; with the loop variable itself, each tile would
            // pass 4.
            var slot = k;
            // The first tile has no number in its name: "passData", "passData2", "passData3".
            var name = k == 1 ? "passData" : "passData" + k;
            // Two tiles side by side and the third centred below: offsets (-56, 60), (56, 60) and
            // (0, 164). At 96 square that leaves 16 between the upper two and 8 above the lower
            // one, which ends at 260, shortly before the "More" button at 264.
            var tile = UiBuild.Panel(panel, name, UiRect.At(Anchor.Top, new(96, 96), new(k == 3 ? 0 : (k == 1 ? -56 : 56), 60 + (k == 3 ? 104 : 0))), Color.White, 0.25f).GameObject;
            // The tiles share one operation name, so the slot is what tells them apart. It counts
            // from 1, while AllButton counts from 0.
            tile.AddComponent<Button>().Bind("passData", () => display.passData(slot));
            display.AllButton[k - 1] = tile;
        }
        // Read once, while the scene is built; the callback keeps this value.
        var more = session.Config.MoreUrl;
        MatchTheme.TextButton(panel, "AdsPanelMorebtn", UiRect.At(Anchor.Bottom, new(196, 52), new(0, 84)), "More", MatchTheme.Violet, "AdsPanelMorebtn", () => display.AdsPanelMorebtn(more), 26);
        var portal = panel.AddComponent<Gamezop>();
        var url = session.Config.PartnerPortalUrl;
        MatchTheme.TextButton(panel, "Adsgamezopbtn", UiRect.At(Anchor.Bottom, new(196, 52), new(0, 22)), "Play online", MatchTheme.Mint.Darker(0.3f), "Adsgamezopbtn", () => portal.Adsgamezopbtn(url), 24);
    }

    /// <summary>
    /// Stacks the rows by their distance from the card's top: sound 100, music 172, focus pause
    /// 246, then three more from 316 in steps of 70. The last starts at 456, and the two buttons at
    /// the foot take up the lowest 86 of the card's 660.
    /// </summary>
    private static GameObject SettingsPanel(GameObject canvas, HomeSceneManager m, ControlsScreen controls)
    {
        var (panel, card) = MatchTheme.Card(canvas, "SettingPanel", new(560, 660), "Settings");
        // The names look crossed but aren't: a face shows the present state, and pressing it asks
        // for the opposite. The face reading "OFF" is therefore named "SoundOn" and calls SoundOn,
        // and the "ON" face calls SoundOff.
        Switch(card, "Sound", ShellArt.Speaker, 100, offName: "SoundOn", off: m.SoundOn, onName: "sOnBtn", onOperation: "SoundOff", on: m.SoundOff, out var sOnBtn, m);
        Switch(card, "Music", ShellArt.Note, 172, offName: "MusicOn", off: m.MusicOn, onName: "mOnBtn", onOperation: "MusicOff", on: m.MusicOff, out var mOnBtn, m);
        // The manager gets just the "ON" faces, because showing or hiding one of them is enough to
        // turn the switch.
        m.sOnBtn = sOnBtn;
        m.mOnBtn = mOnBtn;
        ControlsRows(card, controls, 246);
        EveryoneSwitches(card, 316);
        MatchTheme.TextButton(card, "CloseSetting", UiRect.At(Anchor.Bottom, new(220, 60), new(120, 26)), "Done", MatchTheme.Coral, "CloseSetting", () => { m.CloseSetting(); m.BackSfx(); });
        panel.SetActive(false);
        return panel;
    }

    // Our own rows: whether losing the window's focus pauses a match, and the way to the controls screen.
    private static void ControlsRows(GameObject card, ControlsScreen controls, float y)
    {
        // The one key serves as the object's name and as the name of the setting, so renaming it
        // touches both.
        SettingSwitch.Build(card, PauseSystem.OnFocusLossKey, "Pause when away", y, PauseSystem.OnFocusLossKey, 1);
        // Beside "Done" at the card's foot.
        MatchTheme.TextButton(card, "Controls", UiRect.At(Anchor.Bottom, new(220, 60), new(-120, 26)), "Controls", MatchTheme.Violet, "Controls", controls.Open, 30);
    }

    // What lets everyone at the table play: colours the colour-blind tell apart, calmer motion, the cards.
    private static void EveryoneSwitches(GameObject card, float y)
    {
        var e = card.Engine;
        SettingSwitch.Build(card, "ColourVisionSwitch", "Colour-blind colours", y, SeatPalette.Key, 0);
        // The other rows pass a fixed 0 or 1 here, while this one passes the system's own
        // preference for reduced motion.
        SettingSwitch.Build(card, "ReducedMotionSwitch", "Reduced motion", y + 70, ReducedMotion.Key, e.System.PrefersReducedMotion ? 1 : 0);
        SettingSwitch.Build(card, "HowToSwitch", "How-to-play cards", y + 140, HowToCard.Key, 1);
    }

    // The off face lies under the on face; the on face shows while the setting is on.
    private static void Switch(GameObject card, string label, Sprite icon, float y, string offName, Action off, string onName, string onOperation, Action on, out GameObject onFace, HomeSceneManager m)
    {
        UiBuild.Picture(card, label + "Icon", UiRect.At(Anchor.TopLeft, new(64, 64), new(70, y)), icon, MatchTheme.Cream).RaycastTarget = false;
        UiBuild.Label(card, label + "Label", UiRect.At(Anchor.TopLeft, new(180, 64), new(150, y)), label, 36, MatchTheme.Cream, TextAlign.Left);
        // Both faces use this one rectangle, so the later "ON" face covers the "OFF" face
        // completely and takes its presses while it is active.
        var rect = UiRect.At(Anchor.TopRight, new(170, 64), new(70, y));
        MatchTheme.TextButton(card, offName, rect, "OFF", Color.Grey, offName, off);
        onFace = MatchTheme.TextButton(card, onName, rect, "ON", MatchTheme.Mint.Darker(0.2f), onOperation, on).GameObject;
        _ = m;
    }

    /// <summary>
    /// Builds the hidden rating panel. "Later" closes with the back sound, which its callback adds
    /// after the manager's method; "Rate now" calls the manager alone.
    /// </summary>
    private static GameObject RatePanel(GameObject canvas, HomeSceneManager m)
    {
        var (panel, card) = MatchTheme.Card(canvas, "RateUsPanel", new(620, 380), "Enjoying the party?");
        for (var i = 0; i < 5; i++)
        {
            // The stars are 80 apart, from -160 to 160, so the middle one sits on the card's
            // centre line. They are decoration: with RaycastTarget off, pressing a star gives no
            // rating.
            var star = UiBuild.Picture(card, "Star" + (i + 1), UiRect.At(Anchor.Top, new(72, 72), new(-160 + i * 80, 100)), ShellArt.Star, MatchTheme.Gold);
            star.RaycastTarget = false;
        }
        UiBuild.Label(card, "Ask", UiRect.At(Anchor.Top, new(560, 40), new(0, 186)), "Tell others with a rating in the store.", 26, MatchTheme.Cream.WithAlpha(0.9f));
        MatchTheme.TextButton(card, "RateNow", UiRect.At(Anchor.Bottom, new(240, 64), new(-130, 30)), "Rate now", MatchTheme.Mint.Darker(0.2f), "RateNow", m.RateNow);
        MatchTheme.TextButton(card, "RateLater", UiRect.At(Anchor.Bottom, new(240, 64), new(130, 30)), "Later", Color.Grey, "RateLater", () => { m.RateLater(); m.BackSfx(); });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the hidden question before leaving. "Stay" is marked as the main control, not "Quit",
    /// and is the one of the two that plays the back sound here.
    /// </summary>
    private static GameObject QuitPanel(GameObject canvas, HomeSceneManager m)
    {
        var (panel, card) = MatchTheme.Card(canvas, "QuitPanel", new(560, 300), "Leave the party?");
        UiBuild.Label(card, "Ask", UiRect.At(Anchor.Top, new(500, 40), new(0, 104)), "Your friends will miss you.", 28, MatchTheme.Cream.WithAlpha(0.9f));
        MatchTheme.TextButton(card, "QuitYes", UiRect.At(Anchor.Bottom, new(200, 64), new(-115, 30)), "Quit", MatchTheme.Coral, "QuitYes", m.QuitYes);
        MatchTheme.TextButton(card, "QuitNo", UiRect.At(Anchor.Bottom, new(200, 64), new(115, 30)), "Stay", MatchTheme.Mint.Darker(0.2f), "QuitNo", () => { m.QuitNo(); m.BackSfx(); }).MainControl = true;
        panel.SetActive(false);
        return panel;
    }
}
