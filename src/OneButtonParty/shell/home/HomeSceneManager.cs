/*
 * Runs the home screen's buttons, back key and title shine. The scene builder fills the object
 * fields before use, and the buttons call the public methods directly. Each dialog has a flag that
 * changes together with its panel's visibility, and Update reads those flags to decide what the
 * back key does. The quit dialog has a second flag, qPanel, which follows Exiting after a short
 * delay. Start brings the switches in line with the stored settings and begins the endless shine
 * loop.
 */
using System.Collections;
using OneButtonParty.Ads;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The home screen: Play, the sound and music switches, the rate, share and quit panels, the back
/// key and the shine sweep over the title art.</summary>
public sealed class HomeSceneManager : Component
{
    public Material kMaterial = null!;
    public GameObject SettingPanel = null!;
    public GameObject QuitPanel = null!;
    public GameObject RateUsPanel = null!;
    public GameObject mOnBtn = null!;
    public GameObject sOnBtn = null!;
    public GameObject RateUsBtn = null!;
    public RateUs rt = null!;
    public AudioSource BackBtn = null!;
    public AudioSource OnSound = null!;

    /// <summary>
    /// These two are reversed from what their names suggest: 1 means switched off and 0 means on,
    /// both here and in the stored settings.
    /// </summary>
    public int mOn;
    public int sOn;
    public bool Exiting;
    public bool qPanel;
    public bool inSetting;
    public bool inRating;

    protected internal override void Start()
    {
        // Without an ad manager this is skipped and the screen works as usual.
        AdsLovingManager.instance?.ShowBanner(BannerPosition.BottomRight);
        mOn = Settings.GetInt("mOn");
        sOn = Settings.GetInt("sOn");
        // The "on" faces are built visible, so only a stored "off" needs a change here.
        if (mOn == 1) mOnBtn.SetActive(false);
        if (sOn == 1) sOnBtn.SetActive(false);
        StartCoroutine(KiteShineManage());
    }

    protected internal override void Update()
    {
        // With nothing open, a press runs Exit, which sets Exiting and so rules out the next two
        // tests; the fourth fails because qPanel is still false. A later press, once qPanel is
        // true, reaches only QuitNo.
        if (!Input.BackDown) return;
        // Four tests in order, each on the state the ones before it left.
        if (!Exiting && !inSetting && !inRating && !qPanel) Exit();
        if (!Exiting && inSetting && !inRating) CloseSetting();
        if (!Exiting && !inSetting && inRating) RateLater();
        if (Exiting && qPanel) QuitNo();
    }

    private IEnumerator KiteShineManage()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            for (var k = 0; k < 20; k++)
            {
                // Moves the shine from 0 to 0.95 in 20 steps of 0.05 s, about one second. The line
                // after the loop sets the final 1, where it rests for 3 s.
                kMaterial.SetFloat("_ShineLocation", k * 0.05f);
                yield return Wait.Seconds(0.05f);
            }
            kMaterial.SetFloat("_ShineLocation", 1f);
            yield return Wait.Seconds(3f);
        }
    }

    public void Play() => Scenes.LoadScene("MainMenu");

    public void Setting()
    {
        inSetting = true;
        SettingPanel.SetActive(true);
    }

    public void CloseSetting()
    {
        inSetting = false;
        SettingPanel.SetActive(false);
    }

    public void SoundOff()
    {
        sOnBtn.SetActive(false);
        sOn = 1;
        Settings.SetInt("sOn", 1);
    }

    public void SoundOn()
    {
        sOnBtn.SetActive(true);
        sOn = 0;
        OnSound.Play();
        Settings.SetInt("sOn", 0);
    }

    public void MusicOff()
    {
        mOnBtn.SetActive(false);
        mOn = 1;
        Settings.SetInt("mOn", 1);
    }

    public void MusicOn()
    {
        mOnBtn.SetActive(true);
        mOn = 0;
        OnSound.Play();
        Settings.SetInt("mOn", 0);
    }

    public void BackSfx()
    {
        BackBtn.PlayEffect();
    }

    public void Exit()
    {
        Exiting = true;
        QuitPanel.SetActive(true);
        StartCoroutine(ArmQuitPanel(true));
    }

    public void QuitYes() => GameSession.Of(Engine).Android.Quit();

    /// <summary>
    /// Exiting is cleared at once but qPanel stays true for another 0.1 s. A back press in that
    /// time matches no test in Update, so the dialog does not reopen.
    /// </summary>
    public void QuitNo()
    {
        QuitPanel.SetActive(false);
        Exiting = false;
        StartCoroutine(ArmQuitPanel(false));
    }

    public void RateUs()
    {
        inRating = true;
        RateUsPanel.SetActive(true);
    }

    public void RateLater()
    {
        inRating = false;
        RateUsPanel.SetActive(false);
    }

    public void RateNow() => rt.RateUss();

    /// <summary>
    /// ShareAndroidText returns a routine, so it has to be started as a coroutine; a bare call
    /// would not run it.
    /// </summary>
    public void Share() => StartCoroutine(rt.ShareAndroidText());

    // The 0.1 s keeps one press of the back key from opening and closing the quit panel at once.
    private IEnumerator ArmQuitPanel(bool armed)
    {
        yield return Wait.Seconds(0.1f);
        qPanel = armed;
    }
}
