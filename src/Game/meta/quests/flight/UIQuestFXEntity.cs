using System.Numerics;
using Cordon.Engine.Pools;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>One reward flight: a particle per point, leaving evenly over the emitter's duration.</summary>
public sealed class UIQuestFXEntity : UIComponent, IPoolable
{
    public required UIParticles ParticleImage { get; init; }

    /// <summary>The point the particles are drawn to.</summary>
    public required RectTransform TargetTransform { get; init; }

    public event Action? ParticleCompleted;

    public event Action? Completed;

    public void Show(Vector3 targetPosition, int amount)
    {
        // Worked out in the parent's laid-out space: a clone just taken from the pool has not been
        // laid out at its new place yet, so its own world matrix still tells where it was.
        if (RectTransform.ParentRect is { } parent)
        {
            var target = PlaceIn(parent, targetPosition);
            TargetTransform.AnchoredPosition = target - PlaceIn(parent, RectTransform);
        }
        SetupBurstAmount(amount);
        ParticleImage.Clear();
        ParticleImage.Play();
    }

    /// <summary>Where a world point falls in the parent, measured from its centre, where a centred child is anchored.</summary>
    public static Vector2 PlaceIn(RectTransform parent, Vector3 world)
    {
        var local = parent.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y) - parent.Rect.Center;
    }

    private static Vector2 PlaceIn(RectTransform parent, RectTransform child) =>
        parent.Rect.PointAt(child.AnchorMin) - parent.Rect.Center + child.AnchoredPosition;

    public void SetupBurstAmount(int amount)
    {
        ParticleImage.ClearBursts();
        for (var i = 0; i < amount; i++)
            ParticleImage.AddBurst(new ParticleBurst(ParticleImage.Duration * i / amount, 1));
    }

    /// <summary>Drops every listener and every particle, without notices.</summary>
    public void Clear()
    {
        ParticleCompleted = null;
        Completed = null;
        ParticleImage.Clear();
    }

    public void OnSpawned() { }

    public void OnDespawned() => Clear();

    protected override void OnCreate()
    {
        ParticleImage.ParticleFinished += OnParticleFinished;
        ParticleImage.Completed += OnCompleted;
    }

    protected override void OnDestroy()
    {
        if (ParticleImage == null)
            return;
        ParticleImage.ParticleFinished -= OnParticleFinished;
        ParticleImage.Completed -= OnCompleted;
    }

    private void OnParticleFinished() => ParticleCompleted?.Invoke();

    private void OnCompleted() => Completed?.Invoke();
}
