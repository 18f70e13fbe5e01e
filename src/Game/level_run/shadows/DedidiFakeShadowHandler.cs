using _project.Enemies;
using Cordon.Engine.Objects;

namespace _project.Game.Shadows;

/// <summary>
/// Keeps one of a zombie's two blob shadows on: the standing one while it walks, the long one once
/// it crawls, neither once it is dead. Switching a target off lets its shadow fade; the pool's
/// rebirth turns the standing one back on.
/// </summary>
public sealed class DedidiFakeShadowHandler : Component
{
    private Dedidi? _dedidi;

    public required ShadowTarget WalkShadow { get; init; }

    public required ShadowTarget CrawlShadow { get; init; }

    public void Construct(Dedidi dedidi)
    {
        if (_dedidi is not null)
            return;
        _dedidi = dedidi;
        dedidi.Reborn += OnReborn;
        dedidi.Fell += OnFell;
        dedidi.Died += OnDied;
        // Injected after a first life began: show the state it is in now.
        if (!dedidi.IsDead)
            Show(dedidi.CanWalk);
    }

    protected override void OnCreate()
    {
        // Injection may already have shown the state of a life under way.
        if (_dedidi is not null)
            return;
        WalkShadow.SetActive(false);
        CrawlShadow.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_dedidi is null)
            return;
        _dedidi.Reborn -= OnReborn;
        _dedidi.Fell -= OnFell;
        _dedidi.Died -= OnDied;
    }

    private void OnReborn(Dedidi _) => Show(walking: true);

    private void OnFell(Dedidi _) => Show(walking: false);

    private void OnDied(Dedidi _)
    {
        WalkShadow.SetActive(false);
        CrawlShadow.SetActive(false);
    }

    // Off before on, so a zombie never has two shadows for a frame.
    private void Show(bool walking)
    {
        (walking ? CrawlShadow : WalkShadow).SetActive(false);
        (walking ? WalkShadow : CrawlShadow).SetActive(true);
    }
}
