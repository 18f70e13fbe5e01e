using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Lighting;

namespace Cordon.Content.Effects;

/// <summary>Makes a fire live: its tongues stretch and sway out of step, and its light wavers with them.</summary>
public sealed class Flicker : Component, IUpdate
{
    public required Transform[] Tongues { get; init; }
    public Light? Light { get; init; }
    public float Phase { get; init; }

    private float baseIntensity;
    private Vector3[] sizes = [];

    protected override void OnStart()
    {
        baseIntensity = Light?.Intensity ?? 0f;
        sizes = [.. Tongues.Select(tongue => tongue.LocalScale)];
    }

    public void OnUpdate()
    {
        var t = Time.TimeSinceStart + Phase;
        for (var i = 0; i < Tongues.Length; i++)
        {
            var s = t * (9f + i * 2.3f) + i * 1.7f;
            var stretch = 1f + 0.18f * MathF.Sin(s) + 0.09f * MathF.Sin(s * 2.7f);
            Tongues[i].LocalScale =
                sizes[i]
                * new Vector3(
                    1f - 0.08f * MathF.Sin(s * 1.3f),
                    stretch,
                    1f - 0.08f * MathF.Cos(s * 1.1f)
                );
        }
        if (Light is { } light)
            light.Intensity =
                baseIntensity * (0.82f + 0.12f * MathF.Sin(t * 17f) + 0.06f * MathF.Sin(t * 41f));
    }
}
