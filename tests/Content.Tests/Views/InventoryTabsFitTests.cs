/*
 * Builds the armoury's tab row in a real UI runtime and compares each drawn name with its tab's
 * padlock. Texts and language are set before the row is built, and a step is run before anything
 * is measured.
 */
using _project.Economy.Inventory;
using Cordon.Content.Views;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;

namespace Cordon.Content.Tests.Views;

/// <summary>The armoury's tab names, whole and clear of the padlock a shut tab shows.</summary>
public sealed class InventoryTabsFitTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void Every_tabs_name_fits_beside_its_padlock(string language)
    {
        _ = UISystem.Of(runtime);
        InventoryTexts.Load(runtime);
        Localizer.Of(runtime).SetLanguage(language);
        List<UIWeaponInventoryTabView> tabs = [];
        var root = (RectTransform)RectTransform.Create("Armoury").Transform;
        InventoryTabs.Row(tabs).Build(root);
        runtime.Step(1 / 60.0);

        Assert.Equal(2, tabs.Count);
        foreach (var tab in tabs)
        {
            var name = DrawnText.Box(tab.TitleText);
            // Inactive children are searched too, so the padlock is found even while hidden.
            var padlock = DrawnText.Place(
                tab.LockNotifier.Container.GetComponentInChildren<Image>(
                    includeInactive: true
                )!.RectTransform
            );
            // The name must fit its own label, with half a unit for rounding, as well as miss the
            // padlock.
            Assert.True(
                name.Width <= tab.TitleText.RectTransform.Size.X + 0.5f && !name.Overlaps(padlock),
                $"'{tab.TitleText.Value}' in {language} ends at {name.XMax:0}, the padlock starts at {padlock.XMin:0}"
            );
        }
    }
}
