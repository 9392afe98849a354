using System.Diagnostics;
using System.Runtime.InteropServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Settings;

/// <summary>
/// The headless game run in a child process where this one cannot go itself: as an unprivileged user
/// (tests run as root, which no permission bit stops), or with a folder mounted read-only.
/// </summary>
internal static class ChildGame
{
    private static readonly Lazy<(string? WhyNot, int Uid, int Gid, string[] Prefix)> Player = new(FindPlayer);
    private static readonly Lazy<string?> ReadOnlyMount = new(ProbeReadOnlyMount);
    private static readonly Lazy<string> GameFolder = new(FolderThePlayerCanRun);

    /// <summary>Why a child cannot run as another user here, or null when it can.</summary>
    public static string? WhyNotAsPlayer => Player.Value.WhyNot;

    /// <summary>Why a folder cannot be mounted read-only for a child here, or null when it can.</summary>
    public static string? WhyNotOnReadOnlyMount => ReadOnlyMount.Value;

    /// <summary>Gives <paramref name="path"/> to the user the child runs as.</summary>
    public static void GiveToPlayer(string path)
    {
        if (chown(path, Player.Value.Uid, Player.Value.Gid) != 0)
            throw new IOException($"chown {path} failed ({Marshal.GetLastPInvokeError()})");
    }

    /// <summary>Runs the script file <paramref name="script"/> on the settings at <paramref name="settings"/>
    /// as the unprivileged user; returns the exit code and the log lines.</summary>
    public static (int Exit, List<string> Log) RunAsPlayer(string settings, string script) =>
        Run(Player.Value.Prefix, settings, script);

    /// <summary>Runs the script file <paramref name="script"/> with <paramref name="folder"/> mounted
    /// read-only, for the child alone.</summary>
    public static (int Exit, List<string> Log) RunOnReadOnlyMount(string folder, string settings, string script) =>
        Run(["unshare", "--mount", "sh", "-c", MountReadOnly + " && exec \"$@\"", "sh", folder], settings, script);

    private const string MountReadOnly = "mount --bind \"$1\" \"$1\" && mount -o remount,ro,bind \"$1\" \"$1\" && shift";

    private static (int Exit, List<string> Log) Run(string[] prefix, string settings, string script)
    {
        var start = new ProcessStartInfo(prefix[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in prefix.Skip(1)) start.ArgumentList.Add(arg);
        start.ArgumentList.Add(Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet");
        foreach (var arg in new[] { Path.Combine(GameFolder.Value, "OneButtonParty.Desktop.dll"), "--headless", "--script", script, "--settings", settings })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        // A child that hangs (a store waiting on a file forever) fails the test instead of stalling the run.
        using var watchdog = new Timer(_ => Stop(child), null, TimeSpan.FromMinutes(2), Timeout.InfiniteTimeSpan);
        var error = child.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            var log = JsonParser.Parse(line).Members.FirstOrDefault(m => m.Key == "log").Value;
            if (log?.Text is { } text) lines.Add(text);
        }
        child.WaitForExit();
        // What went wrong before the game ran at all (a wrapper that refused) shows in the assertion.
        if (child.ExitCode is not (0 or 1)) lines.Add($"exit {child.ExitCode}: {error.Result}");
        return (child.ExitCode, lines);
    }

    // A checkout under a private folder (root's home) is out of the player's reach: the game is then run from
    // a copy that anyone may read.
    private static string FolderThePlayerCanRun()
    {
        var here = AppContext.BaseDirectory;
        if (!OperatingSystem.IsLinux() || AnyoneCanReach(Path.Combine(here, "OneButtonParty.Desktop.dll"))) return here;
        var copy = Directory.CreateTempSubdirectory("obp-game-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(copy, recursive: true); }
            catch (IOException) { }
        };
        CopyOpen(here, copy);
        return copy;
    }

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static bool AnyoneCanReach(string file)
    {
        if (!File.Exists(file) || (File.GetUnixFileMode(file) & UnixFileMode.OtherRead) == 0) return false;
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(file)); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            if ((File.GetUnixFileMode(folder) & UnixFileMode.OtherExecute) == 0) return false;
        return true;
    }

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static void CopyOpen(string from, string to)
    {
        const UnixFileMode open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(to, open);
        foreach (var file in Directory.GetFiles(from))
        {
            var target = Path.Combine(to, Path.GetFileName(file));
            File.Copy(file, target);
            File.SetUnixFileMode(target, open);
        }
        foreach (var folder in Directory.GetDirectories(from))
        {
            var target = Path.Combine(to, Path.GetFileName(folder));
            Directory.CreateDirectory(target);
            CopyOpen(folder, target);
        }
    }

    private static void Stop(Process child)
    {
        try { child.Kill(entireProcessTree: true); }
        catch (Exception) { }
    }

    private static (string?, int, int, string[]) FindPlayer()
    {
        if (!OperatingSystem.IsLinux()) return ("another user is only switched to on Linux", 0, 0, []);
        if (!Environment.IsPrivilegedProcess) return ("the tests do not run as root, so they cannot switch to another user", 0, 0, []);
        var nobody = File.ReadLines("/etc/passwd").Select(l => l.Split(':')).FirstOrDefault(f => f.Length > 3 && f[0] == "nobody");
        var (uid, gid) = nobody is null ? (65534, 65534) : (int.Parse(nobody[2]), int.Parse(nobody[3]));
        if (OnPath("setpriv")) return (null, uid, gid, ["setpriv", $"--reuid={uid}", $"--regid={gid}", "--clear-groups"]);
        if (OnPath("runuser") && nobody is not null) return (null, uid, gid, ["runuser", "-u", "nobody", "--"]);
        return ("neither setpriv nor runuser (util-linux) is installed to run the game as another user", 0, 0, []);
    }

    private static string? ProbeReadOnlyMount()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return "a read-only mount needs root on Linux";
        if (!OnPath("unshare")) return "unshare (util-linux) is not installed";
        var folder = Directory.CreateTempSubdirectory("obp-mount-probe").FullName;
        try
        {
            var start = new ProcessStartInfo("unshare") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { "--mount", "sh", "-c", MountReadOnly + " && ! touch \"$0/probe\" 2>/dev/null", folder, folder })
                start.ArgumentList.Add(arg);
            using var probe = Process.Start(start)!;
            var error = probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0 ? null : $"a folder cannot be mounted read-only here ({error.Trim()})";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    [DllImport("libc", SetLastError = true)]
    private static extern int chown(string path, int owner, int group);
}
