/*
 * Checks the life of particle effects: they emit, die out, repeat exactly for a seed, start in the
 * right place and run without needless allocation. Effect builds a scene with one effect and steps
 * it once, and the test then starts it with Play. Tests that need a canvas, hidden objects or many
 * effects register their own scene and use PlayOnAwake. The allocation tests first let the engine
 * run for a while, then compare this thread's allocated bytes before and after the measured part.
 */
using System.Numerics;
using OneButtonParty.Platform;
using Xunit.Abstractions;

namespace OneButtonParty.Tests.Platform;

public class ParticleSystemTests
{
    private readonly ITestOutputHelper _out;

    public ParticleSystemTests(ITestOutputHelper output) => _out = output;

    /// <summary>
    /// The seed goes to the engine, not to the effect, so each call gives an independent run that
    /// depends only on its arguments.
    /// </summary>
    private static (Engine Engine, ParticleSystem Effect) Effect(ParticlePreset preset, bool loop = false, ulong seed = 1, Vector3 at = default)
    {
        var engine = new Engine(new EngineOptions { Seed = seed });
        ParticleSystem effect = null!;
        engine.Scenes.Register("T", 0, e =>
        {
            var go = e.CreateObject("Effect");
            go.Transform.Position = at;
            effect = go.AddComponent<ParticleSystem>();
            effect.Preset = preset;
            effect.Loop = loop;
        });
        engine.Scenes.LoadNow("T");
        engine.Step();
        return (engine, effect);
    }

    /// <summary>
    /// Takes its cases from the enum, so a new preset must also emit within 0.3 s and be gone in
    /// time.
    /// </summary>
    public static TheoryData<ParticlePreset> Presets() => new(Enum.GetValues<ParticlePreset>());

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_single_play_emits_then_dies_out(ParticlePreset preset)
    {
        var (engine, effect) = Effect(preset);
        effect.Play();
        engine.RunFor(0.3);
        Assert.True(effect.Count > 0);
        // With the 0.3 s above this runs past the preset's duration, so emission has ended
        // although particles may still be alive.
        engine.RunFor(ParticlePresets.Def(preset).Duration);
        Assert.False(effect.IsPlaying);
        // Four more seconds outlast the particles already emitted; only when they are gone does
        // IsAlive turn false.
        engine.RunFor(4);
        Assert.Equal(0, effect.Count);
        Assert.False(effect.IsAlive);
        Assert.Equal(0, engine.Errors);
    }

