using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>Four interface sounds for the scenes' controls; each plays only while sound is on. The menu binds
/// its controls to them; a game may also call them from its code.</summary>
public sealed class SfxManager : Component
{
    public AudioSource BtnSfx = null!;
    public AudioSource Yes = null!;
    public AudioSource No = null!;
    public AudioSource Cheer = null!;

    public void PlayBtnSfx() => BtnSfx.PlayEffect();
    public void YesSfx() => Yes.PlayEffect();
    public void NoSfx() => No.PlayEffect();
    public void CheerSfx() => Cheer.PlayEffect();

    /// <summary>An interface-sound component with the interface clips, on <paramref name="owner"/>.</summary>
    public static SfxManager AddTo(GameObject owner)
    {
        var sfx = owner.AddComponent<SfxManager>();
        sfx.BtnSfx = AudioSource.AddTo(owner, "Click");
        sfx.Yes = AudioSource.AddTo(owner, "Yes");
        sfx.No = AudioSource.AddTo(owner, "No");
        sfx.Cheer = AudioSource.AddTo(owner, "Cheer");
        return sfx;
    }
}
