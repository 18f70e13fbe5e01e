namespace Cordon.Engine.Storage.Preferences;

/// <summary>
/// prefs.json and its last good copy prefs.json.bak, each written whole through a temporary file
/// that is forced to disk and then renamed into place. Every moment of a write leaves both names
/// holding complete files, so a crash at any step is read back as the old state or the new one.
/// </summary>
public sealed class PreferenceFiles(DataFolder folder, StorageFiles files)
{
    public string MainPath { get; } = folder.PathOf(DataFolder.PreferencesFile);

    public string BackupPath => MainPath + ".bak";

    public StorageFiles Files { get; } = files;

    /// <summary>
    /// The stored values, from prefs.json or else the last good copy. A file that cannot be read
    /// is renamed aside (never overwritten, so nothing a player had is destroyed) and reported.
    /// </summary>
    public LoadResult Load()
    {
        var problems = new List<string>();
        var main = Files.TryRead(MainPath);
        if (main is not null)
        {
            if (PreferenceCodec.TryDecode(main, out var values, out var error))
                return new LoadResult(values, main, null);
            problems.Add(
                $"{MainPath} is unreadable ({error}) and was kept as {SetAside(MainPath)}"
            );
        }
        else if (Files.Exists(BackupPath))
        {
            problems.Add($"{MainPath} is missing");
        }

        var backup = Files.TryRead(BackupPath);
        if (backup is not null)
        {
            if (PreferenceCodec.TryDecode(backup, out var values, out var error))
                return new LoadResult(
                    values,
                    backup,
                    $"{string.Join("; ", problems)}; the last good copy was read instead"
                );
            problems.Add(
                $"{BackupPath} is unreadable ({error}) and was kept as {SetAside(BackupPath)}"
            );
        }

        return new LoadResult(
            new PreferenceValues(),
            null,
            problems.Count == 0
                ? null
                : $"{string.Join("; ", problems)}; starting with no preferences"
        );
    }

    /// <summary>
    /// Writes <paramref name="payload"/> as prefs.json, first making <paramref name="previous"/>
    /// the last good copy unless the copy already holds it. Throws what the disk throws.
    /// </summary>
    public void Save(byte[] payload, byte[]? previous, ref byte[]? backupHolds)
    {
        if (previous is not null && !(backupHolds?.AsSpan().SequenceEqual(previous) ?? false))
        {
            WriteWhole(BackupPath, previous);
            backupHolds = previous;
        }
        WriteWhole(MainPath, payload);
    }

    private void WriteWhole(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        var stream = Files.Write(temporary, bytes);
        Files.FlushToDisk(stream);
        Files.Replace(temporary, path);
    }

    private string SetAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{path}.unreadable-{n}";
            if (Files.Exists(aside))
                continue;
            try
            {
                Files.Rename(path, aside);
                return aside;
            }
            catch (Exception exception)
                when (exception is IOException or UnauthorizedAccessException)
            {
                if (Files.Exists(aside))
                    continue;
                // A read-only disk cannot rename it, and cannot overwrite it either.
                return $"{path} (it could not be renamed: {exception.Message})";
            }
        }
    }

    /// <param name="Bytes">The text the values came from, which becomes the next last good copy.</param>
    /// <param name="Problem">What went wrong on the way, or null when prefs.json read cleanly.</param>
    public readonly record struct LoadResult(
        PreferenceValues Values,
        byte[]? Bytes,
        string? Problem
    );
}
