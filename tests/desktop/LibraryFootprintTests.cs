using System.Reflection;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Desktop;

/// <summary>Each library the game loads costs its whole image in memory; these it does without.</summary>
public class LibraryFootprintTests
{
    public static TheoryData<string> Shunned => new() { "System.Linq", "System.Collections.Concurrent", "System.Threading.Tasks.Parallel" };

    [Theory]
    [MemberData(nameof(Shunned))]
    public void Neither_the_game_nor_its_window_references(string library)
    {
        foreach (var assembly in new[] { typeof(Engine).Assembly, typeof(OneButtonParty.Desktop.GameWindow).Assembly })
            Assert.DoesNotContain(assembly.GetReferencedAssemblies(), a => a.Name == library);
    }
}
