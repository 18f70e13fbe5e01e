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
        adButton.Refresh();
        Assert.False(button.Interactable);
        Assert.True(game.RunUntil(() => button.Interactable));
    }
}
