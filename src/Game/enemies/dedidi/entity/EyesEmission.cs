using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>An eye glow that goes out when its zombie dies and lights again when it is reborn.</summary>
public sealed class EyesEmission : Component
{
    private Dedidi? _dedidi;

    public void Construct(Dedidi dedidi) => _dedidi = dedidi;

    protected override void OnStart()
    {
        if (_dedidi is null)
            return;
        _dedidi.Died += OnDied;
        _dedidi.Reborn += OnReborn;
        // A first life that began before this start shows its state once.
        Owner.SetActive(!_dedidi.IsDead);
    }

    protected override void OnDestroy()
    {
        if (_dedidi is null)
            return;
        _dedidi.Died -= OnDied;
        _dedidi.Reborn -= OnReborn;
    }

    private void OnDied(Dedidi _) => Owner.SetActive(false);

    private void OnReborn(Dedidi _) => Owner.SetActive(true);
}
