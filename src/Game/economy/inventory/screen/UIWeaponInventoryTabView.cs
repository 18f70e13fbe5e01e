/*
 * Adds a title colour, a padlock and an unlock tooltip to the plain tab. The owning screen sets
 * lock and selection separately, and both end in PaintTitle, which derives the colour from the
 * toggle's present state.
 */
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.UI.Widgets;

namespace _project.Economy.Inventory;

/// <summary>A guns tab: its title lit while chosen, dimmed behind a padlock while its game types are closed.</summary>
public sealed class UIWeaponInventoryTabView : UIInventoryTabView
{
    public static class LocalizationKeys
    {
        public const string LEVEL_NUMBER = "LEVEL_NUMBER";
    }

    public required Text TitleText { get; init; }

    public required Image TitleIcon { get; init; }

    public required UILockNotifier LockNotifier { get; init; }

    /// <summary>Names the level from which the tab opens.</summary>
    public required SceneObject ToolTipUnlockAtLevel { get; init; }

    public required LocalizedText ToolTipUnlockAtLevelParams { get; init; }

    public Color SelectedColor { get; init; } = Color.White;

    public Color NormalColor { get; init; } = Color.White;

    public Color LockedColor { get; init; } = Color.White;

    public void SetLocked(bool isLocked)
    {
        // Set before painting, because PaintTitle reads this flag to pick the locked colour.
        Tab.Interactable = !isLocked;
        LockNotifier.SetActive(isLocked);
        PaintTitle();
    }

    public void SetLockedByLevel(bool isLockedByLevel, int unlockLevelNumber)
    {
        ToolTipUnlockAtLevel.SetActive(isLockedByLevel);
        // The number is shown one higher than it is passed in: an unlock level of 3 reads as 4.
        ToolTipUnlockAtLevelParams.SetParameters(
            (LocalizationKeys.LEVEL_NUMBER, unlockLevelNumber + 1)
        );
    }

    public void SetSelectedState(bool isSelected)
    {
        // Notifying runs OnToggle, which raises Clicked when the tab goes on, so the caller must
        // be ready for that call back.
        Tab.Set(isSelected, notify: true);
        PaintTitle();
    }

    protected override void OnToggle(bool isOn)
    {
        base.OnToggle(isOn);
        PaintTitle();
    }

    private void PaintTitle()
    {
        // Being on wins over being locked, so a chosen tab is lit even when it cannot be pressed.
        var color =
            Tab.IsOn ? SelectedColor
            : !Tab.Interactable ? LockedColor
            : NormalColor;
        TitleText.Color = color;
        TitleIcon.Color = color;
    }
}
