using System.Runtime.InteropServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Tunes the C heap the software rasteriser draws from. It takes and frees many megabytes of vertex
/// and bin memory every frame; by default the C library hands that back to the system at once and
/// maps it afresh next frame, and the first touch of every new page then cost the drawing thread
/// about a third of its time in page faults. Kept, the same pages serve every frame.
/// </summary>
/// <remarks>
/// The C library also gives every thread that allocates an arena of its own, up to eight a core,
/// and each arena keeps the pages its thread freed: the driver's threads and the workers that
/// build the models made ninety to a hundred and ten, holding 64 MB between them as the first
/// models were built and 12 to 26 MB as a later level loaded. Capped at two, no thread makes one
/// past the few the runtime made before our code ran; those held 8 and 9 MB there, and the
/// drawing thread's frames take no longer. The library fixes the count for good once more than
/// eight arenas are made, so this is done before the first worker or driver thread starts.
/// </remarks>
public static partial class NativeHeap
{
    // From the C library's malloc.h.
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MapThreshold = -3;
    private const int ArenaMax = -8;

    private static readonly Lazy<bool> Tuned = new(Tune);

    /// <summary>
    /// Once a process, first thing: before any worker starts or the first window opens. False where
    /// it could not be done: not Linux, or a C library without these settings.
    /// </summary>
    public static bool KeepFreedPages() => Tuned.Value;

    private static bool Tune()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            // Blocks up to 32 MB (the most the library allows) come from the heap, not from maps of
            // their own; up to 256 MB of freed top stays ours; the heap grows 16 MB at a time; the
            // threads share two arenas.
            return mallopt(MapThreshold, 32 << 20) == 1
                && mallopt(TrimThreshold, 256 << 20) == 1
                && mallopt(TopPad, 16 << 20) == 1
                && mallopt(ArenaMax, 2) == 1;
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
