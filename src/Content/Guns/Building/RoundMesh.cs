using System.Numerics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Guns;

/// <summary>One turned step of a round along z: from, to, its radius and colour.</summary>
public readonly record struct RoundStep(
    float From,
    float To,
    float Radius,
    Color Colour,
    int Rings = 1
);

/// <summary>
/// A round or its spent case as a lathe would turn it: a stack of short tubes along z, rim to tip.
/// Small meshes made in code, for what flies too fast or too small to need a sculpted one.
/// </summary>
public static class RoundMesh
{
    private const int Sides = 10;

    public static Mesh Build(string name, params ReadOnlySpan<RoundStep> steps)
    {
        var builder = new MeshBuilder();
        foreach (var step in steps)
            builder.AddTube(
                new Vector3(0, 0, step.From),
                new Vector3(0, 0, step.To),
                step.Radius,
                Sides,
                step.Rings,
                step.Colour
            );
        return builder.Build(name);
    }
}
