/*
 * Plays the daily quests in the whole main scene: unlocking them with a win, collecting them,
 * claiming a road reward, the tooltip of a locked reward and the way to the store. Each test
 * writes a player profile into its own folder and only then starts a MainRun on it, which reads
 * the profile. Most then wait for the quests button, press it and wait until the popup is fully
 * shown before touching its rows. State is read from the scene's container and from the open
 * popups side by side, so that what is shown and what is stored have to agree.
 */
using _project.Quests;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.LevelRun;
using Tarvibase.Quests;
using Tarvik.Currency;

namespace Cordon.Game.Tests.Meta.Quests;

public sealed class MainSceneQuestsTests : IDisposable
{
    /// <summary>
    /// One folder for each test, as xUnit creates a new instance of the class for every test. It
    /// has to outlive the runs on it, so it is deleted only in Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("main-quests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A returning player at the fourth level, the first with quests, past onboarding and consent, whose kills are all in.
    private void ReturningPlayer() =>
        ReturningProfile.Write(
            _folder,
            3,
            new Dictionary<string, int>
            {
                // The quests' lessons already taken: their overlay would hold the taps this test
                // makes in the popup.
                ["tutorial_daily_quests_finished"] = 1,
                ["tutorial_trophy_reward_finished"] = 1,
            },
            new Dictionary<string, string>
            {
                ["quest_data.daily_kill_zombies.kill_zombies"] = """{"CurrentRepeatCount":40}""",
            }
        );

