/*
 * Slides one strip between its place at the edge and HiddenPosition, and fills it with the widgets
 * that FullView marks for the strip. ShowFull and ShowMinimal both activate the body, reparent the
 * widgets and start a slide; Hide stops the slide and switches the body off. The widgets are
 * moved, not copied, so they leave their full view wrappers until FullView.ShowFull takes them
 * back.
 */
using System.Collections;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>
/// A strip of the on-strip controls along one edge. Shown it slides into sight; "minimal" it
/// slides out of sight but stays, so a drag on its handle can pull it back. Slides run on real
/// time, so they work while the game is paused.
/// </summary>
public sealed class MainView : View
{
    private Routine? _animationRoutine;
    private RectTransform? _view;
    private SceneObject? _child;

    public required RectTransform Content { get; init; }
    public required FullView FullView { get; init; }
    public OrientationMode Orientation { get; init; }
    public bool IsReversed { get; init; }
    public ScrollView? ScrollRect { get; init; }
    public float AnimationDuration { get; init; } = 0.1f;

    public override int WidgetsLen => FullView.GetActiveOnMainWidgets().Length;

    /// <summary>Where the strip's body stands now, for the panel's tests.</summary>
    public Vector2 Position => _view?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>
    /// One whole body size away from the shown position, which is zero. A Vert strip 300 wide hides
    /// at (300, 0), or at (-300, 0) when reversed; a Hor strip moves by its height instead.
    /// </summary>
    public Vector2 HiddenPosition
    {
        get
        {
            var size = _view?.Size ?? Vector2.Zero;
            var s = IsReversed ? -1f : 1f;
            return Orientation == OrientationMode.Vert
                ? new Vector2(size.X * s, 0f)
                : new Vector2(0f, size.Y * s);
        }
    }

    /// <summary>
    /// Also true for a strip slid out of sight, since ShowMinimal keeps the body active; Hide makes
    /// it false.
    /// </summary>
    public bool IsShown => _child is not null && _child.ActiveSelf;

    protected override void OnCreate()
    {
        _child = Transform.GetChild(0).Owner;
        _view = (RectTransform)_child.Transform;
        // Begins out of sight, so the first ShowFull has a distance to slide.
        _view.AnchoredPosition = HiddenPosition;
    }

    public override void ShowFull()
    {
        _child!.SetActive(true);
        LoadWidgets();
        Animate(Vector2.Zero);
    }

    public override void ShowMinimal()
    {
        _child!.SetActive(true);
        LoadWidgets();
        Animate(HiddenPosition);
    }

    public override void Hide()
    {
        // Leaves the body wherever the slide had reached; the next slide starts from there.
        StopRoutine(_animationRoutine);
        _child?.SetActive(false);
    }

    public void LoadWidgets()
    {
        foreach (var widget in FullView.GetActiveOnMainWidgets())
        {
            widget.Transform.SetParent(Content, worldPositionStays: true);
            widget.Transform.LocalScale = Vector3.One;
        }
    }

    public void AlignWidgets()
    {
        // The layout must be up to date before the scroll position is set, because a normalized
        // position is relative to the content's size.
        UISystem.Of(Runtime).Layout.RebuildNow(Content);
        if (ScrollRect is null)
            return;
        if (Orientation == OrientationMode.Vert)
            ScrollRect.VerticalNormalizedPosition = 1f;
        else
            ScrollRect.HorizontalNormalizedPosition = 0f;
    }

    private void Animate(Vector2 target)
    {
        StopRoutine(_animationRoutine);
        _animationRoutine = StartRoutine(Slide(target));
    }

    private IEnumerator Slide(Vector2 target)
    {
        var view = _view!;
        var start = view.AnchoredPosition;
        var began = Time.RealtimeSinceStartup;
        while (true)
        {
            var elapsed = Time.RealtimeSinceStartup - began;
            // With a duration of 0.1 s, 0.025 s gives 0.25, so a strip coming in from y = 80
            // stands at 60. The clamp makes a late frame land exactly on the target.
            var t = AnimationDuration <= 0f ? 1f : Math.Clamp(elapsed / AnimationDuration, 0f, 1f);
            view.AnchoredPosition = start + (target - start) * t;
            if (t >= 1f)
                yield break;
            yield return null;
        }
    }
}
