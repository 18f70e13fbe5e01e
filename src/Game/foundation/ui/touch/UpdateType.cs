/*
 * Names two cadences, one per frame and one per physics step.
 */
namespace Tarvik.Controllers;

public enum UpdateType
{
    EveryFrame = 0,
    EveryPhysicsStep = 1,
}
