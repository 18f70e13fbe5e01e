using System.Numerics;

namespace Vantor;

/// <summary>
/// An impulse for a spring, spread over <see cref="Distribution"/> physics steps (1 or less: at once).
/// </summary>
public record struct SpringForce(Vector3 Force, int Distribution)
{
    /// <summary>Scales the force; the result always names at least one step.</summary>
    public static SpringForce operator *(SpringForce force, float factor) =>
        new(force.Force * factor, Math.Max(force.Distribution, 1));
}
