using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Which share of the depth buffer the next draws write into. The window library loads this GL
/// call with the others but wraps none of it, so it is read from the library's table of loaded
/// calls once a window is open. Where that table is not to be had it is unavailable, and callers
/// keep to the whole range.
/// </summary>
internal static unsafe class DepthRange
{
    // Where the library keeps the loaded call. Read at each use: a window opened after another
    // closed may have loaded it anew, elsewhere.
    private static readonly nint Slot = FindSlot();

    public static bool Available => Slot != 0 && Loaded != null;

    private static delegate* unmanaged<double, double, void> Loaded =>
        Slot == 0 ? null : *(delegate* unmanaged<double, double, void>*)Slot;

    /// <summary>From the nearest to the farthest window depth the clip space's -1..1 maps to.</summary>
    public static void Set(double near, double far)
    {
        var set = Loaded;
        if (set != null)
            set(near, far);
    }

    private static nint FindSlot() =>
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glDepthRange", out var slot)
            ? slot
            : 0;
}
