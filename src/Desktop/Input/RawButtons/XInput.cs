/*
 * Binds the native calls through which RawButtonCounter opens its own display connection, selects
 * raw button events on the root window and drains them each frame. The handle from XOpenDisplay
 * goes into each later call until XCloseDisplay ends it.
 */
using System.Runtime.InteropServices;

namespace Cordon.Desktop.Input.RawButtons;

/// <summary>
/// The few calls of the X library and its input extension 2 that <see cref="RawButtonCounter"/> needs.
/// Every one may throw <see cref="DllNotFoundException"/> where the libraries are missing.
/// </summary>
internal static unsafe class XInput
{
    public const int GenericEvent = 35;
    /// <summary>
    /// Also a bit number in the selection mask: 15 is byte 1, bit 7, and 16 is byte 2, bit 0.
    /// </summary>
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;
    public const int AllDevices = 0;

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)]
    public static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    public static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    public static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11, BestFitMapping = false)]
    public static extern int XQueryExtension(
        nint display,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        out int majorOpcode,
        out int firstEvent,
        out int firstError
    );

    [DllImport(X11)]
    public static extern int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so XPending is asked first.
    /// </summary>
    [DllImport(X11)]
    public static extern int XNextEvent(nint display, XEvent* into);

    /// <summary>
    /// Zero means no body was claimed; only a nonzero result is paired with XFreeEventData.
    /// </summary>
    [DllImport(X11)]
    public static extern int XGetEventData(nint display, XEvent* cookie);

    [DllImport(X11)]
    public static extern void XFreeEventData(nint display, XEvent* cookie);

    [DllImport(X11)]
    public static extern int XFlush(nint display);

    [DllImport(X11)]
    public static extern int XGetPointerMapping(nint display, byte* map, int count);

    /// <summary>
    /// Zero is success here, whereas XQueryExtension returns zero for a missing extension.
    /// </summary>
    [DllImport(Xi)]
    public static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(Xi)]
    public static extern int XISelectEvents(
        nint display,
        nuint window,
        XIEventMask* masks,
        int count
    );
}
