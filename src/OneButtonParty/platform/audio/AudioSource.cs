namespace OneButtonParty.Platform;

/// <summary>
/// Plays a clip from its object. Playback time advances by one <see cref="Clock.FrameTime"/> per frame, so a
/// play that does not loop ends after the clip's duration, headless or not. <see cref="Clip"/> and
/// <see cref="Loop"/> are read when <see cref="Play"/> is called; <see cref="Volume"/> is followed while
/// playing. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public bool Loop;
    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume = 1f;
    /// <summary>Plays by itself once the source is first live, and again whenever it is enabled after that.</summary>
    public bool PlayOnAwake;

    private bool _warned;
    private bool _playWhenLive;

    /// <summary>Sounding now: played, not yet over, not paused.</summary>
    public bool IsPlaying => State == AudioState.Playing;
    public bool IsPaused => State == AudioState.Paused;
    /// <summary>How many times <see cref="Play"/> started a sound.</summary>
    public int PlayCount { get; internal set; }
    /// <summary>Seconds into the clip now playing (or paused).</summary>
    public float Time { get; internal set; }

    internal AudioState State { get; set; }
    /// <summary>The device's id for this source, given on its first play.</summary>
    internal int Voice { get; set; }
    internal AudioClip? PlayingClip { get; set; }
    internal bool PlayingLoop { get; set; }
    internal float SentVolume { get; set; }
    internal bool Listed { get; set; }

    /// <summary>A source on <paramref name="owner"/> playing the sound bank's clip <paramref name="clip"/>; where
    /// there is a sound device, the clip is synthesised ahead of its first play.</summary>
    public static AudioSource AddTo(GameObject owner, string clip, bool loop = false, float volume = 1f)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(clip);
        source.Loop = loop;
        source.Volume = volume;
        owner.Engine.Audio.Prepare(source.Clip);
        return source;
    }

    /// <summary>Plays <see cref="Clip"/> from the beginning, restarting it if it is already playing.</summary>
    public void Play()
    {
        if (!IsLive && !Awoken)
        {
            // Asked while its scene is still being built: it starts once the source wakes.
            _playWhenLive = true;
            return;
        }
        if (Clip is null || !IsLive)
        {
            if (!_warned)
                Log.Write(Clip is null ? $"AudioSource on '{Name}' has no clip to play" : $"AudioSource on '{Name}' is not active and cannot play");
            _warned = true;
            return;
        }
        Engine.Audio.Play(this, Clip, Loop);
    }

    public void Stop()
    {
        _playWhenLive = false;
        Engine.Audio.Stop(this);
    }

    public void Pause() => Engine.Audio.Pause(this);

    /// <summary>Continues a paused sound from where it paused.</summary>
    public void UnPause() => Engine.Audio.Resume(this);

    protected internal override void Start()
    {
        if (PlayOnAwake || _playWhenLive) Play();
        _playWhenLive = false;
    }

    protected internal override void OnEnable()
    {
        if (Started && PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Engine.Audio.Stop(this);
}
