using _project.Economy.Power;
using _project.Economy.Rent;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;
using Lessons = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>The hint over the weapon-power popup, for a player whose gun is short of the level and who can pay the upgrade.</summary>
public sealed class SoftTutorialsRoadTests : IDisposable
{
    private const int ShortLevel = 4;

    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-hint-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Either way out of the popup ends the hint: its own button into the armoury, or play
    // anyway, which a player who can pay but would rather not is still free to press.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_upgrade_popup_points_at_its_own_button_and_leaves_play_anyway_open(
        bool playsAnyway
    )
    {
        using var road = new TutorialRoad(_folder, ShortLevel, soft: 700);
        road.RunUntil(() => road.Tutorials.CurrentTutorial?.Id == Lessons.RaidStrategy);
        road.TapHighlighted("info");
        road.RunUntil(() => road.Steps.GetCurrentStep().Id == "mode", "the mode step");
        road.Tutorials.StopTutorial();
        // The stop lets the menu's queue go on through its last windows.
        road.Game.Host.RunFrames(60);
        var menu = road.Game.Scene.Resolve<_project.Game.Menus.StartScreen.UIGameMenu>();
        var popups = UIPopups.Of(road.Game.Host.Runtime);

        road.RunUntil(() => popups.Open.Count == 0, "no popup");
        road.Tap((RectTransform)menu.StartButton.Transform);
        road.RunUntil(
            () => road.Tutorials.CurrentTutorial?.Id == Lessons.UpgradeWeaponHint,
            "the hint"
        );
        var popup = popups
            .Open.Select(p => p.Owner.GetComponentInChildren<UIUpgradeWeaponPopup>())
            .OfType<UIUpgradeWeaponPopup>()
            .Single();

        if (playsAnyway)
        {
            road.Tap((RectTransform)popup.PlayAnywayActiveButton.Transform);
            // The start goes on as from any play button: the rent offer, waved off, then the run.
            road.RunUntil(() => RentPopup(popups) is not null, "the rent offer");
            Assert.False(road.Tutorials.IsTutorialActive());
            RentPopup(popups)!.CloseButton.Click();
            road.Game.RunUntilActive();
            return;
        }
        road.TapHighlighted("upgrade");
        road.RunUntil(
            () => road.Game.Scene.Resolve<UIFlowHandler>().ActiveNode?.Name == "UIInventory",
            "the armoury"
        );
        Assert.True(road.Tutorials.IsTutorialFinished(Lessons.UpgradeWeaponHint));
    }

    private static UIWeaponRentPopup? RentPopup(UIPopups popups) =>
        popups
            .Open.Select(p => p.Owner.GetComponentInChildren<UIWeaponRentPopup>())
            .FirstOrDefault(p => p is not null);
}
