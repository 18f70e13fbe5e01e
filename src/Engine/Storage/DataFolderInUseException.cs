namespace Cordon.Engine.Storage;

/// <summary>
/// Another running game holds the data folder. Hosts show <see cref="Exception.Message"/> to the
/// player and exit with <see cref="ExitCode"/> rather than let two games overwrite each other.
/// </summary>
public sealed class DataFolderInUseException(string root, Exception? inner = null)
    : IOException(
        $"Cordon is already running with the data folder {root}. Close that game first, or start this one with another data folder.",
        inner
    )
{
    public const int ExitCode = 4;

    public string Root { get; } = root;
}
