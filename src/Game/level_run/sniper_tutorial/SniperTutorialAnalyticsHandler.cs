/*
 * Sends the analytics of the sniper tutorial, one run at a time. GameActiveChanged opens and
 * closes a run; while it is open, tutorial states and applied damage are watched, and each of
 * three steps is reported the first time it happens. Three flags remember what the run has
 * reported, decide at its end whether the finish is sent, and are then reset. On other levels
 * nothing is subscribed, so the flags stay false and no event goes out.
 */
using _project.Analytics;
using _project.Damage;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Game.Crosshair;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using static _project.Game.SniperTutorial.UISniperTutorialContainer;

namespace _project.Game.SniperTutorial;

/// <summary>
/// Reports a run of the sniper tutorial level: its start, the first scope-in, the first zombie
/// under the scope, the first kill, and its finish once all three happened in the run.
/// </summary>
public sealed class SniperTutorialAnalyticsHandler(
    IGameController gameController,
    LevelsSegmentsController levelsSegmentsController,
    DamageApplier damageApplier,
    UIGameSniperView sniperView
) : IInitializable, IDisposable
{
    /// <summary>
    /// These strings are sent as they stand, so changing a value changes the reported events.
    /// </summary>
    public static class AnalyticsKeys
    {
        public const string tutorial_id = "sniper_level_first";
        public const string tutorial_start = "tutorial_start";
        public const string tutorial_finish = "tutorial_finish";
        public const string step_start = "step_start";
        public const string step_aim_enter_first = "aim_enter_first";
        public const string step_aim_target_first = "aim_target_first";
        public const string step_target_kill_first = "target_kill_first";
    }

    private readonly UISniperTutorialContainer _uiSniperTutorial = sniperView.UISniperTutorial;
    private bool _isFirstAimEnterAnalyticSent;
    private bool _isFirstAimTargetAnalyticSent;
    private bool _isFirstTargetKillAnalyticSent;

    public void Initialize() => gameController.GameActiveChanged += OnGameActiveChanged;

    public void Dispose()
    {
        gameController.GameActiveChanged -= OnGameActiveChanged;
        // The game may still be active here, so the run's own handlers are removed too; removing
        // one that was not added does nothing.
        _uiSniperTutorial.TutorialStateChanged -= OnTutorialStateChanged;
        damageApplier.DamageApplied -= OnDamageApplied;
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            OnRunStarted();
        else
            OnRunStopped();
    }

    private void OnRunStarted()
    {
        // A missing level config fails this pattern as well, so it counts as no tutorial.
        if (
            levelsSegmentsController.CurrentLevelConfig
            is not { IsTutorial: true, LevelType: ELevelType.Sniper }
        )
            return;
        Track(null, AnalyticsKeys.tutorial_start);
        _uiSniperTutorial.TutorialStateChanged += OnTutorialStateChanged;
        damageApplier.DamageApplied += OnDamageApplied;
    }

    private void OnRunStopped()
    {
        _uiSniperTutorial.TutorialStateChanged -= OnTutorialStateChanged;
        damageApplier.DamageApplied -= OnDamageApplied;
        // Tested before the flags are reset below. A run with a scope-in and a kill but no zombie
        // under the scope sends no finish.
        if (
            _isFirstAimEnterAnalyticSent
            && _isFirstAimTargetAnalyticSent
            && _isFirstTargetKillAnalyticSent
        )
            Track(null, AnalyticsKeys.tutorial_finish);
        _isFirstAimEnterAnalyticSent = false;
        _isFirstAimTargetAnalyticSent = false;
        _isFirstTargetKillAnalyticSent = false;
    }

    private void OnTutorialStateChanged(ETutorialState state)
    {
        // Only the first AIM of a run is reported; coming back to it later changes nothing until
        // the flags are reset.
        if (state == ETutorialState.AIM && !_isFirstAimEnterAnalyticSent)
        {
            _isFirstAimEnterAnalyticSent = true;
            Track(AnalyticsKeys.step_aim_enter_first, AnalyticsKeys.step_start);
        }
        else if (state == ETutorialState.RELEASE && !_isFirstAimTargetAnalyticSent)
        {
            // Reaching RELEASE is what counts as having the first zombie under the scope.
            _isFirstAimTargetAnalyticSent = true;
            Track(AnalyticsKeys.step_aim_target_first, AnalyticsKeys.step_start);
        }
    }

    // Armour is no body part: only a hit on the body itself can be the killing one.
    private void OnDamageApplied(IDamageable damageable, Damage.Damage damage)
    {
        // The damage is already applied here, so the zombie's state shows whether it survived.
        // Health at or below zero counts as a kill even if IsDead is not set.
        if (
            damageable is not DedidiPart part
            || part.GetComponentInParent<Dedidi>() is not { } zombie
            || !(zombie.IsDead || zombie.CurrentHealth <= 0f)
        )
            return;
        // One kill is enough, so later hits are no longer looked at; OnRunStarted subscribes again
        // for the next tutorial run.
        damageApplier.DamageApplied -= OnDamageApplied;
        if (_isFirstTargetKillAnalyticSent)
            return;
        _isFirstTargetKillAnalyticSent = true;
        Track(AnalyticsKeys.step_target_kill_first, AnalyticsKeys.step_start);
    }

    /// <summary>
    /// The step is null for the start and the finish, which concern the whole tutorial.
    /// </summary>
    private static void Track(string? step, string action) =>
        TutorialAnalytics.TrackTutorialStep(AnalyticsKeys.tutorial_id, step, action);
}
