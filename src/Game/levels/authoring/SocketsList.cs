using System.Diagnostics.CodeAnalysis;
using Cordon.Engine.Objects;

namespace _project.Levels.Authoring;

/// <summary>
/// Which filler goes into a props' socket, for dressing props while they are built: a socket
/// object is named with the prefix and a placement's name, and gets that placement's filler.
/// </summary>
public sealed class SocketsList : DataAsset
{
    public sealed record Placement(string Name, Template? Filler);

    public string SocketPrefix { get; init; } = "SCT_";

    public IReadOnlyList<Placement> Placements { get; init; } = [];

    /// <summary>The first placement whose name occurs anywhere in the input, in list order.</summary>
    public bool GetAnyPlacementName(string input, [NotNullWhen(true)] out string? name)
    {
        foreach (var placement in Placements)
        {
            // An empty name occurs in every text and would claim every socket.
            if (
                placement.Name.Length > 0
                && input.Contains(placement.Name, StringComparison.Ordinal)
            )
            {
                name = placement.Name;
                return true;
            }
        }
        name = null;
        return false;
    }

    public Template? GetFiller(string name)
    {
        foreach (var placement in Placements)
        {
            if (placement.Name == name)
                return placement.Filler;
        }
        return null;
    }
}
