using Cordon.Engine.Objects;

namespace _project.Game.Intro;

/// <summary>The intro: the player that carries the clip, and the loading picture that may follow it.</summary>
public sealed class CutSceneConfig : DataAsset
{
    /// <summary>Carries the clip's <see cref="IVideoPlayer"/>.</summary>
    public required Template VideoPlayerTemplate { get; init; }

    public bool IsNeedToShowLoadingScreen { get; init; }

    /// <summary>Seconds the loading picture stays before the intro counts as finished.</summary>
    public float MinLoadingScreenDuration { get; init; } = 1.5f;
}
