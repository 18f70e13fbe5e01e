/*
 * Checks that an inventory entry's tutorial highlight follows the gun the entry currently shows,
 * since one entry is refilled with different guns. A one-step lesson points at the AKM, and the
 * tests swap the entry between AKM and MP5 while watching the view's highlight. The constructor
 * wires the step system, the view and the entry's button, and each test then starts the lesson
 * itself.
 */
using _project.Economy.Guns;
using _project.Economy.Inventory;
using _project.Tutorials;
using Cordon.Content.Guns;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Game.Tests.foundation;
using Tarvibase.Tutorials;
using Tarvik.SkinsSystem;
using static Tarvibase.Tutorials.TutorialConfig;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>An inventory entry's tutorial button under the real tutorial view, refilled as the list refills it.</summary>
public sealed class LateBoundButtonsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly TutorialStepSystem steps = new();
    private readonly TutorialSystem tutorials;
    private readonly UITutorialView view;
    private readonly UIInventoryItem item;
    private readonly ISkin akm;
    private readonly ISkin mp5;

    public LateBoundButtonsTests()
    {
        // The lesson's only step, aimed at the inventory button whose parameter is "AKM". Ending
        // it ends the lesson.
        var pick = new TutorialStep
        {
            Id = "pick",
            UIElements = [new(TutorialButtons.InventoryItem, "AKM", ETutorialAnimationId.FRAME)],
            EndTrigger = new("WEAPON_SELECT", "AKM"),
        };
        tutorials = new TutorialSystem(
            new TutorialsConfigs { Configs = [new() { Id = "lesson", TutorialSteps = [pick] }] },
            steps
        );
        view = TutorialView.Template.Instantiate().GetComponent<UITutorialView>()!;
        view.ClickBlocker.Construct(steps);
        var highlight = new UITutorialHighlightSystem(view);
        var stepView = new UITutorialStepSystem(steps, highlight, tutorials);
        stepView.Initialize();
        item = InventoryItemView.Template.Instantiate().GetComponent<UIInventoryItem>()!;
        // The button is wired by hand, after the step view it is given has been initialized.
        item.Owner.GetComponent<UIInventoryItemTutorialButton>()!
            .Construct(stepView, highlight, tutorials);
        var weapons = GunSkins.Catalogs().First(c => c.Name == GunsCatalogKeys.Weapons).Skins;
        akm = weapons.First(s => s.Id == "AKM");
        mp5 = weapons.First(s => s.Id == "MP5");
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The entry lights up only after a short wait, so the frames are needed before the highlight
    /// is read.
    /// </summary>
    private void Show(ISkin skin)
    {
        item.SetSkinData(
            new SkinData(skin, IsUnlocked: true, IsCurrent: false, 0, IsAvailable: false, 0)
        );
        host.RunFrames(3);
    }

    /// <summary>
    /// The view has an animator for the button only while it is highlighted.
    /// </summary>
    private bool Highlighted =>
        view.HighlightElement.AnimatorOf(TutorialButtons.InventoryItem) is not null;

    [Fact]
    public void An_entry_lights_up_while_its_step_runs_moves_off_with_a_refill_and_stays_dark_after_the_end()
    {
        tutorials.TryStart("lesson");
        Show(akm);
        Assert.True(Highlighted);

        Show(mp5);
        Assert.False(Highlighted);
        Show(akm);
        Assert.True(Highlighted);

        // Proceeds past the only step. Showing the AKM again afterwards must not bring the
        // highlight back.
        steps.ProceedNextStep(steps.GetCurrentStep());
        Assert.False(Highlighted);
        Show(mp5);
        Show(akm);
        Assert.False(Highlighted);
    }

    [Fact]
    public void An_entry_refilled_within_its_wait_lights_up_once_for_the_last_gun_only()
    {
        tutorials.TryStart("lesson");
        // No frame runs between the three refills, so the AKM's wait is still pending when the MP5
        // replaces it. It must not light the entry later.
        item.SetSkinData(new SkinData(mp5, true, false, 0, false, 0));
        item.SetSkinData(new SkinData(akm, true, false, 0, false, 0));
        item.SetSkinData(new SkinData(mp5, true, false, 0, false, 0));
        host.RunFrames(3);

        Assert.False(Highlighted);
    }
}
