using Cordon.Engine.Loop;
using Cordon.Engine.UI.Immediate;

namespace Tarvik.DevTools.Pages;

/// <summary>
/// The APP tab's page that restarts the game in the same process ("Reload App": every scene torn
/// down and the start-up road run again) or builds the active scene again ("Reload Scene").
/// </summary>
public sealed class AppScenesDevToolHandler(DevToolController? devToolController)
    : BaseDevToolHandler(devToolController, DevToolTabs.APP, "AppScenes")
{
    public const int FIRST_SCENE_INDEX = 0;

    protected override void DrawGUI(ImmediateGui gui)
    {
        var runtime = Runtime.Current;
        // A load under way would land in the new road: wait until the scenes are still.
        var enabled = gui.Enabled;
        gui.Enabled = enabled && runtime.Scenes.PendingOperations == 0;
        gui.BeginHorizontal();
        if (gui.Button("Reload App"))
            ReloadApp(runtime);
        if (gui.Button("Reload Scene"))
            ReloadScene(runtime);
        gui.EndHorizontal();
        gui.Enabled = enabled;
    }

    // Posted: the panel draws inside the frame's update walk, which must not lose its scenes midway.
    public static void ReloadApp(Runtime runtime) =>
        runtime.MainThread.Post(() =>
        {
            if (runtime.Scenes.PendingOperations == 0)
                runtime.Scenes.OpenAlone(FIRST_SCENE_INDEX);
        });

    /// <summary>
    /// The active scene again, beside the scenes it stands on (the main scene's context hangs from
    /// the app-configs scene, which a reload of it alone would take away).
    /// </summary>
    public static void ReloadScene(Runtime runtime) =>
        runtime.MainThread.Post(() =>
        {
            if (runtime.Scenes.PendingOperations == 0)
                runtime.Scenes.Reopen(runtime.Scenes.Active);
        });
}
