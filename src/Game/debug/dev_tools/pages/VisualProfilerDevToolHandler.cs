using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools.Profiler;

namespace Tarvik.DevTools.Pages;

/// <summary>The TOOLS tab's page that shows or hides the frame-rate readout.</summary>
public sealed class VisualProfilerDevToolHandler(
    DevToolController? devToolController,
    VisualProfiler visualProfiler
) : BaseDevToolHandler(devToolController, DevToolTabs.TOOLS, "VisualProfiler", true, true)
{
    protected override void DrawGUI(ImmediateGui gui)
    {
        if (gui.Button("Active"))
            visualProfiler.Toggle();
    }
}
