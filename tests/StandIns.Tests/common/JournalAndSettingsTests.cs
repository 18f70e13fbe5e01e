namespace Cordon.StandIns.Tests.Common;

public sealed class JournalAndSettingsTests
{
    [Fact]
    public void A_journal_line_names_the_service_the_call_and_the_event_with_its_arguments()
    {
        var line = ServiceJournal.Line(
            "firebase",
            "LogEvent",
            "level_start",
            [new("level_number", 3), new("value", 0.5)]
        );

        Assert.Equal(
            "{\"service\":\"firebase\",\"call\":\"LogEvent\",\"name\":\"level_start\",\"args\":{\"level_number\":3,\"value\":0.5}}",
            line
        );
    }

    /// <summary>
    /// The middle row sets two consent values and must get both. The last row breaks off inside an
    /// object, and loading it must give defaults and not throw.
    /// </summary>
    [Theory]
    [InlineData("", "de", BannerAnswer.Accept)]
    [InlineData(
        "{ \"consent\": { \"country\": \"us\", \"banner\": \"refuse\" } }",
        "us",
        BannerAnswer.Refuse
    )]
    [InlineData("{ \"consent\": ", "de", BannerAnswer.Accept)]
    public void Settings_take_what_the_file_gives_and_defaults_for_the_rest_or_a_broken_file(
        string text,
        string country,
        BannerAnswer banner
    )
    {
        var folder = Directory.CreateTempSubdirectory("cordon-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, StandInSettings.FILE), text);

            var settings = StandInSettings.Load(folder);

            Assert.Equal(country, settings.Consent.Country);
            Assert.Equal(banner, settings.Consent.Banner);
            // No row mentions this section, so its default must hold even when the file sets other
            // values.
            Assert.False(settings.Firebase.FailStart);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
