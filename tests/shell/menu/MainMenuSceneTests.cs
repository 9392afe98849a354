/*
 * Checks that the menu offers tiles RestartGame1 to RestartGame9, each with a visible icon and the
 * expected title. Sprites are gathered in a set, so a picture used twice would leave fewer than
 * nine.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Shell.Menu;

public sealed class MainMenuSceneTests
{
    /// <summary>
    /// Order matters: tile n is compared with entry n - 1, so RestartGame2 must read "Sumo".
    /// </summary>
    private static readonly string[] Names =
    {
        "Cat Catch Fish", "Sumo", "Football", "Cannon Hit", "Pinball", "Space Ball", "Tank Fight", "Gun Fight", "Stone Fight",
    };

    [Fact]
    public void The_menu_lists_all_nine_games_each_with_its_own_picture_and_its_name()
    {
        var rig = ShellRig.Start();
        rig.OpenMenu();
        var pictures = new HashSet<Sprite>();

        for (var n = 1; n <= 9; n++)
        {
            var tile = rig.Engine.Ui.FindClickable("RestartGame" + n);
            Assert.NotNull(tile);
            Assert.Equal("RestartGame" + n, tile.GameObject.Name);
            var picture = Child(tile.GameObject, "Icon").GetComponent<Image>();
            Assert.NotNull(picture?.Sprite);
            pictures.Add(picture.Sprite);
            var name = Child(tile.GameObject, "Name").GetComponent<Text>();
            Assert.Equal(Names[n - 1], name?.Value);
        }

        Assert.Equal(9, pictures.Count);
    }

    /// <summary>
    /// Looks only at direct children and skips inactive ones, so a hidden icon or label fails the
    /// test just as a missing one does.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).GameObject;
            if (child.Name == name && child.ActiveInHierarchy) return child;
        }
        Assert.Fail($"{parent.Name} shows no {name}");
        return null!;
    }
}
