/*
 * Opens each kind of weapon-power popup, fires the Back action and checks whether the popup
 * closed. The controller shows the popup with a callback that counts closes, and BackAction is
 * fired on the same runtime that holds the open popups. Counting callbacks and open popups
 * together shows that Back went through the close path and did not merely hide the popup.
 */
using _project.Economy.Power;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Popups;

namespace Cordon.Game.Tests.Economy.Power;

/// <summary>Back on a weapon-power popup is its close button, and nothing where it has none.</summary>
public sealed class WeaponPowerPopupsBackTests
{
    public enum Kind
    {
        GetNew,
        Upgrade,
        Ready,
        ReadyWithoutClose,
    }

    [Theory]
    [InlineData(Kind.GetNew, true)]
    [InlineData(Kind.Upgrade, true)]
    [InlineData(Kind.Ready, true)]
    [InlineData(Kind.ReadyWithoutClose, false)]
    public void Back_takes_the_close_path_of_a_popup_that_can_close(Kind kind, bool closes)
    {
        using var services = new ServicesHost();
        var runtime = services.Host.Runtime;
        _ = UISystem.Of(runtime);
        InventoryTexts.Load(runtime);
        var popups = UIPopups.Of(runtime);
        // The views are registered before the controller is asked to show one, since the popups
        // come from this registry.
        WeaponPowerPopupViews.Register(popups);
        var controller = new WeaponPowerPopupsController(new PopupsFactory(new Container()));
        // The last flag is false only for ReadyWithoutClose, which otherwise goes through the same
        // default branch of the switch as Ready.
        var data = new WeaponPowerPopupData(40, 50, true, true, kind != Kind.ReadyWithoutClose);
        var closed = 0;
        Assert.True(
            kind switch
            {
                Kind.GetNew => controller.TryShowGetNewWeaponPopup(
                    data,
                    null,
                    () => closed++,
                    null
                ),
                Kind.Upgrade => controller.TryShowUpdateWeaponPopup(
                    data,
                    null,
                    () => closed++,
                    null
                ),
                _ => controller.TryShowWeaponReadyPopup(data, null, () => closed++),
            }
        );
        services.Host.RunFrames(30);

        BackAction.Of(runtime).Fire();
        services.Host.RunFrames(30);

        // A closable popup gives one callback and no open popup; the one without a close gives no
        // callback and stays open.
        Assert.Equal(closes ? 1 : 0, closed);
        Assert.Equal(closes ? 0 : 1, popups.Open.Count);
    }
}
