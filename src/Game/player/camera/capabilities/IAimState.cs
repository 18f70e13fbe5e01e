/*
 * Exposes the aiming flag read-only, so a reader needs no concrete actor type.
 */
namespace _project.Player.Cameras;

public interface IAimState
{
    bool IsAiming { get; }
}
