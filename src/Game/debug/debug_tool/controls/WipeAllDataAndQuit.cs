using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>
/// Deletes every stored value and ends the game. The store and its last good copy are deleted
/// and nothing is written back on the way out, so the next start is a first start.
/// </summary>
public sealed class WipeAllDataAndQuit : Component
{
    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += OnButtonClick;
    }

    public void OnButtonClick() => Execute();

    public static void Execute()
    {
        var runtime = Runtime.Current;
        PreferenceStore.Of(runtime).Wipe();
        runtime.Quit();
    }
}
