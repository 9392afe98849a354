namespace OneButtonParty.Platform;

/// <summary>
/// Every sound of the game by name, synthesised on first use and then kept. The same name always gives the
/// same samples. Short sounds: Click, Yes, No, Cheer, Whistle, Goal, Kick, Bounce, Collide, Run, Fall, Gong,
/// Shot, Fire, Blast, Pop, Reload, Bumper, Flipper, Point, Pickup, Splash, Swipe, Beep, Buzzer, Blip, Pong,
/// Launch, Crack, Ricochet, Meow, Hiss, Empty, Burst, PowerUp, Shield, Spawn, Stone, Throw; loops: Engine,
/// MusicUpbeat, MusicBouncy, MusicMarch, MusicPlayful, MusicMenu. Safe to call from any thread.
/// </summary>
public static class SoundBank
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, AudioClip> Made = new();

    private static readonly (string Name, Func<float[]> Make)[] Recipes =
    {
        ("Click", SoundEffects.Click),
        ("Yes", SoundEffects.Yes),
        ("No", SoundEffects.No),
        ("Cheer", SoundEffects.Cheer),
        ("Whistle", SoundEffects.Whistle),
        ("Goal", SoundEffects.Goal),
        ("Kick", SoundEffects.Kick),
        ("Bounce", SoundEffects.Bounce),
        ("Collide", SoundEffects.Collide),
        ("Run", SoundEffects.Run),
        ("Fall", SoundEffects.Fall),
        ("Gong", SoundEffects.Gong),
        ("Shot", SoundEffects.Shot),
        ("Fire", SoundEffects.Fire),
        ("Blast", SoundEffects.Blast),
        ("Pop", SoundEffects.Pop),
        ("Reload", SoundEffects.Reload),
        ("Bumper", SoundEffects.Bumper),
        ("Flipper", SoundEffects.Flipper),
        ("Point", SoundEffects.Point),
        ("Pickup", SoundEffects.Pickup),
        ("Splash", SoundEffects.Splash),
        ("Swipe", SoundEffects.Swipe),
        ("Beep", SoundEffects.Beep),
        ("Buzzer", SoundEffects.Buzzer),
        ("Blip", SoundEffects.Blip),
        ("Pong", SoundEffects.Pong),
        ("Launch", SoundEffects.Launch),
        ("Crack", SoundEffects.Crack),
        ("Ricochet", SoundEffects.Ricochet),
        ("Meow", SoundEffects.Meow),
        ("Hiss", SoundEffects.Hiss),
        ("Empty", ShooterSounds.Empty),
        ("Burst", ShooterSounds.Burst),
        ("PowerUp", ShooterSounds.PowerUp),
        ("Shield", ShooterSounds.Shield),
        ("Spawn", ShooterSounds.Spawn),
        ("Stone", StoneSounds.Stone),
        ("Throw", StoneSounds.Throw),
        ("Engine", SoundEffects.Engine),
        ("MusicUpbeat", MusicLoops.Upbeat),
        ("MusicBouncy", MusicLoops.Bouncy),
        ("MusicMarch", MusicLoops.March),
        ("MusicPlayful", MusicLoops.Playful),
        ("MusicMenu", MusicLoops.Menu),
    };

    private static readonly string[] AllNames = MakeNames();

    /// <summary>Every name the bank knows, in a fixed order.</summary>
    public static IReadOnlyList<string> Names => AllNames;

    public static bool Contains(string name) => IndexOf(name) >= 0;

    /// <summary>The clip called <paramref name="name"/>, made on the first call; null for an unknown name.</summary>
    public static AudioClip? Get(string name)
    {
        var index = IndexOf(name);
        if (index < 0) return null;
        lock (Gate)
        {
            if (Made.TryGetValue(name, out var clip)) return clip;
            clip = new AudioClip(name, Recipes[index].Make());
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

    private static string[] MakeNames()
    {
        var names = new string[Recipes.Length];
        for (var i = 0; i < names.Length; i++) names[i] = Recipes[i].Name;
        return names;
    }
}
