/*
 * Keeps one of two collider objects active to match the zombie's state and tells Dedidi which
 * transform its CurrentPosition and CurrentForward come from. Start and rebirth select the walk
 * collider, a fall the crawl collider, and death turns both off. Construct must run before
 * OnStart, as Use needs the zombie.
 */
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Enemies;

/// <summary>Switches between the walking and the crawling collider; a dead zombie has neither.</summary>
public sealed class DedidiColliderHandler : Component
{
    private Dedidi _dedidi = null!;

    public required SceneObject WalkCollider { get; init; }

    public required SceneObject CrawlCollider { get; init; }

    /// <summary>The collider object in use, or null once dead.</summary>
    public Transform? ActiveTransform { get; private set; }

    public void Construct(Dedidi dedidi)
    {
        _dedidi = dedidi;
        _dedidi.Reborn += OnReborn;
        _dedidi.Died += OnDied;
        _dedidi.Fell += OnFell;
    }

    protected override void OnStart() => Use(WalkCollider, CrawlCollider);

    protected override void OnDestroy()
    {
        // Null when the component is destroyed without having been constructed, so nothing was
        // subscribed.
        if (_dedidi is null)
            return;
        _dedidi.Reborn -= OnReborn;
        _dedidi.Died -= OnDied;
        _dedidi.Fell -= OnFell;
    }

    private void OnReborn(Dedidi _) => Use(WalkCollider, CrawlCollider);

    private void OnFell(Dedidi _) => Use(CrawlCollider, WalkCollider);

    private void OnDied(Dedidi _)
    {
        WalkCollider.SetActive(false);
        CrawlCollider.SetActive(false);
        ActiveTransform = null;
        // Null makes Dedidi fall back to its root transform.
        _dedidi.SetCurrentTransform(null);
    }

    private void Use(SceneObject active, SceneObject inactive)
    {
        // Switched off first, so the two colliders do not overlap during the change.
        inactive.SetActive(false);
        active.SetActive(true);
        ActiveTransform = active.Transform;
        _dedidi.SetCurrentTransform(ActiveTransform);
    }
}
