namespace Vantor;

/// <summary>Stiffness and damping for a position and a rotation spring.</summary>
public readonly record struct SpringSettings(Spring.Data Position, Spring.Data Rotation)
{
    public static SpringSettings Default { get; } = new(Spring.Data.Default, Spring.Data.Default);
}
