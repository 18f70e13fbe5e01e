using System.Reflection;

namespace Cordon.Workbench.Launch;

/// <summary>The game's assemblies, whose marked statics every host start resets.</summary>
public static class GameAssemblies
{
    private static readonly string[] Names = ["Cordon.Game", "Cordon.StandIns", "Cordon.Content"];

    public static IReadOnlyList<Assembly> All { get; } =
    [.. Names.Select(name => Assembly.Load(new AssemblyName(name)))];
}
