/*
 * Guards the defaults shipped with the game: how keys are divided between the consumers, and that
 * the packed balance pages match the sheets they are made from.
 */
using System.IO.Compression;
using Cordon.Content.Tuning;

namespace Cordon.StandIns.Tests.remote_config;

public sealed class ShippedDefaultsTests
{
    [Fact]
    public void Every_consumer_has_a_layer_and_no_key_is_defined_twice()
    {
        var consumers = RemoteDefaults.Consumers();
        // A fixed count, to be changed together with the list when a consumer is added or removed.
        Assert.Equal(16, consumers.Count);
        var all = new Dictionary<string, object>();
        foreach (var consumer in consumers)
        {
            consumer.Default.GetValues(all);
            var own = new Dictionary<string, object>();
            consumer.Default.GetValues(own);
            // A key belongs to a consumer by its prefix, as ads_i_first_show_after_level does to
            // ads, or by being the id itself, as ab_test is. Keys starting with rc_ are allowed in
            // any layer.
            Assert.All(
                own.Keys,
                key =>
                    Assert.True(
                        key.StartsWith(consumer.Id + "_")
                            || key == consumer.Id
                            || key.StartsWith("rc_"),
                        key
                    )
            );
        }
        Assert.Equal("1.0", all["rc_min_app_version"]);
    }

    [Fact]
    public void The_weapon_sheets_are_packed_into_the_balance_defaults_as_the_server_sends_pages()
    {
        var balance = RemoteDefaults.Consumer("balance").Default;
        foreach (var page in BalancePages.All)
        {
            var packed = Convert.FromBase64String(balance.GetString(page.RemoteConfigKey, "")!);
            using var inflater = new GZipStream(
                new MemoryStream(packed),
                CompressionMode.Decompress
            );
            using var reader = new StreamReader(inflater);
            // Undoes the packing, base64 outside and gzip inside, and compares the whole text, so
            // a sheet edited without packing it again fails here.
            Assert.Equal(BalancePages.Csv(page), reader.ReadToEnd());
        }
    }
}
