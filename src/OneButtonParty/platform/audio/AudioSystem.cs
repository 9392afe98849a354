namespace OneButtonParty.Platform;

/// <summary>
/// Keeps the state of every sound source and forwards it to the device, if there is one. Without a device
/// (headless, or no sound card) every source behaves the same, silently. A device that throws is dropped
/// with one log line and the game goes on silently.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine _engine;
    // The sources sounding or paused; room for more than any scene has (under 40), so the busiest moment of a
    // match never grows it.
    private readonly List<AudioSource> _sources = new(64);
    // The sources the pause silenced, to sound again when it ends.
    private readonly List<AudioSource> _pausedByPause = new(64);
    private int _nextVoice;
    private float _masterVolume = 1f;

    internal AudioSystem(Engine engine, IAudioOutput? output)
    {
        _engine = engine;
        Output = output;
    }

    public IAudioOutput? Output { get; private set; }

    /// <summary>Volume of everything, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = ClampVolume(value);
            if (Output is null) return;
            try { Output.SetMasterVolume(_masterVolume); }
            catch (Exception e) { Fail(e); }
        }
    }

    /// <summary>Sources sounding now (paused ones not counted).</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _sources.Count; i++)
                if (_sources[i].State == AudioState.Playing) n++;
            return n;
        }
    }

    /// <summary>Hands the sources to a device found after the game was built (it is looked for once the window
    /// is open): every source's clip is synthesised ahead, the master volume is sent, and looping sounds under
    /// way (the music) start on it, paused where they are paused. Sounds of one play already under way are
    /// left out: they are nearly over.</summary>
    public void Attach(IAudioOutput output)
    {
        if (Output is not null) return;
        Output = output;
        var all = _engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is AudioSource source) source.Clip?.SynthesiseAhead();
        try
        {
            output.SetMasterVolume(_masterVolume);
            for (var i = 0; i < _sources.Count; i++)
            {
                var s = _sources[i];
                if (s.State == AudioState.Stopped || !s.PlayingLoop || s.PlayingClip is null) continue;
                output.Play(s.Voice, s.PlayingClip, loop: true, s.SentVolume);
                if (s.State == AudioState.Paused) output.Pause(s.Voice);
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Has <paramref name="clip"/> synthesised on a worker thread where there is a device to play it;
    /// a silent run never makes its samples.</summary>
    internal void Prepare(AudioClip? clip)
    {
        if (Output is not null) clip?.SynthesiseAhead();
    }

    internal void Play(AudioSource source, AudioClip clip, bool loop)
    {
        if (source.Voice == 0) source.Voice = ++_nextVoice;
        source.State = AudioState.Playing;
        source.Time = 0f;
        source.PlayingClip = clip;
        source.PlayingLoop = loop;
        source.SentVolume = ClampVolume(source.Volume);
        source.PlayCount++;
        if (!source.Listed)
        {
            source.Listed = true;
            _sources.Add(source);
        }
        if (Output is null) return;
        try { Output.Play(source.Voice, clip, loop, source.SentVolume); }
        catch (Exception e) { Fail(e); }
    }

    internal void Stop(AudioSource source)
    {
        if (source.State == AudioState.Stopped) return;
        source.State = AudioState.Stopped;
        if (Output is null) return;
        try { Output.Stop(source.Voice); }
        catch (Exception e) { Fail(e); }
    }

    internal void Pause(AudioSource source)
    {
        if (source.State != AudioState.Playing) return;
        source.State = AudioState.Paused;
        if (Output is null) return;
        try { Output.Pause(source.Voice); }
        catch (Exception e) { Fail(e); }
    }

    internal void Resume(AudioSource source)
    {
        if (source.State != AudioState.Paused) return;
        source.State = AudioState.Playing;
        if (Output is null) return;
        try { Output.Resume(source.Voice); }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>Pauses every source sounding now, for the game's pause.</summary>
    internal void PauseEverything()
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            if (_sources[i].State != AudioState.Playing) continue;
            _pausedByPause.Add(_sources[i]);
            Pause(_sources[i]);
        }
    }

    /// <summary>Sounds again what <see cref="PauseEverything"/> paused and nothing else has touched since.</summary>
    internal void ResumeEverything()
    {
        for (var i = 0; i < _pausedByPause.Count; i++) Resume(_pausedByPause[i]);
        _pausedByPause.Clear();
    }

    internal void ForgetPaused() => _pausedByPause.Clear();

    /// <summary>Moves every playing source on by one frame, ends those that ran out, follows volume changes.</summary>
    internal void EndFrame()
    {
        var w = 0;
        for (var i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (s.State == AudioState.Playing) Advance(s);
            if (s.State != AudioState.Stopped)
            {
                FollowVolume(s);
                _sources[w++] = s;
            }
            else
            {
                s.Listed = false;
            }
        }
        if (w < _sources.Count) _sources.RemoveRange(w, _sources.Count - w);
    }

    private static void Advance(AudioSource s)
    {
        var duration = s.PlayingClip?.Duration ?? 0f;
        s.Time += Clock.FrameTime;
        if (s.Time < duration - 1e-5f) return;
        if (s.PlayingLoop && duration > 0f)
            s.Time %= duration;
        else if (!s.PlayingLoop)
            // The device lets the sound finish by itself; nothing to send.
            s.State = AudioState.Stopped;
    }

    private void FollowVolume(AudioSource s)
    {
        var v = ClampVolume(s.Volume);
        if (v == s.SentVolume) return;
        s.SentVolume = v;
        if (Output is null) return;
        try { Output.SetVolume(s.Voice, v); }
        catch (Exception e) { Fail(e); }
    }

    private void Fail(Exception e)
    {
        Output = null;
        _engine.Log.Write($"Audio output failed ({e.GetType().Name}: {e.Message}); the game goes on silently");
    }

    private static float ClampVolume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
