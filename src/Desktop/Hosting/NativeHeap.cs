using System.Runtime.InteropServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Tunes the C heap the software rasteriser draws from. It takes and frees many megabytes of vertex
/// and bin memory every frame; by default the C library hands that back to the system at once and
/// maps it afresh next frame, and the first touch of every new page then cost the drawing thread
/// about a third of its time in page faults. Kept, the same pages serve every frame.
/// </summary>
public static partial class NativeHeap
{
    // From the C library's malloc.h.
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MapThreshold = -3;

    private static readonly Lazy<bool> Tuned = new(Tune);

    /// <summary>
    /// Once a process, before the first window. False where it could not be done: not Linux, or a
    /// C library without these settings.
    /// </summary>
    public static bool KeepFreedPages() => Tuned.Value;

    private static bool Tune()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            // Blocks up to 32 MB (the most the library allows) come from the heap, not from maps of
            // their own; up to 256 MB of freed top stays ours; the heap grows 16 MB at a time.
            return mallopt(MapThreshold, 32 << 20) == 1
                && mallopt(TrimThreshold, 256 << 20) == 1
                && mallopt(TopPad, 16 << 20) == 1;
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Hands the C heap's free pages back to the system: the kept pages are right for the frames of
    /// one level, but a level left behind freed its pictures and buffers into them, and they would
    /// stay ours through the menu and the next level's building. True when some went back; false
    /// when none did or it could not be done.
    /// </summary>
    public static bool GiveBackFreedPages()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return malloc_trim(0) == 1;
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
