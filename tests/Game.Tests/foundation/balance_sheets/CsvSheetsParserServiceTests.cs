/*
 * Checks the service that turns packed remote config values into CSV files and runs the sheet
 * parsers over them. A Rig builds the container with two pages as default remote values, and the
 * tests make the provider ready, initialize the container and run frames until the service
 * reports. Results are read from the files in the data folder, the host's log and the static
 * RecordingProcessor.Processed list. A broken page or parser must never keep the service from
 * becoming initialized.
 */
using System.IO.Compression;
using System.Text;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage;
using Cordon.Game.Tests.foundation.remote_config;
using Tarvibase.RemoteConfigs;
using Tarvibase.Sheets;

namespace Cordon.Game.Tests.foundation.balance_sheets;

public sealed class CsvSheetsParserServiceTests
{
    private const string Unlocks = "Id,unlock_price\nAKM,500\n";

    /// <summary>
    /// Packs text the way the service expects a page: UTF-8, then gzip, then Base64.
    /// </summary>
    public static string Pack(string csv)
    {
        using var packed = new MemoryStream();
        // The gzip stream has to be closed before the bytes are taken, since it writes its last
        // block and trailer only then.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(csv));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>
    /// One container with its provider and parsers. The unlocks page is up to the test, while the
    /// upgrades page is always valid, so a test can tell one bad page from a total failure.
    /// </summary>
    private sealed class Rig
    {
        public Rig(HeadlessHost host, string unlocksPage, params BaseCsvSheetParser[] parsers)
        {
            // The list is static and would otherwise still hold what an earlier test's parsers
            // recorded.
            RecordingProcessor.Processed.Clear();
            Container.BindInstance<IRemoteConfigsProvider>(Provider);
            Container.Install(
                new RemoteConfigsScriptableInstaller
                {
                    Consumers =
                    [
                        new RemoteConfigConsumerParams
                        {
                            Id = "balance",
                            Default = new RemoteConfigsStorage
                            {
                                StringElements =
                                [
                                    new("balance_unlocks", unlocksPage),
                                    new("balance_upgrades", Pack("Id,grade\n,price\nAKM,1\n")),
                                ],
                            },
                        },
                    ],
                }
            );
            Container.Install(new CsvSheetsParsingScriptableInstaller { Parsers = parsers });
            // Parsers write beneath this folder, each into a subfolder named after its Id.
            Folder = DataFolder.Of(host.Runtime).Persistent;
        }

        public Container Container { get; } = new();

        public FakeRemoteConfigsProvider Provider { get; } = new();

        public string Folder { get; }

        public CsvSheetsParserService Service => Container.Resolve<CsvSheetsParserService>();
    }

    /// <summary>
    /// Each page pairs a file name with the remote key that holds its text, and those keys must
    /// match the ones in Rig. With createThrows the parser fails outright instead of reading
    /// anything.
    /// </summary>
    private static GunSheetsParser Parser(string id = "guns", bool createThrows = false) =>
        new()
        {
            Id = id,
            CreateThrows = createThrows,
            Pages =
            [
                new("weapons_unlocks", "balance_unlocks"),
                new("weapons_upgrades", "balance_upgrades"),
            ],
        };

    [Fact]
    public void Once_remote_values_are_ready_every_page_becomes_a_csv_file_and_the_parsers_run_in_order()
    {
        using var host = FoundationHost.Start();
        var rig = new Rig(host, Pack(Unlocks), Parser("first"), Parser("second"));
        rig.Provider.BecomeReady();
        rig.Container.Initialize();
        var reports = new List<bool>();
        // Attaching after Initialize is still in time, because pages are written and read over
        // later frames.
        rig.Service.Initialized += reports.Add;

        Assert.True(host.RunUntilDone(() => rig.Service.IsInitialized));
        Assert.Equal([true], reports);
        // The written file must hold exactly the text that was packed.
        Assert.Equal(
            Unlocks,
            File.ReadAllText(Path.Combine(rig.Folder, "first", "weapons_unlocks.csv"))
        );
        // Both parsers read the same pages, and their Ids show that they ran in the order in which
        // they were installed.
        Assert.Equal(["first", "second"], RecordingProcessor.Processed.Select(p => p.Parser));
        var unlock = Assert.Single(RecordingProcessor.Processed[0].Sheets.weapons_unlocks!);
        Assert.Equal(500, unlock.unlock_price);
    }

    /// <summary>
    /// Each case fails at a later stage: text that is not Base64, valid Base64 that is not gzip,
    /// and valid gzip that unpacks to 17,825,792 characters, more than the service accepts.
    /// </summary>
    public static TheoryData<string, string> BrokenPages =>
        new()
        {
            { "not Base64 at all!", "CsvSheetsParserService->TryWritePage" },
            {
                Convert.ToBase64String(Encoding.UTF8.GetBytes(Unlocks)),
                "CsvSheetsParserService->TryWritePage"
            },
            { Pack(new string('0', 17 * 1024 * 1024)), "inflates beyond" },
        };

    [Theory]
    [MemberData(nameof(BrokenPages))]
    public void A_broken_page_is_logged_leaves_no_file_and_the_sheets_still_report(
        string page,
        string error
    )
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("CsvSheetsParserService->TryWritePage");
        host.Logged.Expect("no page for the sheet 'weapons_unlocks'");
        var rig = new Rig(host, page, Parser());
        Directory.CreateDirectory(Path.Combine(rig.Folder, "guns"));
        // Plants a page from an earlier run. If it survived the failure, the parser would load its
        // old MP5 row as though it were current.
        File.WriteAllText(
            Path.Combine(rig.Folder, "guns", "weapons_unlocks.csv"),
            "Id,unlock_price\nMP5,1\n"
        );
        rig.Provider.BecomeReady();
        rig.Container.Initialize();

        Assert.True(host.RunUntilDone(() => rig.Service.IsInitialized));
        Assert.Contains(host.Messages(LogLevel.Error), m => m.Contains(error));
        Assert.False(File.Exists(Path.Combine(rig.Folder, "guns", "weapons_unlocks.csv")));
        // The parser still runs on what is left: unlocks is null, but the intact upgrades page is
        // read.
        var processed = Assert.Single(RecordingProcessor.Processed);
        Assert.Null(processed.Sheets.weapons_unlocks);
        Assert.NotNull(processed.Sheets.weapons_upgrades);
    }

