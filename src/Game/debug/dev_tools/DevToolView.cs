using Cordon.Engine.Objects;
using Cordon.Engine.UI.Immediate;

namespace Tarvik.DevTools;

/// <summary>
/// Where the developer panel is drawn: an immediate-mode panel on its own canvas over everything.
/// It takes pointers only over the areas drawn, so the game's own UI beneath keeps working.
/// </summary>
public sealed class DevToolView : Component
{
    private ImmediatePanel? _panel;

    /// <summary>Raised once a frame with the GUI to draw into.</summary>
    public event Action<ImmediateGui>? OnGUICallback;

    public ImmediatePanel? Panel => _panel;

    public void ConfigureCanvas(DevToolConfig config, DevToolData data)
    {
        if (_panel != null)
            SceneObject.Destroy(_panel.Owner);
        _panel = ImmediatePanel.Create();
        _panel.Owner.KeepAcrossScenes();
        _panel.Draw += gui => OnGUICallback?.Invoke(gui);
    }

    protected override void OnDestroy()
    {
        if (_panel != null)
            SceneObject.Destroy(_panel.Owner);
        _panel = null;
    }
}
