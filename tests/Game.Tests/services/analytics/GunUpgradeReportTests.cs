/*
 * Checks that gun upgrades are reported to analytics while the handler runs, whichever came first,
 * the gun's upgrade controller or the handler. One controller is fetched before Initialize and one
 * after, both are upgraded, and the handler is disposed before a last upgrade. The recorded data
 * records are then merged and compared field by field.
 */
using _project.Analytics;
using _project.Economy.Upgrades;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Game.Tests.Foundation;
using Tarvibase.Analytics;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class GunUpgradeReportTests
{
    /// <summary>
    /// The number of levels is the number of upgrade entries: 4 gives the powers 0, 10, 20 and 30.
    /// That count is what the event reports as "upgrades".
    /// </summary>
    private static WeaponConfig Gun(EWeaponId id, int levels) =>
        new()
        {
            GunId = id,
            AuthoredMagazineConfig = new GunMagazineConfig { MagazineSize = 30 },
            UpgradesConfigs = new GunUpgradesConfigs([
                .. Enumerable.Range(0, levels).Select(i => new GunUpgradeConfig { Power = 10 * i }),
            ]),
        };

    private static Dictionary<string, object> Parameters(IAnalyticsEventData[] records)
    {
        // Later records overwrite earlier ones on the same key, so the result is the event's final
        // set of parameters.
        var data = new Dictionary<string, object>();
        foreach (var record in records)
            record.GetData(data);
        return data;
    }

    [Fact]
    public void Upgrades_of_guns_made_before_and_after_the_handler_starts_are_each_reported_once_until_it_stops()
    {
        using var host = GameHost.Start();
        var backEnd = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
        backEnd.Starter.Report(true);
        _ = new Analytic([backEnd]);
        var guns = new GunsUpgradesController(
            new GunsConfig { Configs = [Gun(EWeaponId.AKM, 4), Gun(EWeaponId.MP5, 3)] },
            new GunsUpgradesData()
        );
        // The equipped gun's state is asked for while the scene sets up, before the handler.
        var early = guns.GetUpgradeController(EWeaponId.AKM)!;
        var handler = new GunsUpgradesAnalyticsHandler(guns);
        handler.Initialize();
        // This controller is created after Initialize, so the handler must also pick up guns that
        // appear later.
        var late = guns.GetUpgradeController(EWeaponId.MP5)!;

        early.TryUpgrade("Soft", "inventory");
        // The argument 2 is reported as upgrade 3, the last of the MP5's three levels, so the
        // reported number is one higher than the argument.
        late.TryUpgrade(2, "Rent", "");
        handler.Dispose();
        // The AKM was reported at 2 of 4, so it still has levels left. Sent staying at two entries
        // shows that disposal ended the reporting.
        early.TryUpgrade("Soft", "inventory");

        Assert.Equal(["gun_upgrade+data", "gun_upgrade+data"], backEnd.Sent);
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["id"] = "AKM",
                ["upgrade"] = 2,
                ["upgrades"] = 4,
                ["currency_id"] = "Soft",
                ["placement"] = "inventory",
            },
            Parameters(backEnd.SentData[0])
        );
        var second = Parameters(backEnd.SentData[1]);
        Assert.Equal(
            ("MP5", 3, 3, ""),
            (second["id"], second["upgrade"], second["upgrades"], second["placement"])
        );
    }
}
