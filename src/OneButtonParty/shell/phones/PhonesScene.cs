/*
 * Builds the phones screen as a tree of UI objects and hands the parts that change to one
 * PhonesScreen component. That component is made before the widgets, because the buttons take its
 * methods as their handlers and its fields and seat rows are filled in as the widgets appear.
 * Build sets only starting looks: from Start on, the screen's Refresh reads the phone service and
 * the seats each frame and rewrites texts, colours and visibility. Refresh uses the widget fields
 * without null checks, so they must all be set before Start runs.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// Builds "PhonesScene": the switch ("PhonesSwitch"), the QR code ("PhoneQr") and the address
/// ("PhoneAddress") a phone opens, "NewCode", the four seats with the phone holding each ("PhoneSeat1" …
/// "PhoneSeat4") and "PhonesBack", all wired to its <see cref="PhonesScreen"/>.
/// </summary>
public static class PhonesScene
{
    public const string Name = "PhonesScene";

    public static void Build(Engine e)
    {
        var canvas = UiBuild.Canvas(e, "PhonesCanvas").GameObject;
        ShellUi.Backdrop(canvas);
        var go = e.CreateObject("PhonesScreen");
        var screen = go.AddComponent<PhonesScreen>();
        // The two sounds are the screen's optional parts: it plays them through null checks,
        // unlike the widgets.
        screen.Click = AudioSource.AddTo(go, "Click");
        screen.No = AudioSource.AddTo(go, "No");

        UiBuild.Label(canvas, "PhonesTitle", UiRect.At(Anchor.TopLeft, new(700, 80), new(40, 20)), "Phones as buttons", 60, MatchTheme.Gold, TextAlign.Left).Shadow = true;
        UiBuild.Label(canvas, "PhonesHow", UiRect.At(Anchor.TopLeft, new(720, 40), new(44, 96)), "Each player opens the address on a phone on this network.", 26, MatchTheme.Cream.WithAlpha(0.9f), TextAlign.Left);

        var card = UiBuild.Panel(canvas, "PhonesCard", UiRect.At(Anchor.TopLeft, new(700, 540), new(40, 150)), MatchTheme.PanelColour.WithAlpha(0.9f), 0.06f).GameObject;
        UiBuild.Label(card, "SwitchLabel", UiRect.At(Anchor.TopLeft, new(300, 64), new(30, 24)), "Phones", 40, MatchTheme.Cream, TextAlign.Left);
        var toggle = MatchTheme.TextButton(card, "PhonesSwitch", UiRect.At(Anchor.TopRight, new(170, 64), new(30, 24)), "OFF", Color.Grey, "PhonesSwitch", screen.Toggle);
        // Refresh recolours the button's own Image and rewrites the Text found among its children,
        // so the button must keep both; the "!" only silences the compiler.
        screen.SwitchFace = toggle.GetComponent<Image>()!;
        screen.SwitchText = toggle.GameObject.GetComponentInChildren<Text>()!;
        screen.Hint = UiBuild.Label(card, "PhonesHint", UiRect.At(Anchor.TopLeft, new(640, 40), new(30, 104)), "", 24, MatchTheme.Cream.WithAlpha(0.85f), TextAlign.Left);

        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            // Rows are 76 high and 88 apart, leaving a gap of 12: seat 1 starts at 160 and seat 4
            // at 160 + 3 * 88 = 424, ending at 500 inside the card's 540.
            var y = 160 + (seat - 1) * 88f;
            var row = UiBuild.Panel(card, "PhoneSeat" + seat, UiRect.At(Anchor.TopLeft, new(640, 76), new(30, y)), MatchTheme.Night.WithAlpha(0.6f), 0.4f);
            row.RaycastTarget = false;
            // Built fully transparent; Refresh raises the alpha to 0.55 while the seat's phone
            // presses.
            var light = UiBuild.Panel(row.GameObject, "Light", UiRect.At(Anchor.Left, new(64, 64), new(6, 0)), MatchTheme.SeatColour(seat).WithAlpha(0f), 1f);
            light.RaycastTarget = false;
            var shape = UiBuild.Picture(row.GameObject, "Shape", UiRect.At(Anchor.Left, new(48, 48), new(14, 0)), PhoneArt.SeatShape(seat), MatchTheme.SeatColour(seat));
            shape.RaycastTarget = false;
            UiBuild.Label(row.GameObject, "SeatName", UiRect.At(Anchor.Left, new(150, 60), new(90, 0)), "Seat " + seat, 32, MatchTheme.SeatColour(seat), TextAlign.Left);
            var icon = UiBuild.Picture(row.GameObject, "PhoneIcon" + seat, UiRect.At(Anchor.Left, new(52, 52), new(250, 0)), PhoneArt.Phone, MatchTheme.Cream);
            icon.RaycastTarget = false;
            var who = UiBuild.Label(row.GameObject, "PhoneHolder" + seat, UiRect.At(Anchor.Left, new(320, 60), new(310, 0)), "free", 28, MatchTheme.Cream.WithAlpha(0.7f), TextAlign.Left);
            // A new SeatRow counts as held and pressing, so the first Refresh sees a free seat as
            // changed and hides its phone icon, which is built visible.
            screen.Seats[seat] = new PhonesScreen.SeatRow(light, icon, who);
        }

        var qrCard = UiBuild.Panel(canvas, "PhoneQrCard", UiRect.At(Anchor.TopRight, new(460, 540), new(40, 150)), MatchTheme.PanelColour.WithAlpha(0.9f), 0.06f).GameObject;
        // The disc only fills the picture until Refresh has a server address and puts the QR
        // sprite in its place.
        screen.QrImage = UiBuild.Picture(qrCard, "PhoneQr", UiRect.At(Anchor.Top, new(320, 320), new(0, 24)), MatchTheme.Disc, Color.White);
        screen.QrImage.RaycastTarget = false;
        screen.QrImage.GameObject.SetActive(false);
        screen.Address = UiBuild.Label(qrCard, "PhoneAddress", UiRect.At(Anchor.Top, new(450, 60), new(0, 356)), "", 19, MatchTheme.Cream);
        var newCode = MatchTheme.TextButton(qrCard, "NewCode", UiRect.At(Anchor.Bottom, new(240, 60), new(0, 30)), "New code", MatchTheme.Violet, "NewCode", screen.NewCode, 28);
        // The whole object is kept, not just the button, because Refresh shows it only while the
        // phones are on.
        screen.NewCodeButton = newCode.GameObject;

        MatchTheme.TextButton(canvas, "PhonesBack", UiRect.At(Anchor.TopRight, new(200, 64), new(40, 40)), "Back", MatchTheme.Coral, "PhonesBack", screen.Back, 30);
    }
}
