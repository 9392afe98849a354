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

    private readonly Action _settle;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public Stone()
    {
        _settle = Settle;
    }

    protected internal override void Start()
    {
        isOn = false;
    }

    /// <summary>The claimer's colour on the image, with a swell.</summary>
    public void Paint(Color colour)
    {
        image.Color = colour;
        if (Pop is null) return;
        Pop.Play();
        image.Static = false;
        StartAfter(Pop.Delay + Pop.Duration, _settle);
    }

    private void Settle()
    {
        if (Pop is not { IsPlaying: true }) image.Static = true;
        else StartAfter(Clock.FrameTime, _settle);
    }
}
