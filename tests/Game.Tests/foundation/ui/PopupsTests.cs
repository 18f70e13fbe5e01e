using _project.UI.Popups;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Popups;
using Tarvik.Currency;

namespace Cordon.Game.Tests.foundation.ui;

public sealed class PopupsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>A service the container hands to popups.</summary>
    private sealed class Wallet;

    private sealed class WalletReader : Component
    {
        public Wallet? Wallet { get; private set; }

        public void Construct(Wallet wallet) => Wallet = wallet;
    }

    private static Sprite Icon(string name) => new(name, UISprites.Sheet, new Rect(0, 0, 8, 8));

    private PopupsFactory Factory()
    {
        _ = UISystem.Of(host.Runtime);
        UIPopups
            .Of(host.Runtime)
            .Register(
                UILoadingPopup.PopupName,
                view =>
                {
                    view.Owner.Add(new UILoadingPopup());
                    view.Owner.Add(new WalletReader());
                }
            );
        var container = new Container();
        container.BindInstance(new Wallet());
        container.Install(
            new CurrenciesMonoInstaller(
                new CurrenciesConfig { Configs = [new CurrencyConfig { Type = "Soft" }] }
            )
        );
        container.Install(
            new PopupsScriptableInstaller
            {
                PopupsConfig = new PopupsConfig
                {
                    RewardPopupIcons = new RewardPopupIconsData
                    {
                        NoAdsIcon = Icon("no-ads"),
                        SoftIcons = [new(Icon("coins"), 0)],
                    },
                    IapErrorPopup = new IapErrorPopupData
                    {
                        DefaultErrorData = new("", "iap.title", "iap.body"),
                    },
                },
            }
        );
        container.Initialize();
        return container.Resolve<PopupsFactory>();
    }

    [Fact]
    public void Each_call_makes_a_new_injected_popup_announced_before_it_shows()
    {
        var factory = Factory();
        var spawned = new List<(string Name, ViewState State)>();
        factory.PopupSpawned += (popup, name) => spawned.Add((name, popup.View.State));

        var first = factory.GetPopup<UILoadingPopup>(UILoadingPopup.PopupName);
        var second = factory.GetPopup<WalletReader>("UILoadingPopup", needInjection: false);
        first.Show();
        host.RunFrames(30);

        Assert.Equal("UILoadingPopup", UILoadingPopup.PopupName);
        Assert.Equal(
            [("UILoadingPopup", ViewState.Hidden), ("UILoadingPopup", ViewState.Hidden)],
            spawned
        );
        Assert.NotNull(first.GetComponent<WalletReader>()!.Wallet);
        Assert.Null(second.Wallet);
        Assert.Equal(2, UIPopups.Of(host.Runtime).Open.Count);
        Assert.Equal(ViewState.Shown, first.GetComponent<UIView>()!.State);

        first.Hide();
        host.RunFrames(60);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void A_popup_without_the_asked_component_is_a_wiring_mistake_named_in_the_error()
    {
        var factory = Factory();
        var error = Assert.Throws<InvalidOperationException>(() =>
            factory.GetPopup<Slider>(UILoadingPopup.PopupName)
        );
        Assert.Contains("UILoadingPopup", error.Message);
        var unknown = Assert.Throws<ArgumentException>(() =>
            factory.GetPopup<UILoadingPopup>("UIStorePopup")
        );
        Assert.Contains("UIStorePopup", unknown.Message);
    }

    [Theory]
    [InlineData(50f, "0")]
    [InlineData(100f, "100")]
    [InlineData(999f, "100")]
    [InlineData(5000f, "1000")]
    [InlineData(-5f, "0")]
    public void A_soft_reward_shows_the_icon_of_the_last_threshold_it_reaches(
        float amount,
        string icon
    )
    {
        var icons = new RewardPopupIconsData
        {
            NoAdsIcon = Icon("no-ads"),
            SoftIcons = [new(Icon("0"), 0), new(Icon("100"), 100), new(Icon("1000"), 1000)],
        };
        Assert.Equal(icon, icons.GetSoftIcon(amount).Name);
    }
}
