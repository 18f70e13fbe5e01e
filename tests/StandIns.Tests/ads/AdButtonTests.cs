/*
 * Puts the game's ad button on the simulated ad network and checks when it can be pressed. Each
 * test adds the component to an inactive object, passes it the ad facade through Construct and
 * only then activates the object. After that the tests step the host with RunUntil or RunFrames,
 * so a change is either expected at once or waited for in frames.
 */
using _project.Effects;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.Advertisement;

namespace Cordon.StandIns.Tests.Ads;

public sealed class AdButtonTests
{
    [Fact]
    public void An_ad_button_lights_up_once_its_ad_has_loaded_and_goes_dark_while_the_next_one_loads()
    {
        using var game = new AdsGame(new AdsBehaviour { AdSeconds = 0.5f, LoadDelaySeconds = 2 });
        var waiting = new SceneObject("Spinner");
        var obj = RectTransform.Create("AdButton");
        var button = obj.Add(new Button());
        // Held inactive until Construct has run, so the component already has its ads when the
        // object becomes active.
        obj.SetActive(false);
        var adButton = obj.Add(
            new UIAdvertisementButton { ShowObjectsWhenAdvertisementNotReady = [waiting] }
        );
        adButton.Construct(game.Ads);
        obj.SetActive(true);

        Assert.False(button.Interactable);
        Assert.True(waiting.ActiveSelf);
        Assert.True(game.RunUntil(() => button.Interactable));
        Assert.False(waiting.ActiveSelf);

        var results = new List<bool>();
        game.Ads.TryShowRewardedVideo("offer_view/extra_currency", results.Add);
        Assert.True(game.RunUntil(() => results.Count > 0));
        // The next ad takes 2 seconds to load, so a refresh right after the result finds none
        // ready.
        adButton.Refresh();
        Assert.False(button.Interactable);
        Assert.True(game.RunUntil(() => button.Interactable));
    }

    [Fact]
    public void A_click_in_a_button_group_darkens_its_ad_button_until_the_guard_ends_and_the_ad_is_looked_at_again()
    {
        using var game = new AdsGame(new AdsBehaviour { LoadDelaySeconds = 0 });
        var canvas = RectTransform.Create("Canvas");
        var plain = RectTransform.Create("Continue", canvas.Transform).Add(new Button());
        var obj = RectTransform.Create("Multiply", canvas.Transform);
        var adPress = obj.Add(new Button());
        obj.SetActive(false);
        var adButton = obj.Add(new UIAdvertisementButton());
        adButton.Construct(game.Ads);
        obj.SetActive(true);
        canvas.Add(new UIButtonsGroup { ButtonsInGroup = [plain], AdvButtonsInGroup = [adButton] });
        Assert.True(game.RunUntil(() => adPress.Interactable));
        var heard = new List<string>();
        plain.Clicked += () => heard.Add("continue");
        adPress.Clicked += () => heard.Add("multiply");

        plain.Click();
        Assert.False(adPress.Interactable);
        game.Game.Host.RunFrames(1);
        // One frame after the first click the guard still holds, so this press must add nothing to
        // the list.
        adPress.Click();
        Assert.Equal(["continue"], heard);

        // Back on, the ad button asks again whether its ad is ready, and it is.
        game.Game.Host.RunFrames(13);
        // Fourteen frames after the click, about 0.23 seconds at 60 frames a second, the guard is
        // over.
        Assert.True(adPress.Interactable);

        // The ad button's own press guards the group as well.
        adPress.Click();
        Assert.False(plain.Interactable);
        Assert.Equal(["continue", "multiply"], heard);
    }
}
