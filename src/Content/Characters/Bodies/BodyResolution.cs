using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// How finely each part of a body is meshed: as finely as it is seen, no finer. The head is looked
/// at from arm's length; the rest keeps a couple of thousand triangles
/// after simplifying, and meshing it as finely as the face cost a body seconds for folds the
/// simplifier took out again. Cells grow with the body, so a tall boss costs what a man does.
/// </summary>
public static class BodyResolution
{
    /// <summary>Torso, limbs, hands and clothes: 15 mm on a man, where 8.5 mm cost twice the time.</summary>
    public static float CellOf(BodyKind kind) =>
        (kind.Mutation is null ? 0.015f : BossCell) * kind.Build.Height;

    /// <summary>
    /// The head on the finest grid with half the budget (a walker's a little more), the face
    /// weighed above the scalp and the eyes and mouth above the cheeks (long triangles there
    /// smear the sockets' dark into stars). The head stays one part: a face meshed apart from its scalp showed the join across
    /// the brow. The hands stay on the body's grid: meshed apart, the cap inside the wrist poked
    /// through the sleeve once simplified, and a hand keeps too few triangles to show fingers.
    /// </summary>
    public static IReadOnlyList<FineRegion> FineOf(BodyKind kind, BodyRig rig, int budget)
    {
        var height = kind.Build.Height;
        var head = HeadFrame.Of(rig);
        // A boss's ball sits higher and further forward, round the skull and face: its neck is
        // buried in the hump, and an edge low round it cut the hump through, so the caps the two
        // parts join with, hidden inside, cost a few hundred triangles. Under a third of the
        // budget: at two fifths its body's swells and limbs were left so few triangles that they
        // lit as facets a forearm long and its arms' outlines ran in straight cuts.
        if (kind.Mutation is not null)
            return
            [
                new(head.At(0, 0.14f, 0.05f), head.Of(0.165f), 0.005f * height, budget * 3 / 10)
                {
                    Detail =
                    [
                        new(head.At(0, 0.09f, 0.07f), head.Of(0.1f), 20f),
                        new(head.At(0, 0.1f, 0.11f), head.Of(0.06f), 30f),
                        new(head.At(0, 0.05f, 0.12f), head.Of(0.05f), 25f),
                    ],
                },
            ];
        return
        [
            // Half, now that the backs of the legs and the soles give up triangles to the rest:
            // before they did, half grew the body's triangles so long that a shoulder's corner
            // rode away with a severed head. The ball's edge rings the neck itself, above where
            // it turns into the chest: there the two parts' light differed across the whole
            // turn and the edge showed as a collar of shade. The companion's too: at less, her
            // cheeks lit in panes.
            new(
                head.At(0, 0.12f, 0.02f),
                head.Of(0.175f),
                kind.Walker ? head.Of(WalkerFaceCell) : 0.005f * height,
                budget / 2 + OutlineOf(kind) + NearFaceOf(kind)
            )
            {
                Detail =
                [
                    // The skull's, jaw's and ears' outline, which any turn of the head shows:
                    // weighed as the rest of the body, the crown came out in straight runs. The
                    // companion's crown is her hair's; her jaw and chin still ask for their own.
                    .. kind.Living
                        ?
                        [
                            new Detail(head.At(0, 0.03f, 0.06f), head.Of(0.075f), 10f),
                            // Her crown and the swell of hair behind it, which she turns to the
                            // player whenever she looks away: left to the head's share, its
                            // combed locks lit in a few flat facets.
                            new Detail(head.At(0, 0.19f, -0.02f), head.Of(0.11f), 8f),
                            // Her hairline at the temples, where the hair thins out over the
                            // skin: left to the head's share, its edge there ran in long teeth.
                            .. new[] { 1f, -1f }.Select(side => new Detail(
                                head.At(0.068f * side, 0.175f, 0.07f),
                                head.Of(0.035f),
                                20f
                            )),
                        ]
                        : new[]
                        {
                            new Detail(head.At(0, 0.11f, 0f), head.Of(0.17f), 10f),
                            // The jaw's corners and the chin, which the face's balls stop short of.
                            new Detail(head.At(0, 0.025f, 0.05f), head.Of(0.085f), 12f),
                        },
                    new(head.At(0, 0.09f, 0.07f), head.Of(0.1f), 20f * FaceCare(kind)),
                    // A walker's cheeks, under the bone and down to the jaw: smooth, they cost
                    // the simplifier little to flatten, and at arm's length they lit as panes.
                    // Her cheeks and the jaw's line down to the chin: left to the face's ball,
                    // they lit in a few broad panes either side of a crease down from the nose.
                    .. kind.Living
                        ? new[] { 1f, -1f }.Select(side => new Detail(
                            head.At(0.05f * side, 0.06f, 0.08f),
                            head.Of(0.045f),
                            60f
                        ))
                        : new[] { 1f, -1f }.Select(side => new Detail(
                            head.At(0.066f * side, 0.066f, 0.078f),
                            head.Of(0.046f),
                            45f * FaceCare(kind)
                        )),
                    new(head.At(0, 0.1f, 0.11f), head.Of(0.06f), 30f * FaceCare(kind)),
                    new(head.At(0, 0.05f, 0.12f), head.Of(0.05f), 25f * FaceCare(kind)),
                ],
            },
        ];
    }

