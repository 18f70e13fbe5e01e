using _project.Economy.Upgrades;
using Cordon.Engine.Tweens;

namespace _project.Economy.Inventory;

/// <summary>A mark per upgrade grade and how many the gun has reached; an animated change says which it was.</summary>
public sealed class UIUpgradesProgressGunUpgradeWidget : UIBaseProgressGunUpgradeWidget
{
    public enum Grade
    {
        Current = 0,
        Next = 1,
    }

    /// <summary>Next when the last grade was reached, Current for any other upgrade.</summary>
    public event Action<Grade>? Upgraded;

    public override void ChangeUpgrades(GunUpgradesController controller) =>
        ShowUpgradeProgress(controller.CurrentUpgradeIndex, controller.UpgradesCount);

    public override void ChangeUpgrades(GunUpgradesController controller, Sequence sequence)
    {
        var count = controller.UpgradesCount;
        var index = controller.CurrentUpgradeIndex;
        CreateItems(count);
        sequence.Join(DOChangeProgress(index + 1, count));
        Upgraded?.Invoke(count == index + 1 ? Grade.Next : Grade.Current);
    }

    public void ShowUpgradeProgress(int index, int count)
    {
        CreateItems(count);
        ChangeProgress(index + 1, count);
    }
}
