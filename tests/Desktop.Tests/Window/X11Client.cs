using System.Runtime.InteropServices;

namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// A connection of our own to the test display, for what the command-line tools cannot do: ask a
/// window to close as a window manager would, and move the keyboard focus.
/// </summary>
internal sealed class X11Client : IDisposable
{
    private const int ClientMessage = 33;
    private const int RevertToParent = 2;
    private const int ZPixmap = 2;

    private readonly nint display;

    public X11Client()
    {
        display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException(
                $"X11Client: cannot open the display '{Environment.GetEnvironmentVariable("DISPLAY")}'"
            );
    }

    /// <summary>What the close button of a window's frame sends.</summary>
    public void RequestClose(ulong window)
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = window,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
            Format = 32,
            Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
        };
        XSendEvent(display, window, false, 0, ref message);
        XFlush(display);
    }

    public void Focus(ulong window)
    {
        XSetInputFocus(display, window, RevertToParent, 0);
        XFlush(display);
    }

    /// <summary>Takes the keyboard focus away from every window, as switching to another program would.</summary>
    public void FocusNothing() => Focus(0);

    /// <summary>The window's pixels as the display holds them, as RGBA rows from the top.</summary>
    public byte[] Capture(ulong window, int width, int height)
    {
        var image = XGetImage(
            display,
            window,
            0,
            0,
            (uint)width,
            (uint)height,
            ulong.MaxValue,
            ZPixmap
        );
        if (image == 0)
            throw new InvalidOperationException($"X11Client: cannot read window {window}");
        try
        {
            var rgba = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    // A true-colour display at depth 24 keeps red, green and blue in that order from the top.
                    var pixel = XGetPixel(image, x, y);
                    var at = (y * width + x) * 4;
                    rgba[at] = (byte)(pixel >> 16);
                    rgba[at + 1] = (byte)(pixel >> 8);
                    rgba[at + 2] = (byte)pixel;
                    rgba[at + 3] = 255;
                }
            }
            return rgba;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    // XEvent is a union of 24 longs; a client message fills its head.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public long Data0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(
        nint display,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(
        nint display,
        ulong window,
        [MarshalAs(UnmanagedType.Bool)] bool propagate,
        long eventMask,
        ref ClientMessageEvent message
    );

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(nint display, ulong window, int revertTo, ulong time);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(
        nint display,
        ulong drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planeMask,
        int format
    );

    [DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);
}
