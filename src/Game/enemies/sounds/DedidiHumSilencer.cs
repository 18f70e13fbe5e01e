using Cordon.Engine.Audio;
using Cordon.Engine.Objects;

namespace _project.Enemies.Sounds;

/// <summary>
/// Silences a zombie's looping hum and stills whatever drives it once the zombie dies, and lets
/// both go on at its next life. Left alone they run over the corpse until its pool takes it back.
/// </summary>
public sealed class DedidiHumSilencer : Component
{
    private Dedidi? _dedidi;

    public required AudioSource Hum { get; init; }

    /// <summary>What swells the hum with the zombie's face; stilled with it.</summary>
    public Component? Driver { get; init; }

    public void Construct(Dedidi dedidi) => _dedidi = dedidi;

    protected override void OnCreate()
    {
        if (_dedidi is null)
            return;
        _dedidi.Died += OnDied;
        _dedidi.Reborn += OnReborn;
        if (_dedidi.IsDead)
            OnDied(_dedidi);
    }

    protected override void OnDestroy()
    {
        if (_dedidi is null)
            return;
        _dedidi.Died -= OnDied;
        _dedidi.Reborn -= OnReborn;
    }

    private void OnDied(Dedidi _)
    {
        Hum.Enabled = false;
        if (Driver is not null)
            Driver.Enabled = false;
    }

    // Silent again until its driver next swells it, as a first life begins.
    private void OnReborn(Dedidi _)
    {
        Hum.Volume = 0f;
        if (Driver is not null)
            Driver.Enabled = true;
        Hum.Enabled = true;
    }
}
