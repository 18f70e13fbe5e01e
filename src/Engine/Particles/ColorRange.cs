/*
 * Holds the two ends a particle's start colour is blended between at spawn.
 */
using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Particles;

/// <summary>A colour (linear RGBA, 0..1) drawn between two for each particle.</summary>
public readonly record struct ColorRange(Vector4 Min, Vector4 Max)
{
    public ColorRange(Vector4 color)
        : this(color, color) { }

    public static ColorRange White { get; } = new(Vector4.One);

    public static implicit operator ColorRange(Vector4 color) => new(color);

    /// <summary>
    /// One random value moves all four channels together; equal ends take none from the source.
    /// </summary>
    internal Vector4 Draw(RandomSource random) =>
        Min == Max ? Min : Vector4.Lerp(Min, Max, random.Value);
}
