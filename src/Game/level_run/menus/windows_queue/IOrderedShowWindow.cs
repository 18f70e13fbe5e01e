namespace _project.Game.Menus.WindowsQueue;

/// <summary>One step of the main menu's windows queue: it may show something or work silently.</summary>
public interface IOrderedShowWindow
{
    /// <summary>Matched against the queue's order data.</summary>
    string WindowOrderId { get; }

    /// <summary>Runs the window; <paramref name="completed"/> is called exactly once, maybe from within this call.</summary>
    void RequestShowWindow(Action completed, string placement);
}
