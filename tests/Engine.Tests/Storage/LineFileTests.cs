/*
 * Checks the files that are written line by line: the runtime's log, a log that turns over at a
 * size limit, and a journal of JSON objects. Lines are queued and reach the disk later, so a test
 * reads a file only after disposing its writer or awaiting Flush. All of them work in a temporary
 * folder that is removed after each test.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage;

namespace Cordon.Engine.Tests.Storage;

public sealed class LineFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_file_holds_a_line_a_message_beginning_with_its_level()
    {
        // The block ends before the file is read, so that disposing the runtime finishes the log.
        using (var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path }))
        {
            LogFile.Open(runtime);
            Log.Info("Game->Start: ready");
            Log.Warning("Sound->Play: no device");
            // Both kinds of line break must come out as the same two characters, a backslash and
            // an n.
            Log.Error("Gun->Fire: broken\n   at Gun.Fire()\r\n   at Trigger.Pull()");
        }

        var lines = File.ReadAllLines(folder.File("log.txt"));
        Assert.Equal(3, lines.Length);
        Assert.Equal("INFO Game->Start: ready", lines[0]);
        Assert.Equal("WARNING Sound->Play: no device", lines[1]);
        // The message's own line breaks stay inside its one line.
        Assert.Equal(@"ERROR Gun->Fire: broken\n   at Gun.Fire()\n   at Trigger.Pull()", lines[2]);
    }

    [Fact]
    public void A_full_file_becomes_the_one_previous_file_and_no_line_is_lost_at_the_turn()
    {
        var path = folder.File("log.txt");
        // Each line has 18 characters, so with its line end no more than five fit into 100 bytes,
        // and twenty lines force several turns.
        var lines = Enumerable.Range(0, 20).Select(i => $"line {i:D2} of the log").ToArray();
        using (var file = new RotatingLineFile(path, maxBytes: 100))
        {
            foreach (var line in lines)
                file.WriteLine(line);
        }

        var current = File.ReadAllLines(path);
        var previous = File.ReadAllLines(folder.File("log.1.txt"));
        Assert.InRange(new FileInfo(path).Length, 1, 100);
        Assert.InRange(new FileInfo(folder.File("log.1.txt")).Length, 1, 100);
        string[] kept = [.. previous, .. current];
        // What is kept must be the unbroken tail of what was written. A line lost or doubled at
        // the last turn would shift the comparison.
        Assert.Equal(lines[^kept.Length..], kept);
        // Older files are dropped, leaving the current one and a single previous one.
        Assert.Equal(2, Directory.GetFiles(folder.Path, "log*").Length);
    }

    private sealed record JournalEntry(string Service, string Call, int Count);

    [Fact]
    public void A_json_lines_file_holds_one_compact_object_a_line()
    {
        var path = folder.File("services/journal.jsonl");
        using (var journal = new JsonLinesFile(path, maxBytes: 1 << 20))
        {
            // The callback writes one object piece by piece, while the later call hands over a
            // record whose property names become the keys.
            journal.Write(writer =>
            {
                writer.WriteStartObject();
                writer.WriteString("service", "analytics");
                writer.WriteStartObject("args");
                writer.WriteNumber("level", 3);
                writer.WriteEndObject();
                writer.WriteEndObject();
            });
            journal.Write(new JournalEntry("ads", "Show", 2));
        }

        Assert.Equal(
            [
                """{"service":"analytics","args":{"level":3}}""",
                """{"Service":"ads","Call":"Show","Count":2}""",
            ],
            File.ReadAllLines(path)
        );
    }

    [Fact]
    public async Task A_flush_waits_for_every_line_queued_before_it()
    {
        var path = folder.File("log.txt");
        using var file = new RotatingLineFile(path, maxBytes: 1 << 20);
        for (var i = 0; i < 500; i++)
            file.WriteLine($"line {i}");

        // The writer stays open, so nothing but this call can vouch for the 500 lines being in the
        // file. The limit of 1 << 20 bytes is far above their size, so no turn takes lines away.
        await file.Flush();

        using var reader = new StreamReader(
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
        );
        Assert.Equal(
            500,
            reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length
        );
    }
}
