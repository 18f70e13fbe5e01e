/*
 * Starts a routine that waits Delay seconds and then destroys the owner outright, without handing
 * it back to a pool.
 */
using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace _project.Effects;

/// <summary>Destroys its object a while after it starts.</summary>
public sealed class DestroyWithDelay : Component
{
    public float Delay { get; init; }

    protected override void OnStart() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitSeconds(Delay);
        SceneObject.Destroy(Owner);
    }
}
