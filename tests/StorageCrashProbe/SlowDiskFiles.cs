using Cordon.Engine.Storage;

namespace Cordon.StorageCrashProbe;

/// <summary>
/// The real disk, written a small piece a call like a slow one, so that a kill lands in the middle
/// of a file far more often than between files.
/// </summary>
public sealed class SlowDiskFiles : StorageFiles
{
    private const int Piece = 256;

    public override Stream Write(string path, ReadOnlySpan<byte> bytes)
    {
        var stream = base.Write(path, []);
        for (var offset = 0; offset < bytes.Length; offset += Piece)
            stream.Write(bytes[offset..Math.Min(bytes.Length, offset + Piece)]);
        return stream;
    }
}
