using System.Numerics;

namespace Vantor.UserInterface;

/// <summary>A 2-D impulse spread over <see cref="Distribution"/> physics steps (1 or less: at once).</summary>
public record struct UI_SpringForce(Vector2 Force, int Distribution);
