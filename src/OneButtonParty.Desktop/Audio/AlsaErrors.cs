using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OneButtonParty.Desktop.Audio;

/// <summary>
/// ALSA prints its own errors to standard error; on a machine without a sound card, probing for the device
/// is some forty lines of them. raylib reports the failure itself, so ALSA's lines are dropped while the
/// device opens. Elsewhere than Linux, or without ALSA, this does nothing.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static delegate* unmanaged[Cdecl]<nint, int> _setHandler;

    /// <summary>Drops ALSA's error lines until <see cref="Restore"/>.</summary>
    public static void Silence()
    {
        if (!Find()) return;
        _setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
    }

    /// <summary>ALSA's own printing again.</summary>
    public static void Restore()
    {
        if (_setHandler is not null) _setHandler(0);
    }

    private static bool Find()
    {
        if (_setHandler is not null) return true;
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return false;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return false;
        _setHandler = (delegate* unmanaged[Cdecl]<nint, int>)set;
        return true;
    }

    // ALSA's handler also takes printf arguments after these; a handler that reads none of them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
