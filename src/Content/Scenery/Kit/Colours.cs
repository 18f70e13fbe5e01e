using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Rendering;

namespace Cordon.Content.Scenery;

/// <summary>Palette colours as the engine and the bake want them.</summary>
public static class Colours
{
    public static Color ToColor(this Rgba colour) =>
        new(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);

    public static Vector3 Mix(this Rgba a, Rgba b, float t) =>
        Vector3.Lerp(a.ToVector(), b.ToVector(), t);
}
