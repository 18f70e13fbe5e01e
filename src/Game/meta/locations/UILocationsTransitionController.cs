using System.Collections;
using _project.Game.Menus.WindowsQueue;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Locations;

/// <summary>
/// The menu window that brings the map up to date each time the menu opens, and plays the slide
/// to the next location when the player has moved on. It completes when the slide ends, or at
/// once when there is none.
/// </summary>
public sealed class UILocationsTransitionController(
    UILocationsView view,
    SceneRoutinesRunner routinesRunner
) : IOrderedShowWindow, IDisposable
{
    public const string WindowId = "UILocationsTransition";

    private readonly IRoutinesRunner _routinesRunner = routinesRunner;
    private Routine? _routine;

    public string WindowOrderId => WindowId;

    /// <remarks>A request that replaces a running one drops the earlier completion.</remarks>
    public void RequestShowWindow(Action completed, string placement)
    {
        StopRoutine();
        _routine = _routinesRunner.RunRoutine(Transition(completed));
    }

    public void Dispose() => StopRoutine();

    private IEnumerator Transition(Action completed)
    {
        yield return new WaitUntil(() => view != null && view.IsActiveAndEnabled);
        view.PrepareLevelMapElements();
        yield return new WaitUntil(() => view.IsViewVisible);
        view.TryPlayTransitionToNextLocation(completed);
        yield return null;
        view.UpdateLevelMapLastData();
        _routine = null;
    }

    private void StopRoutine()
    {
        if (_routine is null)
            return;
        _routinesRunner.StopRoutine(_routine);
        _routine = null;
    }
}
