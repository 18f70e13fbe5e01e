namespace Cordon.Engine.Storage;

/// <summary>
/// One running game's claim on its data folder: a lock file held open with an exclusive lock until
/// disposed. The operating system drops the lock when the process dies, so a crash never leaves the
/// folder claimed.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream? stream;

    private FolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>False when the folder could not even hold a lock file (a read-only disk): play goes on.</summary>
    public bool IsHeld => stream is not null;

    /// <exception cref="DataFolderInUseException">Another running game holds the folder.</exception>
    public static FolderLock Claim(DataFolder folder)
    {
        var path = folder.PathOf(FileName);
        try
        {
            folder.Create();
            return new FolderLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(path))
            {
                Log.Error(
                    $"FolderLock->Claim: cannot make {path} ({exception.Message}); play goes on without claiming the folder"
                );
                return new FolderLock(null);
            }
            try
            {
                // A read-only disk still lets us lock an existing file opened for reading, and a
                // lock held by another game still refuses this open.
                return new FolderLock(Open(path, FileMode.Open, FileAccess.Read));
            }
            catch (IOException)
            {
                throw new DataFolderInUseException(folder.Root, exception);
            }
        }
    }

    // FileShare.None is an exclusive lock on the open file on every platform we ship on, and a
    // second open of it fails even inside the same process.
    private static FileStream Open(string path, FileMode mode, FileAccess access) =>
        new(path, mode, access, FileShare.None);

    public void Dispose() => stream?.Dispose();
}
