namespace Cordon.Engine.UI.Framework;

/// <summary>Where a view stands between hidden and shown.</summary>
public enum ViewState
{
    Hidden,
    Showing,
    Shown,
    Hiding,
}

/// <summary>What a view command asks of a view; the numbers are what listeners of the stream compare.</summary>
public enum ViewCommand
{
    Show = 0,
    Hide = 1,
    InstantShow = 2,
    InstantHide = 3,

    /// <summary>Plays the show motion backwards: the view leaves the way it came.</summary>
    ReverseShow = 4,

    /// <summary>Plays the hide motion backwards: the view comes back the way it left.</summary>
    ReverseHide = 5,
}

/// <summary>One command on the view stream: which view, by category and name, and what to do.</summary>
public readonly record struct ViewSignal(string Category, string Name, ViewCommand Command);
