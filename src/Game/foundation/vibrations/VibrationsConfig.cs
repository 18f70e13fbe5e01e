using Cordon.Engine.Objects;

namespace Tarvik.Vibrations;

public sealed class VibrationsConfig : DataAsset
{
    public bool IsVibrationEnabledByDefault { get; init; } = true;

    /// <summary>Played once when the controller starts; NONE for none.</summary>
    public EVibrationId PlayHapticOnInit { get; init; }
}
