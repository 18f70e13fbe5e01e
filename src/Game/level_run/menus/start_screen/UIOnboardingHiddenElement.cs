/*
 * Hides or shows its views by asking the progression whether the current level is onboarding,
 * first when the progression is ready and again whenever the level number changes.
 */
using Tarvibase.UI.Widgets;

namespace _project.Game.Menus.StartScreen;

/// <summary>Keeps its objects hidden while the player is still on the onboarding level.</summary>
public sealed class UIOnboardingHiddenElement : UIBaseHiddenElement
{
    private IMenuProgression? _progression;

    public void Construct(IMenuProgression progression)
    {
        _progression = progression;
        progression.Initialized += Check;
        progression.ProgressionLevelNumberChanged += OnLevelNumberChanged;
        // A progression that is ready before this call may have raised Initialized already, so the
        // first check cannot wait for it.
        if (progression.IsInitialized)
            Check();
    }

    protected override void OnDestroy()
    {
        if (_progression is null)
            return;
        _progression.Initialized -= Check;
        _progression.ProgressionLevelNumberChanged -= OnLevelNumberChanged;
    }

    private void OnLevelNumberChanged(int levelNumber) => Check();

    /// <summary>
    /// The field is set before Check is subscribed or called, so it is not null here.
    /// </summary>
    private void Check() => SetViewsVisible(!_progression!.IsCurrentLevelOnboarding());
}
