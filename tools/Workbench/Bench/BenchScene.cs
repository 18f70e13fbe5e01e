using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench;

/// <summary>A scene the bench times: it builds a steady load and says whether a frame of it may allocate.</summary>
public abstract class BenchScene
{
    public abstract string Name { get; }

    public abstract string Summary { get; }

    /// <summary>True when a frame after warm-up must allocate nothing; the bench fails otherwise.</summary>
    public virtual bool AllocationFree => true;

    /// <summary>Makes the scene's objects; runs while the scene activates, so they belong to it.</summary>
    public abstract void Build(Scene scene);
}
