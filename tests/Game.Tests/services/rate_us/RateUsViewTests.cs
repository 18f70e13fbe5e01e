/*
 * Plays the rating window inside a UI flow, from the request on the RateUs service to the answer
 * and the node the flow ends on. The first test uses a small graph made by hand and tries each way
 * out of the window; the second uses the game's menu graph and checks the screens beneath it. The
 * view comes from a container that already holds the service and the flow. Both tests run frames
 * between an action and its check, because the window does not change at once.
 */
using _project.Game.Menus;
using _project.Game.Menus.WindowsQueue;
using Cordon.Content.Scenes.Main;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.RateUs;

namespace Cordon.Game.Tests.Services.RateUs;

/// <summary>The menu's queue waits on the rating window, so every way out of it must answer once.</summary>
public sealed class RateUsViewTests
{
    /// <summary>
    /// Three of these are things the player does in the window; with FlowMovesOn the flow goes to
    /// another node while the window is still unanswered.
    /// </summary>
    public enum Way
    {
        Rate,
        NotNow,
        Back,
        FlowMovesOn,
    }

    /// <summary>
    /// The number is the expected answer: only Rate passes on the chosen stars, and the other ways
    /// must report 0.
    /// </summary>
    [Theory]
    [InlineData(Way.Rate, 3)]
    [InlineData(Way.NotNow, 0)]
    [InlineData(Way.Back, 0)]
    [InlineData(Way.FlowMovesOn, 0)]
    public void Every_way_out_of_the_window_answers_once_and_returns_to_the_menu(Way way, int stars)
    {
        using var services = new ServicesHost();
        var runtime = services.Host.Runtime;
        _ = UISystem.Of(runtime);
        StoreTexts.Load(runtime);
        // Only the way into UIRateUs is spelled out. No edge leads back, so the return to UIMenu
        // has to come from the view or the flow controller.
        var graph = new FlowGraph()
            .Add(new UINode("UIMenu"))
            .Add(new UINode("UIOther"))
            .Add(new UINode("UIRateUs", (RateUsView.Category, RateUsView.Name)))
            .On(null, UIRateUsView.FlowKeys.COMMON, UIRateUsView.FlowKeys.RATE_US, "UIRateUs");
        var flow = new FlowController(graph, runtime);
        var rateUs = new Tarvik.RateUs.RateUs(new RateUsConfig(), new RateUsData(), "id", "1.0");
        rateUs.Initialize();
        var container = new Container();
        container.BindInstance(rateUs);
        container.BindInstance(flow);
        var view = container
            .InstantiateTemplate(RateUsView.Template)
            .GetComponentInChildren<UIRateUsView>(includeInactive: true)!;
        List<int> answers = [];
        rateUs.Rated += (_, amount) => answers.Add(amount);
        flow.Start("UIMenu");
        services.Host.RunFrames(2);

        Assert.True(rateUs.TryRequest(""));
        services.Host.RunFrames(30);
        Assert.Equal("UIRateUs", flow.ActiveNode?.Name);
        // Rating is impossible until a star is chosen, so the active button must still be off
        // here.
        Assert.False(view.RateButtonActive.Owner.ActiveSelf);
        // Stars count from 1 and buttons from 0, so 3 stars click index 2. With 0 expected the
        // first star is clicked anyway, to show that leaving with a star chosen still answers 0.
        view.StarButtons[stars > 0 ? stars - 1 : 0].Click();
        switch (way)
        {
            case Way.Rate:
                view.RateButtonActive.Click();
                break;
            case Way.NotNow:
                view.CloseButton!.Click();
                break;
            case Way.Back:
                view.View.Back!();
                break;
            case Way.FlowMovesOn:
                flow.GoTo("UIOther");
                break;
        }
        services.Host.RunFrames(30);
        // One more click after the window has gone must not add a second answer to the list.
        view.CloseButton!.Click();

        Assert.Equal([stars], answers);
        // When the flow has moved on by itself, the closing window must not pull it back to the
        // menu.
        Assert.Equal(way == Way.FlowMovesOn ? "UIOther" : "UIMenu", flow.ActiveNode?.Name);
    }

    [Fact]
    public void A_rating_asked_for_in_the_store_stands_over_the_store_and_closes_back_to_it_untouched()
    {
        using var services = new ServicesHost();
        var runtime = services.Host.Runtime;
        _ = UISystem.Of(runtime);
        StoreTexts.Load(runtime);
        var flow = new FlowController(Menus.Graph(), runtime);
        Power.AddRateUsNode(flow);
        // The store and the menu are bare screens with an empty piece, registered under the names
        // that the flow shows and hides.
        var store = Screens.Screen(
            MenuViewNames.Menu,
            StoreView.Name,
            new Piece("store", _ => { })
        );
        var menu = Screens.Screen(
            MenuViewNames.Menu,
            MenuViewNames.GameMenu,
            new Piece("menu", _ => { })
        );
        var storeHides = 0;
        // Counts each start of hiding, since a store that was hidden and shown again would look
        // the same in its final state.
        store.HideStarted += () => storeHides++;
        var rateUs = new Tarvik.RateUs.RateUs(new RateUsConfig(), new RateUsData(), "id", "1.0");
        rateUs.Initialize();
        var container = new Container();
        container.BindInstance(rateUs);
        container.BindInstance(flow);
        var view = container
            .InstantiateTemplate(RateUsView.Template)
            .GetComponentInChildren<UIRateUsView>(includeInactive: true)!;
        flow.Start(NodesKeys.MENU_NODE);
        // Goes from the menu to the store by the same signal as the navigation bar.
        UISignals.Current.Send(NavigationView.SignalCategory, NavigationView.Store.Signal);
        services.Host.RunFrames(30);
        Assert.Equal(Store.StoreNode, flow.ActiveNode?.Name);

        rateUs.Request("settings_view");
        services.Host.RunFrames(30);
        Assert.Equal(ViewState.Shown, view.View.State);
        Assert.Equal(ViewState.Shown, store.State);
        Assert.False(menu.IsVisible);

        view.CloseButton!.Click();
        services.Host.RunFrames(30);
        // The flow is still on the store's node, and the store never began to hide while the
        // window stood over it.
        Assert.Equal(Store.StoreNode, flow.ActiveNode?.Name);
        Assert.False(view.View.IsVisible);
        Assert.Equal(ViewState.Shown, store.State);
        Assert.Equal(0, storeHides);
        Assert.False(menu.IsVisible);

        // Asked again from a paused run, it stands over the level alone.
        flow.GoTo(Menus.LevelNode);
        services.Host.RunFrames(30);
        // The window was closed only moments ago, yet it opens again: Request is not held back by
        // the cooldown that stops TryRequest.
        rateUs.Request("settings_view");
        services.Host.RunFrames(30);
        Assert.Equal(ViewState.Shown, view.View.State);
        Assert.False(store.IsVisible);
        Assert.False(menu.IsVisible);
    }
}
