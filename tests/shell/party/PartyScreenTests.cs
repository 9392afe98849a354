/*
 * Opens the party screen through PartyRig and checks that its setup shows without errors.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Party;

public class PartyScreenTests
{
    [Fact]
    public void The_setup_opens_without_errors()
    {
        var rig = PartyRig.Open();
        Assert.Equal(0, rig.E.Errors);
        Assert.True(rig.IsActive("PartySetup"));
    }
}
