using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Lighting;

namespace Cordon.Content.Effects;

/// <summary>
/// The blast's light on everything round it: at its brightest the moment it goes off, wavering
/// as the fireball rolls, then gone, so it is paid for by the figures in its reach for no longer
/// than the fire shows. Plays again each time its pooled blast is handed out.
/// </summary>
public sealed class BlastLight : Component, IUpdate
{
    public required Light Light { get; init; }

    public float Peak { get; init; } = 6f;

    /// <summary>Seconds from the flash until the light is out.</summary>
    public float Length { get; init; } = 0.8f;

    private float age;

    protected override void OnEnable()
    {
        age = 0f;
        Light.Enabled = true;
        Light.Intensity = Peak;
    }

    public void OnUpdate()
    {
        if (!Light.Enabled)
            return;
        age += Time.DeltaTime;
        var left = 1f - age / Length;
        if (left <= 0f)
        {
            Light.Enabled = false;
            return;
        }
        Light.Intensity = Peak * left * left * (0.85f + 0.15f * MathF.Sin(age * 47f));
    }
}
