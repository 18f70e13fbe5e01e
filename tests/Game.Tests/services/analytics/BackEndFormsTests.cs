/*
 * Checks two pure conversions without starting a back end: event records into Firebase parameters,
 * and the ad type text into AppMetrica's enum. Pairs supplies arbitrary keys and values, including
 * ones the conversion has to leave out.
 */
using Tarvibase.Analytics;
using Tarvibase.Analytics.AppMetrica;
using Tarvibase.Analytics.Firebase;

namespace Cordon.Game.Tests.Services.Analytics;

/// <summary>How the back ends turn an event's data into what their services take.</summary>
public sealed class BackEndFormsTests
{
    private sealed class Pairs(params (string Key, object? Value)[] pairs) : IAnalyticsEventData
    {
        public void GetData(Dictionary<string, object> data)
        {
            // Values are written as they are, null included, so that the conversion and not this
            // helper has to skip them. A repeated key overwrites the earlier value.
            foreach (var (key, value) in pairs)
                data[key] = value!;
        }
    }

    [Fact]
    public void Firebase_keeps_numbers_as_numbers_writes_the_rest_as_text_and_skips_unnamed_or_empty_values()
    {
        var parameters = FirebaseAnalyticsWrapper.ConvertDataToParameters([
            new Pairs(("level", 3), ("power", 1.5f), ("won", true), ("gun", "m1911")),
            new Pairs(("", 1), ("gone", null), ("level", 4)),
        ]);

        // The second record turns level from 3 into 4, but it keeps its first place in the list.
        // Integers widen to long and floats to double, while the bool becomes the text "True".
        Assert.Equal(
            [
                new FirebaseParameter("level", 4L),
                new FirebaseParameter("power", 1.5d),
                new FirebaseParameter("won", "True"),
                new FirebaseParameter("gun", "m1911"),
            ],
            parameters
        );
    }

    /// <summary>
    /// Case doesn't matter, and a text that starts with none of the known letters, or has no
    /// letter, gives null.
    /// </summary>
    [Theory]
    [InlineData("INTERSTITIAL", AppMetricaAdType.Interstitial)]
    [InlineData("rewarded", AppMetricaAdType.Rewarded)]
    [InlineData("BANNER", AppMetricaAdType.Banner)]
    [InlineData("NONE", null)]
    [InlineData("", null)]
    public void AppMetrica_reads_the_ad_type_by_its_first_letter(
        string type,
        AppMetricaAdType? sdk
    ) => Assert.Equal(sdk, AppMetricaAnalyticsWrapper.ConvertAdType(type));
}
