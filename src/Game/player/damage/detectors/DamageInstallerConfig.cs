/*
 * Carries the multikill detector's settings to DamageInstaller, with a default Config when none
 * are given.
 */
using Cordon.Engine.Objects;

namespace _project.Damage.Detectors;

public sealed class DamageInstallerConfig : DataAsset
{
    public override string Name => "DamageInstallerConfig";

    public MultikillDetector.Config MultikillDetectorConfig { get; init; } = new();
}
