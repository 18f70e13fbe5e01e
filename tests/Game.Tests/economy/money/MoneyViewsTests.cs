/*
 * Runs the balance panel and the reward popups against a real soft currency. The constructor sets
 * up texts, popups and the container, and Panel then shows a balance view whose numbers the tests
 * read as frames pass. The currency amount and the amount on screen are separate: a change reaches
 * the panel only through a visual update, which a test can request at once or leave to a closing
 * popup.
 */
using _project.Economy.Money;
using _project.Game.Menus;
using _project.UI.Popups;
using Cordon.Content.Scenes.Main;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Tarvik.Currency;

namespace Cordon.Game.Tests.Economy.Money;

/// <summary>The real balance and reward popup over a soft currency that starts at 500.</summary>
public sealed class MoneyViewsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly Container container = new();
    private readonly CurrencyController soft;

    public MoneyViewsTests()
    {
        // Interface, texts and popups are registered on the runtime before the container starts
        // services that draw on them.
        _ = UISystem.Of(host.Runtime);
        MenuTexts.Load(host.Runtime);
        MenuPopups.Register(UIPopups.Of(host.Runtime));
        container.Install(
            new CurrenciesMonoInstaller(
                new CurrenciesConfig
                {
                    Configs =
                    [
                        new CurrencyConfig
                        {
                            Type = "Soft",
                            DefaultAmount = 500,
                            IsEnablePrefsStore = false,
                        },
                    ],
                }
            )
        );
        // The popup services get a fixed progression, so no levels have to be played to use them.
        container.BindInstance<IMenuProgression>(new Veteran());
        new PopupsScriptableInstaller { PopupsConfig = Menus.Popups }.Install(container);
        container.Initialize();
        soft = container.Resolve<CurrenciesController>().GetCurrency("Soft", false)!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A player at a constant level, past onboarding. As nothing here changes, both events accept
    /// subscribers and drop them, and nobody is ever notified.
    /// </summary>
    private sealed class Veteran : IMenuProgression
    {
        public int ProgressionLevelNumber => 4;

        public bool IsInitialized => true;

        public event Action? Initialized
        {
            add { }
            remove { }
        }

        public event Action<int>? ProgressionLevelNumberChanged
        {
            add { }
            remove { }
        }

        public bool IsCurrentLevelOnboarding() => false;
    }

    /// <summary>
    /// Creates the view through the container so that its dependencies are injected, then runs one
    /// frame so the panel has drawn the starting balance.
    /// </summary>
    private UIMoneyPanel Panel()
    {
        var view = container
            .InstantiateTemplate(MoneyView.Template)
            .GetComponentInChildren<UIMoneyView>(includeInactive: true)!;
        view.View.Show();
        host.RunFrames(1);
        return view.MoneyPanel;
    }

    [Fact]
    public void A_second_change_jumps_the_first_to_its_end_and_a_fall_counts_down_to_one()
    {
        var panel = Panel();
        Assert.Equal("500", panel.AmountText.Value);

        soft.TryEarn(100, updateVisual: true);
        // Ten frames leave the count from 500 to 600 unfinished, which is the state the next
        // change has to interrupt.
        host.RunFrames(10);
        soft.TrySpend(300, "test", "test");
        // TrySpend takes no visual flag, so the panel is told separately. The first count must
        // then jump to 600, and the new one start from there at -300.
        soft.TryUpdateVisualCurrencyAmount();
        Assert.Equal(600, panel.CurrentAmount);
        Assert.Equal("-300", panel.ChangeAmountText.Value);

        host.RunFrames(90);
        // The change counts towards zero but keeps its last non-zero text, "-1", and the panel
        // holding it is hidden at the end.
        Assert.Equal("-1", panel.ChangeAmountText.Value);
        Assert.Equal("300", panel.AmountText.Value);
        Assert.False(panel.ChangeAmountPanel.ActiveSelf);
    }

    [Fact]
    public void The_balance_takes_the_marks_of_a_language_chosen_while_it_shows()
    {
        var panel = Panel();
        // 500 + 11950 = 12450, large enough to need a thousands separator.
        soft.TryEarn(11950, updateVisual: true);
        host.RunFrames(90);
        Assert.Equal("12,450", panel.AmountText.Value);

        // No frame runs before the check, so the change of language itself has to rewrite the
        // text.
        Localizer.Of(host.Runtime).SetLanguage("German");

        Assert.Equal("12.450", panel.AmountText.Value);
    }

    [Fact]
    public void One_reward_popup_at_a_time_and_the_balance_catches_up_only_as_it_closes()
    {
        var panel = Panel();
        var rewards = container.Resolve<UIRewardPopupsController>();
        // The real balance is now 650 while the panel keeps showing 500 until the popup closes.
        soft.TryEarn(150, updateVisual: false);

        rewards.TryShowSoftPopup(150);
        // The differing amount shows which request won: the popup must read "+150", not "+999".
        rewards.TryShowSoftPopup(999);
        host.RunFrames(30);

        var popup = Assert.Single(UIPopups.Of(host.Runtime).Open);
        Assert.Equal(
            "+150",
            popup.Owner.GetComponentInChildren<UIRewardPopup>()!.SoftAmountText.Value
        );
        Assert.Equal("500", panel.AmountText.Value);

        popup.Hide();
        host.RunFrames(90);
        Assert.Equal("650", panel.AmountText.Value);
        // A popup of another kind can open now, since the first one has fully closed.
        rewards.TryShowNoAdsPopup();
        Assert.Single(UIPopups.Of(host.Runtime).Open);
    }
}
