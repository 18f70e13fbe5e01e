using System.Runtime.InteropServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Whether the X display's driver can make the OpenGL 3.3 core context the window asks for. When it
/// cannot, the window library ends in a segmentation fault inside its own start-up instead of
/// failing, so we make and drop such a context ourselves first.
/// </summary>
internal static unsafe class ContextProbe
{
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;

    /// <summary>Null when a 3.3 context can be made (or the question cannot be asked here), else the reason in one line.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (
            !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseExport)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procExport)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out var destroyExport)
        )
            return "Cordon needs OpenGL 3.3, but the system has no OpenGL library for X11.";

        var choose = (delegate* unmanaged<nint, int, int*, int*, nint*>)chooseExport;
        var getProc = (delegate* unmanaged<byte*, nint>)procExport;
        var destroy = (delegate* unmanaged<nint, nint, void>)destroyExport;
        nint createExport;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
            createExport = getProc(name);
        if (createExport == 0)
            return "Cordon needs OpenGL 3.3, but the graphics driver cannot make a 3.3 context.";
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)createExport;

        // The display check's own connection: closing one of ours could let the server reset
        // under the window that opens next.
        var display = DisplayCheck.Connection;
        if (display == 0)
            return null; // The display check has the say on an unreachable display.
        // A refused context arrives as an X error, and Xlib's own handler ends the process on one.
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var frameAttributes = stackalloc int[]
            {
                GlxRenderType,
                GlxRgbaBit,
                GlxDrawableType,
                GlxWindowBit,
                GlxDoubleBuffer,
                1,
                0,
            };
            var count = 0;
            var configs = choose(display, XDefaultScreen(display), frameAttributes, &count);
            if (configs == null || count == 0)
                return "Cordon needs OpenGL 3.3, but the display offers no OpenGL window.";
            var contextAttributes = stackalloc int[]
            {
                GlxContextMajorVersion,
                3,
                GlxContextMinorVersion,
                3,
                GlxContextProfileMask,
                GlxContextCoreProfileBit,
                0,
            };
            var context = create(display, configs[0], 0, 1, contextAttributes);
            XSync(display, 0);
            XFree(configs);
            if (context == 0)
                return "Cordon needs OpenGL 3.3, but the graphics driver cannot make a 3.3 context.";
            destroy(display, context);
            return null;
        }
        finally
        {
            XSync(display, 0);
            XSetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
