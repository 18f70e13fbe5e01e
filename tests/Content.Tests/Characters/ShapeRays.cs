using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Characters;

internal static class ShapeRays
{
    /// <summary>The material a ray from `from` first meets, within a metre, or "nothing".</summary>
    public static string FirstHit(Shape shape, Vector3 from, Vector3 direction) =>
        Hit(shape, from, direction).Material;

    /// <summary>The material a ray from `from` first meets within a metre and how far it went to it.</summary>
    public static (string Material, float Travelled) Hit(
        Shape shape,
        Vector3 from,
        Vector3 direction
    )
    {
        for (var travelled = 0f; travelled < 1f; travelled += 0.001f)
            if (shape.Sample(from + direction * travelled, out var material) < 0f)
                return (material.Name, travelled);
        return ("nothing", float.PositiveInfinity);
    }
}
