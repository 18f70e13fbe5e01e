/*
 * Checks the session and day counters over several launches of the game. Each Launch opens a host
 * at a chosen time, starts the session provider with its analytics handler, and returns the
 * numbers from the saved analytics record, not from the provider. The shared folder carries the
 * counts from one launch to the next within a test.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Analytics;
using Tarvibase.Sessions;

namespace Cordon.Game.Tests.Services.Session;

public sealed class SessionInfoTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-session-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>One launch of the game on <paramref name="startUtc"/>: the provider starts and the analytics record follows.</summary>
    private (int Session, int Day) Launch(DateTime startUtc, string? stored = null)
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly],
                DataFolder = folder,
                StartUtc = startUtc,
            }
        );
        var prefs = PreferenceStore.Of(host.Runtime);
        host.Logged.Expect("SessionInfoDataProvider->TryGetSessionInfo");
        // Has to be in the store before the provider initializes, because that is when the old
        // record is read.
        if (stored is not null)
            prefs.SetString(SessionInfoDataProvider.PREFS_KEY, stored);
        var provider = new SceneObject("sessions").Add(new SessionInfoProvider());
        var handler = new SessionInfoAnalyticsHandler(provider);
        // The handler is initialized before the provider, so it is in place when the session
        // starts.
        handler.Initialize();
        provider.Initialize();
        AnalyticsEventsDataSaver.TryLoadEventData<SessionInfoAnalyticsEventData>(
            SessionInfoAnalyticsEventData.PREFS_KEY,
            out var record
        );
        var data = new Dictionary<string, object>();
        record!.GetData(data);
        return ((int)data["session_number"], (int)data["day_number"]);
    }

    [Fact]
    public void Sessions_count_every_launch_and_days_count_only_a_later_calendar_day()
    {
        // Two hours later is the same day, so only the session rises. Five days later adds one
        // day, not five. A clock set back to the next day adds none, and day six, later than any
        // before, makes it 3.
        var day = new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

        Assert.Equal((1, 1), Launch(day));
        Assert.Equal((2, 1), Launch(day.AddHours(2)));
        Assert.Equal((3, 2), Launch(day.AddDays(5)));
        Assert.Equal((4, 2), Launch(day.AddDays(1)));
        Assert.Equal((5, 3), Launch(day.AddDays(6)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"SessionCount\":")]
    public void An_unusable_stored_record_starts_the_counts_again(string stored)
    {
        Assert.Equal((1, 1), Launch(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc), stored));
    }
}
