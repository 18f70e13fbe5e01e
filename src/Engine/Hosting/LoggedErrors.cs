namespace Cordon.Engine.Hosting;

/// <summary>
/// What a runtime logged while a host ran it. An error counts as expected when it contains a text
/// that the test or verb declared beforehand; every other error fails the run.
/// </summary>
public sealed class LoggedErrors
{
    private readonly Lock gate = new();
    private readonly List<LogEntry> entries = [];
    private readonly List<string> expected = [];

    internal LoggedErrors(Logger logger) => logger.AddSink(Collect);

    /// <summary>Everything logged so far, in order.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return [.. entries];
        }
    }

    public IReadOnlyList<string> Unexpected
    {
        get
        {
            lock (gate)
                return [.. entries.Where(IsUnexpected).Select(e => e.Message)];
        }
    }

    /// <summary>Errors containing <paramref name="fragment"/> are part of the scenario, not failures.</summary>
    public void Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        lock (gate)
            expected.Add(fragment);
    }

    public void ThrowIfUnexpected()
    {
        var unexpected = Unexpected;
        if (unexpected.Count > 0)
            throw new UnexpectedErrorException(unexpected);
    }

    private void Collect(LogEntry entry)
    {
        lock (gate)
            entries.Add(entry);
    }

    private bool IsUnexpected(LogEntry entry) =>
        entry.Level == LogLevel.Error
        && !expected.Exists(fragment => entry.Message.Contains(fragment, StringComparison.Ordinal));
}
