namespace Tarvik.DebugTool;

/// <summary>A button wired in the scene's data away from the panel; it joins the panel when it starts.</summary>
public sealed class ButtonBinder : SceneBinder<ButtonBinderInfo>
{
    protected override void BindTo(CommonBinder binder, ButtonBinderInfo info) =>
        binder.BindButton(info);
}
