/*
 * Checks AudioSource and the engine's audio by running an Engine frame by frame, so playback time
 * depends on frames stepped and not on the wall clock. The tests build a scene with speakers, load
 * it, step once, then play, pause or switch off sources and read their state. With a
 * RecordingAudioOutput they also compare the exact calls that reach the device; with none, the
 * same playback has to go on silently.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class AudioSourceTests
{
    // "Kick" and "MusicMenu" are the game's: in the bank once the game has added its sounds.
    public AudioSourceTests() => GameScenes.AddSounds();

    /// <summary>
    /// Half the sample rate in samples makes 0.5 seconds. They are all zero, which does not matter
    /// to tests that look at time and state and not at sound.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("Half", new float[AudioClip.DefaultSampleRate / 2]);

    /// <summary>
    /// Gives back an engine whose scene is loaded and has run one frame. The source is created
    /// inside the build callback, so it is null until LoadNow has run that callback.
    /// </summary>
    private static (Engine Engine, AudioSource Source) Speaker(IAudioOutput? output = null, AudioClip? clip = null, bool loop = false)
    {
        var engine = new Engine(new EngineOptions { Seed = 1, Audio = output });
        AudioSource source = null!;
        engine.Scenes.Register("T", 0, e =>
        {
            source = e.CreateObject("Speaker").AddComponent<AudioSource>();
            source.Clip = clip ?? HalfSecond;
            source.Loop = loop;
        });
        engine.Scenes.LoadNow("T");
        engine.Step();
        return (engine, source);
    }

    [Fact]
    public void Pause_holds_the_playback_time_and_unpause_resumes_from_there()
    {
        var (engine, source) = Speaker();
        source.Play();
        Assert.True(source.IsPlaying);
        engine.Run(6);
        source.Pause();
        var at = source.Time;
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        // Sixty frames pass while paused; none of them may count.
        engine.Run(60);
        Assert.Equal(at, source.Time);
        source.UnPause();
        engine.Run(6);
        Assert.True(source.IsPlaying);
        // 6 frames before the pause and 6 after it make 12. Had the paused frames counted, it
        // would be 72.
        Assert.Equal(12 * Clock.FrameTime, source.Time, 4);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.False(source.IsPaused);
        source.Play();
        Assert.Equal(0f, source.Time);
        // Two calls to Play; resuming with UnPause is not a new play.
        Assert.Equal(2, source.PlayCount);
    }

    // A match's loudest moment may have more sources sounding at once than anything before it.
    [Fact]
    public void Many_sources_sounding_at_once_for_the_first_time_make_no_garbage()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var sources = new List<AudioSource>();
        engine.Scenes.Register("T", 0, e =>
        {
            for (var i = 0; i < 40; i++)
            {
                var source = e.CreateObject("Speaker" + i).AddComponent<AudioSource>();
                source.Clip = HalfSecond;
                sources.Add(source);
            }
        });
        engine.Scenes.LoadNow("T");
        // One source plays through first, so that what is allocated only on a first play is done
        // before measuring. The clip lasts half a second and a full second is run, so nothing is
        // sounding when all 40 start together.
        sources[0].Play();
        engine.RunFor(1);

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it. The loop over the list adds nothing itself, as the enumerator of List is a struct.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var source in sources) source.Play();
        engine.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the zero was not reached by refusing some of the plays.
        Assert.Equal(40, engine.Audio.PlayingCount);
    }

    [Fact]
    public void A_single_play_ends_after_the_clip_and_a_loop_keeps_going()
    {
        var (engine, once) = Speaker();
        once.Play();
        // Stops one frame short of the clip's end, so the single step that follows must be the one
        // that ends it.
        engine.Run(Clock.FramesFor(HalfSecond.Duration) - 1);
        Assert.True(once.IsPlaying);
        engine.Step();
        Assert.False(once.IsPlaying);

        var (loopEngine, loop) = Speaker(loop: true);
        loop.Play();
        // 3.3 times 0.5 seconds is 1.65 seconds: three full passes and part of a fourth. Time has
        // to wrap to stay within the clip, and the passes still count as one play.
        loopEngine.RunFor(HalfSecond.Duration * 3.3);
        Assert.True(loop.IsPlaying);
        Assert.InRange(loop.Time, 0f, HalfSecond.Duration);
        Assert.Equal(1, loop.PlayCount);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("load another scene")]
    public void Switching_the_source_off_stops_its_sound(string how)
    {
        var output = new RecordingAudioOutput();
        // Looped, so the sound cannot end by itself and only the switching off can silence it.
        var (engine, source) = Speaker(output, loop: true);
        engine.Scenes.Register("Other", 1, _ => { });
        source.Play();
        engine.Step();
        switch (how)
        {
            case "deactivate": source.GameObject.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            case "destroy": engine.Destroy(source.GameObject); break;
            default: engine.Scenes.LoadScene("Other"); break;
        }
        // The state is read after a whole frame, so a change that is carried out during the step
        // counts as well.
        engine.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, engine.Audio.PlayingCount);
        // Voice 1 is the only one started, and the device must be told to stop it, not just the
        // source.
        Assert.Equal("stop 1", output.Calls[^1]);
    }

    [Fact]
    public void Without_a_device_sources_behave_the_same_silently()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var sources = new List<AudioSource>();
        engine.Scenes.Register("T", 0, e =>
        {
            // One of each kind: a one-shot started by hand, a looping tune that starts by itself,
            // and a name the bank does not know, which leaves the clip null.
            foreach (var name in new[] { "Kick", "MusicMenu", "Nothing" })
            {
                var s = e.CreateObject(name).AddComponent<AudioSource>();
                s.Clip = SoundBank.Get(name);
                s.Loop = name.StartsWith("Music");
                s.PlayOnAwake = name != "Kick";
                sources.Add(s);
            }
            // Asked to play while the scene is being built: it starts with the scene.
            sources[0].Play();
        });
        engine.Scenes.LoadNow("T");
        engine.Step();
        Assert.Null(engine.Audio.Output);
        Assert.True(sources[0].IsPlaying);
        Assert.True(sources[1].IsPlaying);
        Assert.False(sources[2].IsPlaying);
        Assert.Contains("AudioSource on 'Nothing' has no clip to play", engine.Log.Recent);
        // Two seconds outlast the kick, which ends with no device to report it, while the loop
        // goes on. The missing clip costs a log line but does not count as an error.
        engine.RunFor(2);
        Assert.False(sources[0].IsPlaying);
        Assert.True(sources[1].IsPlaying);
        Assert.Equal(0, engine.Errors);
    }

    [Fact]
    public void The_device_hears_every_change_and_a_failing_device_is_dropped()
    {
        var output = new RecordingAudioOutput();
        var (engine, source) = Speaker(output, SoundBank.Get("Kick"));
        source.Volume = 0.5f;
        source.Play();
        source.Volume = 0.25f;
        engine.Step();
        source.Pause();
        source.UnPause();
        engine.Audio.MasterVolume = 0.8f;
        // The volume set before Play travels inside the play call, and the later change is a call
        // of its own. Pause, resume and master volume are there without another step, so they
        // reach the device at once.
        Assert.Equal(new[] { "play 1 Kick 0.5", "volume 1 0.25", "pause 1", "resume 1", "master 0.8" }, output.Calls);

        // From here the device throws on every call. The engine has to let go of it, log that once
        // and keep the source playing.
        output.Broken = true;
        source.Play();
        engine.Step();
        Assert.Null(engine.Audio.Output);
        Assert.True(source.IsPlaying);
        Assert.Single(engine.Log.Recent, l => l.StartsWith("Audio output failed"));
    }

    [Fact]
    public void A_device_found_after_the_start_takes_over_the_music_where_it_is()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var sources = new List<AudioSource>();
        engine.Scenes.Register("T", 0, e =>
        {
            foreach (var name in new[] { "MusicMenu", "MusicMarch", "Kick" })
            {
                var s = AudioSource.AddTo(e.CreateObject(name), name, loop: name.StartsWith("Music"), volume: 0.5f);
                s.PlayOnAwake = true;
                sources.Add(s);
            }
        });
        engine.Scenes.LoadNow("T");
        engine.Step();
        sources[1].Pause();
        engine.Audio.MasterVolume = 0.7f;

        var output = new RecordingAudioOutput();
        // The sources began with no device to hear them, so the calls below can only come from
        // attaching and the one step after it. Each tune arrives with its loop flag and volume,
        // and the pause made earlier is passed on after its play.
        engine.Audio.Attach(output);
        engine.Step();

        // The one-shot kick is not started late; the paused music waits paused.
        Assert.Equal(new[] { "master 0.7", "play 1 MusicMenu loop 0.5", "play 2 MusicMarch loop 0.5", "pause 2" }, output.Calls);
    }
}
