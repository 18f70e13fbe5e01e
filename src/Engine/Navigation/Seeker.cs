using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Navigation;

/// <summary>
/// One agent's path requests: a new request replaces the one still waiting, so an agent hears only
/// its latest answer, and nothing is heard once it is disabled.
/// </summary>
public sealed class Seeker : Component
{
    private PathFinder? askedOf;
    private int pending;

    /// <summary>The path finder to ask; the runtime's active one when not set.</summary>
    public PathFinder? PathFinder { get; set; }

    public bool IsWaiting => pending != 0;

    /// <summary>False when there is no path finder to ask.</summary>
    public bool StartPath(Vector3 start, Vector3 end, Action<PathResult> callback)
    {
        CancelPending();
        var finder = PathFinder.IsAlive() ? PathFinder : Navigation.PathFinder.ActiveIn(Runtime);
        if (finder is null)
        {
            Log.Warning($"Seeker->StartPath: no path finder for '{Name}'");
            return false;
        }
        askedOf = finder;
        var id = 0;
        id = finder.StartPath(
            start,
            end,
            result =>
            {
                if (pending != id)
                    return;
                pending = 0;
                callback(result);
            }
        );
        pending = id;
        return true;
    }

    protected override void OnDisable() => CancelPending();

    private void CancelPending()
    {
        if (pending != 0 && askedOf.IsAlive())
            askedOf.Cancel(pending);
        pending = 0;
    }
}
