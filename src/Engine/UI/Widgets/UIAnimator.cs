using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// An appearance animation of a UI element, as tracks over a progress from 0 (hidden) to 1 (shown).
/// It plays on unscaled time; played tells it began, finished that it reached the end.
/// </summary>
public sealed class UIAnimator : UIComponent, IUpdate
{
    private readonly List<Action<float>> tracks = [];
    private float progress;
    private float from;
    private float elapsed;
    private bool playing;

    public float Duration { get; set; } = 0.3f;

    /// <summary>Shapes the progress in time; ease-out cubic when null.</summary>
    public Func<float, float>? Ease { get; set; }

    /// <summary>Plays each time the object is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => playing;

    public float Progress => progress;

    public event Action? Played;

    public event Action? Finished;

    /// <summary>A track is called with the eased progress whenever it changes.</summary>
    public UIAnimator AddTrack(Action<float> apply)
    {
        tracks.Add(apply);
        apply(progress);
        return this;
    }

    public UIAnimator AddScale(RectTransform target, float hidden, float shown = 1f) =>
        AddTrack(p =>
        {
            var s = hidden + (shown - hidden) * p;
            target.LocalScale = new Vector3(s, s, 1);
        });

    public UIAnimator AddFade(CanvasGroup group, float hidden = 0f, float shown = 1f) =>
        AddTrack(p => group.Alpha = hidden + (shown - hidden) * p);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            PlayForward();
    }

    /// <summary>Plays from where it is to the end.</summary>
    public void PlayForward()
    {
        Stop();
        playing = true;
        from = progress;
        elapsed = 0;
        Played?.Invoke();
        if (Duration <= 0)
            Finish();
    }

    /// <summary>Jumps to a progress (0 hidden, 1 shown), stopping any play without the finish notice.</summary>
    public void SetProgress(float value)
    {
        Stop();
        Apply(value);
    }

    private void Apply(float value)
    {
        progress = Math.Clamp(value, 0f, 1f);
        var eased = Ease?.Invoke(progress) ?? 1 - MathF.Pow(1 - progress, 3);
        foreach (var track in tracks)
            track(eased);
    }

    public void Stop()
    {
        if (!playing)
            return;
        playing = false;
    }

    public void OnUpdate()
    {
        if (!playing)
            return;
        elapsed += Time.UnscaledDeltaTime;
        var span = Duration * (1 - from);
        var t = span <= 0 ? 1 : Math.Clamp(elapsed / span, 0f, 1f);
        Apply(from + (1 - from) * t);
        if (t >= 1)
            Finish();
    }

    private void Finish()
    {
        if (!playing)
            return;
        Apply(1f);
        playing = false;
        Finished?.Invoke();
    }
}
