using System.Collections;
using Cordon.Engine.Routines;

namespace Tarvik.Routines;

/// <summary>
/// A host on which plain services run their routines: the container builds services, and only a
/// component can keep a routine going from frame to frame.
/// </summary>
public interface IRoutinesRunner
{
    /// <summary>Runs the routine's first step inside this call, then hands back its handle.</summary>
    Routine RunRoutine(IEnumerator routine);

    void StopRoutine(Routine? handle);

    void StopAllRoutines();
}
