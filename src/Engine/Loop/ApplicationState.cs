namespace Cordon.Engine.Loop;

/// <summary>Who the application is and whether it has the player's attention.</summary>
public sealed class ApplicationState
{
    public string Identifier { get; init; } = "com.cordon.game";

    public string ProductName { get; init; } = "Cordon";

    public string Version { get; init; } = "1.0.0";

    /// <summary>
    /// The device's language as a code ("de-DE"), the texts' first choice until the player picks
    /// one; empty when unknown. The window host reads it from the system; a test may set it.
    /// </summary>
    public string SystemLanguage { get; init; } = "";

    /// <summary>"In the editor": false in the game; a test may set it.</summary>
    public bool IsEditor { get; set; }

    public bool IsFocused { get; internal set; } = true;

    public bool IsPaused { get; internal set; }

    public bool IsQuitting { get; internal set; }

    /// <summary>Set by <see cref="Runtime.Quit"/>; the host closes at the end of the frame.</summary>
    public bool QuitRequested { get; internal set; }
}
