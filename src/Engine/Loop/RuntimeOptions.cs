namespace Cordon.Engine.Loop;

/// <summary>How a host starts a runtime.</summary>
public sealed record RuntimeOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>The date at real time 0. A headless host passes a fixed one so runs replay.</summary>
    public DateTime StartUtc { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>No window, no drawing, no sound device.</summary>
    public bool IsHeadless { get; init; } = true;

    public ApplicationState Application { get; init; } = new();

    /// <summary>The folder of the player's files (preferences, persistent data, the log); null for the user's own.</summary>
    public string? DataFolder { get; init; }
}
