using Cordon.Engine.Objects;

namespace _project.Game.SlowMotion;

/// <summary>
/// Which kills play the bullet cam. The binding module hands out this very asset, so the
/// developer page's changes act at once.
/// </summary>
public sealed class SlowMotionConfig : DataAsset
{
    private bool _everyEnemyDeath;
    private bool _hasCameraOffset = true;

    public bool EveryEnemyDeath
    {
        get => _everyEnemyDeath;
        init => _everyEnemyDeath = value;
    }

    public bool CheckpointComplete { get; init; } = true;

    public bool CameraOffset
    {
        get => _hasCameraOffset;
        init => _hasCameraOffset = value;
    }

    public bool IsStartOnEveryEnemyDeath => _everyEnemyDeath;

    public bool IsStartOnCheckpointComplete => CheckpointComplete;

    public bool HasCameraOffset => _hasCameraOffset;

    public void SetStartOnEveryEnemyDeath(bool value) => _everyEnemyDeath = value;

    public void SetCameraOffsets(bool value) => _hasCameraOffset = value;
}
