using _project.Damage;

namespace Tarvik.Extensions;

/// <summary>The one mask test of hit kinds.</summary>
public static class DamageTypeExtensions
{
    /// <summary>True when the two share a kind; None never matches, not even All.</summary>
    public static bool IsSuitDamageType(this EDamageType mask, EDamageType damageType) =>
        (mask & damageType) != 0;
}
