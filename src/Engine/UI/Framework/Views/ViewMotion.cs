using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Tweens;

namespace Cordon.Engine.UI.Framework;

/// <summary>
/// A view's way in and out, on real time so menus move while the game is paused: a fade, a scale
/// from <see cref="Scale"/> and a slide from <see cref="Slide"/> (and out towards <see cref="ExitSlide"/>).
/// The view's presence (0 hidden, 1 shown) is what moves, so a show that interrupts a hide turns
/// back from where it stands rather than jumping.
/// </summary>
public sealed record ViewMotion : IViewMotion
{
    public float ShowDuration { get; init; } = 0.24f;

    public float HideDuration { get; init; } = 0.16f;

    public bool Fade { get; init; } = true;

    /// <summary>The scale of the hidden pose; 1 does not scale.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Where a showing view comes from, in screen units from its rest.</summary>
    public Vector2 Slide { get; init; }

    /// <summary>Where a hiding view goes; the way it came when null.</summary>
    public Vector2? ExitSlide { get; init; }

    public Ease ShowEase { get; init; } = Ease.OutCubic;

    public Ease HideEase { get; init; } = Ease.InCubic;

    public void Play(UIView view, bool show, bool reverse, Action finished)
    {
        Stop(view);
        var target = show ? 1f : 0f;
        // A normal show comes in on the entry side; a reversed hide comes back the exit way, and so on.
        var exitSide = show == reverse;
        var span = MathF.Abs(target - view.Presence);
        var duration = (show ? ShowDuration : HideDuration) * span;
        if (duration <= 0)
        {
            Apply(view, target, exitSide);
            finished();
            return;
        }
        Tweening
            .To(() => view.Presence, p => Apply(view, p, exitSide), target, duration)
            .SetEase(show ? ShowEase : HideEase)
            .SetClock(TweenClock.Real)
            .SetTarget(view)
            .OnComplete(finished);
    }

    public void Snap(UIView view, bool show)
    {
        Stop(view);
        Apply(view, show ? 1f : 0f, exitSide: false);
    }

    public void Stop(UIView view) => Tweening.Kill(view);

    private void Apply(UIView view, float presence, bool exitSide)
    {
        view.Presence = presence;
        if (Fade)
            view.Group.Alpha = presence;
        var rect = view.RectTransform;
        if (Scale != 1f)
        {
            var s = Scale + (1 - Scale) * presence;
            rect.LocalScale = new Vector3(s, s, 1);
        }
        var offset = exitSide ? ExitSlide ?? Slide : Slide;
        if (offset != Vector2.Zero || ExitSlide is not null)
            rect.AnchoredPosition = view.RestPosition + offset * (1 - presence);
    }
}
