using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Tarvik.Routines;

/// <summary>
/// The component behind every runner kind. Once disabled it ignores single stops for the rest of
/// its life: during a teardown the services that own its routines stop them from their dispose
/// calls, after the engine has already ended them with their host.
/// </summary>
public abstract class BaseRoutinesRunner : Component, IRoutinesRunner
{
    private bool _isDisabled;

    public virtual Routine RunRoutine(IEnumerator routine) => StartRoutine(routine);

    public new virtual void StopRoutine(Routine? handle)
    {
        if (_isDisabled || IsDestroyed || handle is null)
            return;
        base.StopRoutine(handle);
    }

    public new virtual void StopAllRoutines() => base.StopAllRoutines();

    protected override void OnDisable() => _isDisabled = true;
}
