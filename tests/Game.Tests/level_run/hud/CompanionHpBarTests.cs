/*
 * Checks how UINpcHpBarPresenter ties a companion's health bar to its target and lets go of it
 * again. The Target stub raises the notices a real companion would, and the tests read the outcome
 * from a bar view made from the real HUD layer. The rule they guard is that the bar listens to one
 * target at a time, and to none after a reset.
 */
using System.Numerics;
using _project.Game.HpBars;
using Cordon.Content.Views.Companions;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.LevelRun.Hud;

public sealed class CompanionHpBarTests
{
    private sealed class Target : IHpBarTarget
    {
        public event Action<bool>? VisibilityChanged;
        public event Action<float>? CurrentHealthValueChanged;
        public event Action? CurrentPositionChanged;
        public event Action<Vector3>? CurrentScaleChanged;
        public event Action<bool>? ProtectAnimatorActiveStateChanged;

        public Transform Transform { get; } = new SceneObject("Companion").Transform;
        public float CurrentHealthValue { get; set; }
        /// <summary>
        /// The fill is health over this maximum: 30 of 120 gives 0.25 and 60 of 120 gives 0.5.
        /// </summary>
        public float MaxHealthValue { get; init; } = 120f;

        public void Show(bool isVisible) => VisibilityChanged?.Invoke(isVisible);

        /// <summary>
        /// Only the notice carries the value; CurrentHealthValue stays untouched, so the bar must
        /// take its fill from the event.
        /// </summary>
        public void Health(float value) => CurrentHealthValueChanged?.Invoke(value);

        public void Scale(Vector3 scale) => CurrentScaleChanged?.Invoke(scale);

        public void Protect(bool isActive) => ProtectAnimatorActiveStateChanged?.Invoke(isActive);

        /// <summary>
        /// An event without subscribers is null, so this tells whether anyone still listens to the
        /// visibility or position notices.
        /// </summary>
        public bool IsHooked => VisibilityChanged is not null || CurrentPositionChanged is not null;
    }

    private static UIHpBarView Bar() =>
        HpBarViews.Layer.Instantiate().GetComponent<UIHpBarsView>()!.GetNpcView();

    [Fact]
    public void The_bar_shows_the_targets_health_and_protect_label_and_resets_when_she_leaves()
    {
        using var host = GameHost.Start();
        var bar = Bar();
        var presenter = new UINpcHpBarPresenter();
        var target = new Target();
        presenter.Setup(new UIHpBarModel(target, bar, null));
        host.RunFrames(1);

        target.Show(true);
        target.Health(30f);
        target.Scale(new Vector3(1.6f, 1.6f, 1f));
        target.Protect(true);
        host.RunFrames(30);
        Assert.Equal(1f, bar.Alpha);
        Assert.Equal(0.25f, bar.FillAmount, 5);
        Assert.True(bar.TargetLabelContainer.IsShown);

        // The scale was raised to 1.6 and the label shown, so the reset has real changes to undo
        // before the bar can serve another target.
        presenter.Reset();
        Assert.Equal(0f, bar.Alpha);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);
        Assert.False(bar.TargetLabelContainer.IsShown);
        Assert.False(target.IsHooked);
    }

    [Fact]
    public void A_new_target_takes_the_bar_from_the_old_one_so_the_old_ones_notices_no_longer_reach_it()
    {
        using var host = GameHost.Start();
        var bar = Bar();
        var presenter = new UINpcHpBarPresenter();
        var earlier = new Target();
        var later = new Target();
        presenter.Setup(new UIHpBarModel(earlier, bar, null));
        // No reset comes between the two setups, so the second one must itself let go of the
        // earlier target.
        presenter.Setup(new UIHpBarModel(later, bar, null));

        later.Show(true);
        later.Health(60f);
        // The earlier target speaks last on purpose: if it still reached the bar, alpha and fill
        // would both end at zero.
        earlier.Show(false);
        earlier.Health(0f);

        Assert.Equal(1f, bar.Alpha);
        Assert.Equal(0.5f, bar.FillAmount, 5);
        Assert.False(earlier.IsHooked);
        Assert.Same(later, presenter.Target);
    }
}
