/*
 * Checks where BuildInfoDataProvider gets its record and how it words the version. The record is
 * handed in, filled in from the running app when none is given, or read from JSON through
 * ReadResource. Each test starts a host before making the provider, then reads GetPrettyVersion or
 * Data.
 */
using System.Text;
using Tarvibase.BuildInfo;

namespace Cordon.Game.Tests.foundation.build_info;

public sealed class BuildInfoDataProviderTests
{
    /// <summary>
    /// An empty server number drops its "_t" part, but an empty build number keeps its underscore:
    /// the third row is "1.4.2_" followed by "_dt", hence the double underscore.
    /// </summary>
    [Theory]
    [InlineData("57", "812", true, true, "1.4.2_57_t812_d_dt")]
    [InlineData("57", "", false, false, "1.4.2_57")]
    [InlineData("", "", false, true, "1.4.2__dt")]
    public void The_version_text_adds_the_build_servers_number_and_the_debug_marks(
        string build,
        string server,
        bool debug,
        bool devTool,
        string expected
    )
    {
        using var host = FoundationHost.Start();
        var provider = new BuildInfoDataProvider(
            new BuildInfoData
            {
                BuildVersion = "1.4.2",
                BuildNumber = build,
                TeamCityBuildNumber = server,
                IsDebugBuild = debug,
                IsDevToolEnabled = devTool,
            }
        );
        Assert.True(provider.IsLoaded);
        Assert.Equal(expected, provider.GetPrettyVersion());
    }

    [Fact]
    public void Without_the_builds_record_the_running_app_fills_one_in()
    {
        using var host = FoundationHost.Start("1.4.2");
        var provider = new BuildInfoDataProvider();
        Assert.False(provider.IsLoaded);
        // The version is the one the host was started with, and the trailing underscore is left by
        // an empty build number.
        Assert.Equal("1.4.2_", provider.GetPrettyVersion());
        // Exact equality works because no frame runs between making the provider and reading the
        // host's clock.
        Assert.Equal(host.Runtime.Time.UtcNow, DateTime.FromBinary(provider.Data!.BuildTime));
        Assert.Contains("BuildVersion: 1.4.2\n", provider.Data.ToString());
        provider.Unload();
        // A repeated unload must not throw, and Data is null afterwards.
        provider.Unload();
        Assert.Null(provider.Data);
    }

    [Fact]
    public void The_record_the_build_writes_is_read_field_by_field()
    {
        // As the build leaves it: names and numbers as text, the time as a binary date of UTC kind.
        var made = new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);
        // With two dollar signs, single braces are plain JSON and double braces insert a value, so
        // BuildTime lands as a bare number.
        var json = $$"""
            {
            "BuildCompany": "Cordon",
            "BuildProjectName": "Cordon",
            "BuildAppId": "com.cordon.game",
            "BuildVersion": "1.4.2",
            "BuildNumber": "57",
            "BuildEngineVersion": "1.0.0.0",
            "TeamCityProjectName": "",
            "TeamCityBuildConfName": "",
            "TeamCityBuildNumber": "812",
            "BuildTime": {{made.ToBinary()}},
            "IsDebugBuild": true,
            "IsDevToolEnabled": false
            }
            """;
        using var host = FoundationHost.Start();
        var provider = new BuildInfoDataProvider(
            BuildInfoDataProvider.ReadResource(new MemoryStream(Encoding.UTF8.GetBytes(json)))
        );
        // Ends in "_d" alone, as the debug flag is true and the dev tool flag false.
        Assert.Equal("1.4.2_57_t812_d", provider.GetPrettyVersion());
        Assert.Equal("com.cordon.game", provider.Data!.BuildAppId);
        Assert.Equal(made, DateTime.FromBinary(provider.Data.BuildTime));
    }
}
