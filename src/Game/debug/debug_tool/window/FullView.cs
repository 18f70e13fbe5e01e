/*
 * Keeps a wrapper for each added widget and scales the view's first child between zero and full
 * size. Widgets are shared with the strips: a MainView takes those marked for it through
 * GetActiveOnMainWidgets, and ShowFull brings them back into their wrappers before growing.
 * OnCreate must run before ShowFull, since it finds the child that the animation works on.
 */
using System.Collections;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>
/// Every control of the panel, each in its wrapper, on the first of its panels, beside the
/// settings panels; it grows open from nothing and shrinks away on real time.
/// </summary>
public sealed class FullView : View
{
    private readonly List<WidgetWrapper> _widgetWrappers = [];
    private Routine? _animationRoutine;
    private SceneObject? _child;
    private RectTransform? _view;
    private string _current = "";

    public required Template WrapperTemplate { get; init; }
    public required RectTransform Content { get; init; }
    public IReadOnlyList<SubView> Panels { get; init; } = [];
    public float AnimationDuration { get; init; } = 0.1f;

    public string CurrentPanel => _current;

    /// <summary>
    /// Stays true while the view shrinks, because the child is switched off only when the animation
    /// completes.
    /// </summary>
    public bool IsShown => _child is not null && _child.ActiveSelf;

    public IReadOnlyList<WidgetWrapper> Wrappers => _widgetWrappers;

    public override int WidgetsLen => GetActiveOnMainWidgets().Length;

    protected override void OnCreate()
    {
        // Just this child is scaled and switched off; the component sits on its parent, so it can
        // still run the routine that closes the view.
        _child = Transform.GetChild(0).Owner;
        _view = (RectTransform)_child.Transform;
        if (Panels.Count > 0)
            _current = Panels[0].Panel.Name;
    }

    protected override void OnEnable() => SwitchPanel(_current);

    public WidgetWrapper AddWidget(Widget widget, bool isOnMain)
    {
        var wrapper = WrapperTemplate.Instantiate(Content).GetComponent<WidgetWrapper>()!;
        wrapper.Widget = widget;
        wrapper.SetIsOnMain(isOnMain);
        _widgetWrappers.Add(wrapper);
        return wrapper;
    }

    /// <summary>The widget's wrapper goes with it, so a removed widget is never handed out again.</summary>
    public void RemoveWidget(Widget widget)
    {
        var index = _widgetWrappers.FindIndex(w => ReferenceEquals(w.Widget, widget));
        if (index < 0)
            return;
        var wrapper = _widgetWrappers[index];
        _widgetWrappers.RemoveAt(index);
        if (wrapper != null)
            SceneObject.Destroy(wrapper.Owner);
    }

    public Widget[] GetActiveOnMainWidgets()
    {
        // Counts first to size the array exactly. Both loops must use the same test, or the second
        // would overrun the array or leave null entries.
        var count = 0;
        foreach (var wrapper in _widgetWrappers)
        {
            if (wrapper.IsOnMain && wrapper.Widget != null)
                count++;
        }
        var widgets = new Widget[count];
        var i = 0;
        foreach (var wrapper in _widgetWrappers)
        {
            if (wrapper.IsOnMain && wrapper.Widget != null)
                widgets[i++] = wrapper.Widget!;
        }
        return widgets;
    }

    public override void ShowFull()
    {
        _child!.SetActive(true);
        foreach (var wrapper in _widgetWrappers)
            wrapper.Set();
        Animate(Vector2.One, null);
    }

    public override void ShowMinimal() => Animate(Vector2.Zero, () => _child?.SetActive(false));

    public override void Hide() => ShowMinimal();

    public void SwitchPanel(string name)
    {
        // A name that matches no panel hides them all and leaves every button clickable. OnEnable
        // applies the last name again.
        foreach (var panel in Panels)
        {
            panel.Panel.SetActive(panel.Panel.Name == name);
            panel.Button.Interactable = panel.Panel.Name != name;
        }
        _current = name;
    }

    private void Animate(Vector2 target, Action? completed)
    {
        // Stopping the old routine also drops its completion: reopening in the middle of a shrink
        // must not let the earlier call switch the child off afterwards.
        StopRoutine(_animationRoutine);
        // A hidden component runs no routine: there is nothing to shrink, only to finish.
        if (!IsActiveAndEnabled)
        {
            SetScale(target);
            completed?.Invoke();
            return;
        }
        _animationRoutine = StartRoutine(Scale(target, completed));
    }

    private IEnumerator Scale(Vector2 target, Action? completed)
    {
        var view = _view!;
        // Starts from the present scale, so an interrupted animation turns round without a jump.
        // Reopened at 0.4 with a duration of 0.1 s, it stands at 0.7 after 0.05 s.
        var start = new Vector2(view.LocalScale.X, view.LocalScale.Y);
        var began = Time.RealtimeSinceStartup;
        while (true)
        {
            var elapsed = Time.RealtimeSinceStartup - began;
            // A duration of zero or less gives 1 at once, which avoids the division and finishes
            // in the first pass.
            var t = AnimationDuration <= 0f ? 1f : Math.Clamp(elapsed / AnimationDuration, 0f, 1f);
            SetScale(start + (target - start) * t);
            if (t >= 1f)
                break;
            yield return null;
        }
        completed?.Invoke();
    }

    private void SetScale(Vector2 scale) =>
        _view!.LocalScale = new Vector3(scale.X, scale.Y, _view.LocalScale.Z);
}
