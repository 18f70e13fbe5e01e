namespace Cordon.Engine.Storage;

/// <summary>
/// The few file operations that saving goes through, one a step, so that a test can fail any one
/// of them the way a full disk, a read-only folder or a crash would.
/// </summary>
public class StorageFiles
{
    public static StorageFiles Disk { get; } = new();

    /// <summary>Creates or empties the file and writes all of the bytes, without forcing them to disk.</summary>
    public virtual Stream Write(string path, ReadOnlySpan<byte> bytes)
    {
        var stream = new FileStream(
            path,
            FileMode.Create,
            FileAccess.Write,
            FileShare.None,
            bufferSize: 1
        );
        try
        {
            stream.Write(bytes);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Forces what <see cref="Write"/> wrote through the operating system's cache, then closes it.</summary>
    public virtual void FlushToDisk(Stream stream)
    {
        using (stream)
        {
            if (stream is FileStream file)
                file.Flush(flushToDisk: true);
            else
                stream.Flush();
        }
    }

    /// <summary>Puts <paramref name="source"/> in the place of <paramref name="destination"/> in one step.</summary>
    public virtual void Replace(string source, string destination) =>
        File.Move(source, destination, overwrite: true);

    /// <summary>Renames without overwriting; fails when <paramref name="destination"/> exists.</summary>
    public virtual void Rename(string source, string destination) =>
        File.Move(source, destination, overwrite: false);

    /// <summary>The whole file, or null when there is none.</summary>
    public virtual byte[]? TryRead(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception)
            when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public virtual bool Exists(string path) => File.Exists(path);

    /// <summary>Deletes a file; a missing one is no error.</summary>
    public virtual void Delete(string path) => File.Delete(path);
}
