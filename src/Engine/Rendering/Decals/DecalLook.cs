namespace Cordon.Engine.Rendering.Decals;

/// <summary>
/// How a decal's picture is read. A flat one is drawn as it is painted; the other two read their
/// picture as a map of where the liquid reaches and animate it through material values.
/// </summary>
public enum DecalLook
{
    Flat,

    /// <summary>
    /// A pool on the ground that spreads out from its middle and glistens while wet: red is how
    /// late each spot is reached, green how deep the liquid stands there, blue where it gleams.
    /// Material values: <c>_MeshScale</c> (how far it has spread), <c>_Depth1</c> (wet gloss),
    /// <c>_Depth2</c> (depth of colour) and <c>_Fade</c> (0 whole, 1 gone).
    /// </summary>
    Spreading,

    /// <summary>
    /// Runs down a wall from the top of the picture: red is how far down a run each spot lies,
    /// green how thick it is. Material values: <c>_YOffset</c> (-1 nothing has run, 0 all of it),
    /// <c>_BloodDrying</c> (0 fresh, 1 dry) and <c>_Fade</c>.
    /// </summary>
    Running,
}
