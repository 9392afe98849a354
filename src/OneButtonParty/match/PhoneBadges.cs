using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A phone badge ("Phone1" … "Phone4") on each seat's marker while a phone holds the seat, lit while the seat
/// is pressed, so a player sees that their phone reaches the game before it starts. It only reads the seats.
/// </summary>
public sealed class PhoneBadges : Component
{
    // Lit is white with a dark phone: it stands out on every seat's colour.
    private static readonly Color Lit = Color.White;
    private static readonly Color Unlit = MatchTheme.Night.WithAlpha(0.8f);

    private readonly PerSeat<Image> _badges = new();
    private readonly PerSeat<Image> _icons = new();
    private readonly bool[] _shown = new bool[InputSystem.SeatCount];
    private readonly bool[] _lit = new bool[InputSystem.SeatCount];

    /// <summary>Puts a badge in the top corner of each seat's marker (<paramref name="marker"/> gives it).</summary>
    public static PhoneBadges AddTo(GameObject owner, Func<int, GameObject> marker)
    {
        var badges = owner.AddComponent<PhoneBadges>();
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var badge = UiBuild.Panel(marker(seat), "Phone" + seat, UiRect.At(Anchor.TopRight, new(40, 40), new(-8, -8)), Unlit, 1f);
            badge.RaycastTarget = false;
            var icon = UiBuild.Picture(badge.GameObject, "Icon", UiRect.Stretch(5), PhoneArt.Phone, Color.White);
            icon.RaycastTarget = false;
            badges._icons[seat] = icon;
            badge.GameObject.SetActive(false);
            badges._badges[seat] = badge;
        }
        return badges;
    }

    protected internal override void Update()
    {
        var phones = Input.Phones;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var shown = phones.Holds(seat);
            var lit = shown && Input.IsSeatHeld(seat);
            if (shown != _shown[seat - 1])
            {
                _shown[seat - 1] = shown;
                _badges[seat].GameObject.SetActive(shown);
            }
            if (lit == _lit[seat - 1]) continue;
            _lit[seat - 1] = lit;
            _badges[seat].Color = lit ? Lit : Unlit;
            _icons[seat].Color = lit ? MatchTheme.Night : Color.White;
        }
    }
}
