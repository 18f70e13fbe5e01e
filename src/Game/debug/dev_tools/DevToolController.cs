using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Immediate;

namespace Tarvik.DevTools;

/// <summary>
/// The developer panel: a top bar of rows, a "DEBUG" button that opens the panel, and in it a row
/// of switches, a grid of tabs and the pages registered under the chosen tab. F1 opens and closes it.
/// </summary>
/// <remarks>
/// Active holds visible, visible holds the GUI, the GUI holds the open panel: switching an outer
/// state off switches the inner ones off. "DISABLE" is final for the run, by design.
/// </remarks>
public sealed class DevToolController(DevToolConfig config, DevToolView view)
    : IInitializable,
        IDisposable
{
    public const Key HOT_KEY = Key.F1;
    private const float SWITCH_LOCK_SECONDS = 0.25f;

    private readonly DevToolModel _model = new();
    private readonly Dictionary<string, List<Action<ImmediateGui>>> _handlers = [];
    private readonly List<Action<ImmediateGui>> _topHandlers = [];
    private DevToolData? _data;

    public DevToolModel Model => _model;

    public DevToolData? Data => _data;

    public void Initialize()
    {
        view.OnGUICallback += OnGUIHandler;
        _data = DevToolsGUIExtensions.CalculateData(config);
        view.ConfigureCanvas(config, _data);
        SetShownState(false);
        SetGuiActiveState(config.VisibleConfig.IsGuiActive);
        _model.IsShowTopBar = config.VisibleConfig.IsShownTopBar;
        SetVisibleState(config.VisibleConfig.IsVisible);
        SetActiveState(config.VisibleConfig.IsActive);
    }

    public void Dispose()
    {
        if (view != null)
            view.OnGUICallback -= OnGUIHandler;
    }

    public void AddHandler(string tab, Action<ImmediateGui> callback)
    {
        if (!_handlers.TryGetValue(tab, out var list))
        {
            _handlers[tab] = list = [];
            RebuildTabs();
        }
        list.Add(callback);
    }

    public void RemoveHandler(string tab, Action<ImmediateGui> callback)
    {
        if (!_handlers.TryGetValue(tab, out var list))
            return;
        list.Remove(callback);
        if (list.Count > 0)
            return;
        _handlers.Remove(tab);
        RebuildTabs();
    }

    /// <summary>How many pages the tab holds; 0 for a tab that does not exist.</summary>
    public int HandlersCount(string tab) =>
        _handlers.TryGetValue(tab, out var list) ? list.Count : 0;

    public void AddTopHandler(Action<ImmediateGui> callback) => _topHandlers.Add(callback);

    public void RemoveTopHandler(Action<ImmediateGui> callback) => _topHandlers.Remove(callback);

    public void SetActiveState(bool active)
    {
        _model.IsActive = active;
        if (!active)
            SetVisibleState(false);
    }

    public void SetVisibleState(bool visible)
    {
        _model.IsVisible = visible;
        // Shown again, the GUI comes back only where the configuration starts with it.
        if (!visible || _data is { IsGuiActive: true })
            SetGuiActiveState(visible);
    }

    public void SetGuiActiveState(bool active)
    {
        _model.IsGuiActive = active;
        view.ChangeVisible(active);
        if (!active)
            SetShownState(false);
    }

    public void SetShownState(bool shown)
    {
        _model.SwitchShownModeTime = Time.UnscaledTimeSinceStart + SWITCH_LOCK_SECONDS;
        _model.IsGuiShown = shown;
        view.ChangeShownState(shown);
    }

    public void SetShownTopBarState(bool active) => _model.IsShowTopBar = active;

    private void RebuildTabs() => _model.TabsTexts = [.. _handlers.Keys];

    private void OnGUIHandler(ImmediateGui gui)
    {
        if (!_model.IsActive || _data is null)
            return;
        if (InputState.Current.WasPressed(HOT_KEY))
            ToggleByHotKey();
        gui.Scale = _data.RescaleVector.Y;
        if (_model.IsVisible)
        {
            DrawTopBar(gui);
            DrawMain(gui);
        }
        else
        {
            gui.BeginArea(InPanel(_data.ShowButtonAreaRect));
            if (gui.InvisibleButton())
                SetVisibleState(true);
            gui.EndArea();
        }
    }

    private void ToggleByHotKey()
    {
        if (!_model.IsVisible)
            SetVisibleState(true);
        if (!_model.IsGuiActive)
            SetGuiActiveState(true);
        SetShownState(!_model.IsGuiShown);
    }

    private void DrawTopBar(ImmediateGui gui)
    {
        // An empty top bar would still take the taps across the top of the screen.
        if (!_model.IsShowTopBar || _topHandlers.Count == 0)
            return;
        gui.BeginArea(InPanel(_data!.TopAreaRect));
        gui.BeginVertical();
        DrawFromLast(gui, _topHandlers);
        gui.EndVertical();
        gui.EndArea();
    }

    private void DrawMain(ImmediateGui gui)
    {
        if (!_model.IsGuiActive)
            return;
        if (_model.IsGuiShown)
        {
            DrawPanel(gui);
            return;
        }
        gui.BeginArea(InPanel(_data!.ShowButtonAreaRect));
        if (gui.Button("DEBUG"))
            SetShownState(true);
        gui.EndArea();
    }

    private void DrawPanel(ImmediateGui gui)
    {
        var area = InPanel(_data!.AreaRect);
        gui.BeginArea(area);
        gui.BeginVertical(box: true);
        gui.Enabled = Time.UnscaledTimeSinceStart > _model.SwitchShownModeTime;
        gui.BeginHorizontal(box: true);
        if (gui.Button("X"))
            SetShownState(!_model.IsGuiShown);
        if (gui.Button("HIDE"))
            SetVisibleState(!_model.IsVisible);
        if (gui.Button("DISABLE"))
            SetActiveState(!_model.IsActive);
        gui.EndHorizontal();
        gui.Enabled = true;
        var tabs = _model.TabsTexts;
        if (tabs.Length > 0)
        {
            var index = Math.Clamp(_model.CurrentTabIndex, 0, tabs.Length - 1);
            index = gui.SelectionGrid(index, tabs, 3);
            var rows = (tabs.Length + 2) / 3;
            var height = ScrollHeight(gui.Style, area.Height, rows);
            _model.CurrentScrollPosition = gui.BeginScrollView(
                _model.CurrentScrollPosition,
                height
            );
            // A page may have removed the last page of its tab since the grid was drawn.
            _model.CurrentTabIndex = Math.Clamp(index, 0, Math.Max(_model.TabsTexts.Length - 1, 0));
            if (
                _model.TabsTexts.Length > 0
                && _handlers.TryGetValue(_model.TabsTexts[_model.CurrentTabIndex], out var pages)
            )
                DrawFromLast(gui, pages);
            gui.EndScrollView();
        }
        gui.EndVertical();
        gui.EndArea();
    }

    // The pages fill what the switch row and the tab grid leave of the area.
    private static float ScrollHeight(ImmediateStyle style, float areaHeight, int tabRows)
    {
        var line = style.LineHeight + style.Spacing;
        return MathF.Max(line, areaHeight - (1 + tabRows) * line - style.Padding * 4);
    }

    // Last to first, by index: a callback may remove itself or others while it draws.
    private static void DrawFromLast(ImmediateGui gui, List<Action<ImmediateGui>> callbacks)
    {
        for (var i = callbacks.Count - 1; i >= 0; i--)
        {
            if (i >= callbacks.Count)
                continue;
            callbacks[i](gui);
        }
    }

    // Areas are placed on the screen, not inside one another, so the panel's own corner is
    // added here; an area over the whole panel would take every tap from the game.
    private Rect InPanel(Rect rect) => new(rect.Min + _data!.PanelArea.Min, rect.Size);
}
