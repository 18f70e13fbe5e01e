/*
 * Gives subclasses three optional labels and setters that hide a label when its text is null or
 * empty. Labels that were not assigned are skipped.
 */
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>A widget of three figures: damage, reload time and magazine; a missing or empty one hides.</summary>
public abstract class UIBaseIndicatorsGunUpgradeWidget : UIBaseGunUpgradeWidget
{
    public Text? DamageText { get; init; }

    public Text? ReloadingSpeedMultText { get; init; }

    public Text? MagazineSizeText { get; init; }

    /// <summary>
    /// Switches the labels without looking at their text; a later change of figure decides again,
    /// label by label.
    /// </summary>
    public override void SetActive(bool isActive)
    {
        Show(DamageText, isActive);
        Show(ReloadingSpeedMultText, isActive);
        Show(MagazineSizeText, isActive);
    }

    public void ChangeDamage(string? text) => Put(DamageText, text);

    public void ChangeMagazineSize(string? text) => Put(MagazineSizeText, text);

    /// <summary>
    /// The unit is added only to real text, so "1.5" becomes "1.5s" while an empty value stays
    /// empty and hides the label instead of showing a lone "s".
    /// </summary>
    public void ChangeReloadingSpeedMult(string? text) =>
        Put(ReloadingSpeedMultText, string.IsNullOrEmpty(text) ? text : text + "s");

    private static void Put(Text? label, string? text)
    {
        if (label is null)
            return;
        if (string.IsNullOrEmpty(text))
        {
            label.Enabled = false;
            return;
        }
        label.Enabled = true;
        label.Value = text;
    }

    private static void Show(Text? label, bool isActive)
    {
        if (label is not null)
            label.Enabled = isActive;
    }
}