    [Fact]
    public void The_win_that_reaches_the_unlock_level_shows_the_button_opens_the_quests_and_counts_that_win_no_more()
    {
        // With 2 where the returning player has 3, this player is one win short of the level that
        // unlocks the quests.
        ReturningProfile.Write(_folder, 2);
        using var game = new MainRun(_folder);
        var button = game.Scene.Resolve<UIQuestsMenuButton>();
        var menu = game.Scene.Resolve<_project.Game.Menus.StartScreen.UIGameMenu>();
        game.RunUntil(() => menu.View.State == ViewState.Shown);
        Assert.False(button.Container.ActiveSelf);
        // The quest that counts wins is the telling one, since the win that unlocks it could
        // easily be counted by it as well.
        var wins = game
            .Scene.Resolve<QuestsContainer>()
            .QuestWrappers.Single(q => q.Id == "daily_win_levels");
        Assert.Equal(EQuestState.LOCKED, wins.QuestState);

        game.StartFromMenu();
        game.RunUntilActive();
        game.Win();
        game.Continue<_project.Game.Menus.Results.UILevelWinView>();
        // The button is checked only after the menu is back on screen, because ActiveInHierarchy
        // needs its parents to be active too.
        game.RunUntil(() => menu.View.State == ViewState.Shown);

        Assert.True(button.Container.ActiveInHierarchy);
        // The quest opened with the win, which came before it could count.
        Assert.Equal(
            (EQuestState.AVAILABLE, 0),
            (wins.QuestState, wins.QuestRequirementsToComplete[0].CurrentRepeatCount)
        );
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Collected_quests_fly_their_points_to_the_road_a_reached_reward_pays_on_a_press_and_nothing_pays_again_at_the_next_start()
    {
        ReturningPlayer();
        // The block disposes this first run before a second one starts on the same folder further
        // down.
        using (var game = new MainRun(_folder))
        {
            var button = game.Scene.Resolve<UIQuestsMenuButton>();
            game.RunUntil(() => button.Container.ActiveInHierarchy);
            var quests = game.Scene.Resolve<QuestsContainer>();
            // One game-enter behaviour in the scene, so the day's login counts once.
            Assert.Single(
                game.Scene.ResolveAll<IRequirementBehaviour>()
                    .OfType<RequirementGameEnterBehaviour>()
            );
            Assert.Equal(
                1,
                quests
                    .QuestWrappers.Single(q => q.Id == "daily_login")
                    .QuestRequirementsToComplete[0]
                    .CurrentRepeatCount
            );
            var points = game.Scene.Resolve<TrophyRoadPointsService>();
            var soft = game.Scene.Resolve<CurrenciesController>().GetCurrency("Soft", false)!;
            var badge = button.Owner.GetComponent<UIQuestNotificationController>()!;
            // The badge is lit before anything is pressed, as the kills from the profile and the
            // login are both waiting to be collected.
            Assert.True(badge.NotificationIcon.ActiveSelf);
            // A second press while the first popup is opening opens no other.
            game.Tap(button.Button);
            game.Tap(button.Button);
            var popups = UIPopups.Of(game.Host.Runtime);
            Assert.Single(popups.Open);
            // Being in the open list is not enough: the popup is listed while it is still opening,
            // so the view's state is awaited as well.
            game.RunUntil(() =>
                popups.Open.Count == 1 && popups.Open[0].View.State == ViewState.Shown
            );
            var list = popups.Open[0].Owner.GetComponentInChildren<UIQuestContentController>()!;
            // Those to collect come first: the kills (listed later) above the login.
            var rows = list.QuestPositionChanger.OrderedQuests;
            Assert.Equal(["daily_kill_zombies", "daily_login"], rows.Take(2).Select(q => q.Id));

            game.Tap(list.QuestItems[rows[0]].Button);
            // Looked up by its id and not as the second row, since collecting the first quest may
            // already have changed the order.
            game.Tap(
                list.QuestItems[quests.QuestWrappers.Single(q => q.Id == "daily_login")].Button
            );
            // The kills bring 20 and the login 10. The stored points are complete at once, while
            // the shown ones catch up as the flying icons land, which is what the wait below is
            // for.
            Assert.Equal(30, points.Points);
            game.RunUntil(() =>
                points.FakePoints == 30 && list.QuestFXCurrencySpawner.Flights.Count == 0
            );

            var road = game.Scene.Resolve<TrophyRoadRewardEntitiesContainer>();
            var first = road.RewardWrappers.Single(r => r.Id == "trophy_1");
            Assert.Equal(ETrophyRewardState.AVAILABLE, first.State);
            // Taken before the press, so the check after it needs only a rise and does not depend
            // on the amount set for the reward.
            var before = soft.Amount;
            game.Tap(road.GetUIEntity(first).Button);
            Assert.Equal(ETrophyRewardState.CLAIMED, first.State);
            Assert.True(soft.Amount > before);

            // Closed and opened again, the list is whole, the collected at the bottom.
            var reward = popups.Open.Last();
            // The claim has opened a second popup above the quests. It is shown in full and then
            // hidden, so that the quests popup is the only one left when its own close button is
            // tapped.
            game.RunUntil(() => reward.View.State == ViewState.Shown);
            reward.Hide();
            game.RunUntil(() => popups.Open.Count == 1);
            var close = popups
                .Open[0]
                .Owner.GetComponentInChildren<_project.Quests.UIQuestsPopup>()!
                .CloseButton;
            game.Tap(close);
            game.RunUntil(() => popups.Open.Count == 0);
            game.Tap(button.Button);
            game.RunUntil(() =>
                popups.Open.Count == 1 && popups.Open[0].View.State == ViewState.Shown
            );
            var reopened = popups.Open[0].Owner.GetComponentInChildren<UIQuestContentController>()!;
            // Collected quests stay among the visible ones, so the reopened list has to have a row
            // for them too.
            Assert.Equal(quests.GetVisibleQuests().Count, reopened.QuestItems.Count);
            Assert.Equal(
                EQuestState.COLLECTED,
                reopened.QuestPositionChanger.OrderedQuests[^1].QuestState
            );

            // A new day while the list is open: the road locks and its bar runs back to nothing.
            game.Scene.Resolve<QuestResetTimer>().ResetTimer();
            // Gives the open popup time to follow the reset: the rewards' shown state and the bar
            // are checked on the screen's side, not in the stored data.
            game.Host.RunFrames(30);
            Assert.All(
                road.RewardEntities,
                e => Assert.Equal(ETrophyRewardState.LOCKED, e.ShownState)
            );
            var bar = popups.Open[0].Owner.GetComponentInChildren<Progressor>()!;
            // Target is where the bar is heading and Progress where it stands, so both at zero
            // means that it has finished running back.
            Assert.Equal((0f, 0f), (bar.Target, bar.Progress));
            var login = quests.QuestWrappers.Single(q => q.Id == "daily_login");
            // The reset takes the 30 points away but completes the login again at once, because
            // the player is already in the game.
            Assert.Equal((EQuestState.COMPLETED, 0), (login.QuestState, points.Points));
            // Its row stays at the foot of the list, below the fold, until the next opening.
            reopened.QuestItems[login].Button.Click();
            // Just the 10 for today's login, counted from zero after the reset.
            Assert.Equal(10, points.Points);
            Assert.Empty(game.Errors);
        }
        // A second start on the same folder and the same profile, which finds the login collected
        // and its points saved.
        using var again = new MainRun(_folder);
        again.Host.RunFrames(5);
        // The login collected again before closing pays once, not once more at the start.
        Assert.Equal(10, again.Scene.Resolve<TrophyRoadPointsService>().Points);
    }

    [Fact]
    public void A_press_on_a_locked_reward_says_what_it_pays_and_one_on_a_reached_reward_only_claims_it()
    {
        ReturningPlayer();
        using var game = new MainRun(_folder);
        var button = game.Scene.Resolve<UIQuestsMenuButton>();
        game.RunUntil(() => button.Container.ActiveInHierarchy);
        game.Tap(button.Button);
        var popups = UIPopups.Of(game.Host.Runtime);
        game.RunUntil(() => popups.Open.Count == 1 && popups.Open[0].View.State == ViewState.Shown);
        var road = game.Scene.Resolve<TrophyRoadRewardEntitiesContainer>();
        var tooltips = game.Scene.Resolve<Tarvibase.Tooltips.UITooltipView>();
        var first = road.RewardWrappers.Single(r => r.Id == "trophy_1");

        // At this moment nothing has been collected, so the reward is locked and the press can
        // only explain it.
        game.Tap(road.GetUIEntity(first).Button);

        var entry = Assert.Single(tooltips.CurrentTooltip!.Entities);
        Assert.Equal(
            "Collect quests to reach this reward",
            entry.LocalizeComponent.GetComponent<Text>()!.Value
        );
        Assert.True(entry.IconImage.Owner.ActiveSelf);
        Assert.NotNull(entry.IconImage.Sprite);
        Assert.Equal(ETrophyRewardState.LOCKED, first.State);

        // The day's kills and login bring the first reward within reach.
        var list = popups.Open[0].Owner.GetComponentInChildren<UIQuestContentController>()!;
        // The two rows are copied into an array first, because each tap collects a quest and may
        // reorder the list that is being walked through.
        foreach (var row in list.QuestPositionChanger.OrderedQuests.Take(2).ToArray())
            game.Tap(list.QuestItems[row].Button);
        // Waits for both: the tooltip of the earlier press has to be gone, or the check after the
        // claim could not tell whether the second press opened one.
        game.RunUntil(() =>
            tooltips.CurrentTooltip == null && first.State == ETrophyRewardState.AVAILABLE
        );
        game.Tap(road.GetUIEntity(first).Button);

        Assert.Equal(ETrophyRewardState.CLAIMED, first.State);
        // A reached reward is claimed without an explanation, so the same button must not bring
        // the tooltip back.
        Assert.Null(tooltips.CurrentTooltip);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_ad_quests_go_opens_the_store_with_its_tab_lit_and_closes_the_quests()
    {
        ReturningPlayer();
        using var game = new MainRun(_folder);
        var button = game.Scene.Resolve<UIQuestsMenuButton>();
        game.RunUntil(() => button.Container.ActiveInHierarchy);
        game.Tap(button.Button);
        var popups = UIPopups.Of(game.Host.Runtime);
        game.RunUntil(() => popups.Open.Count == 1 && popups.Open[0].View.State == ViewState.Shown);
        var list = popups.Open[0].Owner.GetComponentInChildren<UIQuestContentController>()!;
        // This quest is still unfinished, so a press on its row leads to where it can be done and
        // collects nothing.
        var ad = game
            .Scene.Resolve<QuestsContainer>()
            .QuestWrappers.Single(q => q.Id == "daily_rewarded_ad");

        // Clicked directly and not tapped on the screen, so it does not matter whether the row is
        // scrolled into view.
        list.QuestItems[ad].Button.Click();
        game.RunUntil(() => popups.Open.Count == 0);

        var flow = game.Scene.Resolve<FlowController>();
        var bar = game.Scene.Resolve<_project.Game.Menus.Tabs.UINavigationMenuView>();
        // The active node tells which screen the flow is on, and the tabs below what the
        // navigation bar shows. Both are checked, as one could change without the other.
        Assert.Equal(Cordon.Content.Scenes.Main.Store.StoreNode, flow.ActiveNode!.Name);
        Assert.True(bar.StoreTab.UiTab.IsOn);
        Assert.False(bar.MapTab.UiTab.IsOn);
        Assert.Empty(game.Errors);
    }
}
