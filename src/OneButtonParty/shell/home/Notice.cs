using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>A short message that shows for a few seconds, then hides itself.</summary>
public sealed class Notice : Component
{
    public Text Label = null!;
    public float Seconds = 2.5f;
    private float _left;

    public void Show(string message)
    {
        Label.Value = message;
        _left = Seconds;
        GameObject.SetActive(true);
    }

    protected internal override void Update()
    {
        _left -= Clock.DeltaTime;
        GameObject.Tweak.Alpha = Math.Clamp(_left / 0.4f, 0f, 1f);
        if (_left <= 0f) GameObject.SetActive(false);
    }
}
