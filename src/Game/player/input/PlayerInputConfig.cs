/*
 * Supplies the model's starting sensitivity and the developer slider's bounds.
 */
namespace _project.Player.Input;

public sealed record PlayerInputConfig
{
    public const float MinSensitivity = 0f;
    public const float MaxSensitivity = 10f;

    public float DefaultSensitivity { get; init; } = 1f;
}
