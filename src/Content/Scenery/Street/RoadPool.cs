using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// The pool of blood nearest the player's feet, where the first stop looks down at the road
/// closest. Painted into the road's own picture each of its pixels stood four screen pixels wide,
/// and laid as faces its outline stepped along every edge; so it is a picture of its own, fine
/// enough for that nearness (<see cref="RoadPoolPicture"/>), mixed over the road by its cover on
/// a sheet cut finely enough to take the road's baked light.
/// </summary>
public static class RoadPool
{
    /// <summary>How far ahead of a stop the pool lies: at the foot of its view, cut by the frame's bottom.</summary>
    public const float Ahead = 3.3f;

    /// <summary>How far the picture reaches across the road either side of the pool's middle, in its radii.</summary>
    public const float HalfAcross = 3.6f;

    /// <summary>How far it reaches along the road either side, in its radii.</summary>
    public const float HalfAlong = 1.8f;

    /// <summary>
    /// How far the sheet's tint lifts the road's baked light: the blood is painted down by as much,
    /// so only the sky it gives back can shine brighter than the road's light alone lets it.
    /// </summary>
    public const float Headroom = 2f;

    // Under the litter, which lies higher so a sheet blown onto the pool hides it.
    private const float Lift = 0.005f;

    // As fine as the road beneath it is baked, so the pool lies in the same light and shade.
    private const float Cell = 0.3f;

    /// <summary>Lays the sheet, turned across the road by the seed so blocks' pools are not all one.</summary>
    public static void Lay(SceneryMesh mesh, Vector3 centre, float radius, int seed)
    {
        var at = centre + Vector3.UnitY * Lift;
        var (across, along) = (HalfAcross * radius, HalfAlong * radius);
        var mirrored = (seed & 1) == 1;
        mesh.Quad(
            SceneryLayer.Blood,
            at + new Vector3(-across, 0f, -along),
            at + new Vector3(-across, 0f, along),
            at + new Vector3(across, 0f, along),
            at + new Vector3(across, 0f, -along),
            new Vector3(Headroom),
            Cell,
            // The picture's rows run away from the eye.
            new Vector2(mirrored ? 1f : 0f, 1f),
            new Vector2(mirrored ? 0f : 1f, 0f)
        );
    }
}
