using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>The "+1" or "-1" that pops up over a paw as it takes a fish, rises and fades. Look only: it sits
/// on its own object beside the paw and hides itself when done.</summary>
public sealed class ScorePop : Component
{
    /// <summary>The paw it rises from.</summary>
    public Transform Paw = null!;
    public CatCatchFishDefinition Definition = CatCatchFishDefinition.Default;

    private SpriteRenderer? _picture;
    private float _time;

    public void Show(bool good)
    {
        _picture ??= GetComponent<SpriteRenderer>();
        if (_picture is not null) _picture.Sprite = good ? CatCatchFishArt.PlusOne : CatCatchFishArt.MinusOne;
        Transform.Position = Paw.Position;
        _time = 0f;
        Apply();
        GameObject.SetActive(true);
    }

    protected internal override void LateUpdate()
    {
        _time += Clock.FrameTime;
        if (_time >= Definition.PopSeconds)
        {
            GameObject.Tweak = VisualTweak.None;
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var u = Math.Clamp(_time / Definition.PopSeconds, 0f, 1f);
        GameObject.Tweak = new VisualTweak
        {
            Offset = new Vector2(0f, Definition.PopRise * Tweens.CubicOut(u)),
            Scale = Tweens.BackOut(MathF.Min(1f, u * 4f)),
            // Full until halfway, then fading out.
            Alpha = u < 0.5f ? 1f : 1f - Tweens.SmoothStep((u - 0.5f) * 2f),
        };
    }
}
