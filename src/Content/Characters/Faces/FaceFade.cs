using System.Collections.Concurrent;
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// Where a boss's pale face grows out of its hide: on a plane under the jaw sloping up towards
/// the back of the head, the hide below it and the face's pale soaking into it over a band above.
/// Painted into the face's colour rather than printed in steps of paler hide: every step was a
/// seam the simplifier kept, each ran along the grid's stairs, and under the jaw they hung as a
/// ragged pale fringe that marked where the head was set on the neck. Where the kind gives its
/// crown a duskier hide, that fades in over the brow the same way.
/// </summary>
internal static class FaceFade
{
    private static readonly Vector3 Seam = Vector3.Normalize(new Vector3(0, 1f, 0.8f));

    // How far up from its edge, in head units, the face is its own pale again: a hanging gut's
    // hide climbs twice as far up its fat jaw, or its pale face met the chins at a hard line.
    private static float WidthOf(BodyKind kind) => kind.Mutation?.Sag > 0f ? 0.1f : 0.05f;

    // The fade is a stain on a ball this many heads across, so its rim lies flat over a head.
    private const float Flatness = 100f;

    /// <summary>Where the hide itself begins: the neck under the jaw and all behind it.</summary>
    public static Shape Hide(HeadFrame h, BodyKind kind) => Shape.HalfSpace(EdgeOf(h, kind), Seam);

    /// <summary>
    /// The face's hide fading in over it, and the crown's, or none; one array a kind, as a material
    /// compares its stains as the same array and the face and the neck under it must stay one
    /// material.
    /// </summary>
    public static Stain[] Of(BodyKind kind) => Made.GetOrAdd(kind, Make);

    private static readonly ConcurrentDictionary<BodyKind, Stain[]> Made = new();

    private static Stain[] Make(BodyKind kind)
    {
        if (kind.Mutation?.FaceSkin is null)
            return [];
        var h = HeadFrame.Of(new BodyRig(kind.Build, kind.Mutation.Tentacles));
        var width = h.Of(WidthOf(kind));
        var radius = h.Of(Flatness);
        // The stain fades across its rim, so the rim lies halfway up the band and the hide is
        // whole at the edge.
        var rim = EdgeOf(h, kind) + Seam * (0.5f * width);
        Stain[] crown = kind.Mutation.Crown is { } dusk
            ?
            [
                new Stain(
                    CrownEdge(h) + Up * radius,
                    new Vector3(radius),
                    dusk,
                    width * 1.6f,
                    new Noise(kind.Seed + 24, 1.5f * width, 0.3f * width)
                ),
            ]
            : [];
        return
        [
            .. crown,
            new Stain(
                rim - Seam * radius,
                new Vector3(radius),
                BodyMaterials.SkinOf(kind).Colour,
                width,
                // A little wander, so the line across the throat is not a ruler's.
                new Noise(kind.Seed + 23, 1.5f * width, 0.2f * width)
            ),
        ];
    }

    // The crown's hide begins over the brow and runs back over the skull.
    private static readonly Vector3 Up = Vector3.Normalize(new Vector3(0, 1f, 0.3f));

    private static Vector3 CrownEdge(HeadFrame h) => h.At(0, 0.155f, 0.1f);

    // On a bull neck the edge sits at the chin's front, as the hide the head grows out of runs on
    // up under the jaw. A brute's heavy jaw keeps its pale down over the dropped chin, so the jaw
    // stands out of the chest: edged at the closed chin's front, the open jaw was all hide and
    // went down into the chest, and taken down to the jaw's lower rim, its broad pale jaw met the
    // player as a white beard.
    private static Vector3 EdgeOf(HeadFrame h, BodyKind kind) =>
        h.At(
            0,
            Brawn.Of(kind) > 0f ? -0.02f
                : Yoke.Of(kind) > 0f ? 0.012f
                : -0.01f,
            0.08f
        );
}
