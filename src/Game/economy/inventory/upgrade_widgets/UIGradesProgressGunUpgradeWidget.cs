using System.Numerics;
using _project.Economy.Upgrades;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>
/// The gun's grade: one mark for the one grade every gun has, and a burst of particles on it as
/// the gun reaches its last upgrade.
/// </summary>
public sealed class UIGradesProgressGunUpgradeWidget : UIBaseProgressGunUpgradeWidget
{
    private int _currentGradeIndex = -1;

    public float DelayBeforeAnimatedChanging { get; init; } = 0.3f;

    /// <summary>Moved onto the mark before the burst.</summary>
    public RectTransform? EffectTransform { get; init; }

    /// <summary>The burst; its end hides the effect again.</summary>
    public UIParticles? EffectParticleSystem { get; init; }

    public int CurrentGradeIndex => _currentGradeIndex;

    public override void ChangeUpgrades(GunUpgradesController controller) =>
        ShowUpgradeProgress(0, 1);

    public override void ChangeUpgrades(GunUpgradesController controller, Sequence sequence)
    {
        TryPlayEffect(controller, sequence, _currentGradeIndex, 0);
        _currentGradeIndex = 0;
        CreateItems(1);
        sequence.Insert(DelayBeforeAnimatedChanging, DOChangeProgress(0, 1));
    }

    public void ShowUpgradeProgress(int gradeIndex, int gradesCount)
    {
        _currentGradeIndex = gradeIndex;
        CreateItems(gradesCount);
        ChangeProgress(gradeIndex, gradesCount);
    }

    public Tween DOShowUpgradeProgress(int gradeIndex, int gradesCount)
    {
        _currentGradeIndex = gradeIndex;
        CreateItems(gradesCount);
        return DOChangeProgress(gradeIndex, gradesCount);
    }

    protected override void OnCreate()
    {
        if (EffectParticleSystem is not null)
            EffectParticleSystem.Completed += OnEffectFinished;
    }

    protected override void OnDestroy()
    {
        if (EffectParticleSystem != null)
            EffectParticleSystem.Completed -= OnEffectFinished;
    }

    private void TryPlayEffect(
        GunUpgradesController controller,
        Sequence sequence,
        int previousGradeIndex,
        int gradeIndex
    )
    {
        if (EffectTransform is null)
            return;
        // Before the first grade was shown there is no mark to burst on.
        if (previousGradeIndex < 0 || previousGradeIndex >= Grades.Count)
            return;
        var isLastUpgrade = controller.CurrentUpgradeIndex >= controller.UpgradesCount - 1;
        if (!isLastUpgrade && previousGradeIndex == gradeIndex)
            return;
        // Taken now: the marks are made again before the burst plays.
        var at = Grades[previousGradeIndex].Transform.Position;
        sequence.InsertCallback(DelayBeforeAnimatedChanging, () => PlayEffect(at));
    }

    private void PlayEffect(Vector3 at)
    {
        if (EffectTransform == null)
            return;
        EffectTransform.Position = at;
        EffectParticleSystem?.Clear();
        EffectTransform.Owner.SetActive(true);
        EffectParticleSystem?.Play();
    }

    private void OnEffectFinished()
    {
        EffectParticleSystem?.Clear();
        EffectTransform?.Owner.SetActive(false);
    }
}
