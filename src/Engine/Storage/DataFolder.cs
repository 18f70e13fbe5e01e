using Cordon.Engine.Loop;

namespace Cordon.Engine.Storage;

/// <summary>
/// Where one game keeps its files: <c>Cordon/</c> under the user's local application data, or the
/// folder a host was told to use. Paths only; <see cref="FolderLock"/> is what claims it.
/// </summary>
public sealed record DataFolder
{
    public const string PreferencesFile = "prefs.json";
    public const string LogFile = "log.txt";

    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    /// <summary>
    /// <c>Cordon/</c> under the local application data; on Linux the runtime already honours
    /// XDG_DATA_HOME there, so moving that variable moves the game's files.
    /// </summary>
    public static DataFolder Default =>
        new(
            Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "Cordon"
            )
        );

    public string Root { get; }

    /// <summary>The game's persistent data folder (the balance pages live here).</summary>
    public string Persistent => Path.Combine(Root, "persistent");

    public string Services => Path.Combine(Root, "services");

    public string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>Makes the root and the persistent folder; safe to call again.</summary>
    public void Create()
    {
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(Persistent);
    }

    /// <summary>
    /// The folder the host named in <see cref="RuntimeOptions.DataFolder"/> (the workbench's
    /// --data, a test's own), or <see cref="Default"/> when it named none.
    /// </summary>
    public static DataFolder Of(Runtime runtime) =>
        runtime.System(r => r.Options.DataFolder is { } root ? new DataFolder(root) : Default);

    public override string ToString() => Root;
}
