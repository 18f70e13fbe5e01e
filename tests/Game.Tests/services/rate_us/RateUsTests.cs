/*
 * Exercises the rules of the rating service: when it may ask, what Close and Rate leave stored,
 * and when the store page opens. RateUsData keeps its state outside the instance, so a new object
 * in a test reads and changes what the service itself uses; a host is started first to hold that
 * state. Passing days are played by moving the last close back in time. The last test runs the
 * whole game and looks for the opened page in the journal file.
 */
using Cordon.Engine.Loop;
using Cordon.Game.Tests.Foundation;
using Tarvik.Links;
using Tarvik.RateUs;

namespace Cordon.Game.Tests.Services.RateUs;

/// <summary>When the player may be asked for a rating, and what a rating or a close leaves behind.</summary>
public sealed class RateUsTests
{
    /// <summary>
    /// Each call builds a new service over the data already stored, so a second call under the same
    /// host acts as a later launch, with version as the installed version.
    /// </summary>
    private static Tarvik.RateUs.RateUs Make(
        RateUsConfig? config = null,
        string version = "1.0",
        List<(string, int)>? rated = null,
        IExternalLinks? links = null
    )
    {
        var rateUs = new Tarvik.RateUs.RateUs(
            config ?? new RateUsConfig(),
            new RateUsData(),
            "com.example.game",
            version,
            links
        );
        rateUs.Initialize();
        rateUs.Requested += _ => { };
        if (rated is not null)
            rateUs.Rated += (placement, amount) => rated.Add((placement, amount));
        return rateUs;
    }

    [Fact]
    public void A_close_starts_the_cooldown_without_marking_the_player_rated()
    {
        using var host = GameHost.Start();
        List<(string, int)> rated = [];
        var rateUs = Make(rated: rated);
        Assert.True(rateUs.TryRequest("menu"));

        rateUs.Close("menu");

        // A close is reported through the same Rated event as a rating, with 0 as the amount.
        Assert.Equal([("menu", 0)], rated);
        Assert.False(new RateUsData().WasRated);
        // Refused although the player is not marked as rated: the close alone starts the cooldown.
        Assert.False(rateUs.TryRequest("menu"));
        // A day and more later the menu may ask again.
        new RateUsData().LastClosedTimestamp = Time.Now.AddDays(-1.5);
        Assert.True(rateUs.TryRequest("menu"));
    }

    /// <summary>
    /// The border lies between 3 and 4 stars: 4 opens the store page, 3 does not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(3, false)]
    public void A_good_rating_opens_the_store_page_and_any_rating_marks_the_player(
        int stars,
        bool opensStore
    )
    {
        using var host = GameHost.Start();
        var links = new RecordingLinks();
        var rateUs = Make(links: links);

        rateUs.Rate(stars, "menu");

        Assert.Equal(opensStore, rateUs.LastOpenedUrl.EndsWith("details?id=com.example.game"));
        // The links object must receive the very address that the service remembers, once, or
        // nothing at all for a low rating.
        Assert.Equal(opensStore ? [rateUs.LastOpenedUrl] : [], links.Opened);
        Assert.True(new RateUsData().WasRated);
    }

    [Theory]
    [InlineData(false, "1.0", false)]
    [InlineData(true, "1.0", false)]
    [InlineData(true, "1.1", true)]
    public void A_rated_player_is_asked_again_only_after_an_update_when_so_configured(
        bool showAgainAfterUpdate,
        string laterVersion,
        bool askedAgain
    )
    {
        using var host = GameHost.Start();
        var config = new RateUsConfig { ShowAgainAfterApplicationUpdate = showAgainAfterUpdate };
        Make(config, "1.0").Rate(5, "menu");
        // Three days are beyond the cooldown, so a refusal in the first two rows can only come
        // from the player having rated.
        new RateUsData().LastClosedTimestamp = Time.Now.AddDays(-3);

        Assert.Equal(askedAgain, Make(config, laterVersion).TryRequest("menu"));
    }

    [Fact]
    public void In_the_game_a_good_rating_reaches_the_platform_as_the_store_page()
    {
        var folder = Directory.CreateTempSubdirectory("rate-us-").FullName;
        try
        {
            var game = new Cordon.Game.Tests.LevelRun.MainRun(folder);
            // The inner block disposes the game before the journal is read and before the outer
            // block deletes the folder.
            try
            {
                game.RunUntilActive();
                var rateUs = game.Scene.Resolve<Tarvik.RateUs.RateUs>();

                rateUs.Rate(5, "menu");

                var flushed = game.Scene.Resolve<Cordon.StandIns.StandInServices>().Journal.Flush();
                // The journal is written on its own thread, so this waits in real time.
                Assert.True(
                    SpinWait.SpinUntil(() => flushed.IsCompleted, TimeSpan.FromSeconds(10))
                );
            }
            finally
            {
                game.Dispose();
            }
            var journal = File.ReadAllText(Path.Combine(folder, "services", "journal.jsonl"));
            Assert.Contains("\"call\":\"OpenUrl\"", journal);
            Assert.Contains("details?id=", journal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class RecordingLinks : IExternalLinks
    {
        public List<string> Opened { get; } = [];

        public void OpenUrl(string url) => Opened.Add(url);
    }
}
