/*
 * Listens to the string events of an animator and disables it on "finish";
 * SetAnimatorEnabled(true) has to be called before it can play again.
 */
using Cordon.Engine.Objects;
using Tarvik.Lifecycle;

namespace _project.Store;

/// <summary>Stops an item's animator when its clip says it has finished, so a settled item costs nothing.</summary>
public sealed class UIAnimationFinishHandler : Component
{
    public static class AnimationKeys
    {
        public const string FINISH = "finish";
    }

    public required Component Animator { get; init; }

    public required AnimatorEventsHandler AnimatorEventsHandler { get; init; }

    public void SetAnimatorEnabled(bool isEnabled) => Animator.Enabled = isEnabled;

    protected override void OnCreate() => AnimatorEventsHandler.StringReceived += OnStringReceived;

    protected override void OnDestroy()
    {
        // The handler may already be gone at teardown, so it is checked before unsubscribing.
        if (AnimatorEventsHandler != null)
            AnimatorEventsHandler.StringReceived -= OnStringReceived;
    }

    private void OnStringReceived(string text)
    {
        // The match is exact and case-sensitive; other strings leave the animator as it is.
        if (text == AnimationKeys.FINISH)
            SetAnimatorEnabled(false);
    }
}
