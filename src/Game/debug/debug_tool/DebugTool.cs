/*
 * Keeps the panel's controls: each one is instantiated from a template under the full view's
 * content, registered with that view and stored under a fresh key object, which the caller gets
 * back. OnCreate looks up the loader, the binder and the window on the same object. OnStart passes
 * this panel to the first two, which call back into the Add methods, and then initialises the
 * window. Later code reaches a control through its key, with GetWidget or RemoveWidget.
 */
using Cordon.Engine.Objects;

namespace Tarvik.DebugTool;

/// <summary>
/// The attribute debug panel: members marked on the scene's components, controls wired in the
/// scene's data and controls added from code become buttons, sliders and toggles in its window.
/// </summary>
public sealed class DebugTool : Component
{
    /// <summary>
    /// Keys are compared by reference, so a widget is found only with the very object CreateWidget
    /// handed out.
    /// </summary>
    private readonly Dictionary<object, Widget> _createdWidgets = new(
        ReferenceEqualityComparer.Instance
    );
    private DebugToolAttributesLoader? _loader;
    private Window? _window;
    private CommonBinder? _binder;

    public required Template ToggleTemplate { get; init; }
    public required Template RangeTemplate { get; init; }
    public required Template ButtonTemplate { get; init; }
    public required FullView FullView { get; init; }

    public int WidgetsCount => _createdWidgets.Count;

    protected override void OnCreate()
    {
        // A component that is absent leaves its field null, and OnStart then skips that step;
        // controls can still be added from code.
        _loader = GetComponent<DebugToolAttributesLoader>();
        _window = GetComponent<Window>();
        _binder = GetComponent<CommonBinder>();
    }

    /// <summary>Attribute controls first, then those wired in the scene's data, then the window.</summary>
    protected override void OnStart()
    {
        _loader?.Initialize(this);
        _binder?.Initialize(this);
        _window?.Initialize();
    }

    public object AddButton(Action callback, ButtonInfo info, bool isOnMain)
    {
        var (key, widget) = CreateWidget<ButtonWidget>(ButtonTemplate, isOnMain);
        widget.Setup(callback, info);
        return key;
    }

    public object AddButton(DebugToolClickEvent callbacks, ButtonInfo info, bool isOnMain)
    {
        var (key, widget) = CreateWidget<ButtonWidget>(ButtonTemplate, isOnMain);
        widget.Setup(callbacks, info);
        return key;
    }

    public object AddRange(Action<float> callback, RangeInfo info, bool isOnMain)
    {
        var (key, widget) = CreateWidget<RangeWidget>(RangeTemplate, isOnMain);
        widget.Setup(callback, info);
        return key;
    }

    public object AddRange(DebugToolEvent<float> callbacks, RangeInfo info, bool isOnMain)
    {
        var (key, widget) = CreateWidget<RangeWidget>(RangeTemplate, isOnMain);
        widget.Setup(callbacks, info);
        return key;
    }

    public object AddToggle(Action<bool> callback, ToggleInfo info, bool isOnMain)
    {
        var (key, widget) = CreateWidget<ToggleWidget>(ToggleTemplate, isOnMain);
        widget.Setup(callback, info);
        return key;
    }

    public object AddToggle(DebugToolEvent<bool> callbacks, ToggleInfo info, bool isOnMain)
    {
        var (key, widget) = CreateWidget<ToggleWidget>(ToggleTemplate, isOnMain);
        widget.Setup(callbacks, info);
        return key;
    }

    /// <summary>
    /// The Create methods pack loose values into the info record and go through the matching Add
    /// method, so both routes end in CreateWidget.
    /// </summary>
    public object CreateButton(Action callback, string description, bool isOnMain) =>
        AddButton(callback, new ButtonInfo(description), isOnMain);

    public object CreateRange(
        Action<float> callback,
        string description,
        float defaultValue,
        float min,
        float max,
        bool isOnMain
    ) => AddRange(callback, new RangeInfo(description, defaultValue, min, max), isOnMain);

    public object CreateToggle(
        Action<bool> callback,
        string description,
        bool defaultValue,
        bool isOnMain
    ) => AddToggle(callback, new ToggleInfo(description, defaultValue), isOnMain);

    /// <summary>Destroys the widget and its wrapper; a key this panel does not hold does nothing.</summary>
    public void RemoveWidget(object key)
    {
        // The entry goes first, so a second call with the same key returns here and the widget is
        // not destroyed twice.
        if (!_createdWidgets.Remove(key, out var widget))
            return;
        // The view lets go of the widget while its object still exists; destroying comes last.
        FullView.RemoveWidget(widget);
        if (widget != null)
            SceneObject.Destroy(widget.Owner);
    }

    /// <summary>
    /// Null for a key that was never handed out or whose widget was removed.
    /// </summary>
    public Widget? GetWidget(object key) => _createdWidgets.GetValueOrDefault(key);

    public static void Log(string message) =>
        Cordon.Engine.Diagnostics.Log.Info("[DebugTool] " + message);

    public static void Warn(string message) =>
        Cordon.Engine.Diagnostics.Log.Warning("[DebugTool] " + message);

    public static void Err(string message) =>
        Cordon.Engine.Diagnostics.Log.Error("[DebugTool] " + message);

    /// <summary>
    /// The one place that adds to the dictionary. The caller must still run Setup on the returned
    /// widget, which has no callback or text from here.
    /// </summary>
    private (object Key, T Widget) CreateWidget<T>(Template template, bool isOnMain)
        where T : Widget
    {
        // The template has to carry a T: the null-forgiving mark only quiets the compiler and
        // checks nothing at run time.
        var widget = template.Instantiate(FullView.Content).GetComponent<T>()!;
        FullView.AddWidget(widget, isOnMain);
        var key = new object();
        _createdWidgets[key] = widget;
        return (key, widget);
    }
}
