/*
 * Reads the JSON resource embedded in the built game assembly and checks its identity, build time
 * and lack of path-like values. The game is never started, but BuiltAssembly throws unless it was
 * built in the tests' own configuration.
 */
using System.Reflection;
using System.Text.Json;

namespace Cordon.Desktop.Tests.Window;

/// <summary>The record of the build that the game's own build leaves inside the program.</summary>
public sealed class BuildRecordTests
{
    [Fact]
    public void The_game_carries_its_builds_identity_and_nothing_of_the_machine_that_built_it()
    {
        var game = Assembly.LoadFile(GameProcess.BuiltAssembly("src", "Cordon", "Cordon.dll"));
        using var stream = game.GetManifestResourceStream("BuildInfoData");
        Assert.NotNull(stream);
        using var record = JsonDocument.Parse(stream);
        var root = record.RootElement;

        Assert.Equal("com.cordon.game", root.GetProperty("BuildAppId").GetString());
        Assert.Equal("1.0.0", root.GetProperty("BuildVersion").GetString());
        Assert.NotEmpty(root.GetProperty("BuildNumber").GetString()!);
        // FromBinary restores the kind packed into the number, so a local time written at build
        // would fail the UTC check.
        var made = DateTime.FromBinary(root.GetProperty("BuildTime").GetInt64());
        Assert.Equal(DateTimeKind.Utc, made.Kind);
        Assert.True(made > new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc), $"built {made}");
        foreach (var field in root.EnumerateObject())
            Assert.DoesNotContain('/', field.Value.ToString());
    }
}
