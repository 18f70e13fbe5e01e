using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Game.Glitches;

public sealed class GlitchesConfig : DataAsset
{
    /// <summary>Seconds between random glitches, drawn anew each time between x and y.</summary>
    public Vector2 DelayBetweenGlitch { get; init; } = new(3f, 5f);

    /// <summary>Seconds a glitch holds its full strength.</summary>
    public float Duration { get; init; } = 1f;

    /// <summary>The volume's weight at full strength.</summary>
    public float Power { get; init; } = 0.5f;

    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public float AnimDuration { get; init; } = 0.25f;

    /// <summary>Carries a disabled glitch volume of weight 0; none means no glitches.</summary>
    public Template? VolumeTemplate { get; init; }
}
