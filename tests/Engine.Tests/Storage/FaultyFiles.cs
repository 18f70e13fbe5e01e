using Cordon.Engine.Storage;

namespace Cordon.Engine.Tests.Storage;

public enum FileStep
{
    Write,
    Flush,
    Replace,
}

/// <summary>
/// The real disk, except that one step on one file fails the way a full disk does: a write stops
/// halfway, so a torn temporary file is left behind. <see cref="FailsLeft"/> says how many more
/// times it fails; -1 is a disk that never recovers.
/// </summary>
public sealed class FaultyFiles(FileStep step, string fileName, Exception? fault = null)
    : StorageFiles
{
    public int FailsLeft { get; set; } = 1;

    public override Stream Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!Fails(FileStep.Write, path))
            return base.Write(path, bytes);
        base.Write(path, bytes[..(bytes.Length / 2)]).Dispose();
        throw Fault();
    }

    public override void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file && Fails(FileStep.Flush, file.Name))
        {
            stream.Dispose();
            throw Fault();
        }
        base.FlushToDisk(stream);
    }

    public override void Replace(string source, string destination)
    {
        if (Fails(FileStep.Replace, destination))
            throw Fault();
        base.Replace(source, destination);
    }

    private bool Fails(FileStep at, string path)
    {
        if (at != step || Path.GetFileName(path) != fileName || FailsLeft == 0)
            return false;
        if (FailsLeft > 0)
            FailsLeft--;
        return true;
    }

    private Exception Fault() => fault ?? new IOException("No space left on device");
}
