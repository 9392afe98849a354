using System.Collections;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The menu's loader: after 0.1 s it shows the loading screen and loads the chosen scene
/// asynchronously; the screen stays until the new scene takes over.</summary>
public sealed class TTTLoading : Component
{
    /// <summary>The loader of the menu scene now loaded; null when there is none.</summary>
    public static TTTLoading? _instance;

    public GameObject loadingScene = null!;
    public Image? Slider;
    /// <summary>The fill of the loading bar, stretched to the load's progress.</summary>
    public UiRect? ProgressBar;
    public Text? LoadingTitle;
    public string sceneName = "";
    public float progress;
    public SceneLoad? asyncLoad;

    /// <summary>A load has been asked for (from the choice on, through the 0.1 s wait, until the switch).</summary>
    public bool IsLoading { get; private set; }

    protected internal override void Awake() => _instance = this;

    protected internal override void Start()
    {
        loadingScene.SetActive(false);
        progress = 0f;
    }

    protected internal override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void LoadLevel() => StartCoroutine(loadScreen());

    public IEnumerator loadScreen()
    {
        IsLoading = true;
        yield return Wait.Seconds(0.1f);
        StartCoroutine(LoadYourAsyncScene());
    }

    private IEnumerator LoadYourAsyncScene()
    {
        asyncLoad = Scenes.LoadSceneAsync(sceneName);
        if (LoadingTitle is not null) LoadingTitle.Value = GameList.ByScene(sceneName)?.Title ?? sceneName;
        while (!asyncLoad.IsDone)
        {
            loadingScene.SetActive(true);
            // Only for the eye: nothing waits on the bar.
            if (ProgressBar is not null) ProgressBar.AnchorMax = new(Math.Max(0.04f, asyncLoad.Progress), 1f);
            yield return null;
        }
    }
}
