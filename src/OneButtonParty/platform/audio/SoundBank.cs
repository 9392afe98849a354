namespace OneButtonParty.Platform;

/// <summary>
/// Every sound by name, as a clip whose length is known at once and whose samples are synthesised when
/// something first needs them (a sound device, never a silent run), then kept. The bank holds what the
/// game adds to it (each game through its entry, the shell and the match kit their own) before any scene
/// that plays those sounds is built. The same name always gives the same samples. Safe to call from any
/// thread.
/// </summary>
public static class SoundBank
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, SoundRecipe> Recipes = new();
    private static readonly List<string> Order = new();
    private static readonly Dictionary<string, AudioClip> Made = new();

    /// <summary>Every name the bank knows, in the order they were added.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Gate) return Order.ToArray();
        }
    }

    /// <summary>Adds <paramref name="recipe"/> under its name. Adding the same recipe again does nothing, so
    /// everyone who plays a shared sound may add it; another recipe under a name already taken is a mistake
    /// in the game's code and throws, as a scene registered twice does.</summary>
    public static void Add(SoundRecipe recipe)
    {
        lock (Gate)
        {
            if (Recipes.TryGetValue(recipe.Name, out var known))
            {
                if (ReferenceEquals(known, recipe)) return;
                throw new ArgumentException($"Sound '{recipe.Name}' is in the bank already, from another recipe");
            }
            Recipes.Add(recipe.Name, recipe);
            Order.Add(recipe.Name);
        }
    }

    /// <summary>Adds each of <paramref name="recipes"/> (see <see cref="Add(SoundRecipe)"/>).</summary>
    public static void Add(IReadOnlyList<SoundRecipe> recipes)
    {
        for (var i = 0; i < recipes.Count; i++) Add(recipes[i]);
    }

    public static bool Contains(string name)
    {
        lock (Gate) return Recipes.ContainsKey(name);
    }

    /// <summary>The clip called <paramref name="name"/>, the same one on every call; null for an unknown name.
    /// Its samples are not made here.</summary>
    public static AudioClip? Get(string name)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(name, out var clip)) return clip;
            if (!Recipes.TryGetValue(name, out var recipe)) return null;
            clip = new AudioClip(name, recipe.SampleCount, recipe.Make);
            Made.Add(name, clip);
            return clip;
        }
    }

    /// <summary>Freshly synthesised samples for <paramref name="name"/>, bypassing the cache (tests, tools).</summary>
    public static float[]? Generate(string name)
    {
        SoundRecipe? recipe;
        lock (Gate) Recipes.TryGetValue(name, out recipe);
        return recipe?.Make();
    }
}
