using System.Numerics;
using Cordon.Engine.UI;

namespace Tarvik.DevTools;

/// <summary>The panel's layout in scaled GUI units, worked out once at start.</summary>
public sealed record DevToolData(
    bool IsGuiActive,
    Vector2 TargetScreenSize,
    Vector3 RescaleVector,
    Rect PanelArea,
    Rect ScrollArea,
    Rect TopAreaRect,
    Rect ShowButtonAreaRect,
    Rect AreaRect
);
