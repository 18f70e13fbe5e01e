/*
 * Adds a small panel to the developer tools tab, with two buttons that open the SDK's debug
 * screens through the adapter. Initialize registers the drawing handler and Dispose removes it;
 * without a controller neither does anything.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;

namespace Tarvik.Advertisement.Applovin;

/// <summary>The developer panel's door to the mediation SDK's own debug screens.</summary>
public sealed class ApplovinAdAdapterDevTool(
    ApplovinAdAdapter adapter,
    DevToolController? devToolController = null
) : IInitializable, IDisposable
{
    /// <summary>
    /// Keeps the registered delegate so that Dispose hands back the same one; null means nothing
    /// was registered.
    /// </summary>
    private Action<ImmediateGui>? _draw;

    public void Initialize()
    {
        if (devToolController is null)
            return;
        _draw = Draw;
        devToolController.AddHandler(DevToolTabs.TOOLS, _draw);
    }

    public void Dispose()
    {
        if (_draw is not null)
            devToolController?.RemoveHandler(DevToolTabs.TOOLS, _draw);
    }

    private void Draw(ImmediateGui gui)
    {
        gui.BeginVertical(box: true);
        gui.Label("MaxSDK:");
        gui.BeginHorizontal();
        if (gui.Button("MediationDebugger"))
            adapter.ShowMediationDebugger();
        if (gui.Button("CreativeDebugger"))
            adapter.ShowCreativeDebugger();
        gui.EndHorizontal();
        gui.EndVertical();
    }
}
