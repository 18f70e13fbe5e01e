/*
 * Drives an OfferButtonsController holding one soft offer and checks when its button appears, what
 * a click leaves behind and how the button moves in. Make builds the controller on a ServicesHost
 * that must already exist, and time passes only as a test runs that host's frames. Each test then
 * shows and hides the same offer type and reads controller.Buttons. The offer's interval is 30
 * seconds, and the frame counts are chosen to fall just short of it or past it.
 */
using _project.Offers;
using _project.Weapons.Configs;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Services.Ads;
using Tarvik.Routines;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Game.Tests.Economy.Offers;

/// <summary>The timed offer button: its interval runs on while the screen is away, and a taken offer expires.</summary>
public sealed class OfferButtonsTests
{
    /// <summary>
    /// Converts seconds to host frames: 20 seconds are 1200 frames, short of the 1800 that the
    /// 30-second interval takes.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>
    /// Says yes to every config, so this checker is never the one that holds the offer back.
    /// </summary>
    private sealed class Always : IOfferAvailableStateChecker
    {
        public bool IsAvailable(OfferConfig config) => true;
    }

    private static OfferButtonsController Make(ServicesHost services, bool expires)
    {
        // The result is discarded because the call is made for its effect on the runtime, ahead of
        // any button being built.
        _ = UISystem.Of(services.Host.Runtime);
        StoreTexts.Load(services.Host.Runtime);
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var ads = new ScriptedAdAdapter().Facade();
        var state = new OfferAvailableState(
            ads,
            new SkinState(new SkinSystem([]), new GunsConfig()),
            [new AdsOfferAvailableStateChecker(ads), new Always()]
        );
        var configs = new OffersConfigs
        {
            Configs =
            [
                new SoftOfferConfig
                {
                    // The same key stands in the factory's Templates and in the types the tests
                    // show, which ties this config to its button.
                    Type = OfferViews.SoftType,
                    IsExpiriable = expires,
                    IntervalSeconds = 30f,
                },
            ],
        };
        var controller = new OfferButtonsController(
            new OfferButtonsFactory(
                new Container(),
                new() { Templates = [(OfferViews.SoftType, OfferViews.SoftButton)] }
            ),
            new OfferButtonsDespawner(),
            configs,
            state,
            runner
        );
        controller.Initialize();
        return controller;
    }

    [Fact]
    public void A_button_whose_interval_ended_while_away_shows_at_once_on_return()
    {
        using var services = new ServicesHost();
        var controller = Make(services, expires: false);
        string[] types = [OfferViews.SoftType];

        controller.ShowButtons(types);
        services.Host.RunFrames(20 * FramesPerSecond);
        Assert.Empty(controller.Buttons);
        controller.HideButtons(types);
        // 20 seconds shown and 20 hidden make 40, past the interval, yet no button may appear
        // while the type is hidden.
        services.Host.RunFrames(20 * FramesPerSecond);
        Assert.Empty(controller.Buttons);

        controller.ShowButtons(types);

        // No frame runs between the show and this check, so the button has to come from the
        // ShowButtons call itself.
        var button = Assert.Single(controller.Buttons);
        Assert.True(button.Container.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_taken_expirable_offer_is_gone_at_the_next_showing(bool expires, int left)
    {
        using var services = new ServicesHost();
        var controller = Make(services, expires);
        string[] types = [OfferViews.SoftType];
        controller.ShowButtons(types);
        services.Host.RunFrames(31 * FramesPerSecond);
        var button = Assert.Single(controller.Buttons);

        button.RaiseClicked();
        Assert.False(button.Button.Interactable);
        // Hiding and showing again makes the next showing: an expired offer drops out of the list,
        // while one that does not expire returns with its button clickable again.
        controller.HideButtons(types);
        controller.ShowButtons(types);

        Assert.Equal(left, controller.Buttons.Count);
        Assert.All(controller.Buttons, b => Assert.True(b.Button.Interactable));
    }

    [Fact]
    public void A_new_button_slides_in_from_the_left_and_a_hidden_one_comes_back_at_rest()
    {
        using var services = new ServicesHost();
        var controller = Make(services, expires: false);
        string[] types = [OfferViews.SoftType];
        controller.ShowButtons(types);
        // One frame past the 1800 of the interval catches the new button at the start of its
        // slide, still transparent and over 100 units left of rest.
        services.Host.RunFrames(30 * FramesPerSecond + 1);
        var body = (RectTransform)Assert.Single(controller.Buttons).Container.Transform;
        var group = body.Owner.GetComponent<CanvasGroup>()!;
        var rest = new System.Numerics.Vector2(0, 0);

        Assert.Equal(0f, group.Alpha);
        Assert.True(body.AnchoredPosition.X < rest.X - 100);
        services.Host.RunFrames(FramesPerSecond);
        Assert.Equal((1f, rest), (group.Alpha, body.AnchoredPosition));

        controller.HideButtons(types);
        controller.ShowButtons(types);
        // Only two frames run after the second show, so a slide replayed on return, or cut short
        // by the hide, would leave alpha or position off their rest values.
        services.Host.RunFrames(2);
        controller.HideButtons(types);
        Assert.Equal((1f, rest), (group.Alpha, body.AnchoredPosition));
    }
}
