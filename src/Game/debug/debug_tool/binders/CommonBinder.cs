/*
 * Turns the records from the scene's data into controls by passing them to the panel. The panel
 * calls Initialize from its OnStart; scene binders elsewhere wait for IsInitialized and then call
 * a Bind method themselves.
 */
using Cordon.Engine.Objects;

namespace Tarvik.DebugTool;

/// <summary>The controls wired in the scene's data: buttons, then sliders, then toggles, in their order.</summary>
public sealed class CommonBinder : Component
{
    private DebugTool? _debugTool;

    public IReadOnlyList<ButtonBinderInfo>? Buttons { get; init; }
    public IReadOnlyList<ToggleBinderInfo>? Toggles { get; init; }
    public IReadOnlyList<RangeBinderInfo>? Ranges { get; init; }

    public bool IsInitialized => _debugTool is not null;

    public void Initialize(DebugTool debugTool)
    {
        _debugTool = debugTool;
        // A list absent from the data counts as empty.
        foreach (var info in Buttons ?? [])
            BindButton(info);
        foreach (var info in Ranges ?? [])
            BindRange(info);
        foreach (var info in Toggles ?? [])
            BindToggle(info);
    }

    /// <summary>
    /// Before Initialize this returns null and the record is dropped, not queued, which is why
    /// callers check IsInitialized first.
    /// </summary>
    public object? BindButton(ButtonBinderInfo info) =>
        _debugTool?.AddButton(info.Events, info.Info, info.IsOnMain);

    public object? BindRange(RangeBinderInfo info) =>
        _debugTool?.AddRange(info.Events, info.Info, info.IsOnMain);

    public object? BindToggle(ToggleBinderInfo info) =>
        _debugTool?.AddToggle(info.Events, info.Info, info.IsOnMain);
}
