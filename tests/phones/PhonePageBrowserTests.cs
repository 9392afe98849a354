using OneButtonParty.Phones;
using OneButtonParty.Platform;
using OneButtonParty.Shell;
using OneButtonParty.Tests.Shell;
using PuppeteerSharp;

namespace OneButtonParty.Tests.Phones;

/// <summary>Runs only where Debian's chromium is installed (CI installs it); never downloads a browser.</summary>
public sealed class ChromiumFactAttribute : FactAttribute
{
    public const string Browser = "/usr/bin/chromium";

    public ChromiumFactAttribute()
    {
        if (!File.Exists(Browser)) Skip = $"no browser at {Browser} (apt-get install chromium)";
    }
}

/// <summary>The phone's page in a real browser, at a phone's size with touch, against the running game.</summary>
public sealed class PhonePageBrowserTests
{
    // Set to a folder to keep the page's pictures (the seats, and a seat held).
    private const string ShotsVariable = "ONEBUTTONPARTY_PHONE_SHOTS";

    [ChromiumFact]
    public async Task The_page_takes_seat_3_and_its_touch_holds_the_seat_in_the_game()
    {
        // The game as it starts, its phones switched on from the phones screen, on loopback only.
        PhoneServers.Factory = o => KestrelPhoneServer.Start(o with { LoopbackOnly = true });
        var rig = ShellRig.Start();
        rig.ClickAndStep("Phones");
        rig.Frames(2);
        rig.ClickAndStep("PhonesSwitch");
        var engine = rig.Engine;
        var address = rig.Object("PhoneAddress").GetComponent<Text>()!.Value;
        var profile = Directory.CreateTempSubdirectory("obp-chromium-");
        var shots = Environment.GetEnvironmentVariable(ShotsVariable);
        try
        {
            await using var browser = await Puppeteer.LaunchAsync(new PuppeteerSharp.LaunchOptions
            {
                ExecutablePath = ChromiumFactAttribute.Browser,
                Headless = true,
                UserDataDir = profile.FullName,
                Args = BrowserArgs(),
                Timeout = 30_000,
            });
            await using var page = await browser.NewPageAsync();
            page.DefaultTimeout = 10_000;
            await page.SetViewportAsync(new ViewPortOptions { Width = 390, Height = 844, IsMobile = true, HasTouch = true, DeviceScaleFactor = 2 });
            var outside = 0;
            page.Request += (_, e) =>
            {
                if (!e.Request.Url.StartsWith("http://127.0.0.1:", StringComparison.Ordinal) && !e.Request.Url.StartsWith("ws://127.0.0.1:", StringComparison.Ordinal)) outside++;
            };
            await page.GoToAsync(address);
            await page.WaitForFunctionAsync("() => document.getElementById('pickstatus').textContent.includes('waiting for the match')");
            if (shots is not null) await page.ScreenshotAsync(Path.Combine(shots, "phones-page-seats.png"));

            await page.TapAsync("#seat3");
            await page.WaitForFunctionAsync("() => getComputedStyle(document.getElementById('play')).display !== 'none'");
            Assert.True(await StepUntil(engine, () => engine.Input.Phones.Holds(3)), "the game never saw seat 3 taken");

            await page.Touchscreen.TouchStartAsync(195, 500);
            Assert.True(await StepUntil(engine, () => engine.Input.IsSeatHeld(3)), "the touch never held seat 3");
            for (var seat = 1; seat <= 4; seat++) Assert.Equal(seat == 3, engine.Input.IsSeatHeld(seat));
            if (shots is not null) await page.ScreenshotAsync(Path.Combine(shots, "phones-page-held.png"));
            await page.Touchscreen.TouchEndAsync();
            Assert.True(await StepUntil(engine, () => !engine.Input.IsSeatHeld(3)), "lifting the touch never let seat 3 go");

            await page.ClickAsync("#leave");
            Assert.True(await StepUntil(engine, () => !engine.Input.Phones.Holds(3)), "Leave never freed seat 3");
            Assert.Equal(0, outside);
        }
        finally
        {
            PhoneService.Of(engine).Stop();
            PhoneServers.Factory = null;
            try
            {
                profile.Delete(recursive: true);
            }
            catch (IOException)
            {
                // The browser may still hold a file for a moment; the temp folder is the system's to clear.
            }
        }
    }

    private static string[] BrowserArgs()
    {
        var args = new List<string> { "--headless", "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking", "--disable-component-update", "--disable-sync" };
        // Chromium refuses to start as root with its sandbox; players never run it as root.
        if (OperatingSystem.IsLinux() && GetEffectiveUserId() == 0) args.Add("--no-sandbox");
        return args.ToArray();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEffectiveUserId();

    private static async Task<bool> StepUntil(Engine engine, Func<bool> done)
    {
        var until = DateTime.UtcNow + TestPhone.Patience;
        while (DateTime.UtcNow < until)
        {
            engine.Step();
            if (done()) return true;
            await Task.Delay(10);
        }
        return false;
    }
}
