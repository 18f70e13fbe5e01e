using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Damage.Raycasts;

/// <summary>What a bullet's configuration tells its ray casts.</summary>
public interface IBulletCastSettings
{
    LayerMask HitMask { get; }

    LayerMask DamageMask { get; }

    float RaycastDistance { get; }

    /// <summary>x: radius against the hit layers; y: the larger radius against the damage layers.</summary>
    Vector2 RadiusRange { get; }
}
