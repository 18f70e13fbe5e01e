using System.Collections;
using Cordon.Engine.Routines;

namespace _project.Levels.DynamicParts;

/// <summary>Ends itself a while of game time after each enable, so slow motion keeps debris longer.</summary>
public sealed class TemporaryDynamicPart : DynamicPart
{
    public float LiveTimeSeconds { get; init; } = 5f;

    protected override void OnEnable() => StartRoutine(LiveRoutine());

    // The routine dies with the object's deactivation, so a part switched off early never ends twice.
    private IEnumerator LiveRoutine()
    {
        yield return new WaitSeconds(LiveTimeSeconds);
        MarkAsCompleted();
    }
}
