using System.Runtime.InteropServices;

namespace Cordon.Desktop.Input.RawButtons;

/// <summary>
/// The X library's event union, of which only the generic event cookie's fields are read: extension
/// events carry their body in <see cref="Data"/> once the cookie is claimed. The offsets are those
/// of a 64-bit process; <see cref="RawButtonCounter"/> opens in no other.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct XEvent
{
    [FieldOffset(0)]
    public int Type;

    [FieldOffset(32)]
    public int Extension;

    [FieldOffset(36)]
    public int EventType;

    [FieldOffset(48)]
    public nint Data;
}
