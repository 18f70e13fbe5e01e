using System.Runtime.InteropServices;

namespace Cordon.Desktop.Input.RawButtons;

/// <summary>Which events of which devices a window wants, as the extension's selection call takes it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XIEventMask
{
    public int DeviceId;
    public int MaskLength;
    public byte* Mask;
}