    [Fact]
    public void Stop_ends_the_emission_and_the_live_particles_fade_away()
    {
        var (engine, smoke) = Effect(ParticlePreset.Smoke, loop: true);
        smoke.Play();
        engine.RunFor(3);
        Assert.True(smoke.IsPlaying);
        smoke.Stop();
        var before = smoke.Count;
        // Without live particles here the loop below would compare zeros and prove nothing.
        Assert.True(before > 0);
        for (var i = 0; i < 30; i++)
        {
            engine.Step();
            // The count may only stay or fall; a rise would mean that something is still being
            // emitted after Stop.
            Assert.True(smoke.Count <= before);
            before = smoke.Count;
        }
        engine.RunFor(3);
        Assert.Equal(0, smoke.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector2[] Run(ulong seed)
        {
            var (engine, confetti) = Effect(ParticlePreset.Confetti, seed: seed);
            confetti.Play();
            engine.Run(30);
            // Count sets the length, so two runs must agree on how many particles live as well as
            // on where they are.
            var positions = new Vector2[confetti.Count];
            for (var i = 0; i < positions.Length; i++) positions[i] = confetti.Particles[i].Position;
            return positions;
        }

        Assert.Equal(Run(5), Run(5));
        // Guards the check above: if the seed were ignored, equal runs would say nothing about it.
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void A_world_effect_starts_at_its_object_and_a_ui_effect_around_its_rectangle()
    {
        var (_, world) = Effect(ParticlePreset.Stars, at: new Vector3(3f, 2f, 0f));
        world.Play();
        Assert.False(world.OnUiLayer);
        // Read straight after Play with no step between, so Play itself must put out the first
        // particle, and it has not moved yet.
        Assert.Equal(new Vector2(3f, 2f), world.Particles[0].Position);

        var engine = new Engine(new EngineOptions { Seed = 1 });
        ParticleSystem ui = null!;
        engine.Scenes.Register("T", 0, e =>
        {
            var canvas = e.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            // Nothing on the effect asks for the UI layer; being created below the canvas is what
            // puts it there.
            ui = e.CreateObject("Cheer", canvas.Transform).AddComponent<ParticleSystem>();
            ui.Preset = ParticlePreset.EmojiHappy;
            ui.PlayOnAwake = true;
        });
        engine.Scenes.LoadNow("T");
        engine.Step();
        Assert.True(ui.OnUiLayer);
        Assert.True(ui.IsPlaying);
        Assert.InRange(ui.Particles[0].Position.Length(), 0f, 2f);
    }

    [Fact]
    public void An_effect_that_played_out_can_remove_its_object()
    {
        var (engine, burst) = Effect(ParticlePreset.Burst);
        burst.DestroyWhenDone = true;
        burst.Play();
        // Three seconds must cover both the emission and the last particle's life, since the
        // object goes only when the effect is done.
        engine.RunFor(3);
        Assert.True(burst.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_effect_built_hidden_has_its_particles_ready_before_it_is_first_shown()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        GameObject banner = null!;
        engine.Scenes.Register("T", 0, e =>
        {
            banner = e.CreateObject("Banner");
            var confetti = banner.AddComponent<ParticleSystem>();
            confetti.Preset = ParticlePreset.Confetti;
            confetti.PlayOnAwake = true;
            // Hidden in the same callback that builds it, so PlayOnAwake has to take effect at the
            // later SetActive(true).
            banner.SetActive(false);
        });
        engine.Scenes.LoadNow("T");
        // Gives the engine time to prepare the hidden effect, and to make its own first-run
        // allocations, before measuring starts.
        engine.RunFor(1);
        // Showing it (the end of a match) must not make its particle store then: thousands of bytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        banner.SetActive(true);
        engine.Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(banner.GetComponent<ParticleSystem>()!.Count > 0);
        // Allows less than 16 bytes for each particle of capacity, so a store of that size or
        // larger made at this point would break the limit.
        Assert.True(bytes < ParticlePresets.Def(ParticlePreset.Confetti).Capacity * 16, $"{bytes} bytes on first show");
    }

    // A pool's copies wake one by one, in the middle of play, as each is first taken.
    [Fact]
    public void Hidden_effects_wake_on_their_first_showing_without_garbage()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var bursts = new List<GameObject>();
        engine.Scenes.Register("T", 0, e =>
        {
            for (var i = 0; i < 6; i++)
            {
                var go = e.CreateObject("Burst" + i);
                go.AddComponent<ParticleSystem>().PlayOnAwake = true;
                go.SetActive(false);
                bursts.Add(go);
            }
        });
        engine.Scenes.LoadNow("T");
        engine.RunFor(1);
        // The first burst is a warm-up: whatever is allocated once for all effects is paid here,
        // which is why the measured loop starts at 1.
        bursts[0].SetActive(true);
        engine.RunFor(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < bursts.Count; i++)
        {
            bursts[i].SetActive(true);
            engine.Step();
        }
        // Exactly zero, so neither waking an effect nor the step after it may allocate. Anything
        // added inside the measured loop, even a formatted string, would fail the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured bursts really did emit, so the zero was not reached by doing
        // nothing.
        for (var i = 1; i < bursts.Count; i++) Assert.True(bursts[i].GetComponent<ParticleSystem>()!.Count > 0);
    }

    /// <summary>Reports what the particle and animation frames allocate once running (expected: nothing).</summary>
    [Fact]
    public void Steady_state_allocation_is_reported()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var effects = new List<ParticleSystem>();
        engine.Scenes.Register("T", 0, e =>
        {
            foreach (var preset in Enum.GetValues<ParticlePreset>())
            {
                var go = e.CreateObject(preset.ToString());
                var ps = go.AddComponent<ParticleSystem>();
                ps.Preset = preset;
                ps.Loop = true;
                ps.PlayOnAwake = true;
                effects.Add(ps);
                var pulse = go.AddComponent<Animation>();
                pulse.Clip = AnimationClip.Shake;
                pulse.Loop = true;
                pulse.PlayOnAwake = true;
            }
        });
        engine.Scenes.LoadNow("T");
        // Lets stores and buffers grow to their working size, so the figure covers only steady
        // running.
        engine.RunFor(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 10 s at 60 frames a second are the 600 frames named in the report.
        engine.RunFor(10);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var live = 0;
        foreach (var ps in effects) live += ps.Count;
        _out.WriteLine($"{effects.Count} looping effects ({live} particles) and shaking animations: {bytes} bytes allocated over 600 frames");
        // The byte count is only written out; what is asserted is that particles were alive, so
        // the figure describes real work.
        Assert.True(live > 0);
    }
}