    [Fact]
    public void An_empty_page_warns_and_removes_the_file_an_earlier_run_wrote()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("no page for the sheet 'weapons_unlocks'");
        var rig = new Rig(host, "", Parser());
        Directory.CreateDirectory(Path.Combine(rig.Folder, "guns"));
        // This leftover is a valid page, so only its deletion keeps the old values from being
        // loaded again.
        File.WriteAllText(Path.Combine(rig.Folder, "guns", "weapons_unlocks.csv"), Unlocks);
        rig.Provider.BecomeReady();
        rig.Container.Initialize();

        Assert.True(host.RunUntilDone(() => rig.Service.IsInitialized));
        // Missing data is reported as a warning that names both page and key, while a page that
        // cannot be unpacked is an error.
        Assert.Contains(
            "CsvSheetsParserService->TryWritePage: No data for page 'weapons_unlocks' with key 'balance_unlocks'",
            host.Messages(LogLevel.Warning)
        );
        Assert.False(File.Exists(Path.Combine(rig.Folder, "guns", "weapons_unlocks.csv")));
    }

    [Fact]
    public void A_page_over_the_line_limit_fails_its_parser_as_no_sheets_and_the_service_still_reports()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("->BakeSheetContainer: ");
        // The page unpacks properly and fails only when its CSV is read, so the failure belongs to
        // the parser's loading and not to TryWritePage.
        var longLine = "Id,unlock_price\nAKM," + new string('1', CsvRecords.MaxLineLength) + "\n";
        var rig = new Rig(host, Pack(longLine), Parser());
        rig.Provider.BecomeReady();
        rig.Container.Initialize();

        Assert.True(host.RunUntilDone(() => rig.Service.IsInitialized));
        // No sheets means the processors are not called at all, rather than being called with
        // empty ones.
        Assert.Empty(RecordingProcessor.Processed);
        Assert.Contains(
            host.Messages(LogLevel.Warning),
            m => m.EndsWith("->RunLoading: Failed to load sheet container")
        );
    }

    [Fact]
    public void A_parser_that_fails_outright_is_logged_and_the_next_one_still_runs()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("CsvSheetsParserService->RunParser");
        // The failing parser comes first, so the good one runs only if the failure is contained.
        var rig = new Rig(
            host,
            Pack(Unlocks),
            Parser("broken", createThrows: true),
            Parser("good")
        );
        rig.Provider.BecomeReady();
        rig.Container.Initialize();

        Assert.True(host.RunUntilDone(() => rig.Service.IsInitialized));
        Assert.Equal(["good"], RecordingProcessor.Processed.Select(p => p.Parser));
        // The error names the parser's Id, which tells it apart from others that use the same
        // pages.
        Assert.Contains(
            host.Messages(LogLevel.Error),
            m => m.StartsWith("CsvSheetsParserService->RunParser: broken")
        );
    }

    [Fact]
    public void Without_parsers_the_sheets_are_ready_as_soon_as_remote_values_are()
    {
        using var host = FoundationHost.Start();
        var rig = new Rig(host, "");
        // Only Build is called and no frame is run, so the service has to become initialized
        // inside BecomeReady itself.
        rig.Container.Build();
        rig.Provider.BecomeReady();
        Assert.True(rig.Service.IsInitialized);
    }
}
