namespace OneButtonParty.Platform;

/// <summary>
/// Every sound of the game by name, as a clip whose length is known at once and whose samples are synthesised
/// when something first needs them (a sound device, never a silent run), then kept. The same name always gives
/// the same samples. Short sounds: Click, Yes, No, Cheer, Whistle, Goal, Kick, Bounce, Collide, Run, Fall, Gong,
/// Shot, Fire, Blast, Pop, Reload, Bumper, Flipper, Point, Pickup, Splash, Swipe, Beep, Buzzer, Blip, Pong,
/// Launch, Crack, Ricochet, Meow, Hiss, Empty, Burst, PowerUp, Shield, Spawn, Stone, Throw; loops: Engine,
/// MusicUpbeat, MusicBouncy, MusicMarch, MusicPlayful, MusicMenu. Safe to call from any thread.
/// </summary>
public static class SoundBank
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, AudioClip> Made = new();

    private static readonly Recipe[] Recipes =
    {
        Sound("Click", 0.06f, SoundEffects.Click),
        Sound("Yes", 0.42f, SoundEffects.Yes),
        Sound("No", 0.5f, SoundEffects.No),
        Sound("Cheer", 2.4f, SoundEffects.Cheer),
        Sound("Whistle", 0.62f, SoundEffects.Whistle),
        Sound("Goal", 1.7f, SoundEffects.Goal),
        Sound("Kick", 0.26f, SoundEffects.Kick),
        Sound("Bounce", 0.2f, SoundEffects.Bounce),
        Sound("Collide", 0.24f, SoundEffects.Collide),
        Sound("Run", 0.3f, SoundEffects.Run),
        Sound("Fall", 0.95f, SoundEffects.Fall),
        Sound("Gong", 2.8f, SoundEffects.Gong),
        Sound("Shot", 0.4f, SoundEffects.Shot),
        Sound("Fire", 1.1f, SoundEffects.Fire),
        Sound("Blast", 1.6f, SoundEffects.Blast),
        Sound("Pop", 0.22f, SoundEffects.Pop),
        Sound("Reload", 0.32f, SoundEffects.Reload),
        Sound("Bumper", 0.4f, SoundEffects.Bumper),
        Sound("Flipper", 0.1f, SoundEffects.Flipper),
        Sound("Point", 0.9f, SoundEffects.Point),
        Sound("Pickup", 0.36f, SoundEffects.Pickup),
        Sound("Splash", 0.8f, SoundEffects.Splash),
        Sound("Swipe", 0.22f, SoundEffects.Swipe),
        Sound("Beep", 0.16f, SoundEffects.Beep),
        Sound("Buzzer", 0.8f, SoundEffects.Buzzer),
        Sound("Blip", 0.14f, SoundEffects.Blip),
        Sound("Pong", 0.18f, SoundEffects.Pong),
        Sound("Launch", 1.9f, SoundEffects.Launch),
        Sound("Crack", 0.7f, SoundEffects.Crack),
        Sound("Ricochet", 0.55f, SoundEffects.Ricochet),
        Sound("Meow", 0.5f, SoundEffects.Meow),
        Sound("Hiss", 0.55f, SoundEffects.Hiss),
        Sound("Empty", 0.16f, ShooterSounds.Empty),
        Sound("Burst", 0.55f, ShooterSounds.Burst),
        Sound("PowerUp", 0.5f, ShooterSounds.PowerUp),
        Sound("Shield", 0.7f, ShooterSounds.Shield),
        Sound("Spawn", 0.75f, ShooterSounds.Spawn),
        Sound("Stone", 0.3f, StoneSounds.Stone),
        Sound("Throw", 0.22f, StoneSounds.Throw),
        Sound("Engine", 1f, SoundEffects.Engine),
        Loop("MusicUpbeat", 132f, 8, MusicLoops.Upbeat),
        Loop("MusicBouncy", 140f, 8, MusicLoops.Bouncy),
        Loop("MusicMarch", 126f, 8, MusicLoops.March),
        Loop("MusicPlayful", 126f, 8, MusicLoops.Playful),
        Loop("MusicMenu", 92f, 4, MusicLoops.Menu),
    };

    private static readonly string[] AllNames = MakeNames();

    /// <summary>Every name the bank knows, in a fixed order.</summary>
    public static IReadOnlyList<string> Names => AllNames;

    public static bool Contains(string name) => IndexOf(name) >= 0;

    /// <summary>The clip called <paramref name="name"/>, the same one on every call; null for an unknown name.
    /// Its samples are not made here.</summary>
    public static AudioClip? Get(string name)
    {
        var index = IndexOf(name);
        if (index < 0) return null;
        lock (Gate)
        {
            if (Made.TryGetValue(name, out var clip)) return clip;
            var recipe = Recipes[index];
            clip = new AudioClip(name, recipe.SampleCount, recipe.Make);
            Made.Add(name, clip);
            return clip;
        }
    }

    /// <summary>Freshly synthesised samples for <paramref name="name"/>, bypassing the cache (tests, tools).</summary>
    public static float[]? Generate(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? null : Recipes[index].Make();
    }

    private static int IndexOf(string name)
    {
        for (var i = 0; i < Recipes.Length; i++)
            if (Recipes[i].Name == name) return i;
        return -1;
    }

    /// <summary>A short sound of <paramref name="seconds"/>, written by <paramref name="fill"/> into a silent buffer.</summary>
    private static Recipe Sound(string name, float seconds, Func<float[], float[]> fill) =>
        new(name, Synth.Samples(seconds), () => fill(Synth.Buffer(seconds)));

    /// <summary>A loop of <paramref name="bars"/> at <paramref name="bpm"/>, written by <paramref name="fill"/> into an empty score.</summary>
    private static Recipe Loop(string name, float bpm, int bars, Func<Score, float[]> fill) =>
        new(name, Score.SampleCount(bpm, bars), () => fill(new Score(bpm, bars)));

    private readonly record struct Recipe(string Name, int SampleCount, Func<float[]> Make);

    private static string[] MakeNames()
    {
        var names = new string[Recipes.Length];
        for (var i = 0; i < names.Length; i++) names[i] = Recipes[i].Name;
        return names;
    }
}
