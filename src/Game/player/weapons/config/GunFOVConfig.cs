using Cordon.Engine.Objects;

namespace _project.Weapons.Configs;

/// <summary>Factors on the camera's starting field of view, by aim state.</summary>
public sealed class GunFOVConfig : DataAsset
{
    public override string Name => "GunFOVConfig";

    public float NormalFOVFactor { get; init; } = 1f;

    public float AimFOVFactor { get; init; } = 0.8f;

    public float FovChangeSpeed { get; init; }
}
