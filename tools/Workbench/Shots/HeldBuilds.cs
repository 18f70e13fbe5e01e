/*
 * Builds the chosen guns and the arms for them, pairs each gun with the arms of its style, and
 * times the whole, blocking the caller until it is finished.
 */
using Cordon.Content.Guns;

namespace Cordon.Workbench.Shots;

/// <summary>Every gun with the arms that hold it, made together as the first level would.</summary>
internal static class HeldBuilds
{
    public sealed record Built(IReadOnlyList<HeldMeshes> Held, double Milliseconds);

    public static Built All(IEnumerable<GunDesign>? designs = null)
    {
        var start = GunBuilds.Now();
        var chosen = (designs ?? GunCatalogue.All).ToList();
        // One task for each style, started before the guns; guns of the same style share its
        // result.
        var arms = Enum.GetValues<ArmsStyle>()
            .ToDictionary(style => style, style => new ArmsModel(style).BuildAsync());
        var guns = Task.WhenAll(chosen.Select(design => new GunModel(design).BuildAsync()))
            .GetAwaiter()
            .GetResult();
        var held = guns.Select(gun =>
                HeldMeshes.From(
                    gun,
                    arms[ArmsModel.StyleFor(gun.Shapes.Design)].GetAwaiter().GetResult()
                )
            )
            .ToList();
        return new Built(held, GunBuilds.Since(start));
    }
}
