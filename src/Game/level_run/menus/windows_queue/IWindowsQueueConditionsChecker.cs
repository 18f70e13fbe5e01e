namespace _project.Game.Menus.WindowsQueue;

/// <summary>Whether the queue may go on to its next window.</summary>
public interface IWindowsQueueConditionsChecker
{
    bool AreConditionsMet();
}
