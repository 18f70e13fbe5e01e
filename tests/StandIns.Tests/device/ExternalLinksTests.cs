using Cordon.Engine.Hosting;

namespace Cordon.StandIns.Tests.Device;

public sealed class ExternalLinksTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("links-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=game", true)]
    [InlineData("http://example.org/page", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=game", false)]
    [InlineData("not an address", false)]
    public void Only_web_addresses_are_recorded_as_opened(string url, bool recorded)
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = _folder,
                Assemblies = [typeof(_project.GameAssembly).Assembly],
            }
        );
        var services = new StandInServices(host.Runtime, new StandInSettings());

        new ExternalLinksStandIn(services).OpenUrl(url);

        var flushed = services.Journal.Flush();
        // The journal is written on its own thread, so this waits in real time.
        Assert.True(SpinWait.SpinUntil(() => flushed.IsCompleted, TimeSpan.FromSeconds(10)));
        // After a refused address the journal may never have been created, so a missing file is
        // read as no entries.
        var journal = File.Exists(services.Journal.Path)
            ? File.ReadAllText(services.Journal.Path)
            : "";
        Assert.Equal(recorded, journal.Contains("\"call\":\"OpenUrl\""));
        // Exactly one of the two must happen: a recorded address logs no complaint, and a refused
        // one must not pass silently.
        Assert.Equal(
            !recorded,
            host.Logged.Entries.Any(e => e.Message.Contains("not a web address"))
        );
    }
}
