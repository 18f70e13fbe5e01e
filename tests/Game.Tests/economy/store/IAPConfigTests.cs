/*
 * Looks up the NoAds product id in an IAPConfig with and without an Android override and checks
 * both the id and the error log. The lookup runs on a started host, whose log also shows whether
 * an empty override was reported.
 */
using _project.IAP;
using Cordon.Engine.Hosting;
using Cordon.Game.Tests.foundation;
using Tarvik.IAP.Billing;
using static _project.IAP.IAPConfig;

namespace Cordon.Game.Tests.Economy.Store;

public sealed class IAPConfigTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(null, "cordon.noads")]
    [InlineData("cordon.noads.android", "cordon.noads.android")]
    [InlineData("", "")]
    public void The_android_override_wins_even_when_empty(string? androidId, string id)
    {
        if (androidId == "")
            host.Logged.Expect("IAP Android override id for NoAds is empty!");
        // The iPhone override is present in every row and must never be chosen. With no Android
        // entry beside it, the lookup falls back to the product's base id.
        var config = new IAPConfig
        {
            Products =
            [
                new(
                    ProductName.NoAds,
                    "cordon.noads",
                    ProductType.NonConsumable,
                    androidId is null
                        ? [new(Platform.IPhone, "ios.noads")]
                        : [new(Platform.IPhone, "ios.noads"), new(Platform.Android, androidId)]
                ),
            ],
        };

        Assert.Equal(id, config.TryGetProductId(ProductName.NoAds));
        // Works in both directions: an empty override must log an error, and the other two rows
        // must log none.
        Assert.Equal(
            androidId == "",
            host.Messages(Cordon.Engine.Diagnostics.LogLevel.Error).Any()
        );
    }
}
