using OneButtonParty.Ads;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The phones screen: the switch, the code and address while it is on, and each seat's phone,
/// lit while it presses. It reads the service and the seats every frame and changes only what changed.</summary>
public sealed class PhonesScreen : Component
{
    public const string OffHint = "Switch on to let phones join over this network.";
    public const string OnHint = "Scan the code, or type the address, then tap a seat.";

    public readonly PerSeat<SeatRow> Seats = new();
    public Image SwitchFace = null!;
    public Text SwitchText = null!;
    public Text Hint = null!;
    public Image QrImage = null!;
    public Text Address = null!;
    public GameObject NewCodeButton = null!;
    public AudioSource? Click;
    public AudioSource? No;

    private PhoneService _service = null!;
    private string? _shownAddress;
    private bool _shownOn;
    private string? _shownProblem;
    private bool _first = true;

    protected internal override void Start()
    {
        // Nothing sits over the code a phone scans; the home screen shows its banner again.
        AdsLovingManager.instance?.HideBanner();
        _service = PhoneService.Of(Engine);
        Refresh();
    }

    protected internal override void Update()
    {
        if (Input.BackDown)
        {
            Back();
            return;
        }
        Refresh();
    }

    /// <summary>Switches the phones on or off.</summary>
    public void Toggle()
    {
        if (_service.IsOn) _service.SwitchOff();
        else _service.SwitchOn();
        Click?.Play();
        Refresh();
    }

    /// <summary>A new join token: every phone is dropped and scans again.</summary>
    public void NewCode()
    {
        _service.NewCode();
        Click?.Play();
        Refresh();
    }

    public void Back()
    {
        No?.Play();
        Scenes.LoadScene(HomeScene.Name);
    }

    private void Refresh()
    {
        var on = _service.IsOn;
        var address = _service.Server?.Address;
        if (_first || on != _shownOn || !ReferenceEquals(_service.Problem, _shownProblem))
        {
            _shownOn = on;
            _shownProblem = _service.Problem;
            SwitchText.Value = on ? "ON" : "OFF";
            SwitchFace.Color = on ? MatchTheme.Mint.Darker(0.2f) : Color.Grey;
            Hint.Value = on ? OnHint : _service.Problem ?? OffHint;
            NewCodeButton.SetActive(on);
        }
        if (_first || address != _shownAddress)
        {
            _shownAddress = address;
            Address.Value = address ?? "";
            QrImage.GameObject.SetActive(address is not null);
            if (_service.Server is { } server) QrImage.Sprite = QrPicture.Of(server.Qr);
        }
        _first = false;

        var phones = Input.Phones;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var row = Seats[seat];
            var holds = phones.Holds(seat);
            var pressing = holds && Input.IsSeatHeld(seat);
            if (row.Holds == holds && row.Pressing == pressing) continue;
            row.Holds = holds;
            row.Pressing = pressing;
            row.Icon.GameObject.SetActive(holds);
            row.Holder.Value = pressing ? "phone, pressing" : holds ? "phone" : "free";
            row.Light.Color = MatchTheme.SeatColour(seat).WithAlpha(pressing ? 0.55f : 0f);
        }
    }

    /// <summary>One seat's line: its light, its phone icon and who holds it.</summary>
    public sealed class SeatRow(Image light, Image icon, Text holder)
    {
        public Image Light { get; } = light;
        public Image Icon { get; } = icon;
        public Text Holder { get; } = holder;
        public bool Holds { get; set; } = true;
        public bool Pressing { get; set; } = true;
    }
}
