using System.Collections;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;
using Tarvik.Routines;

namespace _project.Game.Menus.WindowsQueue;

/// <summary>Starts a pass of the menu's windows a frame after the menu node is entered.</summary>
public sealed class GameMenuWindowsQueueLauncher(
    UIFlowHandler uiFlowHandler,
    SceneRoutinesRunner routinesRunner,
    GameMenuWindowsQueueController queue
) : IInitializable, IDisposable
{
    private Routine? _startRoutine;

    public void Initialize()
    {
        uiFlowHandler.NodeEntered += OnNodeEntered;
        uiFlowHandler.Started += TryStart;
    }

    public void Dispose()
    {
        uiFlowHandler.NodeEntered -= OnNodeEntered;
        uiFlowHandler.Started -= TryStart;
    }

    private void OnNodeEntered(UINode node) => TryStart();

    private void TryStart()
    {
        if (!GameMenuWindowsQueueConditionsChecker.IsMenuActive(uiFlowHandler))
            return;
        // Two arrivals in one frame make one pass: the later start replaces the pending one.
        routinesRunner.StopRoutine(_startRoutine);
        _startRoutine = routinesRunner.RunRoutine(StartNextFrame());
    }

    private IEnumerator StartNextFrame()
    {
        yield return null;
        _startRoutine = null;
        queue.RequestShow();
    }
}
