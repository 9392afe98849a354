using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Sandbox;
using OneButtonParty.Shell;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests;

/// <summary>Each scene plays only sounds that its owner declares: a game those of its entry (with the kit's
/// interface sounds), the shell and the showcase their own. So no scene leans on another having filled the
/// sound bank, and a new game brings every sound it plays.</summary>
public sealed class GameScenesSoundTests
{
    public static TheoryData<string> Scenes() => new(GameScenes.Names());

    private static HashSet<string> Declared(string scene)
    {
        var names = new HashSet<string>();
        void Add(IReadOnlyList<SoundRecipe> recipes)
        {
            foreach (var recipe in recipes) names.Add(recipe.Name);
        }
        if (GameList.ByScene(scene) is { } game)
        {
            Add(MatchSounds.Interface);
            Add(game.Sounds);
        }
        else if (scene == GameScenes.PlatformTest) Add(PlatformTestSounds.All);
        else Add(ShellSounds.All);
        return names;
    }

    /// <summary>The clip of every audio source in the scene, active or not; a source whose name the bank did
    /// not know shows as "(none)".</summary>
    private static void Heard(Engine e, SortedSet<string> into)
    {
        var sources = new List<AudioSource>();
        e.FindComponents(sources);
        foreach (var source in sources) into.Add(source.Clip?.Name ?? "(none)");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_sound_a_scene_plays_is_declared_by_its_owner(string scene)
    {
        var e = BrainMatch.Open(scene, 1);
        var heard = new SortedSet<string>();
        Heard(e, heard);
        if (GameList.ByScene(scene) is not null)
        {
            // What a match makes once it runs (arenas, shots, bursts) too.
            BrainMatch.Start(e, 4);
            e.RunFor(5);
            Heard(e, heard);
        }

        Assert.NotEmpty(heard);
        var undeclared = new SortedSet<string>(heard);
        undeclared.ExceptWith(Declared(scene));
        Assert.Empty(undeclared);
    }
}
