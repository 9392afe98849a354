/*
 * Runs the phones screen against a real Kestrel server, with TestPhone as the client. The
 * constructor puts a loopback factory into the static PhoneServers.Factory and Dispose clears it,
 * which xUnit does around each test. The engine moves only when a test steps it, while the server
 * and phone work in real time, so StepUntilAsync alternates frames with short delays until the two
 * meet.
 */
using System.Net;
using System.Net.Sockets;
using OneButtonParty.Phones;
using OneButtonParty.Platform;
using OneButtonParty.Shell;
using OneButtonParty.Tests.Phones;

namespace OneButtonParty.Tests.Shell;

/// <summary>The phones screen driven as a player does, with the real server behind it (on loopback only).</summary>
public sealed class PhonesScreenTests : IDisposable
{
    /// <summary>
    /// The with expression changes LoopbackOnly alone and keeps the other options the service asked
    /// for.
    /// </summary>
    public PhonesScreenTests() => PhoneServers.Factory = o => KestrelPhoneServer.Start(o with { LoopbackOnly = true });

    /// <summary>
    /// The factory is static and would outlive the test, so it is cleared for whatever runs next in
    /// the process.
    /// </summary>
    public void Dispose() => PhoneServers.Factory = null;

    /// <summary>
    /// Passing settings lets a test store the switch as on before the game starts; without them the
    /// rig starts with its own.
    /// </summary>
    private static ShellRig AtPhones(SettingsStore? settings = null)
    {
        var rig = ShellRig.Start(settings: settings);
        rig.ClickAndStep("Phones");
        rig.Frames(2);
        Assert.Equal(PhonesScene.Name, rig.Scene);
        return rig;
    }

    private static string Address(ShellRig rig) => rig.Object("PhoneAddress").GetComponent<Text>()!.Value;

    [Fact]
    public async Task The_switch_starts_the_server_a_phone_takes_a_seat_and_the_switch_stops_it()
    {
        var rig = AtPhones();
        Assert.Equal("", Address(rig));
        Assert.False(rig.Shown("PhoneQr"));
        Assert.False(rig.Shown("NewCode"));

        rig.ClickAndStep("PhonesSwitch");
        Assert.Equal(1, rig.Engine.Settings.GetInt(PhoneService.OnKey));
        var server = PhoneService.Of(rig.Engine).Server!;
        Assert.Equal(server.Address, Address(rig));
        Assert.StartsWith("http://127.0.0.1:", Address(rig));
        Assert.True(rig.Shown("PhoneQr"));
        Assert.Equal("free", Holder(rig, 2));
        Assert.False(rig.Shown("PhoneIcon2"));

        // The block ends the phone's connection before the switch stops the server.
        await using (var phone = await TestPhone.Join(server))
        {
            await phone.Take(2);
            // The press waits until the phone has been told it holds seat 2, so that it is made
            // from that seat.
            Assert.True(await phone.WaitFor(m => m.GetProperty("seat").GetInt32() == 2));
            await phone.Press();
            // The press travels over a socket, so the frame it arrives in is not known. The wait
            // is for the input itself; one more step then lets the label catch up.
            await StepUntilAsync(rig, () => rig.Engine.Input.IsSeatHeld(2));
            rig.Engine.Step();
            Assert.Equal("phone, pressing", Holder(rig, 2));
            Assert.True(rig.Shown("PhoneIcon2"));
            await phone.Release();
            await StepUntilAsync(rig, () => !rig.Engine.Input.IsSeatHeld(2));
            rig.Engine.Step();
            Assert.Equal("phone", Holder(rig, 2));
            Assert.Equal(PhoneSeats.Waiting, await Said(phone));
        }
        Assert.Equal(1, rig.Count("Phone took seat 2"));

        var port = server.Port;
        rig.ClickAndStep("PhonesSwitch");
        Assert.Equal(0, rig.Engine.Settings.GetInt(PhoneService.OnKey));
        Assert.Null(PhoneService.Of(rig.Engine).Server);
        Assert.Equal("", Address(rig));
        rig.Engine.Step();
        Assert.Equal("free", Holder(rig, 2));
        // Binding the same port proves that the server has let go of it: Start throws if the port
        // is still in use.
        var again = new TcpListener(IPAddress.Loopback, port);
        again.Start();
        again.Stop();

        rig.ClickAndStep("PhonesBack");
        rig.Frames(2);
        Assert.Equal(HomeScene.Name, rig.Scene);
    }

    [Fact]
    public void New_code_changes_the_address_and_a_remembered_switch_starts_with_the_game()
    {
        var settings = SettingsStore.InMemory(GameLog.Quiet());
        // Stored before the start, so the server must come up without a click on the switch.
        settings.SetInt(PhoneService.OnKey, 1);
        var rig = AtPhones(settings);
        try
        {
            var before = Address(rig);
            Assert.StartsWith("http://127.0.0.1:", before);
            rig.ClickAndStep("NewCode");
            rig.Engine.Step();
            Assert.NotEqual(before, Address(rig));
            Assert.Equal(PhoneService.Of(rig.Engine).Server!.Address, Address(rig));
            // The path of the address, without its slashes, must not turn up in any line the rig
            // has recorded.
            Assert.DoesNotContain(rig.Lines, l => l.Contains(new Uri(Address(rig)).AbsolutePath.Trim('/'), StringComparison.Ordinal));
        }
        finally
        {
            // The switch is left on here, so the server is stopped even when an assert above
            // fails; otherwise it would keep running into later tests.
            PhoneService.Of(rig.Engine).Stop();
        }
    }

    [Fact]
    public void Without_a_server_the_switch_says_why_and_stays_off()
    {
        // Undoes the constructor's factory, leaving the service nothing to start a server with.
        PhoneServers.Factory = null;
        var rig = AtPhones();
        rig.ClickAndStep("PhonesSwitch");
        // A failed start must not be remembered as on, so the setting and the switch's text are
        // both checked.
        Assert.Equal(0, rig.Engine.Settings.GetInt(PhoneService.OnKey));
        Assert.Equal("OFF", rig.Object("PhonesSwitch").GetComponentInChildren<Text>()!.Value);
        Assert.Equal("Phones need the desktop game", rig.Object("PhonesHint").GetComponent<Text>()!.Value);
        Assert.Equal(1, rig.CountStartingWith("Phones not started"));
    }

    private static string Holder(ShellRig rig, int seat) => rig.Object("PhoneHolder" + seat).GetComponent<Text>()!.Value;

    private static async Task<string> Said(TestPhone phone)
    {
        // The predicate accepts any message, so this only makes sure that one has arrived before
        // Last is read.
        Assert.True(await phone.WaitFor(_ => true));
        return phone.Last!.Value.GetProperty("state").GetString()!;
    }

    private static async Task StepUntilAsync(ShellRig rig, Func<bool> done)
    {
        // The limit is wall-clock time, not a number of frames, because the phone's messages take
        // real time however fast the engine is stepped.
        var until = DateTime.UtcNow + TestPhone.Patience;
        while (!done() && DateTime.UtcNow < until)
        {
            rig.Engine.Step();
            // The pause gives the server and the phone time to work between frames.
            await Task.Delay(5);
        }
        // Asked once more after the loop, so running out of time fails the test here.
        Assert.True(done());
    }
}
