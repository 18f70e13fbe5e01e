namespace Cordon.Content.Modelling;

/// <summary>
/// Bakes kept on disk under the build's identity and each recipe's key. A missing, cut-short or
/// damaged entry is simply made again; a new build never reads an old build's bakes.
/// </summary>
public sealed class ModelCache(string folder, string buildIdentity)
{
    public string Folder { get; } = Path.Combine(folder, buildIdentity);

    /// <summary>
    /// The cache a model given none keeps its bakes in. The game sets it to the user's at start, so
    /// a second launch reads in a fraction of a second what the first one took seconds to make;
    /// tests and the workbench leave it unset and bake afresh, leaving no files behind.
    /// </summary>
    public static ModelCache? Shared { get; set; }

    /// <summary>The cache in the user's cache folder, for this build of the game's content.</summary>
    public static ModelCache ForUser() =>
        new(Path.Combine(UserCacheFolder(), "Cordon", "models"), BuildIdentity());

    /// <summary>Changes whenever the content code changes, so bakes of an older generator are never reused.</summary>
    public static string BuildIdentity() =>
        typeof(ModelCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public MeshData GetOrBuild(ModelRecipe recipe) =>
        GetOrBuild(recipe.Key(), () => ModelBuilder.Build(recipe));

    public MeshData GetOrBuild(string key, Func<MeshData> build) =>
        GetOrBuild(key + ".mesh", build, MeshFormat.Write, MeshFormat.Read);

    /// <summary>
    /// Any other bake kept beside the models, in a file of its own: `read` throws
    /// InvalidDataException for bytes that `write` did not make.
    /// </summary>
    public T GetOrBuild<T>(string file, Func<T> build, Func<T, byte[]> write, Func<byte[], T> read)
    {
        var path = Path.Combine(Folder, file);
        if (File.Exists(path))
        {
            try
            {
                return read(File.ReadAllBytes(path));
            }
            catch (Exception error)
                when (error is InvalidDataException or EndOfStreamException or IOException)
            {
                // Damaged: fall through and bake it again over the top.
            }
        }
        var made = build();
        Store(path, write(made));
        return made;
    }

    private static void Store(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written aside and renamed, so a reader on another thread never sees half a file.
            var temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException)
        {
            // A full or read-only disk costs a bake next time, nothing more.
        }
        catch (UnauthorizedAccessException) { }
    }

    private static string UserCacheFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg))
            return xdg;
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                "Library",
                "Caches"
            );
        return Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            ".cache"
        );
    }
}
