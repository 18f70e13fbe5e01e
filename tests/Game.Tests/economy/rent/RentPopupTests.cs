/*
 * Shows the weapon rent popup, makes it go away in one of three ways and checks the answer handed
 * to the caller. UIWeaponRentPopupsController gets a scripted ad adapter and passes the result to
 * a callback, here the Add method of a list. Analytics, texts and the popup view are set up before
 * the controller shows anything. Only a watched ad answers true.
 */
using _project.Economy.Guns;
using _project.Economy.Rent;
using _project.Weapons.Configs;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Services.Ads;
using Cordon.Game.Tests.Services.Analytics;
using Tarvibase.Analytics;
using Tarvibase.UI.Popups;

namespace Cordon.Game.Tests.Economy.Rent;

/// <summary>The level's start waits on the rent popup, so every way it goes away must answer, once.</summary>
public sealed class RentPopupTests
{
    public enum Way
    {
        CloseButton,
        WatchedAd,
        HiddenFromOutside,
    }

    [Theory]
    [InlineData(Way.CloseButton, false)]
    [InlineData(Way.WatchedAd, true)]
    [InlineData(Way.HiddenFromOutside, false)]
    public void The_popup_answers_once_however_it_goes_away(Way way, bool expected)
    {
        using var services = new ServicesHost();
        var firebase = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
        _ = new Analytic([firebase]);
        firebase.Starter.Report(true);
        var runtime = services.Host.Runtime;
        _ = UISystem.Of(runtime);
        InventoryTexts.Load(runtime);
        WeaponRentPopupView.Register(UIPopups.Of(runtime));
        var container = new Container();
        var adapter = new ScriptedAdAdapter();
        var ads = adapter.Facade();
        var popups = new UIWeaponRentPopupsController(
            new PopupsFactory(container),
            ads,
            new GunNameProvider(new GunsConfig())
        );
        popups.Initialize();
        List<bool> answers = [];

        Assert.True(popups.TryShowPopup(new UIWeaponRentPopup.Data(null, 2, 120), answers.Add));
        // A second request is refused while the first popup is open. It passes the same callback,
        // so an answer given for it as well would show up as an extra entry.
        Assert.False(popups.TryShowPopup(new UIWeaponRentPopup.Data(null, 2, 120), answers.Add));
        services.Host.RunFrames(2);
        // The view is fetched while it is open and the reference is kept, so that its close button
        // can still be pressed after the popup has gone.
        var popup = UIPopups
            .Of(runtime)
            .Open.Single()
            .Owner.GetComponentInChildren<UIWeaponRentPopup>(includeInactive: true)!;
        switch (way)
        {
            case Way.CloseButton:
                popup.CloseButton.Click();
                break;
            case Way.WatchedAd:
                popup.AdButton.Click();
                break;
            case Way.HiddenFromOutside:
                popup.Hide();
                break;
        }
        // Leaves time for the ad and the closing to finish, so the click that follows comes late
        // and must not produce a second answer.
        services.Host.RunFrames(600);
        popup.CloseButton.Click();
        services.Host.RunFrames(30);

        // Comparing whole lists checks the value and the count together: a missing or repeated
        // answer fails as surely as a wrong one.
        Assert.Equal([expected], answers);
        Assert.Empty(UIPopups.Of(runtime).Open);
        Assert.False(popups.IsOpen);
    }
}
