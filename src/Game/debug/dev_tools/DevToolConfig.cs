using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DevTools;

/// <summary>
/// How the developer panel starts and where it lies. Rectangles are fractions of the panel
/// (x, y from the top left, width, height).
/// </summary>
public sealed class DevToolConfig : DataAsset
{
    public override string Name => "DevToolConfig";

    public DevToolVisibleConfig BuildVisibleConfig { get; init; } = new(true, true, true, true);

    public DevToolVisibleConfig EditorVisibleConfig { get; init; } = new(true, true, true, true);

    public bool UseSafeArea { get; init; } = true;

    public Vector2 TargetScreenSize { get; init; } = new(400, 600);

    public Rect TopAreaRect { get; init; } = new(0.01f, 0.01f, 0.9f, 0.05f);

    public Rect ShowButtonAreaRect { get; init; } = new(0.01f, 0.08f, 0.3f, 0.05f);

    public Rect AreaRect { get; init; } = new(0.01f, 0.08f, 0.9f, 0.85f);

    public DevToolVisibleConfig VisibleConfig =>
        Runtime.Current.Application.IsEditor ? EditorVisibleConfig : BuildVisibleConfig;

    public bool IsActive => VisibleConfig.IsActive;

    public bool IsVisible => VisibleConfig.IsVisible;

    public bool IsGuiActive => VisibleConfig.IsGuiActive;

    public bool IsShownTopBar => VisibleConfig.IsShownTopBar;
}
