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
        TargetTransform.SetWorldPosition(targetPosition);
        SetupBurstAmount(amount);
        ParticleImage.Clear();
        ParticleImage.Play();
    }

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
