/*
 * Groups the four slow motion configs that SlowMotionInstaller hands out, each a default instance
 * unless one is set.
 */
using Cordon.Engine.Objects;

namespace _project.Game.SlowMotion;

public sealed class SlowMotionInstallerConfigs : DataAsset
{
    public SlowMotionConfig Config { get; init; } = new();

    public SlowMotionPlayerConfig PlayerConfig { get; init; } = new();

    public SlowMotionBulletConfig BulletConfig { get; init; } = new();

    public SlowMotionCameraConfig CameraConfig { get; init; } = new();
}
