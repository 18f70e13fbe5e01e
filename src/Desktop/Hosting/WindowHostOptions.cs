using Cordon.Engine.Loop;

namespace Cordon.Desktop.Hosting;

/// <summary>How the window host opens its window and starts its runtime.</summary>
public sealed record WindowHostOptions
{
    public string Title { get; init; } = "Cordon";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Frames a second at most; 0 draws as fast as the machine can.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Where the game keeps its files; null is the player's own folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The runtime's options; null takes the player's date and a fresh seed from the real clock.</summary>
    public RuntimeOptions? Runtime { get; init; }
}
