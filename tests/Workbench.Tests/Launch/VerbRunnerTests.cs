/*
 * Drives the command line through its entry point with two in-memory writers in place of the
 * console, then checks the exit code and what reached each writer. Bad arguments, the help verb
 * and one short bench run are covered.
 */
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Tests.Launch;

public sealed class VerbRunnerTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so both writers start empty and no
    /// output carries over.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private int Run(params string[] args) => VerbRunner.Run(args, output, error);

    /// <summary>
    /// A tier of "2" is refused like "ULTRA", though plain enum parsing would accept a number. Zero
    /// frames is the value just below the allowed minimum of 1.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Usage:")]
    [InlineData(new[] { "frob" }, "Unknown verb 'frob'.")]
    [InlineData(new[] { "bench", "--fast" }, "bench has no option '--fast'.")]
    [InlineData(new[] { "bench", "--seed" }, "'--seed' needs N.")]
    [InlineData(new[] { "bench", "--seed", "x" }, "--seed takes a whole number")]
    [InlineData(new[] { "bench", "--tier", "ULTRA" }, "--tier takes LOW, MEDIUM or HIGH")]
    [InlineData(new[] { "bench", "--tier", "2" }, "--tier takes LOW, MEDIUM or HIGH")]
    [InlineData(new[] { "bench", "--frames", "0" }, "--frames takes a whole number of at least 1")]
    [InlineData(new[] { "bench", "no-such-scene" }, "No bench scene is named 'no-such-scene'")]
    public void A_bad_command_line_exits_two_with_the_reason_and_the_usage(
        string[] args,
        string reason
    )
    {
        Assert.Equal(VerbRunner.BadUsage, Run(args));
        Assert.Contains(reason, error.ToString());
        Assert.Contains("--data DIR", error.ToString());
        // Complaints go to the error writer alone, so a program reading the normal output never
        // meets usage text.
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void Help_lists_every_verb_and_passes()
    {
        Assert.Equal(VerbRunner.Passed, Run("help"));
        Assert.Contains("bench", output.ToString());
    }

    [Fact]
    public void Bench_prints_a_json_line_a_scene_in_the_given_folder_and_tier()
    {
        var folder = Directory.CreateTempSubdirectory("cordon-bench-").FullName;
        try
        {
            // The code is kept rather than required to be Passed, since the bench may report a
            // failure; it is matched with the report below. The tier is given as "low" and must
            // come back as "LOW".
            var code = Run(
                "bench",
                "core-frame",
                "--frames",
                "3",
                "--warmup",
                "2",
                "--data",
                folder,
                "--tier",
                "low",
                "--seed",
                "7"
            );
            // Dropping empty entries removes the piece after the final newline, so one scene must
            // leave exactly one line.
            var line = Assert.Single(
                output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            );
            using var report = System.Text.Json.JsonDocument.Parse(line);
            var root = report.RootElement;
            Assert.Equal("core-frame", root.GetProperty("scene").GetString());
            Assert.Equal("LOW", root.GetProperty("tier").GetString());
            Assert.Equal(7ul, root.GetProperty("seed").GetUInt64());
            Assert.Equal(5000, root.GetProperty("objects").GetInt32());
            Assert.Equal(0, root.GetProperty("draws").GetInt32());
            // The exit code and the report must agree, whichever way the run went.
            Assert.Equal(code == VerbRunner.Passed, root.GetProperty("passed").GetBoolean());
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
