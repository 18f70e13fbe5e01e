namespace Tarvik.DevTools;

/// <summary>The panel's four nested switches as it starts: active, visible, GUI on, top bar shown.</summary>
public readonly record struct DevToolVisibleConfig(
    bool IsActive,
    bool IsVisible,
    bool IsGuiActive,
    bool IsShownTopBar
);
