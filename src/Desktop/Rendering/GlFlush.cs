using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Hands the draws made so far to the GL to carry out while more are made. The window library
/// loads the call with the others but wraps none of it, so, as for <see cref="DepthRange"/>, it is
/// read from the library's table of loaded calls; where that table is not to be had it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly nint Slot = FindSlot();

    public static void Now()
    {
        if (Slot == 0)
            return;
        // Read at each use: a window opened after another closed may have loaded it anew.
        var flush = *(delegate* unmanaged<void>*)Slot;
        if (flush != null)
            flush();
    }

    private static nint FindSlot() =>
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot)
            ? slot
            : 0;
}
