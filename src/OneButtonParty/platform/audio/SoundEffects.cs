namespace OneButtonParty.Platform;

/// <summary>The recipes behind the short sounds of <see cref="SoundBank"/>: each fills the silent buffer it is
/// given (as long as the bank says the sound lasts) and returns it finished.</summary>
internal static class SoundEffects
{
    public static float[] Click(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Sine, 1900f) { ToHz = 1200f, Hold = 0f, Envelope = new(0.001f, 0.03f, 0f, 0.03f), Volume = 0.8f });
        Synth.Add(b, new Tone(Waveform.Noise, 6000f) { Hold = 0f, Envelope = new(0.0005f, 0.006f, 0f, 0.004f), Volume = 0.5f, Seed = 11 });
        return Done(b, 0.45f);
    }

    public static float[] Yes(float[] b)
    {
        var bright = new Envelope(0.004f, 0.12f, 0.35f, 0.12f);
        Synth.Add(b, new Tone(Waveform.Square, Synth.Hz("G5")) { Hold = 0.08f, Envelope = bright, Volume = 0.4f, Cutoff = 3200f });
        Synth.Add(b, new Tone(Waveform.Square, Synth.Hz("C6")) { Start = 0.09f, Hold = 0.16f, Envelope = bright, Volume = 0.4f, Cutoff = 3200f });
        Synth.Add(b, new Tone(Waveform.Sine, Synth.Hz("C7")) { Start = 0.09f, Hold = 0.12f, Envelope = bright, Volume = 0.15f });
        return Done(b, 0.6f);
    }

    public static float[] No(float[] b)
    {
        var buzz = new Envelope(0.006f, 0.1f, 0.6f, 0.08f);
        Synth.Add(b, new Tone(Waveform.Saw, Synth.Hz("D#3")) { Hold = 0.14f, Envelope = buzz, Volume = 0.5f, Cutoff = 1400f });
        Synth.Add(b, new Tone(Waveform.Saw, Synth.Hz("C3")) { ToHz = Synth.Hz("B2"), Start = 0.17f, Hold = 0.22f, Envelope = buzz, Volume = 0.5f, Cutoff = 1100f });
        return Done(b, 0.6f);
    }

    /// <summary>A crowd swelling and fading, with many rising "woo"s and a short fanfare on top.</summary>
    public static float[] Cheer(float[] b)
    {
        var swell = new Envelope(0.45f, 0.4f, 0.75f, 0.9f);
        Synth.Add(b, new Tone(Waveform.Noise, 1400f) { Hold = 1.3f, Envelope = swell, Volume = 0.5f, Seed = 21 });
        Synth.Add(b, new Tone(Waveform.Noise, 420f) { Hold = 1.3f, Envelope = swell, Volume = 0.7f, Seed = 22 });
        var random = new GameRandom(23);
        for (var i = 0; i < 28; i++)
        {
            var hz = random.Range(260f, 720f);
            Synth.Add(b, new Tone(Waveform.Saw, hz)
            {
                ToHz = hz * random.Range(1.15f, 1.5f),
                Start = random.Range(0f, 1.3f),
                Hold = random.Range(0.2f, 0.6f),
                Envelope = new(0.08f, 0.2f, 0.6f, 0.2f),
                Volume = 0.05f,
                VibratoHz = random.Range(4.5f, 7f),
                VibratoDepth = 0.02f,
                Cutoff = 1600f,
            });
        }
        Fanfare(b, 0.05f, 0.07f, 0.22f, "C5", "E5", "G5", "C6");
        return Done(b, 0.85f);
    }

    /// <summary>A referee's pea whistle: a high tone with a fast warble.</summary>
    public static float[] Whistle(float[] b)
    {
        var blow = new Envelope(0.015f, 0.05f, 0.85f, 0.06f);
        Synth.Add(b, new Tone(Waveform.Sine, 2750f) { Hold = 0.5f, Envelope = blow, Volume = 0.7f, VibratoHz = 32f, VibratoDepth = 0.035f });
        Synth.Add(b, new Tone(Waveform.Sine, 5500f) { Hold = 0.5f, Envelope = blow, Volume = 0.08f, VibratoHz = 32f, VibratoDepth = 0.035f });
        Synth.Add(b, new Tone(Waveform.Noise, 4000f) { Hold = 0.5f, Envelope = blow, Volume = 0.12f, Seed = 31 });
        return Done(b, 0.7f);
    }

    /// <summary>A triumphant brass-like fanfare ending on a held chord, with a cymbal.</summary>
    public static float[] Goal(float[] b)
    {
        Fanfare(b, 0f, 0.11f, 0.0f, "G4", "C5", "E5");
        var chord = new Envelope(0.01f, 0.2f, 0.7f, 0.45f);
        string[] notes = { "C5", "E5", "G5", "C6" };
        for (var i = 0; i < notes.Length; i++)
            Synth.Add(b, new Tone(Waveform.Saw, Synth.Hz(notes[i])) { Start = 0.34f, Hold = 0.75f, Envelope = chord, Volume = 0.22f, Cutoff = 2600f, VibratoHz = 5.5f, VibratoDepth = 0.004f });
        Synth.Add(b, new Tone(Waveform.Noise, 9000f) { ToHz = 3000f, Start = 0.33f, Hold = 0f, Envelope = new(0.002f, 0.2f, 0f, 0.9f), Volume = 0.3f, Seed = 41 });
        return Done(b, 0.85f);
    }

    /// <summary>A foot meeting a ball: a low thump with a leathery pock.</summary>
    public static float[] Kick(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Sine, 190f) { ToHz = 55f, Hold = 0f, Envelope = new(0.001f, 0.2f, 0f, 0.05f), Volume = 0.9f });
        Synth.Add(b, new Tone(Waveform.Noise, 2200f) { ToHz = 600f, Hold = 0f, Envelope = new(0.0005f, 0.025f, 0f, 0.01f), Volume = 0.6f, Seed = 51 });
        return Done(b, 0.9f);
    }

    public static float[] Bounce(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Sine, 330f) { ToHz = 620f, Hold = 0f, Envelope = new(0.001f, 0.14f, 0f, 0.04f), Volume = 0.8f });
        Synth.Add(b, new Tone(Waveform.Triangle, 120f) { ToHz = 80f, Hold = 0f, Envelope = new(0.001f, 0.06f, 0f, 0.02f), Volume = 0.5f });
        return Done(b, 0.75f);
    }

    /// <summary>Two bodies bumping: a dull, low thud.</summary>
    public static float[] Collide(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Sine, 110f) { ToHz = 48f, Hold = 0f, Envelope = new(0.001f, 0.18f, 0f, 0.04f), Volume = 0.9f });
        Synth.Add(b, new Tone(Waveform.Noise, 500f) { ToHz = 200f, Hold = 0f, Envelope = new(0.001f, 0.1f, 0f, 0.04f), Volume = 0.9f, Seed = 61 });
        return Done(b, 0.85f);
    }

    /// <summary>A short whoosh of quick feet.</summary>
    public static float[] Run(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 400f) { ToHz = 2600f, Hold = 0.1f, Envelope = new(0.08f, 0.05f, 0.6f, 0.12f), Volume = 0.9f, Seed = 71 });
        return Done(b, 0.5f);
    }

    /// <summary>A slide whistle falling away.</summary>
    public static float[] Fall(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Triangle, 1300f) { ToHz = 180f, Hold = 0.75f, Envelope = new(0.02f, 0.1f, 0.85f, 0.15f), Volume = 0.6f, VibratoHz = 7f, VibratoDepth = 0.02f });
        Synth.Add(b, new Tone(Waveform.Sine, 2600f) { ToHz = 360f, Hold = 0.75f, Envelope = new(0.02f, 0.1f, 0.85f, 0.15f), Volume = 0.1f, VibratoHz = 7f, VibratoDepth = 0.02f });
        return Done(b, 0.65f);
    }

    /// <summary>A big gong: inharmonic partials that beat slowly against each other and ring on.</summary>
    public static float[] Gong(float[] b)
    {
        float[] ratios = { 1f, 1.012f, 1.47f, 2.09f, 2.56f, 3.14f, 4.2f };
        float[] levels = { 0.5f, 0.4f, 0.35f, 0.3f, 0.22f, 0.15f, 0.1f };
        for (var i = 0; i < ratios.Length; i++)
        {
            var ring = new Envelope(0.004f, 2.6f - i * 0.25f, 0f, 0.1f);
            Synth.Add(b, new Tone(Waveform.Sine, 98f * ratios[i]) { Hold = 0f, Envelope = ring, Volume = levels[i], VibratoHz = 0.7f + i * 0.3f, VibratoDepth = 0.002f });
        }
        Synth.Add(b, new Tone(Waveform.Noise, 1800f) { ToHz = 300f, Hold = 0f, Envelope = new(0.001f, 0.3f, 0f, 0.1f), Volume = 0.25f, Seed = 81 });
        return Done(b, 0.85f);
    }

    /// <summary>A gunshot: a bright crack dropping fast, over a short low punch.</summary>
    public static float[] Shot(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 7000f) { ToHz = 700f, Hold = 0f, Envelope = new(0.0005f, 0.18f, 0f, 0.1f), Volume = 1f, Seed = 91 });
        Synth.Add(b, new Tone(Waveform.Sine, 220f) { ToHz = 55f, Hold = 0f, Envelope = new(0.0005f, 0.1f, 0f, 0.03f), Volume = 0.8f });
        Synth.SoftClip(b, 2f);
        return Done(b, 0.9f);
    }

    /// <summary>A cannon: a heavy, rolling boom.</summary>
    public static float[] Fire(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 900f) { ToHz = 90f, Hold = 0f, Envelope = new(0.002f, 0.7f, 0f, 0.3f), Volume = 1.2f, Seed = 101 });
        Synth.Add(b, new Tone(Waveform.Sine, 95f) { ToHz = 32f, Hold = 0f, Envelope = new(0.002f, 0.55f, 0f, 0.1f), Volume = 0.9f });
        Synth.SoftClip(b, 2.2f);
        return Done(b, 0.95f);
    }

    /// <summary>An explosion: a long rumble with crackles.</summary>
    public static float[] Blast(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 2200f) { ToHz = 70f, Hold = 0f, Envelope = new(0.003f, 1.2f, 0f, 0.35f), Volume = 1.3f, Seed = 111 });
        Synth.Add(b, new Tone(Waveform.Sine, 70f) { ToHz = 25f, Hold = 0f, Envelope = new(0.003f, 0.9f, 0f, 0.2f), Volume = 0.9f });
        var random = new GameRandom(112);
        for (var i = 0; i < 18; i++)
        {
            Synth.Add(b, new Tone(Waveform.Noise, random.Range(1500f, 5000f))
            {
                Start = 0.05f + random.Range(0f, 0.8f) * random.Value(),
                Hold = 0f,
                Envelope = new(0.0005f, 0.015f, 0f, 0.01f),
                Volume = random.Range(0.2f, 0.5f),
                Seed = (uint)(113 + i),
            });
        }
        Synth.SoftClip(b, 2.5f);
        return Done(b, 0.95f);
    }

    /// <summary>A bubble bursting: a quick rising blip over a wet little smack.</summary>
    public static float[] Pop(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Sine, 420f) { ToHz = 1500f, Hold = 0f, Envelope = new(0.001f, 0.07f, 0f, 0.03f), Volume = 0.8f });
        Synth.Add(b, new Tone(Waveform.Noise, 3000f) { ToHz = 900f, Hold = 0f, Envelope = new(0.0005f, 0.04f, 0f, 0.02f), Volume = 0.5f, Seed = 171 });
        Synth.Add(b, new Tone(Waveform.Sine, 160f) { ToHz = 90f, Hold = 0f, Envelope = new(0.001f, 0.08f, 0f, 0.02f), Volume = 0.45f });
        return Done(b, 0.7f);
    }

    /// <summary>A ball rolled into a breech: a clack, then a heavier clunk.</summary>
    public static float[] Reload(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 4200f) { ToHz = 1800f, Hold = 0f, Envelope = new(0.0005f, 0.03f, 0f, 0.01f), Volume = 0.7f, Seed = 181 });
        Synth.Add(b, new Tone(Waveform.Square, 900f) { ToHz = 600f, Hold = 0f, Envelope = new(0.0005f, 0.025f, 0f, 0.01f), Volume = 0.25f, Cutoff = 3000f });
        Synth.Add(b, new Tone(Waveform.Noise, 1500f) { ToHz = 400f, Start = 0.11f, Hold = 0f, Envelope = new(0.0005f, 0.06f, 0f, 0.02f), Volume = 0.8f, Seed = 182 });
        Synth.Add(b, new Tone(Waveform.Sine, 180f) { ToHz = 70f, Start = 0.11f, Hold = 0f, Envelope = new(0.001f, 0.12f, 0f, 0.03f), Volume = 0.7f });
        return Done(b, 0.75f);
    }

    /// <summary>A pinball bumper: a bright ping on a fifth.</summary>
    public static float[] Bumper(float[] b)
    {
        var ping = new Envelope(0.001f, 0.3f, 0f, 0.05f);
        Synth.Add(b, new Tone(Waveform.Sine, 1568f) { Hold = 0f, Envelope = ping, Volume = 0.6f });
        Synth.Add(b, new Tone(Waveform.Sine, 2352f) { Hold = 0f, Envelope = ping with { Decay = 0.2f }, Volume = 0.35f });
        Synth.Add(b, new Tone(Waveform.Square, 784f) { Hold = 0f, Envelope = Envelope.Hit, Volume = 0.25f, Cutoff = 5000f });
        return Done(b, 0.7f);
    }

    /// <summary>A flipper snapping up: a short wooden clack.</summary>
    public static float[] Flipper(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 3200f) { ToHz = 900f, Hold = 0f, Envelope = new(0.0005f, 0.035f, 0f, 0.01f), Volume = 0.9f, Seed = 131 });
        Synth.Add(b, new Tone(Waveform.Triangle, 420f) { ToHz = 160f, Hold = 0f, Envelope = new(0.0005f, 0.06f, 0f, 0.01f), Volume = 0.7f });
        return Done(b, 0.7f);
    }

    /// <summary>A pinball point: a quick rising arpeggio of bells, the top note ringing on.</summary>
    public static float[] Point(float[] b)
    {
        string[] notes = { "C6", "E6", "G6", "C7" };
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var bell = new Envelope(0.002f, last ? 0.5f : 0.12f, 0f, 0.05f);
            Synth.Add(b, new Tone(Waveform.Square, Synth.Hz(notes[i])) { Start = i * 0.07f, Hold = 0f, Envelope = bell, Volume = 0.3f, Cutoff = 4200f });
            Synth.Add(b, new Tone(Waveform.Sine, Synth.Hz(notes[i]) * 2f) { Start = i * 0.07f, Hold = 0f, Envelope = bell, Volume = 0.2f });
        }
        return Done(b, 0.7f);
    }

    /// <summary>A coin: two quick notes a fourth apart.</summary>
    public static float[] Pickup(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Square, Synth.Hz("B5")) { Hold = 0.06f, Envelope = new(0.002f, 0.05f, 0.6f, 0.01f), Volume = 0.35f, Cutoff = 4500f });
        Synth.Add(b, new Tone(Waveform.Square, Synth.Hz("E6")) { Start = 0.07f, Hold = 0.04f, Envelope = new(0.002f, 0.22f, 0.1f, 0.05f), Volume = 0.35f, Cutoff = 4500f });
        return Done(b, 0.55f);
    }

    /// <summary>Water: a hiss that darkens as it falls, with bubbles.</summary>
    public static float[] Splash(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 5000f) { ToHz = 500f, Hold = 0f, Envelope = new(0.008f, 0.6f, 0f, 0.15f), Volume = 1f, Seed = 141 });
        var random = new GameRandom(142);
        for (var i = 0; i < 9; i++)
        {
            var hz = random.Range(500f, 1100f);
            Synth.Add(b, new Tone(Waveform.Sine, hz) { ToHz = hz * 2.2f, Start = random.Range(0.03f, 0.45f), Hold = 0f, Envelope = new(0.002f, 0.05f, 0f, 0.02f), Volume = 0.25f });
        }
        return Done(b, 0.7f);
    }

    /// <summary>A quick swipe through the air, rising.</summary>
    public static float[] Swipe(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 700f) { ToHz = 6000f, Hold = 0.05f, Envelope = new(0.05f, 0.04f, 0.5f, 0.1f), Volume = 1f, Seed = 151 });
        return Done(b, 0.5f);
    }

    /// <summary>A countdown beep.</summary>
    public static float[] Beep(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Square, 988f) { Hold = 0.11f, Envelope = new(0.003f, 0.03f, 0.8f, 0.03f), Volume = 0.4f, Cutoff = 3500f });
        return Done(b, 0.5f);
    }

    /// <summary>A pleased cat: a nasal "mew" that rises, then falls away, with a little purr under it.</summary>
    public static float[] Meow(float[] b)
    {
        var voice = new Envelope(0.02f, 0.08f, 0.8f, 0.1f);
        Synth.Add(b, new Tone(Waveform.Saw, 520f) { ToHz = 880f, Hold = 0.11f, Envelope = voice, Volume = 0.45f, Cutoff = 2400f, VibratoHz = 9f, VibratoDepth = 0.01f });
        Synth.Add(b, new Tone(Waveform.Saw, 880f) { ToHz = 560f, Start = 0.12f, Hold = 0.2f, Envelope = voice, Volume = 0.45f, Cutoff = 2000f, VibratoHz = 7f, VibratoDepth = 0.015f });
        Synth.Add(b, new Tone(Waveform.Sine, 1760f) { ToHz = 1120f, Start = 0.12f, Hold = 0.16f, Envelope = voice, Volume = 0.1f });
        Synth.Add(b, new Tone(Waveform.Triangle, 70f) { Hold = 0.3f, Envelope = new(0.03f, 0.1f, 0.5f, 0.1f), Volume = 0.25f, VibratoHz = 24f, VibratoDepth = 0.2f });
        return Done(b, 0.6f);
    }

    /// <summary>An offended cat: a sharp hiss over a low growl that sinks.</summary>
    public static float[] Hiss(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 7500f) { ToHz = 4500f, Hold = 0.28f, Envelope = new(0.01f, 0.1f, 0.7f, 0.15f), Volume = 0.6f, Seed = 171 });
        Synth.Add(b, new Tone(Waveform.Saw, 190f) { ToHz = 110f, Hold = 0.3f, Envelope = new(0.01f, 0.1f, 0.7f, 0.12f), Volume = 0.4f, Cutoff = 900f, VibratoHz = 30f, VibratoDepth = 0.06f });
        return Done(b, 0.6f);
    }

    /// <summary>An arena buzzer: two low, slightly detuned reeds, held and a little overdriven.</summary>
    public static float[] Buzzer(float[] b)
    {
        var buzz = new Envelope(0.008f, 0.06f, 0.85f, 0.1f);
        Synth.Add(b, new Tone(Waveform.Square, 146f) { Hold = 0.62f, Envelope = buzz, Volume = 0.45f, Cutoff = 1800f });
        Synth.Add(b, new Tone(Waveform.Saw, 149.5f) { Hold = 0.62f, Envelope = buzz, Volume = 0.4f, Cutoff = 2200f });
        Synth.Add(b, new Tone(Waveform.Square, 73f) { Hold = 0.62f, Envelope = buzz, Volume = 0.3f, Cutoff = 900f });
        Synth.SoftClip(b, 1.8f);
        return Done(b, 0.75f);
    }

    /// <summary>A ball glancing off a side wall: a short, low electronic blip.</summary>
    public static float[] Blip(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Square, 262f) { ToHz = 250f, Hold = 0.04f, Envelope = new(0.001f, 0.03f, 0.5f, 0.05f), Volume = 0.45f, Cutoff = 2400f });
        Synth.Add(b, new Tone(Waveform.Sine, 524f) { Hold = 0f, Envelope = Envelope.Hit, Volume = 0.3f });
        return Done(b, 0.6f);
    }

    /// <summary>A ball struck back by a paddle: a bright blip an octave above the wall's, with a little zing.</summary>
    public static float[] Pong(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Square, 494f) { ToHz = 520f, Hold = 0.05f, Envelope = new(0.001f, 0.04f, 0.55f, 0.06f), Volume = 0.45f, Cutoff = 3600f });
        Synth.Add(b, new Tone(Waveform.Sine, 1976f) { ToHz = 1400f, Hold = 0f, Envelope = new(0.001f, 0.07f, 0f, 0.03f), Volume = 0.2f });
        return Done(b, 0.65f);
    }

    /// <summary>A serve: a hum that climbs and quickens for a second and a half while the ball is held, then
    /// the zap of its release.</summary>
    public static float[] Launch(float[] b)
    {
        var rise = new Envelope(0.35f, 0.2f, 0.8f, 0.05f);
        Synth.Add(b, new Tone(Waveform.Triangle, 140f) { ToHz = 560f, Hold = 1.5f, Envelope = rise, Volume = 0.45f, VibratoHz = 9f, VibratoDepth = 0.03f });
        Synth.Add(b, new Tone(Waveform.Sine, 280f) { ToHz = 1120f, Hold = 1.5f, Envelope = rise, Volume = 0.2f, VibratoHz = 9f, VibratoDepth = 0.03f });
        Synth.Add(b, new Tone(Waveform.Saw, 1800f) { ToHz = 240f, Start = 1.56f, Hold = 0f, Envelope = new(0.002f, 0.22f, 0f, 0.08f), Volume = 0.4f, Cutoff = 5000f });
        Synth.Add(b, new Tone(Waveform.Noise, 6000f) { ToHz = 1500f, Start = 1.56f, Hold = 0f, Envelope = new(0.001f, 0.12f, 0f, 0.05f), Volume = 0.25f, Seed = 171 });
        return Done(b, 0.7f);
    }

    /// <summary>Wood splitting: a sharp crack, a creak dropping in pitch, and splinters.</summary>
    public static float[] Crack(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 6500f) { ToHz = 1800f, Hold = 0f, Envelope = new(0.0005f, 0.06f, 0f, 0.03f), Volume = 1f, Seed = 171 });
        Synth.Add(b, new Tone(Waveform.Saw, 210f) { ToHz = 90f, Start = 0.02f, Hold = 0.12f, Envelope = new(0.004f, 0.2f, 0.3f, 0.12f), Volume = 0.35f, Cutoff = 900f, VibratoHz = 31f, VibratoDepth = 0.08f });
        var random = new GameRandom(172);
        for (var i = 0; i < 7; i++)
        {
            Synth.Add(b, new Tone(Waveform.Noise, random.Range(2500f, 6000f))
            {
                Start = random.Range(0.04f, 0.4f),
                Hold = 0f,
                Envelope = new(0.0005f, 0.02f, 0f, 0.01f),
                Volume = random.Range(0.3f, 0.6f),
                Seed = (uint)(173 + i),
            });
        }
        return Done(b, 0.85f);
    }

    /// <summary>A shot glancing off stone: a knock, then a thin whine that falls away.</summary>
    public static float[] Ricochet(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 3000f) { ToHz = 600f, Hold = 0f, Envelope = new(0.0005f, 0.05f, 0f, 0.02f), Volume = 0.9f, Seed = 181 });
        Synth.Add(b, new Tone(Waveform.Sine, 140f) { ToHz = 70f, Hold = 0f, Envelope = new(0.001f, 0.08f, 0f, 0.02f), Volume = 0.7f });
        Synth.Add(b, new Tone(Waveform.Triangle, 2600f) { ToHz = 1500f, Start = 0.02f, Hold = 0.05f, Envelope = new(0.003f, 0.3f, 0f, 0.1f), Volume = 0.22f, VibratoHz = 24f, VibratoDepth = 0.015f });
        return Done(b, 0.7f);
    }

    /// <summary>A tank's idle rumble, exactly one second long. Every pitch makes whole cycles in that second
    /// and the filters run round the loop, so it repeats without a seam.</summary>
    public static float[] Engine(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Saw, 45f) { Hold = 1f, Envelope = Envelope.Flat, Volume = 0.6f }, wrap: true);
        Synth.Add(b, new Tone(Waveform.Square, 90f) { Hold = 1f, Envelope = Envelope.Flat, Volume = 0.3f }, wrap: true);
        var rumble = new float[b.Length];
        Synth.Add(rumble, new Tone(Waveform.Noise, 20000f) { Hold = 1f, Envelope = Envelope.Flat, Volume = 0.8f, Seed = 161 }, wrap: true);
        Synth.LowPass(rumble, 160f, loop: true);
        Synth.Mix(b, rumble);
        // The cylinders: a throb at 15 Hz, a whole number of times per loop.
        for (var i = 0; i < b.Length; i++)
            b[i] *= 0.7f + 0.3f * MathF.Sin(i * 15f * MathF.Tau / Synth.Rate);
        Synth.LowPass(b, 380f, loop: true);
        return Done(b, 0.7f);
    }

    /// <summary>A rising arpeggio of short brassy notes, the last one held a little.</summary>
    private static void Fanfare(float[] b, float start, float step, float lastHold, params string[] notes)
    {
        var brass = new Envelope(0.012f, 0.08f, 0.7f, 0.1f);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Synth.Add(b, new Tone(Waveform.Saw, Synth.Hz(notes[i]))
            {
                Start = start + i * step,
                Hold = last ? step + lastHold : step * 0.8f,
                Envelope = brass,
                Volume = 0.28f,
                Cutoff = 2400f,
            });
            Synth.Add(b, new Tone(Waveform.Square, Synth.Hz(notes[i]))
            {
                Start = start + i * step,
                Hold = last ? step + lastHold : step * 0.8f,
                Envelope = brass,
                Volume = 0.1f,
                Cutoff = 1800f,
            });
        }
    }

    private static float[] Done(float[] b, float peak)
    {
        Synth.Normalize(b, peak);
        return b;
    }
}
