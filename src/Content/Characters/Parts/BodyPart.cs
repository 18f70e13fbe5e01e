using _project.Enemies.Parts;

namespace Cordon.Content.Characters;

/// <summary>
/// A damageable part as the game wires it: its type, the bones it carries (the first is where it
/// is cut off), the part it goes with when that one is lost, and whether the body dies without it.
/// </summary>
public sealed record BodyPart(
    string Name,
    EPartType Type,
    IReadOnlyList<int> Bones,
    string? Follows = null,
    bool NecessaryToLive = false
)
{
    public int Root => Bones[0];
}
