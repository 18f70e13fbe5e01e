/*
 * Lets plain classes start and stop routines on a component; both stop methods do nothing once the
 * runner compares equal to null.
 */
using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Tarvibase.Sdk;

/// <summary>The object the SDK initialisers run their start-up routines on.</summary>
public sealed class SDKRoutinesRunner : Component
{
    public Routine RunRoutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>
    /// Hides the base method, so these checks apply only to calls made through this type.
    /// </summary>
    public new void StopRoutine(Routine? routine)
    {
        if (routine is not null && this != null)
            base.StopRoutine(routine);
    }

    public new void StopAllRoutines()
    {
        if (this != null)
            base.StopAllRoutines();
    }
}
