/*
 * Picks where a particle is born and which way it leaves, both in the emitter's space.
 * ParticleSystem calls Emit once for each spawn, multiplies the direction by the drawn speed, and
 * takes both results to the world when simulating there. Directions therefore have to be unit
 * length, or the speed would be off.
 */
using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Particles;

public enum ShapeKind
{
    Point,
    Sphere,
    Cone,
    Box,
}

/// <summary>
/// Where particles are born in the emitter's space and which way they leave: a point and a box
/// send them along +z, a sphere outward, a cone from a disc of <see cref="Radius"/> opening by
/// <see cref="Angle"/> degrees around +z.
/// </summary>
public readonly record struct ParticleShape(
    ShapeKind Kind,
    float Radius = 0f,
    float Angle = 0f,
    Vector3 Size = default
)
{
    public static ParticleShape Point => new(ShapeKind.Point);

    public static ParticleShape Sphere(float radius) => new(ShapeKind.Sphere, radius);

    public static ParticleShape Cone(float angle, float radius = 0f) =>
        new(ShapeKind.Cone, radius, angle);

    public static ParticleShape Box(Vector3 size) => new(ShapeKind.Box, Size: size);

    internal void Emit(RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                direction = OnSphere(random);
                // Volume grows with the cube of the radius, so the cube root fills the ball
                // evenly: a draw of 0.125 lands at half Radius.
                position = direction * Radius * MathF.Cbrt(random.Value);
                return;
            case ShapeKind.Cone:
                var around = random.Range(0f, MathF.Tau);
                // The square root spreads births evenly over the disc's area. Tilt shares it, so
                // the middle leaves straight and the rim at full Angle: a draw of 0.25 gives half
                // of both.
                var out01 = MathF.Sqrt(random.Value);
                var tilt = Angle * Rotation.DegToRad * out01;
                var (sin, cos) = MathF.SinCos(around);
                position = new Vector3(cos, sin, 0f) * Radius * out01;
                direction = new Vector3(
                    MathF.Sin(tilt) * cos,
                    MathF.Sin(tilt) * sin,
                    MathF.Cos(tilt)
                );
                return;
            case ShapeKind.Box:
                position =
                    new Vector3(
                        random.Range(-0.5f, 0.5f),
                        random.Range(-0.5f, 0.5f),
                        random.Range(-0.5f, 0.5f)
                    ) * Size;
                direction = Vector3.UnitZ;
                return;
            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                return;
        }
    }

    private static Vector3 OnSphere(RandomSource random)
    {
        // Bands of equal height on a sphere have equal area, so an even z covers it evenly.
        var z = random.Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * cos, ring * sin, z);
    }
}
