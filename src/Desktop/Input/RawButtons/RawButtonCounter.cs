using Cordon.Engine.Diagnostics;

namespace Cordon.Desktop.Input.RawButtons;

/// <summary>
/// Counts the display's own presses and releases of the left and right buttons between frames, on a
/// connection of the game's own. The window library keeps only each button's state at its poll, so a
/// click whose press and release land between two polls, like every touchpad tap, is lost to it;
/// these counts still hold it.
/// </summary>
internal sealed unsafe class RawButtonCounter : IDisposable
{
    private const int LeftButton = 1;
    private const int RightButton = 3;
    private const int MappedButtons = 32;

    private readonly nint display;
    private readonly int opcode;

    // Logical button of each physical one: raw events name the hand's button, the window the mapped one.
    private readonly byte[] logicalOf;
    private int leftPresses;
    private int leftReleases;
    private int rightPresses;
    private int rightReleases;

    private RawButtonCounter(nint display, int opcode, byte[] logicalOf)
    {
        this.display = display;
        this.opcode = opcode;
        this.logicalOf = logicalOf;
    }

    public RawClicks Left => new(leftPresses, leftReleases);

    public RawClicks Right => new(rightPresses, rightReleases);

    /// <summary>
    /// Starts counting, or null where the display cannot report raw buttons; the game then sees only
    /// what the window library polls. Open it after the window exists, on the thread that polls it.
    /// </summary>
    public static RawButtonCounter? Open(Logger log)
    {
        // Only X displays report raw buttons, and the event layouts here are those of 64-bit processes.
        if (
            !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
            || !Environment.Is64BitProcess
        )
            return null;
        try
        {
            if (TryOpen() is { } counter)
                return counter;
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Falls through to the same note as a server without the extension.
        }
        log.Write(
            LogLevel.Info,
            "RawButtonCounter->Open: the display reports no raw buttons; quick clicks and taps between frames may be missed"
        );
        return null;
    }

    /// <summary>Forgets the last gap's counts and counts what the display reported since.</summary>
    public void Count()
    {
        (leftPresses, leftReleases, rightPresses, rightReleases) = (0, 0, 0, 0);
        // The event lives on the stack: this runs every frame and allocates nothing.
        XEvent xEvent;
        while (XInput.XPending(display) > 0)
        {
            XInput.XNextEvent(display, &xEvent);
            if (xEvent.Type != XInput.GenericEvent || xEvent.Extension != opcode)
                continue;
            if (XInput.XGetEventData(display, &xEvent) == 0)
                continue;
            var raw = (XIRawEventHead*)xEvent.Data;
            // Each press comes once from the device itself and, from version 2.1, again from the
            // master pointer it drives; only the device's own copy counts.
            if (raw->DeviceId == raw->SourceId)
                Add(xEvent.EventType, raw->Detail);
            XInput.XFreeEventData(display, &xEvent);
        }
    }

    public void Dispose() => XInput.XCloseDisplay(display);

    private void Add(int eventType, int physicalButton)
    {
        var button = physicalButton is > 0 and <= MappedButtons ? logicalOf[physicalButton - 1] : 0;
        var press = eventType == XInput.RawButtonPress;
        if (button == LeftButton)
        {
            if (press)
                leftPresses++;
            else
                leftReleases++;
        }
        else if (button == RightButton)
        {
            if (press)
                rightPresses++;
            else
                rightReleases++;
        }
    }

    private static RawButtonCounter? TryOpen()
    {
        var display = XInput.XOpenDisplay(0);
        if (display == 0)
            return null;
        if (
            XInput.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
            || !SpeaksVersion2(display)
        )
        {
            XInput.XCloseDisplay(display);
            return null;
        }

        var logicalOf = new byte[MappedButtons];
        fixed (byte* map = logicalOf)
        {
            var known = XInput.XGetPointerMapping(display, map, MappedButtons);
            for (var i = known; i < MappedButtons; i++)
                map[i] = (byte)(i + 1);
        }

        // Raw events go to any client that selects them on the root window, whoever has the focus
        // and whichever window lies under the pointer.
        var mask = stackalloc byte[4];
        mask[XInput.RawButtonPress >> 3] |= (byte)(1 << (XInput.RawButtonPress & 7));
        mask[XInput.RawButtonRelease >> 3] |= (byte)(1 << (XInput.RawButtonRelease & 7));
        var selection = new XIEventMask
        {
            DeviceId = XInput.AllDevices,
            MaskLength = 4,
            Mask = mask,
        };
        XInput.XISelectEvents(display, XInput.XDefaultRootWindow(display), &selection, 1);
        XInput.XFlush(display);
        return new RawButtonCounter(display, opcode, logicalOf);
    }

    // Asking for the version is also what tells the server this client speaks version 2 at all.
    private static bool SpeaksVersion2(nint display)
    {
        var (major, minor) = (2, 2);
        return XInput.XIQueryVersion(display, ref major, ref minor) == 0 && major >= 2;
    }
}
