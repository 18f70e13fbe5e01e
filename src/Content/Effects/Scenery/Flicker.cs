using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Lighting;

namespace Cordon.Content.Effects;

/// <summary>Makes a fire's light waver as its flames do, out of step with its neighbours'.</summary>
public sealed class Flicker : Component, IUpdate
{
    public required Light Light { get; init; }
    public float Phase { get; init; }

    private float baseIntensity;

    protected override void OnStart() => baseIntensity = Light.Intensity;

    public void OnUpdate()
    {
        var t = Time.TimeSinceStart + Phase;
        Light.Intensity =
            baseIntensity * (0.82f + 0.12f * MathF.Sin(t * 17f) + 0.06f * MathF.Sin(t * 41f));
    }
}
