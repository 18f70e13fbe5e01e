using System.Numerics;

namespace _project.Game.Shadows;

/// <summary>What a shadow measures against, fixed when its target registers.</summary>
public readonly record struct ShadowData(
    float StartY,
    Vector3 StartScale,
    Vector3 MinScale,
    Vector3 MaxScale
);
