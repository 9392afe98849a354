/*
 * Starts a four-player match in each game of the list that has a build step and looks at what the
 * UI draws, not at the object tree. One pass over the draw list yields the home control's
 * rectangle and the nodes below it, and there must be exactly one such node, the leave sign.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>What every game's match screen shows, as it is drawn in a match.</summary>
public sealed class MatchScreenTests
{
    public static TheoryData<string> Games()
    {
        var data = new TheoryData<string>();
        for (var i = 0; i < GameList.All.Count; i++)
            if (GameList.All[i].Build is not null) data.Add(GameList.All[i].Scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_home_control_wears_the_leave_sign_inside_it_in_every_game(string scene)
    {
        var e = BrainMatch.Open(scene, 1);
        var frame = BrainMatch.Start(e, 4);
        e.Step();

        var home = frame.HomeBtn;
        var inside = new List<UiNode>();
        Rect? button = null;
        foreach (var node in e.Ui.BuildDrawList())
        {
            if (node.Object == home) button = node.Drawn;
            else if (IsUnder(node.Object, home)) inside.Add(node);
        }
        Assert.True(button.HasValue, "the home control is not drawn");
        var icon = Assert.Single(inside);
        Assert.Same(MatchTheme.Leave, icon.Object.GetComponent<Image>()?.Sprite);
        var b = button.Value;
        var d = icon.Drawn;
        // The width test keeps an empty rectangle from passing; a sign that just touches the
        // control's edge still counts as inside.
        Assert.True(d.Width > 0 && d.X >= b.X && d.Y >= b.Y && d.X + d.Width <= b.X + b.Width && d.Y + d.Height <= b.Y + b.Height,
            $"the sign {d} spills out of the control {b}");
    }

    /// <summary>
    /// Starts from the parent, so the control is not under itself, and climbs to the root, so any
    /// depth of nesting is found.
    /// </summary>
    private static bool IsUnder(GameObject go, GameObject parent)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject == parent) return true;
        return false;
    }
}
