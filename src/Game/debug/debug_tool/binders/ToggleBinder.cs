namespace Tarvik.DebugTool;

/// <summary>A toggle wired in the scene's data away from the panel; it joins the panel when it starts.</summary>
public sealed class ToggleBinder : SceneBinder<ToggleBinderInfo>
{
    protected override void BindTo(CommonBinder binder, ToggleBinderInfo info) =>
        binder.BindToggle(info);
}
