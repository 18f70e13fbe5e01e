using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>Whether the open window's OpenGL can run the renderer, which needs 3.3.</summary>
internal static class GraphicsCheck
{
    private const uint GlVersionName = 0x1F02;

    /// <summary>Null when OpenGL 3.3 or later runs, else the reason in one line.</summary>
    public static string? FindProblem()
    {
        var built = Rlgl.GetVersion();
        if (built is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
            return $"Cordon needs OpenGL 3.3, but its window library was built for {built}.";
        // The library only reports what it was built for; the driver's context says what it gives.
        var context = ReadContextVersion();
        if (context is { } version && version < new Version(3, 3))
            return $"Cordon needs OpenGL 3.3, but the graphics driver offers {version}.";
        return null;
    }

    /// <summary>The open window's OpenGL version as its driver reports it; null where it cannot be asked.</summary>
    internal static Version? ReadContextVersion()
    {
        var libraryName = OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1";
        if (
            OperatingSystem.IsMacOS()
            || !NativeLibrary.TryLoad(libraryName, out var library)
            || !NativeLibrary.TryGetExport(library, "glGetString", out var export)
        )
            return null;
        unsafe
        {
            var getString = (delegate* unmanaged<uint, byte*>)export;
            var text = Marshal.PtrToStringUTF8((nint)getString(GlVersionName));
            return ParseVersion(text);
        }
    }

    /// <summary>"4.5 (Core Profile) Mesa 22.3.6" gives 4.5; "OpenGL ES 3.2 ..." is not desktop GL and gives 0.0.</summary>
    internal static Version? ParseVersion(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (text.StartsWith("OpenGL ES", StringComparison.Ordinal))
            return new Version(0, 0);
        var end = text.IndexOf(' ');
        var numbers = (end < 0 ? text : text[..end]).Split('.');
        return
            numbers.Length >= 2
            && int.TryParse(
                numbers[0],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var major
            )
            && int.TryParse(
                numbers[1],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var minor
            )
            ? new Version(major, minor)
            : null;
    }
}
