/*
 * Runs an endless tween sequence on the label's font size for as long as the component is enabled.
 * Enabling clears any earlier run and builds a new sequence; disabling kills it and restores the
 * resting size.
 */
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Game.Menus.StartScreen;

/// <summary>Makes the start label swell and settle every few seconds while it is on screen.</summary>
public sealed class UIStartButtonAnimation : Component
{
    public required Text Text { get; init; }

    public bool Animate { get; init; } = true;

    public float BumpHalfDuration { get; init; } = 0.4f;

    public float BumpPauseDuration { get; init; } = 0.1f;

    public float RepeatIntervalDuration { get; init; } = 3f;

    public float StartFontSize { get; init; } = 140f;

    public float BumpFontSize { get; init; } = 145f;

    protected override void OnEnable()
    {
        Stop();
        if (!Animate)
            return;
        // With the default values one cycle lasts 3 + 0.4 + 0.1 + 0.4 = 3.9 seconds, and the wait
        // comes first, so the label rests before its first bump. The target set at the end is what
        // lets Stop find the sequence.
        Tweening
            .Sequence()
            .AppendInterval(RepeatIntervalDuration)
            .Append(FontSizeTo(StartFontSize, BumpFontSize))
            .AppendInterval(BumpPauseDuration)
            .Append(FontSizeTo(BumpFontSize, StartFontSize))
            .SetLoops(-1, LoopMode.Restart)
            .SetTarget(this);
    }

    protected override void OnDisable() => Stop();

    private Tween FontSizeTo(float from, float to) =>
        Tweening.Value(from, to, BumpHalfDuration, v => Text.FontSize = v).SetEase(Ease.Linear);

    private void Stop()
    {
        Tweening.Kill(this);
        // A kill in the middle of a bump leaves the size somewhere between the two, so it is put
        // back by hand.
        Text.FontSize = StartFontSize;
    }
}
