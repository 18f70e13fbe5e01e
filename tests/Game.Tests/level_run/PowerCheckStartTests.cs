using _project.Economy.Power;
using _project.Economy.Rent;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;

namespace Cordon.Game.Tests.LevelRun;

/// <summary>The start button of a player whose gun is too weak: the warning first, then the rent, then the run.</summary>
public sealed class PowerCheckStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("power-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_weak_gun_is_warned_first_and_play_anyway_starts_the_run_with_the_own_gun()
    {
        // A returning player at the sixth level with the first pistol, past onboarding and consent.
        ReturningProfile.Write(_folder, 5);
        var game = new MainRun(_folder);
        try
        {
            var popups = UIPopups.Of(game.Host.Runtime);
            var menu = game.Scene.Resolve<_project.Game.Menus.StartScreen.UIGameMenu>();
            game.RunUntil(() => menu.View.State == ViewState.Shown);
            menu.StartButton.Click();
            game.RunUntil(() => popups.Open.Count > 0);
            var warning = popups
                .Open.Single()
                .Owner.GetComponentInChildren<UIWeaponNotReadyPopup>(includeInactive: true)!;
            Assert.False(game.Game.IsGameActive);

            warning.PlayAnywayActiveButton.Click();
            var own = game
                .Scene.Resolve<_project.Economy.Guns.PlayerGunsSkinsController>()
                .GetCurrentWeaponSkin();
            // The rent is offered only while a rewarded ad is ready; declining it plays the own gun.
            Assert.True(
                game.Host.RunUntilDone(() =>
                    RentPopup(popups) is not null || game.Game.IsGameActive
                )
            );
            RentPopup(popups)?.CloseButton.Click();
            game.RunUntilActive();
            Assert.Same(
                own,
                game.Scene.Resolve<_project.Economy.Guns.PlayerGunsSkinsController>()
                    .GetCurrentWeaponSkin()
            );
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.Dispose();
        }
    }

    private static UIWeaponRentPopup? RentPopup(UIPopups popups) =>
        popups
            .Open.Select(p =>
                p.Owner.GetComponentInChildren<UIWeaponRentPopup>(includeInactive: true)
            )
            .FirstOrDefault(p => p is not null);
}
