using System.Runtime.InteropServices;

namespace OneButtonParty.Desktop;

/// <summary>Keeps the C heap small: two arenas, and free pages handed back to the system. Uploading and baking
/// pictures goes through raylib's and the GL driver's short-lived copies, and glibc keeps what they freed
/// resident. Elsewhere (no glibc) it does nothing.</summary>
internal static partial class NativeHeap
{
    // mallopt's parameter for the most arenas the C heap keeps.
    private const int ArenaMax = -8;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Called first thing, before other threads allocate: two arenas, rather than one for every thread
    /// that ever allocates (the GL driver's drawing threads, the painters), each keeping its own free pages.
    /// About 1.5 MB less resident, at no cost a frame that can be measured; handing big blocks straight back
    /// as well would save a little more, but costs a tenth more CPU a frame in the driver.</summary>
    public static void Configure()
    {
        if (_unavailable) return;
        try
        {
            mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
