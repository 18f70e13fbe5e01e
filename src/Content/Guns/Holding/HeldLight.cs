using System.Numerics;

namespace Cordon.Content.Guns;

/// <summary>How the held gun and arms meet the place's key light, in the eye's own frame.</summary>
public static class HeldLight
{
    /// <summary>
    /// From above the left shoulder, high: the street's key comes in low from the left, and the
    /// gun rolled to show its flank met it full on, so its dark steel lit a pale silver wall to
    /// wall and the gloves beside it a light blue-grey. From up here the flank sits in half
    /// light, the top and the bevels along it take the key, and the gun reads dark with bright
    /// edges whichever way the rails turn the eye.
    /// </summary>
    public static Vector3 KeyToward { get; } = Vector3.Normalize(new Vector3(-0.55f, 0.75f, -0.3f));
}
