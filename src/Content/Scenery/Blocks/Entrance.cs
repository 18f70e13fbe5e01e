using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// Where zombies rise out of the player's sight in a block, and the way they walk out into the
/// open: from the back of an alley to its mouth, from behind a stack of containers round its end.
/// </summary>
public sealed record Entrance(Vector3 At, IReadOnlyList<Vector3> Way);
