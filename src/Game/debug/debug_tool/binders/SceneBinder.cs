using System.Collections;
using Cordon.Engine.Routines;

namespace Tarvik.DebugTool;

/// <summary>A control wired in the scene's data away from the panel; it joins the panel when it starts.</summary>
public abstract class SceneBinder<TInfo> : DebugToolBehaviour
{
    public required TInfo Info { get; init; }

    protected abstract void BindTo(CommonBinder binder, TInfo info);

    protected override void OnStart() => StartRoutine(Bind());

    // The panel may start after this: its binder takes records only once it is initialised.
    private IEnumerator Bind()
    {
        if (FindBinder() is not { } binder)
        {
            Warn("no debug panel in the loaded scenes");
            yield break;
        }
        yield return new WaitUntil(() => binder.IsInitialized);
        BindTo(binder, Info);
    }

    private CommonBinder? FindBinder()
    {
        foreach (var scene in Runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
        {
            if (root.GetComponentsInChildren<CommonBinder>().FirstOrDefault() is { } binder)
                return binder;
        }
        return null;
    }
}
