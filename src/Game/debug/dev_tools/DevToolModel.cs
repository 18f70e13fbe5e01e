using System.Numerics;

namespace Tarvik.DevTools;

/// <summary>The panel's switches, scroll and tab as the player left them.</summary>
public sealed class DevToolModel
{
    public bool IsActive { get; set; }
    public bool IsVisible { get; set; }
    public bool IsGuiActive { get; set; }
    public bool IsGuiShown { get; set; }
    public bool IsShowTopBar { get; set; }

    /// <summary>Unscaled time until which the switch row ignores taps, so one tap cannot open and close.</summary>
    public float SwitchShownModeTime { get; set; }

    public Vector2 CurrentScrollPosition { get; set; }

    /// <summary>-1 until a tab is chosen; drawn as the first tab.</summary>
    public int CurrentTabIndex { get; set; } = -1;

    public string[] TabsTexts { get; set; } = [];
}
