namespace Cordon.Desktop.Input.RawButtons;

/// <summary>How often one button went down and up on the display since the last frame.</summary>
public readonly record struct RawClicks(int Presses, int Releases)
{
    /// <summary>A press and its release both fell into the same gap between two frames.</summary>
    public bool IsWholeClick => Presses > 0 && Releases > 0;
}
