using Cordon.Engine.Injection;
using Cordon.Engine.UI.Immediate;

namespace Tarvik.DevTools;

/// <summary>
/// A page of the developer panel under one tab. Without a controller (the release configuration)
/// it registers and draws nothing.
/// </summary>
public abstract class BaseDevToolHandler : IInitializable, IDisposable
{
    private readonly DevToolController? _devToolController;
    private readonly string _devGroup;
    private readonly string _devTool;
    private readonly bool _isShowVisualToggle;
    private readonly bool _isVisibleByDefault;
    private readonly Action<ImmediateGui> _drawCallback;
    private bool _isVisible;

    protected BaseDevToolHandler(
        DevToolController? devToolController,
        string devGroup,
        string devTool,
        bool isShowVisualToggle = false,
        bool isVisibleByDefault = true
    )
    {
        _devToolController = devToolController;
        _devGroup = devGroup;
        _devTool = devTool;
        _isShowVisualToggle = isShowVisualToggle;
        _isVisibleByDefault = isVisibleByDefault;
        // One delegate for the page's life, so the removal finds the very one that was added.
        _drawCallback = OnDrawGUI;
    }

    public bool IsAvailable => _devToolController is not null;

    void IInitializable.Initialize() => Initialize();

    void IDisposable.Dispose() => Dispose();

    public virtual void Initialize()
    {
        if (!IsAvailable)
            return;
        _devToolController!.AddHandler(_devGroup, _drawCallback);
        _isVisible = _isVisibleByDefault;
    }

    public virtual void Dispose() => _devToolController?.RemoveHandler(_devGroup, _drawCallback);

    protected abstract void DrawGUI(ImmediateGui gui);

    private void OnDrawGUI(ImmediateGui gui)
    {
        gui.BeginVertical(box: true);
        if (_isShowVisualToggle)
            _isVisible = gui.Toggle(_isVisible, _devTool);
        else
            gui.Label(_devTool);
        if (!_isShowVisualToggle || _isVisible)
            DrawGUI(gui);
        gui.EndVertical();
    }
}