    /// <summary>
    /// What a walker's head takes from its body on top of half the budget: the crown, a cap's rim
    /// and the jaw came out in straight runs and flat panes at arm's length, and weighed up within
    /// the head's half alone, the nose and mouth gave up theirs.
    /// </summary>
    private static int OutlineOf(BodyKind kind) =>
        kind.Living || kind.Mutation is not null ? 0 : OutlineTriangles;

    private const int OutlineTriangles = 200;

    /// <summary>
    /// What a walker's face takes on top of its kind's budget, in the near body alone: the far
    /// copy, thinned to its own share, never shows a face up close. The body's half gives up
    /// none, as thinned further its triangles grow long enough for a shoulder's corner to ride
    /// away with a severed head. With them the cheeks round off rather than turn in panes; at
    /// half as many the nearest walker's cheeks and brow still lit as a few broad panes, and at
    /// three quarters its jaw and skull still broke in straight runs up close.
    /// </summary>
    public static int NearFaceOf(BodyKind kind) =>
        kind.Living || kind.Mutation is not null ? 0 : NearFaceTriangles;

    private const int NearFaceTriangles = 420;

    /// <summary>
    /// What a walker's near body keeps over its kind's budget: its face's share, its trouser
    /// and sleeve wounds', its bare forearms' and its crepe soles', which the far copy never
    /// shows up close.
    /// </summary>
    public static int NearOf(BodyKind kind) =>
        NearFaceOf(kind)
        + NearWoundOf(kind)
        + BareLimbs.Triangles(kind)
        + BareLegs.Triangles(kind)
        + Footwear.NearTriangles(kind)
        + (Tailor.InLongCoat(kind) ? LongCoatTriangles : 0);

    // What a long coat's wearer keeps for his legs: its lapels and hem hold theirs, and on the
    // common share his shins and shoes, run up inside the coat to the hips where nothing shows
    // them, were thinned away whole, and he hung over the street on a point like a ghost.
    private const int LongCoatTriangles = 1800;

    /// <summary>
    /// What a wound torn through a trouser leg or a sleeve takes, in the near body alone: held to
    /// short edges, a trouser leg's drew them from round the crotch, and the inside of the thigh
    /// ran out in a long spike; a sleeve's drew them from the chest, whose ribs went.
    /// </summary>
    private static int NearWoundOf(BodyKind kind) => Tailor.HeldWounds(kind) * NearWoundTriangles;

    private const int NearWoundTriangles = 160;

    /// <summary>
    /// A walker's face is what the eye lands on at arm's length, and weighed as its skull's
    /// outline is, its cheeks and brow came out in long panes of light and shade; the back of the
    /// skull, under its hair, gives up the triangles. The companion keeps the share her face was
    /// settled on.
    /// </summary>
    private static float FaceCare(BodyKind kind) => kind.Living ? 1f : 2.5f;

    private const float BossCell = 0.0085f;

    /// <summary>
    /// A walker's face cells grow with its head, so a bigger head is meshed in as many of them as
    /// a man's and simplified the same way: on a man's cells a head a size over his came out
    /// nearly a fifth richer in triangles before simplifying, past the size the simplifier first
    /// thins in even slabs, and the slab across the face was thinned as bare as the neck's before
    /// the face's detail could be weighed, its sockets and an eye gone under flat skin.
    /// </summary>
    private const float WalkerFaceCell = 0.005f;
}
