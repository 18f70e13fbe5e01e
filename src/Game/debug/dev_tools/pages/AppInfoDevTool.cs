using Cordon.Engine.UI.Immediate;
using Tarvibase.BuildInfo;
using Tarvik.DevicePower;

namespace Tarvik.DevTools.Pages;

/// <summary>The APP tab's first page: which build this is and how the machine was tiered.</summary>
public sealed class AppInfoDevTool(
    DevToolController? devToolController,
    BuildInfoDataProvider? buildInfo = null
) : BaseDevToolHandler(devToolController, DevToolTabs.APP, "AppInfo")
{
    protected override void DrawGUI(ImmediateGui gui)
    {
        gui.Label("Version: " + (buildInfo?.GetPrettyVersion() ?? "unknown"));
        gui.Label("Device power: " + DevicePowerDetector.DevicePower);
    }
}
