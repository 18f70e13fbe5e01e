using System.Numerics;
using _project.Levels.Authoring;

namespace Cordon.Workbench.Check;

/// <summary>
/// Where a zombie's walk ends (its attack or wait slot, or the last turn of a placed zombie's own
/// route) the player must be able to hit it: the crosshair swings only inside the look window
/// around the way the fire point faces, so a zombie standing outside it can be neither aimed at
/// nor killed, and the checkpoint never completes. Slots of one ring closer than a zombie's
/// shoulders count too: their zombies push each other off them, and a zombie that cannot reach
/// its slot stops wherever its widened arrival lets it, often past the window's edge. And the
/// whole way must lie on the segment's ground: a zombie that finds its way by the path grid finds
/// none from a spawn, turn or slot off it, and stands where it rose, wherever that is.
/// </summary>
public sealed class RoutesEndInReach : CheckpointsRule
{
    /// <summary>Half a zombie's shoulders: a hit anywhere on it counts.</summary>
    public const float HalfWidth = 0.2f;

    /// <summary>Zones hand out points this much inside their authored radius.</summary>
    private const float ZoneShrink = 0.1f;

    private readonly float _yawLimit = YawLimit();

    public override string Name => "routes-end-in-reach";

    protected override IEnumerable<string> Problems(CheckpointPlace place)
    {
        var checkpoint = place.Checkpoint;
        var ring = checkpoint.Slots;
        var zone = MathF.Max(0f, ring.Radius - ZoneShrink);
        foreach (var (what, at) in SlotCentres(checkpoint))
        {
            if (Reach(checkpoint, at, zone) is { } miss)
                yield return $"{what} {miss}";
        }
        foreach (var crowded in Crowded(checkpoint))
            yield return crowded;
        for (var p = 0; p < checkpoint.Placed.Count; p++)
        {
            var route = checkpoint.Placed[p].Route;
            if (route.Count > 0 && Reach(checkpoint, route[^1], 0f) is { } miss)
                yield return $"placed zombie {p}'s route ends {miss}";
        }
        var offGround = new HashSet<string>();
        foreach (var (what, at) in Way(checkpoint))
        {
            if (!OnGround(place.Segment, at) && offGround.Add(what))
                yield return $"{what} lies off the ground the zombies find their way on";
        }
    }

    // Every spot where a zombie of the checkpoint rises, turns or stops; a spawn area by its
    // corners, since a zombie may rise anywhere in it.
    private static IEnumerable<(string What, Vector3 At)> Way(CheckpointPlan checkpoint)
    {
        for (var w = 0; w < checkpoint.Waves.Count; w++)
        {
            var wave = checkpoint.Waves[w];
            var x = wave.Area.X / 2f;
            var z = wave.Area.Y / 2f;
            foreach (
                var corner in (Vector3[])
                    [new(-x, 0f, -z), new(x, 0f, -z), new(-x, 0f, z), new(x, 0f, z)]
            )
                yield return ($"wave {w}'s spawn", wave.From + corner);
            for (var t = 0; t < wave.Route.Count; t++)
                yield return ($"wave {w}'s turn {t}", wave.Route[t]);
        }
        for (var p = 0; p < checkpoint.Placed.Count; p++)
        {
            yield return ($"placed zombie {p}", checkpoint.Placed[p].At);
            foreach (var turn in checkpoint.Placed[p].Route)
                yield return ($"placed zombie {p}'s route", turn);
        }
        foreach (var slot in SlotCentres(checkpoint))
            yield return slot;
    }

    // The path grid lies centred on the ground's middle, square to the segment.
    private static bool OnGround(SegmentPlan segment, Vector3 at)
    {
        var offset = at - segment.GroundMiddle;
        return MathF.Abs(offset.X) <= segment.Ground.X / 2f
            && MathF.Abs(offset.Z) <= segment.Ground.Y / 2f;
    }

    /// <summary>Where the slots stand, as the segment's template places them.</summary>
    public static IEnumerable<(string What, Vector3 At)> SlotCentres(CheckpointPlan checkpoint)
    {
        var ring = checkpoint.Slots;
        foreach (
            var (kind, count, distance) in ((string, int, float)[])
                [
                    ("attack slot", ring.Attacking, ring.AttackDistance),
                    ("wait slot", ring.Waiting, ring.WaitDistance),
                ]
        )
        {
            for (var i = 0; i < count; i++)
            {
                var t = count == 1 ? 0.5f : (float)i / (count - 1);
                var angle = (checkpoint.Facing + (t - 0.5f) * ring.Arc) * MathF.PI / 180f;
                var at =
                    checkpoint.FirePoint
                    + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
                yield return ($"{kind} {i}", at);
            }
        }
    }

    // Neighbours on a ring are the nearest pairs, so only they are measured.
    private static IEnumerable<string> Crowded(CheckpointPlan checkpoint)
    {
        (string What, Vector3 At)? previous = null;
        foreach (var slot in SlotCentres(checkpoint))
        {
            if (
                previous is { } before
                && KindOf(before.What) == KindOf(slot.What)
                && Vector3.Distance(before.At, slot.At) is var apart and < 2f * HalfWidth
            )
                yield return string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"{before.What} and {slot.What} stand {apart:0.##} m apart, closer than a zombie's shoulders"
                );
            previous = slot;
        }
    }

    private static string KindOf(string what) => what[..what.LastIndexOf(' ')];

    private string? Reach(CheckpointPlan checkpoint, Vector3 at, float zone)
    {
        var flat = new Vector2(at.X - checkpoint.FirePoint.X, at.Z - checkpoint.FirePoint.Z);
        var distance = flat.Length();
        if (distance <= HalfWidth + zone)
            return "stands on the fire point";
        var bearing = MathF.Atan2(flat.X, flat.Y) * 180f / MathF.PI;
        var off = MathF.Abs(Wrap(bearing - checkpoint.Facing));
        // The far edge of the zone, less the half of the zombie still nearer the middle.
        var worst = off + Degrees(zone, distance) - Degrees(HalfWidth, distance);
        return worst <= _yawLimit
            ? null
            : $"lies {off:0.#} degrees off the facing, out of the look window of {_yawLimit:0.#}";
    }

    private static float Degrees(float across, float distance) =>
        MathF.Atan2(across, distance) * 180f / MathF.PI;

    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    // The player's camera turns its yaw inside this window around each stand's facing, as the
    // game's actor sets it up, not the camera's own narrower default.
    private static float YawLimit() => Cordon.Content.Player.ActorTemplate.YawReach;
}
