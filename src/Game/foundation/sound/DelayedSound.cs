namespace _project.Sounds.Records;

/// <summary>
/// A sound due some seconds after its trigger. Callers that scale the delay (by fire or reload
/// speed) work on a clone, so the authored record keeps its value.
/// </summary>
public sealed class DelayedSound
{
    public float Delay { get; set; }

    public SoundPlayer Sound { get; set; } = new();

    /// <summary>Member-wise: the copy shares the same <see cref="SoundPlayer"/>.</summary>
    public DelayedSound Clone() => (DelayedSound)MemberwiseClone();
}
