using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// One ON/OFF switch of the settings panel kept in a settings key (1 on, 0 off); a key never written holds the
/// switch's <see cref="Default"/>. A click flips it; scripts click it by its name.
/// </summary>
public sealed class SettingSwitch : Component
{
    private static readonly Color OnColour = MatchTheme.Mint.Darker(0.45f);
    private static readonly Color OffColour = Color.Hex(0x5A5A6E);

    public string Key = "";
    public int Default;
    public Image Face = null!;
    public Text Label = null!;

    public bool IsOn => (Settings.HasKey(Key) ? Settings.GetInt(Key) : Default) == 1;

    public void Flip()
    {
        Settings.SetInt(Key, IsOn ? 0 : 1);
        Show();
    }

    protected internal override void Start() => Show();

    private void Show()
    {
        Label.Value = IsOn ? "ON" : "OFF";
        Face.Color = IsOn ? OnColour : OffColour;
    }

    /// <summary>The row "{name}" at <paramref name="y"/> on <paramref name="card"/>: the setting's words on the
    /// left, the switch <paramref name="name"/> on the right.</summary>
    public static SettingSwitch Build(GameObject card, string name, string words, float y, string key, int defaultValue, Action? flipped = null)
    {
        UiBuild.Label(card, name + "Label", UiRect.At(Anchor.TopLeft, new(300, 56), new(70, y)), words, 25, MatchTheme.Cream, TextAlign.Left);
        SettingSwitch control = null!;
        var button = MatchTheme.TextButton(card, name, UiRect.At(Anchor.TopRight, new(150, 56), new(70, y)), "OFF", OffColour, name, () =>
        {
            control.Flip();
            flipped?.Invoke();
        }, 28);
        control = button.GameObject.AddComponent<SettingSwitch>();
        control.Key = key;
        control.Default = defaultValue;
        control.Face = button.GameObject.GetComponent<Image>()!;
        control.Label = button.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        return control;
    }
}
