using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Tarvik.Connectors;

/// <summary>
/// The binding modules the game ships with, by folder, for connectors that name a folder rather
/// than list modules. Each load makes fresh modules, as a module may hold per-container state.
/// </summary>
public sealed class InstallerResources
{
    private readonly List<(string Path, Func<IInstaller> Make)> entries = [];

    public static InstallerResources Of(Runtime runtime) =>
        runtime.System(static _ => new InstallerResources());

    /// <param name="path">The module's place, its folder first: "Levels/LevelsInstaller".</param>
    public void Register(string path, Func<IInstaller> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(make);
        entries.Add((path, make));
    }

    /// <summary>Every module in the folder and below it, in registration order.</summary>
    public IReadOnlyList<IInstaller> LoadAll(string folder)
    {
        var prefix = folder.TrimEnd('/');
        List<IInstaller> found = [];
        foreach (var (path, make) in entries)
        {
            // "Levels" holds "Levels/X", not "LevelsExtra/X".
            if (prefix.Length == 0 || path.StartsWith(prefix + "/", StringComparison.Ordinal))
                found.Add(make());
        }
        return found;
    }
}
