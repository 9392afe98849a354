using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// A flat stone of the field: a trigger area with its image, drawn under the throwers. The first thrower to
/// overlap it claims it (<see cref="StonePlayerMove"/>), and it keeps that colour until the scene reloads.
/// At rest it is part of the field's still picture; while it swells it is drawn on its own.
/// </summary>
public sealed class Stone : Component
{
    /// <summary>The stone has been claimed.</summary>
    public bool isOn;
    /// <summary>The stone's image; a claim sets its colour.</summary>
    public SpriteRenderer image = null!;
    /// <summary>The swell a claim plays.</summary>
    public Animation? Pop;

    protected internal override void Start() => isOn = false;

    protected internal override void Update()
    {
        var still = Pop is not { IsPlaying: true };
        if (image.Static != still) image.Static = still;
    }

    /// <summary>The claimer's colour on the image, with a swell.</summary>
    public void Paint(Color colour)
    {
        image.Color = colour;
        Pop?.Play();
    }
}
