using System.Runtime.InteropServices;

namespace Cordon.Desktop.Input.RawButtons;

/// <summary>The head of the extension's raw device event, up to the button it names.</summary>
[StructLayout(LayoutKind.Explicit)]
internal struct XIRawEventHead
{
    [FieldOffset(48)]
    public int DeviceId;

    [FieldOffset(52)]
    public int SourceId;

    [FieldOffset(56)]
    public int Detail;
}
