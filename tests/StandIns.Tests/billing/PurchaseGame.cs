using System.Text.Json;
using _project.IAP;
using _project.UI.Popups;
using Cordon.Content.Scenes.Main;
using Cordon.Content.Store;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.Advertisement;
using Tarvik.Currency;
using Tarvik.IAP;
using Tarvik.IAP.Billing;

namespace Cordon.StandIns.Tests.Billing;

/// <summary>
/// The purchases as the game wires them, over the outside services' stand-ins, on a data folder
/// that a test may start again: currencies, the ad facade's no-ads state, the shipped catalogue
/// and the listener.
/// </summary>
public sealed class PurchaseGame : IDisposable
{
    private readonly StandInGame game;

    /// <param name="popups">With the game's own popups around purchases, on a canvas of their own.</param>
    public PurchaseGame(
        StandInSettings? settings = null,
        string? dataFolder = null,
        bool popups = false
    )
    {
        game = new StandInGame(
            dataFolder,
            settings ?? new StandInSettings(),
            null,
            new CurrenciesMonoInstaller(Economy.Currencies),
            new AdvertisementMonoInstaller(new AdvertisementConfig()),
            StoreCatalog.Installer,
            popups ? new IAPRewardsWithPopups() : new IAPRewardsOnly()
        );
    }

    public HeadlessHost Host => game.Host;

    public PreferenceStore Prefs => game.Prefs;

    public IAPManager Iap => Resolve<IAPManager>();

    public BillingStandIn Store => Resolve<BillingStandIn>();

    public float Soft =>
        Resolve<CurrenciesController>().GetCurrency(CurrenciesKeys.Soft, true)!.Amount;

    public bool IsNoAdsBought => Resolve<Advertisement>().IsNoAdsBought;

    public string DataFolder => Host.DataFolder;

    public T Resolve<T>() => game.Resolve<T>();

    /// <summary>Makes a template's objects in the game's container, as a scene would.</summary>
    public Cordon.Engine.Objects.SceneObject Instantiate(Cordon.Engine.Objects.Template template) =>
        game.Project.Container.InstantiateTemplate(template);

    /// <summary>Runs frames until the store has answered its start.</summary>
    public void Start() =>
        Assert.True(Host.RunUntil(() => Iap.IsInitialized, 2000), "the store never started");

    /// <summary>Runs frames until nothing of the store is left to answer.</summary>
    public void Settle(int frames = 200) => Host.RunFrames(frames);

    /// <summary>The orders the store keeps on disk, by product and state.</summary>
    public static IReadOnlyList<(string ProductId, BillingOrderState State)> Orders(
        string dataFolder
    )
    {
        var path = Path.Combine(dataFolder, "services", "state", BillingState.FILE);
        if (!File.Exists(path))
            return [];
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return
        [
            .. document
                .RootElement.GetProperty("orders")
                .EnumerateArray()
                .Select(o =>
                    (
                        o.GetProperty("productId").GetString()!,
                        (BillingOrderState)o.GetProperty("state").GetInt32()
                    )
                ),
        ];
    }

    public void Dispose() => game.Dispose();

    private sealed class IAPRewardsWithPopups : IInstaller
    {
        public void Install(Container container)
        {
            var runtime = Cordon.Engine.Loop.Runtime.Current;
            _ = UISystem.Of(runtime);
            MenuTexts.Load(runtime);
            StoreTexts.Load(runtime);
            MenuPopups.Register(UIPopups.Of(runtime));
            StorePopupView.Register(UIPopups.Of(runtime));
            new PopupsScriptableInstaller { PopupsConfig = Menus.Popups }.Install(container);
            new IAPRewardsMonoInstaller().Install(container);
        }
    }

    // The listener alone, for worlds that need no popups.
    private sealed class IAPRewardsOnly : IInstaller
    {
        public void Install(Container container) =>
            container.BindInterfacesTo<IapRewardsListener>().AsSingle().NonLazy();
    }
}
