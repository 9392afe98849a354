/*
 * Plays each game twice from one seed, with reduced motion off and on, and compares the size of
 * its effects, its looping or blinking animations and the final state of the match. Play gathers
 * these frame by frame through the result and three seconds of celebration. A separate test
 * settles whether the desktop's wish or the player's own setting wins.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>Reduced motion: bursts and confetti keep a few slow pieces, nothing blinks or loops, and a seeded
/// match plays out exactly as without it.</summary>
public sealed class ReducedMotionTests
{
    private static readonly (int, int)[] FourComputers =
        { (1, SeatPlayers.Hard), (2, SeatPlayers.Normal), (3, SeatPlayers.Easy), (4, SeatPlayers.Hard) };

    public static TheoryData<string> Games() => ComputerPlayerTests.Games();

    /// <summary>
    /// MostPieces is the largest count seen in a single effect on any frame, not a sum over
    /// effects. Moving adds one per animation per frame, so one blinking for ten frames adds ten.
    /// </summary>
    private sealed record Run(string Play, int MostPieces, int Moving, bool Decided);

    private static Run Play(string scene, int reduced)
    {
        var e = HeadlessRun.Open(new EngineOptions { Seed = 19 }, GameScenes.Register, scene, e =>
        {
            // Seats and the motion setting are written before start-up, so they are in place by
            // the time the scene is built.
            foreach (var (seat, level) in FourComputers) SeatPlayers.SetComputer(e.Settings, seat, level);
            e.Settings.SetInt(ReducedMotion.Key, reduced);
            GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", "fail" }));
        });
        e.Step();
        var frame = BrainMatch.Start(e, 4, arena: 2);
        var effects = new List<ParticleSystem>();
        var animations = new List<Animation>();
        int most = 0, moving = 0;
        // To the result and through its celebration.
        var frames = Clock.FramesFor(BrainMatch.CapSeconds);
        // Counts down once the match is decided, so the loop runs three seconds past the result
        // unless the cap on frames ends it first.
        var after = Clock.FramesFor(3);
        for (var i = 0; i < frames && after > 0; i++)
        {
            e.Step();
            if (frame.IsDecided) after--;
            effects.Clear();
            e.FindComponents(effects);
            foreach (var effect in effects) most = Math.Max(most, effect.Count);
            animations.Clear();
            e.FindComponents(animations);
            foreach (var a in animations)
                if (a.IsPlaying && (a.Loop || a.Clip == AnimationClip.Blink) && !Plain(a.GameObject.Tweak)) moving++;
        }
        return new Run(ComputerPlayerTests.Fingerprint(e), most, moving, frame.IsDecided);
    }

    /// <summary>
    /// At rest, with no shift, turn, scaling or fading. A looping animation that leaves its object
    /// like this shows no movement and is not counted.
    /// </summary>
    private static bool Plain(VisualTweak t) => t.Offset == System.Numerics.Vector2.Zero && t.Scale == 1f && t.Rotation == 0f && t.Alpha == 1f;

    [Theory]
    [MemberData(nameof(Games))]
    public void With_reduced_motion_effects_keep_a_few_pieces_nothing_blinks_and_the_match_is_the_same(string scene)
    {
        var full = Play(scene, 0);
        var calm = Play(scene, 1);

        Assert.True(full.Decided && calm.Decided);
        // The full run must exceed the limit, or the calm run's staying below it would prove
        // nothing. The calm run needs at least one piece: effects are thinned, not removed.
        Assert.True(full.MostPieces > ReducedMotion.BurstPieces, $"the full match's effects threw only {full.MostPieces} pieces");
        Assert.InRange(calm.MostPieces, 1, ReducedMotion.BurstPieces);
        Assert.Equal(0, calm.Moving);
        Assert.Equal(full.Play, calm.Play);
    }

    [Fact]
    public void Never_chosen_it_follows_the_desktop_and_a_choice_overrides_the_desktop()
    {
        var asks = new AskingSystem();
        var e = new Engine(new EngineOptions { System = asks });
        Assert.False(ReducedMotion.IsOn(e));
        // The desktop's answer is changed on a live engine, and IsOn must follow it while no
        // setting is stored. A stored 0 then beats a desktop that asks for less motion, and a
        // stored 1 beats one that does not.
        asks.Reduced = true;
        Assert.True(ReducedMotion.IsOn(e));
        e.Settings.SetInt(ReducedMotion.Key, 0);
        Assert.False(ReducedMotion.IsOn(e));
        asks.Reduced = false;
        e.Settings.SetInt(ReducedMotion.Key, 1);
        Assert.True(ReducedMotion.IsOn(e));
    }

    private sealed class AskingSystem : IDesktopSystem
    {
        public bool Reduced;

        public bool OpenUrl(string url) => false;

        public void SetClipboard(string text) { }

        public void Quit() { }

        public bool PrefersReducedMotion => Reduced;
    }
}
