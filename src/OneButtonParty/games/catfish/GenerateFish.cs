using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// Shows a new fish at a steady pace: first half a second after it is started, then every 1.5 s, one of ten
/// pictures drawn at random. Six are good (+1), four are bad (-1): draws 0, 3, 8 and 9. Each fish can be
/// caught until a paw takes it; one nobody catches is simply replaced at the next tick. The first tick after
/// the match is over hides the fish and stops the spawner, so a replay starts it afresh.
/// </summary>
public sealed class GenerateFish : Component
{
    public const int Pictures = 10;

    /// <summary>The fish; its first picture, on it or its children, shows the drawn fish.</summary>
    public GameObject FishImage = null!;
    /// <summary>The ten pictures Fish1 to Fish10, by draw (Fish1 is draw 0).</summary>
    public readonly Sprite[] Fish = new Sprite[Pictures];
    /// <summary>The fish on show is a good one (+1) rather than a bad one (-1).</summary>
    public bool PlusPoint;
    /// <summary>The fish on show can still be caught.</summary>
    public bool FishGenerate;
    public CatCatchFishGameManager gm = null!;
    public CatCatchFishDefinition Definition = CatCatchFishDefinition.Default;
    /// <summary>How each new fish leaps into view; look only.</summary>
    public Animation? Leap;

    private SpriteRenderer? _picture;

    /// <summary>The picture the last tick drew, 0 to 9; -1 before the first.</summary>
    public int Draw { get; private set; } = -1;

    /// <summary>Whether draw <paramref name="draw"/> is a good fish.</summary>
    public static bool IsGood(int draw) => draw is not (0 or 3 or 8 or 9);

    public void StartToGenerateFish()
    {
        // A replay may come before the last match's spawner has seen the end and stopped itself.
        CancelInvoke(nameof(GenerateRandomFish));
        InvokeRepeating(nameof(GenerateRandomFish), Definition.FirstFishDelay, Definition.FishEvery);
    }

    private void GenerateRandomFish()
    {
        if (gm.GameIsOver)
        {
            FishImage.SetActive(false);
            gm.GameIsOver = true;
            CancelInvoke(nameof(GenerateRandomFish));
            return;
        }
        Draw = Random.Range(0, Pictures);
        PlusPoint = IsGood(Draw);
        FishGenerate = true;
        FishImage.SetActive(true);
        _picture ??= FishImage.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (_picture is not null) _picture.Sprite = Fish[Draw];
        Leap?.Play();
    }
}
