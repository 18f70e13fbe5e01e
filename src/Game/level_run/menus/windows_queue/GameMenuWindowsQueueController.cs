using Cordon.Engine.Injection;

namespace _project.Game.Menus.WindowsQueue;

/// <summary>
/// The main menu's windows: every window bound in the scene, registered in the order the menu lists
/// them, run by the priorities of the order data.
/// </summary>
public sealed class GameMenuWindowsQueueController(
    WindowsQueueController queue,
    GameMenuWindowsQueueConditionsChecker conditionsChecker,
    WindowsQueueData gameMenuWindowsQueueData,
    IReadOnlyList<IOrderedShowWindow> windows
) : IInitializable
{
    /// <summary>The menu's windows in their registration order.</summary>
    public static IReadOnlyList<string> WindowIds { get; } =
    [
        "LocationNumberIncrement",
        "GameTypeSelect",
        "GameLevelDataMenuSaver",
        "RateUs",
        "UILocationsTransition",
        "WeaponUnlockTutorial",
        "DailyQuestsTutorial",
        "RaidStrategyTutorial",
        "SniperStrategyTutorial",
        "PlayButtonSoftTutorial",
    ];

    public void Initialize()
    {
        queue.SetupOrder(gameMenuWindowsQueueData.WindowsQueue);
        queue.SetupConditionsChecker(conditionsChecker);
        foreach (var window in Registered())
            queue.AddWindow(window, "");
    }

    public bool RequestShow(Action? callback = null) => queue.RequestShow(callback);

    public void AddWindowToQueue(IOrderedShowWindow window) => queue.AddWindow(window, "");

    private IEnumerable<IOrderedShowWindow> Registered() =>
        windows.OrderBy(w =>
        {
            var index = IndexOf(w.WindowOrderId);
            return index < 0 ? WindowIds.Count : index;
        });

    private static int IndexOf(string id)
    {
        for (var i = 0; i < WindowIds.Count; i++)
            if (string.Equals(WindowIds[i], id, StringComparison.Ordinal))
                return i;
        return -1;
    }
}
