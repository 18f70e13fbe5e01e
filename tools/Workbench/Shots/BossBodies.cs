using Cordon.Content.Characters;

namespace Cordon.Workbench.Shots;

/// <summary>The bosses' bodies, in the order the close-up boss shots take them.</summary>
internal static class BossBodies
{
    public static readonly BodyKind[] All =
    [
        Zombies.HumanMutant,
        Zombies.DedidiMutant,
        Zombies.DedidiFat,
        Zombies.Slender,
    ];
}
