using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage;
using Cordon.Engine.Storage.Preferences;
using Cordon.Engine.UI.Immediate;

namespace Tarvik.DevTools.Pages;

/// <summary>The APP tab's page that wipes the preference store or the persistent data folder.</summary>
public sealed class AppDataDevToolHandler(DevToolController? devToolController)
    : BaseDevToolHandler(devToolController, DevToolTabs.APP, "AppData")
{
    protected override void DrawGUI(ImmediateGui gui)
    {
        gui.BeginHorizontal();
        if (gui.Button("Clear Prefs"))
            ClearPrefs(PreferenceStore.Current);
        if (gui.Button("Clear Persistent"))
            TryClearPersistent(DataFolder.Of(Runtime.Current));
        gui.EndHorizontal();
    }

    /// <summary>Every stored value of every feature, consent and purchases included, gone at once.</summary>
    public static void ClearPrefs(PreferenceStore store)
    {
        store.DeleteAll();
        store.Flush();
    }

    /// <summary>
    /// Empties the game's own persistent folder and leaves it in place for the writers that follow.
    /// A missing folder is already clear. A folder that is a link is refused: deleting through it
    /// would reach files that are not the game's.
    /// </summary>
    public static bool TryClearPersistent(DataFolder folder)
    {
        var path = folder.Persistent;
        try
        {
            var info = new DirectoryInfo(path);
            if (info.Exists && info.LinkTarget is not null)
            {
                Log.Error(
                    $"AppDataDevTool->ClearPersistent: {path} is a link; nothing was deleted"
                );
                return false;
            }
            if (info.Exists)
                info.Delete(recursive: true);
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"AppDataDevTool->ClearPersistent: {e.Message}");
            return false;
        }
        Log.Info("AppDataDevTool->Persistent was cleared");
        return true;
    }
}
