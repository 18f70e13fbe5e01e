using Cordon.Engine.Objects;

namespace Cordon.Engine.Animation;

/// <summary>A transform a constraint follows, and how much it counts beside the others.</summary>
public readonly record struct ConstraintSource(Transform Transform, float Weight);

/// <summary>
/// Makes its object follow other transforms after the animators have run: a gun held at the arms'
/// mount point. Sources that are gone are skipped; with none left the object stays as it is.
/// </summary>
public abstract class Constraint : Component
{
    private readonly List<ConstraintSource> sources = [];

    /// <summary>How far the object goes from its own pose to the sources' (0..1).</summary>
    public float Weight { get; set; } = 1f;

    public bool IsActive { get; set; } = true;

    public int SourceCount => sources.Count;

    public ConstraintSource GetSource(int index) => sources[index];

    public int AddSource(Transform source, float weight = 1f)
    {
        sources.Add(new ConstraintSource(source, weight));
        return sources.Count - 1;
    }

    public void SetSource(int index, ConstraintSource source) => sources[index] = source;

    public void RemoveSource(int index) => sources.RemoveAt(index);

    public void ClearSources() => sources.Clear();

    protected IReadOnlyList<ConstraintSource> Sources => sources;

    protected override void OnEnable() => AnimationWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => AnimationWorld.Of(Runtime).Remove(this);

    internal void Apply()
    {
        if (IsActive && Weight > 0f)
            Follow();
    }

    protected abstract void Follow();

    protected static bool Usable(ConstraintSource source) =>
        source.Weight > 0f && !source.Transform.Owner.IsDestroyed;
}
