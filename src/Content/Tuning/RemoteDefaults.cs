using Cordon.Engine.Storage.Json;
using Tarvibase.RemoteConfigs;

namespace Cordon.Content.Tuning;

/// <summary>
/// The default layer of every remote-configuration consumer, one JSON file each. The app always
/// has a layer in use, so these values are what the game plays with until the server says otherwise.
/// </summary>
public static class RemoteDefaults
{
    public static IReadOnlyList<string> ConsumerIds { get; } =
    [
        "weapons",
        "weapons_rent",
        "feat",
        "quests",
        "levels",
        "sfx",
        "effects_post",
        "effects_glitch",
        "enemies",
        "effects_decals",
        "effects_player",
        "ui",
        "ads",
        "analytic",
        "ab_test",
        "balance",
    ];

    public static IReadOnlyList<RemoteConfigConsumerParams> Consumers() =>
        [.. ConsumerIds.Select(Consumer)];

    public static RemoteConfigConsumerParams Consumer(string id)
    {
        var layer = Json.FromJson<RemoteConfigsStorage>(
            TuningFiles.Read($"RemoteDefaults.{id}.json")
        );
        if (id == CsvSheetsKeys.Balance)
            PackPages(layer);
        return new RemoteConfigConsumerParams { Id = id, Default = layer };
    }

    private static void PackPages(RemoteConfigsStorage layer)
    {
        foreach (var page in BalancePages.All)
        {
            var element =
                layer.StringElements.FirstOrDefault(e => e.Key == page.RemoteConfigKey)
                ?? throw new InvalidOperationException(
                    $"RemoteDefaults->PackPages: the balance defaults have no key '{page.RemoteConfigKey}'"
                );
            element.SetValue(BalancePages.Encode(BalancePages.Csv(page)));
        }
    }

    private static class CsvSheetsKeys
    {
        public const string Balance = Tarvibase.Sheets.CsvSheetsParserService.RemoteConfigsKeys.Id;
    }
}
