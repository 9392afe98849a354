using System.Collections;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The menu's loader: after 0.1 s it shows the loading screen and loads the chosen scene
/// asynchronously; the screen stays until the new scene takes over.</summary>
public sealed class GameLoader : Component
{
    /// <summary>The loader of the menu scene now loaded; null when there is none.</summary>
    public static GameLoader? Current;

    public GameObject LoadingScreen = null!;
    public Image? Slider;
    /// <summary>The fill of the loading bar, stretched to the load's progress.</summary>
    public UiRect? ProgressBar;
    public Text? LoadingTitle;
    public string SceneName = "";
    public float progress;
    public SceneLoad? PendingLoad;

    /// <summary>A load has been asked for (from the choice on, through the 0.1 s wait, until the switch).</summary>
    public bool IsLoading { get; private set; }

    protected internal override void Awake() => Current = this;

    protected internal override void Start()
    {
        LoadingScreen.SetActive(false);
        progress = 0f;
    }

    protected internal override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    public void LoadLevel() => StartCoroutine(LoadScreen());

    public IEnumerator LoadScreen()
    {
        IsLoading = true;
        yield return Wait.Seconds(0.1f);
        StartCoroutine(LoadBehindScreen());
    }

    private IEnumerator LoadBehindScreen()
    {
        PendingLoad = Scenes.LoadSceneAsync(SceneName);
        if (LoadingTitle is not null) LoadingTitle.Value = GameList.ByScene(SceneName)?.Title ?? SceneName;
        while (!PendingLoad.IsDone)
        {
            LoadingScreen.SetActive(true);
            // Only for the eye: nothing waits on the bar.
            if (ProgressBar is not null) ProgressBar.AnchorMax = new(Math.Max(0.04f, PendingLoad.Progress), 1f);
            yield return null;
        }
    }
}
