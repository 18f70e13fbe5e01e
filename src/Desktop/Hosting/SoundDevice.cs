using System.Runtime.InteropServices;
using Cordon.Engine.Diagnostics;
using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The window's sound output. A machine without one only warns: the game plays silent. On Linux the
/// sound library would otherwise print dozens of lines while it looks for a card.
/// </summary>
internal static class SoundDevice
{
    /// <summary>True when a device opened; only then is <see cref="Close"/> due.</summary>
    public static bool Open()
    {
        if (OperatingSystem.IsLinux())
            SilenceAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return true;
        Log.Warning("SoundDevice->Open: no sound device, so the game plays silent");
        return false;
    }

    public static void Close() => Raylib.CloseAudioDevice();

    private static unsafe void SilenceAlsa()
    {
        if (
            !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
        )
            return;
        var setHandler = (delegate* unmanaged<
            delegate* unmanaged<nint, int, nint, int, nint, void>,
            int>)export;
        setHandler(&IgnoreAlsaError);
    }

    // The library's handler is variadic; one that takes only the fixed arguments may ignore the rest.
    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError(
        nint file,
        int line,
        nint function,
        int error,
        nint format
    ) { }
}
