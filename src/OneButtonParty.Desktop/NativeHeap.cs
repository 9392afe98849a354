using System.Runtime.InteropServices;

namespace OneButtonParty.Desktop;

/// <summary>Hands the C heap's free pages back to the system. Uploading and baking pictures goes through
/// raylib's and the GL driver's short-lived copies, and glibc keeps what they freed resident. Elsewhere (no
/// glibc) it does nothing.</summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
