using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Tarvik.Lifecycle;

/// <summary>
/// Copies the source's world rotation onto the destination at the end of every frame, after
/// everything that moves the source has run. Positions are left alone, whatever the name says.
/// </summary>
public sealed class SyncTransformPositions : Component
{
    public Transform? SourceTransform { get; init; }

    public Transform? DestinationTransform { get; init; }

    protected override void OnEnable()
    {
        if (SourceTransform is not null && DestinationTransform is not null)
            StartRoutine(Follow(SourceTransform, DestinationTransform));
    }

    private static IEnumerator Follow(Transform source, Transform destination)
    {
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            destination.Rotation = source.Rotation;
        }
    }
}
