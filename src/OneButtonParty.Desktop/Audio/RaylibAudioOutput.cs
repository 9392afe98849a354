using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Audio;

/// <summary>
/// The sound device through raylib; null when there is none (the game then runs silently). Each clip is
/// loaded once; extra voices of the same clip play through sound aliases that share its samples. Looping
/// voices play through streams fed from the clip's samples with wrap-around, so loops have no gap. Any raylib
/// failure is logged once and the output goes silent; it never throws.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Frames per stream buffer; raylib keeps two, so about 0.19 s of sound is queued.</summary>
    private const int StreamFrames = 4096;

    private readonly GameLog _log;
    private readonly Dictionary<int, ClipSounds> _clips = new();
    private readonly Dictionary<int, SoundChannel> _soundVoices = new();
    private readonly Dictionary<int, StreamChannel> _streamVoices = new();
    private readonly List<StreamChannel> _streams = new();
    private readonly short[] _feed = new short[StreamFrames];
    private bool _silent;

    private RaylibAudioOutput(GameLog log) => _log = log;

    /// <summary>Opens the default sound device; null (after one log line) when there is none. Needs no window,
    /// so it may run while the window opens.</summary>
    public static RaylibAudioOutput? TryCreate(GameLog log)
    {
        // Without this, what raylib says while probing would go to standard output.
        RaylibTrace.Install(log);
        bool ready;
        // What raylib and ALSA say while probing is folded into one line: without a device it is only noise.
        RaylibTrace.Hold();
        AlsaErrors.Silence();
        try
        {
            InitAudioDevice();
            ready = IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            RaylibTrace.Release();
            log.Write($"No audio device could be opened ({e.GetType().Name}: {e.Message}); the game runs silently");
            return null;
        }
        finally
        {
            AlsaErrors.Restore();
        }
        var said = RaylibTrace.Release();
        if (!ready)
        {
            var why = said.Count > 0 ? $" ({said[0]})" : "";
            log.Write($"No audio device found{why}; the game runs silently");
            return null;
        }
        foreach (var line in said) log.Write(line);
        SetAudioStreamBufferSizeDefault(StreamFrames);
        return new RaylibAudioOutput(log);
    }

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        if (_silent) return;
        try
        {
            StopVoice(voice);
            if (loop) PlayLoop(voice, clip, volume);
            else PlayOnce(voice, clip, volume);
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    public void Stop(int voice)
    {
        if (_silent) return;
        try { StopVoice(voice); }
        catch (Exception e) { GoSilent(e); }
    }

    public void Pause(int voice)
    {
        if (_silent) return;
        try
        {
            if (_soundVoices.TryGetValue(voice, out var s))
            {
                PauseSound(s.Sound);
                s.Paused = true;
            }
            else if (_streamVoices.TryGetValue(voice, out var st))
            {
                PauseAudioStream(st.Stream);
                st.Paused = true;
            }
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    public void Resume(int voice)
    {
        if (_silent) return;
        try
        {
            if (_soundVoices.TryGetValue(voice, out var s) && s.Paused)
            {
                ResumeSound(s.Sound);
                s.Paused = false;
            }
            else if (_streamVoices.TryGetValue(voice, out var st) && st.Paused)
            {
                ResumeAudioStream(st.Stream);
                st.Paused = false;
            }
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_silent) return;
        try
        {
            if (_soundVoices.TryGetValue(voice, out var s)) SetSoundVolume(s.Sound, volume);
            else if (_streamVoices.TryGetValue(voice, out var st)) SetAudioStreamVolume(st.Stream, volume);
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (_silent) return;
        try { Raylib.SetMasterVolume(volume); }
        catch (Exception e) { GoSilent(e); }
    }

    /// <summary>Per rendered frame: tops up the looping streams.</summary>
    public void Pump()
    {
        if (_silent) return;
        try
        {
            for (var i = 0; i < _streams.Count; i++)
            {
                var st = _streams[i];
                if (st.Voice == 0 || st.Paused) continue;
                // Both buffers may have drained after a stall.
                for (var k = 0; k < 2 && IsAudioStreamProcessed(st.Stream); k++) Feed(st);
            }
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    /// <summary>Releases every sound and stream and closes the device.</summary>
    public void Close()
    {
        if (_silent) return;
        _silent = true;
        try
        {
            foreach (var st in _streams) UnloadAudioStream(st.Stream);
            foreach (var clip in _clips.Values)
            {
                if (clip.Channels is null) continue;
                for (var i = 1; i < clip.Channels.Count; i++) UnloadSoundAlias(clip.Channels[i].Sound);
                UnloadSound(clip.Channels[0].Sound);
            }
            CloseAudioDevice();
        }
        catch (Exception e)
        {
            _log.Write($"Closing the audio device failed ({e.GetType().Name}: {e.Message})");
        }
        _streams.Clear();
        _clips.Clear();
        _soundVoices.Clear();
        _streamVoices.Clear();
    }

    private void PlayOnce(int voice, AudioClip clip, float volume)
    {
        var channels = ChannelsFor(clip);
        if (channels is null) return;
        SoundChannel? free = null;
        for (var i = 0; i < channels.Count && free is null; i++)
        {
            var c = channels[i];
            if (c.Voice == 0 || (!c.Paused && !IsSoundPlaying(c.Sound))) free = c;
        }
        if (free is null)
        {
            var alias = LoadSoundAlias(channels[0].Sound);
            if (!IsSoundValid(alias))
            {
                _log.Write($"No more voices for sound '{clip.Name}'; skipping it");
                return;
            }
            free = new SoundChannel { Sound = alias };
            channels.Add(free);
        }
        // A channel whose sound ran out may still be listed under the voice that last used it.
        if (free.Voice != 0) _soundVoices.Remove(free.Voice);
        free.Voice = voice;
        free.Paused = false;
        _soundVoices[voice] = free;
        SetSoundVolume(free.Sound, volume);
        PlaySound(free.Sound);
    }

    private void PlayLoop(int voice, AudioClip clip, float volume)
    {
        StreamChannel? free = null;
        for (var i = 0; i < _streams.Count && free is null; i++)
            if (_streams[i].Voice == 0 && _streams[i].Rate == clip.SampleRate) free = _streams[i];
        if (free is null)
        {
            var stream = LoadAudioStream((uint)clip.SampleRate, 16, 1);
            if (!IsAudioStreamValid(stream))
            {
                _log.Write($"No stream could be opened for looping sound '{clip.Name}'; skipping it");
                return;
            }
            free = new StreamChannel { Stream = stream, Rate = clip.SampleRate };
            _streams.Add(free);
        }
        free.Voice = voice;
        free.Paused = false;
        free.Pcm = clip.Pcm16;
        free.Cursor = 0;
        _streamVoices[voice] = free;
        for (var k = 0; k < 2 && IsAudioStreamProcessed(free.Stream); k++) Feed(free);
        SetAudioStreamVolume(free.Stream, volume);
        PlayAudioStream(free.Stream);
    }

    private void StopVoice(int voice)
    {
        if (_soundVoices.Remove(voice, out var s))
        {
            StopSound(s.Sound);
            s.Voice = 0;
            s.Paused = false;
        }
        if (_streamVoices.Remove(voice, out var st))
        {
            StopAudioStream(st.Stream);
            st.Voice = 0;
            st.Paused = false;
            st.Pcm = null;
        }
    }

    /// <summary>The channels of a clip, loading the clip on first use; null when it cannot be loaded.</summary>
    private List<SoundChannel>? ChannelsFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Id, out var known)) return known.Channels;
        var entry = new ClipSounds();
        _clips[clip.Id] = entry;
        if (clip.SampleCount == 0)
        {
            _log.Write($"Sound '{clip.Name}' is empty; skipping it");
            return null;
        }
        var sound = LoadFromPcm(clip.Pcm16, clip.SampleRate);
        if (!IsSoundValid(sound))
        {
            _log.Write($"Sound '{clip.Name}' could not be loaded; skipping it");
            return null;
        }
        entry.Channels = new List<SoundChannel> { new() { Sound = sound } };
        return entry.Channels;
    }

    private static unsafe Sound LoadFromPcm(short[] pcm, int rate)
    {
        // raylib copies the samples into the sound, so they only need to stay put for this call. SampleCount
        // counts frames, which for mono is the number of samples.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)rate, SampleSize = 16, Channels = 1, Data = data };
            return LoadSoundFromWave(wave);
        }
    }

    private unsafe void Feed(StreamChannel st)
    {
        var pcm = st.Pcm;
        if (pcm is null || pcm.Length == 0)
        {
            Array.Clear(_feed);
        }
        else
        {
            var cursor = st.Cursor;
            for (var i = 0; i < _feed.Length; i++)
            {
                _feed[i] = pcm[cursor];
                if (++cursor == pcm.Length) cursor = 0;
            }
            st.Cursor = cursor;
        }
        fixed (short* data = _feed) UpdateAudioStream(st.Stream, data, StreamFrames);
    }

    private void GoSilent(Exception e)
    {
        _silent = true;
        _log.Write($"Audio device failed ({e.GetType().Name}: {e.Message}); the game goes on silently");
    }

    private sealed class ClipSounds
    {
        /// <summary>The loaded sound first, then its aliases; null when the clip could not be loaded.</summary>
        public List<SoundChannel>? Channels;
    }

    private sealed class SoundChannel
    {
        public Sound Sound;
        public int Voice;
        public bool Paused;
    }

    private sealed class StreamChannel
    {
        public AudioStream Stream;
        public int Rate;
        public short[]? Pcm;
        public int Cursor;
        public int Voice;
        public bool Paused;
    }
}
