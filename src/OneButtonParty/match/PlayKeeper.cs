using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// Keeps a scene's match going for as long as a benchmark runs, so that what it measures is play: on the
/// player-count panel it chooses four players, and in the frame after a match is decided it replays with the
/// same count, skipping the result screen (its sequences are stopped, then the manager's own
/// <see cref="MatchFrame.Play"/> runs). It counts the frames that end with a match running. A scene without a
/// match (the shell, a stand-in, the platform test) has nothing that ends, so all its frames count.
/// <para>Call <see cref="BeforeFrame"/> before every logic frame and <see cref="AfterFrame"/> after it.</para>
/// </summary>
public sealed class PlayKeeper
{
    private readonly Engine _engine;
    private Scene? _scene;
    private MatchFrame? _match;

    public PlayKeeper(Engine engine) => _engine = engine;

    /// <summary>Frames counted since the start or the last <see cref="ResetCounts"/>.</summary>
    public int Frames { get; private set; }
    /// <summary>Of those, the frames that ended with a match running (players chosen, not yet decided).</summary>
    public int FramesInPlay { get; private set; }
    /// <summary>Matches replayed since the start or the last <see cref="ResetCounts"/>.</summary>
    public int Replays { get; private set; }

    /// <summary>Share of the counted frames that were in play, 0 to 1.</summary>
    public double InPlayShare => Frames == 0 ? 0 : FramesInPlay / (double)Frames;

    /// <summary>The running scene's match, if it has one.</summary>
    public MatchFrame? Match
    {
        get
        {
            if (_scene != _engine.Scenes.Active || _match is { GameObject.IsDestroyed: true })
            {
                _scene = _engine.Scenes.Active;
                _match = _engine.FindComponent<MatchFrame>();
            }
            return _match;
        }
    }

    public void BeforeFrame()
    {
        var match = Match;
        if (match is null) return;
        if (match.StartPanel && match.PlayerCount == 0)
        {
            // An arena game first picks its first arena, then the count.
            _engine.Ui.FindClickable("FirstMode")?.Click();
            (_engine.Ui.FindClickable("FourPlayers") ?? _engine.Ui.FindClickable("FourPlayer"))?.Click();
            return;
        }
        if (!match.IsDecided || match.PlayerCount == 0) return;
        match.StopAllCoroutines();
        match.Play();
        Replays++;
    }

    public void AfterFrame()
    {
        Frames++;
        var match = Match;
        if (match is null || (match.PlayerCount > 0 && !match.IsDecided)) FramesInPlay++;
    }

    public void ResetCounts()
    {
        Frames = 0;
        FramesInPlay = 0;
        Replays = 0;
    }
}
