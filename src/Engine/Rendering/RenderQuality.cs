namespace Cordon.Engine.Rendering;

/// <summary>The quality levels, by their index in the game's settings.</summary>
public enum QualityLevel
{
    LOW = 0,
    MEDIUM = 1,
    HIGH = 2,
}

/// <summary>
/// What a quality level switches: a software rasteriser pays for every pixel, so lower levels draw
/// fewer of them and skip the smoothing and outline work of the post pass.
/// </summary>
public sealed class RenderQuality
{
    public QualityLevel Level { get; private set; } = QualityLevel.HIGH;

    /// <summary>Frames a second the host waits for; 0 or less draws as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Point lights that reach one lit figure.</summary>
    public int MaxPointLights { get; private set; } = 4;

    /// <summary>Share of the window's pixels the scene is drawn at before the post pass scales it up.</summary>
    public float RenderScale { get; private set; } = 1f;

    public bool EdgeSmoothing { get; private set; } = true;

    public bool Outline { get; private set; } = true;

    public void SetLevel(QualityLevel level)
    {
        Level = level;
        (MaxPointLights, RenderScale, EdgeSmoothing, Outline) = level switch
        {
            QualityLevel.LOW => (1, 0.67f, false, false),
            QualityLevel.MEDIUM => (2, 0.85f, false, true),
            _ => (4, 1f, true, true),
        };
    }

    /// <summary>By index, as the settings store it; an index out of range keeps the level.</summary>
    public void SetLevel(int index)
    {
        if (Enum.IsDefined((QualityLevel)index))
            SetLevel((QualityLevel)index);
    }
}
