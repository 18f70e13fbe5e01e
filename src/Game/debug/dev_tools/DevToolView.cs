using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Engine.UI.Immediate;

namespace Tarvik.DevTools;

/// <summary>
/// Where the developer panel is drawn: an immediate-mode panel on its own canvas over everything,
/// and under it a canvas of two translucent backdrops, one behind the "DEBUG" button and one
/// behind the open panel. The backdrops take the taps that land on the panel between its
/// controls, so those never reach the game's UI beneath.
/// </summary>
public sealed class DevToolView : Component
{
    public static readonly Color BackColor = new(0f, 0f, 1f, 0.5f);

    private ImmediatePanel? _panel;
    private Canvas? _canvas;
    private SceneObject? _inactiveContainer;
    private SceneObject? _activeContainer;

    /// <summary>Raised once a frame with the GUI to draw into.</summary>
    public event Action<ImmediateGui>? OnGUICallback;

    public ImmediatePanel? Panel => _panel;

    /// <summary>The backdrops' canvas, on while the GUI is.</summary>
    public Canvas? Canvas => _canvas;

    /// <summary>Behind the "DEBUG" button: shown while the panel is closed.</summary>
    public SceneObject? InactiveContainer => _inactiveContainer;

    /// <summary>Behind the open panel.</summary>
    public SceneObject? ActiveContainer => _activeContainer;

    public void ConfigureCanvas(DevToolConfig config, DevToolData data)
    {
        DestroyCanvas();
        // Just under the panel's own canvas, so the backdrops lie beneath the controls.
        var root = RectTransform.Create("DevToolCanvas");
        root.KeepAcrossScenes();
        _canvas = root.Add(new Canvas { SortOrder = UISortLayers.DeveloperPanel - 1 });
        var container = RectTransform.Create("Container", (RectTransform)root.Transform);
        ((RectTransform)container.Transform).Stretch();
        var parent = (RectTransform)container.Transform;
        _inactiveContainer = CreateContainer(parent, data.ShowButtonAreaRect, data);
        _activeContainer = CreateContainer(parent, data.AreaRect, data);
        ChangeShownState(false);

        _panel = ImmediatePanel.Create();
        _panel.Owner.KeepAcrossScenes();
        _panel.Draw += gui => OnGUICallback?.Invoke(gui);
    }

    public void ChangeShownState(bool shown)
    {
        _inactiveContainer?.SetActive(!shown);
        _activeContainer?.SetActive(shown);
    }

    /// <summary>Switches the backdrops only: the top bar and the hidden panel's button are drawn without them.</summary>
    public void ChangeVisible(bool visible)
    {
        if (_canvas != null)
            _canvas.Enabled = visible;
    }

    protected override void OnDestroy() => DestroyCanvas();

    // The GUI lays out from the top left in its own scaled units, inside the panel's area.
    private static SceneObject CreateContainer(RectTransform parent, Rect area, DevToolData data)
    {
        var scale = data.RescaleVector.Y;
        var min = (area.Min + data.PanelArea.Min) * scale;
        var container = RectTransform.Create("Container", parent);
        ((RectTransform)container.Transform).Anchor(
            new Vector2(0f, 1f),
            new Vector2(min.X, -min.Y),
            area.Size * scale
        );
        var back = RectTransform.Create("Back_Image", (RectTransform)container.Transform);
        ((RectTransform)back.Transform).Stretch();
        back.Add(new Image { Color = BackColor });
        return container;
    }

    private void DestroyCanvas()
    {
        if (_canvas != null)
            SceneObject.Destroy(_canvas.Owner);
        if (_panel != null)
            SceneObject.Destroy(_panel.Owner);
        _canvas = null;
        _panel = null;
        _inactiveContainer = null;
        _activeContainer = null;
    }
}
