using Tarvik.IAP;
using Tarvik.IAP.Catalog;

namespace Cordon.Content.Store;

/// <summary>What the game sells: the catalogue file shipped in this assembly, and the ids the screens name.</summary>
public static class StoreCatalog
{
    public const string CashSmall = "cordon.cash.small";
    public const string CashMedium = "cordon.cash.medium";
    public const string CashLarge = "cordon.cash.large";

    /// <summary>The large pack at its full price: never sold on its own button, only shown crossed out.</summary>
    public const string CashLargeFull = "cordon.cash.large.full";
    public const string NoAds = "cordon.noads";

    private static readonly Lazy<string> text = new(() =>
    {
        using var stream =
            typeof(StoreCatalog).Assembly.GetManifestResourceStream(
                "Cordon.Content.Store.product-catalog.json"
            )
            ?? throw new InvalidOperationException(
                "StoreCatalog: the product catalogue is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    });

    public static string Text => text.Value;

    public static ProductCatalog Catalog => ProductCatalog.FromJson(Text);

    public static IAPScriptableInstaller Installer { get; } = new() { CatalogTextAsset = Text };
}
