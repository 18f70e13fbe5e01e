namespace Tarvik.DebugTool;

/// <summary>A range wired in the scene's data away from the panel; it joins the panel when it starts.</summary>
public sealed class RangeBinder : SceneBinder<RangeBinderInfo>
{
    protected override void BindTo(CommonBinder binder, RangeBinderInfo info) =>
        binder.BindRange(info);
}
