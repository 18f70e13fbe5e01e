namespace _project.Game.Menus.WindowsQueue;

/// <summary>A window's place in the queue: lower priorities run first.</summary>
public sealed record WindowQueueElement(string Id, int Priority);

/// <summary>The order of the menu's windows, as a designer sets it.</summary>
public sealed record WindowsQueueData
{
    public required IReadOnlyList<WindowQueueElement> WindowsQueue { get; init; }
}
