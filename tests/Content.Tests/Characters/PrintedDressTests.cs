using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Content.Tests.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

/// <summary>
/// The red dress: its belt at the waist, and its white dots on the whole body and on the one
/// thinned for the distance.
/// </summary>
public sealed class PrintedDressTests
{
    private static readonly Lazy<BodyModel> Girl = new(() => new BodyModel(Zombies.Girl));

    // Spots are laid matte and untinted among the flesh and cloth, shaded with the red round
    // them but pale against it: as green and blue as they are red, where the dye has next to none.
    private static int[] Spots(MeshData mesh) =>
        [
            .. mesh.Submeshes[BodyMaterials.BodySlot]
                .Distinct()
                .Where(v =>
                    mesh.Uvs[v] == Vector2.Zero
                    && mesh.Colours[v] is { A: 0 } c
                    && c.G > 60
                    && c.G > 0.8f * c.R
                    && c.B > 0.8f * c.R
                ),
        ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_dress_is_printed_from_the_bodice_to_below_the_hips_near_and_far(bool far)
    {
        var model = Girl.Value;
        var mesh = far ? await model.Far : await model.Whole;
        var spots = Spots(mesh);

        Assert.True(spots.Length > 100, $"{spots.Length} spot corners");
        // The whole body is cut into pieces, and must stay closed with its print on.
        if (!far)
            Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        var ys = spots.Select(v => mesh.Positions[v].Y).ToArray();
        Assert.True(ys.Max() > model.Rig.HeadOf(Chest).Y, "no spots on the bodice");
        Assert.True(ys.Min() < model.Rig.HeadOf(LeftThigh).Y - 0.2f, "no spots on the skirt");
    }

    [Fact]
    public async Task The_dots_swell_with_the_dress_they_are_printed_on()
    {
        var mesh = await Girl.Value.Whole;
        var deltas = Assert.IsType<BlendShape>(mesh.BlendShape).PositionDeltas;
        var spots = Spots(mesh);
        var isSpot = new HashSet<int>(spots);
        var cloth = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v => !isSpot.Contains(v) && mesh.Uvs[v].Y > 0.5f)
            .ToArray();

        // Where the cloth under a dot moves a centimetre and more, the dot moves with it: left
        // behind, it was buried under a hefty walker's dress.
        var riding = 0;
        var mismatches = new List<float>();
        foreach (var spot in spots)
        {
            var under = cloth.MinBy(v =>
                Vector3.DistanceSquared(mesh.Positions[v], mesh.Positions[spot])
            );
            var mismatch = Vector3.Distance(deltas[spot], deltas[under]);
            mismatches.Add(mismatch);
            if (deltas[under].Length() > 0.01f && mismatch < 0.004f)
                riding++;
        }
        mismatches.Sort();
        // The cloth under the print moves a centimetre at the middle; a dot left behind is off
        // by all of that.
        Assert.True(riding > spots.Length / 10, $"{riding} of {spots.Length} dots ride the cloth");
        Assert.InRange(mismatches[mismatches.Count / 2], 0f, 0.005f);
    }

    [Fact]
    public async Task The_dots_take_the_shade_of_the_cloth_round_them_and_stay_paler_than_it()
    {
        var mesh = await Girl.Value.Whole;
        var isSpot = new HashSet<int>(Spots(mesh));
        var cloth = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v => !isSpot.Contains(v) && mesh.Uvs[v] == new Vector2(0f, 1f))
            .ToArray();
        float Light(int v) => Vector3.Dot(mesh.Colours[v].ToVector(), Vector3.One) / 3f;

        // Each dot beside the cloth it lies on, from the cloth's darkest folds to its lit front.
        var pairs = isSpot
            .Select(spot =>
                (
                    Dot: Light(spot),
                    Cloth: Light(
                        cloth.MinBy(v =>
                            Vector3.DistanceSquared(mesh.Positions[v], mesh.Positions[spot])
                        )
                    )
                )
            )
            .OrderBy(pair => pair.Cloth)
            .ToArray();
        var quarter = pairs.Length / 4;
        var shaded = pairs.Take(quarter).Average(pair => pair.Dot);
        var lit = pairs.TakeLast(quarter).Average(pair => pair.Dot);

        // All one white, the dots on the shadowed side stayed lit as if stuck on.
        Assert.True(shaded < 0.9f * lit, $"dots {shaded} in the cloth's shade, {lit} in its light");
        // But never as dark as the cloth itself, or the print went out there.
        Assert.All(pairs, pair => Assert.True(pair.Dot > pair.Cloth, $"{pair}"));
    }

    [Fact]
    public async Task A_dark_belt_shows_round_the_waist_between_the_red_bodice_and_skirt()
    {
        var model = Girl.Value;
        var mesh = await model.Whole;
        var hips = model.Rig.HeadOf(Hips).Y;
        var ribs = model.Rig.HeadOf(Chest).Y;

        // Straight in at the front, every half centimetre from the neck to the hips: buckled at
        // the trousers' height under the skirt, the belt was buried and the dress ran on unbroken.
        var dark = new List<float>();
        for (var y = model.Rig.HeadOf(Neck).Y - 0.05f; y > hips; y -= 0.005f)
        {
            var hit = Assert.NotNull(MeshRays.FirstHit(mesh, new(0.02f, y, 1f), -Vector3.UnitZ));
            if (Vector3.Dot(hit.Drawn, Vector3.One) < 0.3f)
                dark.Add(y);
        }

        Assert.NotEmpty(dark);
        var band = dark.Max() - dark.Min();
        Assert.InRange(band, 0.02f, 0.06f);
        // One band, not blood or shade scattered down the front.
        Assert.True(dark.Count * 0.005f >= band * 0.8f, $"{dark.Count} dark hits over {band} m");
        // At the waist, between the hips and the ribs.
        Assert.InRange(dark.Average(), hips + 0.1f, ribs);
    }

    [Fact]
    public async Task The_dots_lie_as_far_apart_on_the_flared_skirt_as_on_the_bodice()
    {
        var model = Girl.Value;
        var mesh = await model.Whole;
        var centres = SpotCentres(mesh);
        var hips = model.Rig.HeadOf(Hips).Y;
        // How far each dot lies from the next along its row, round the body; a row's last dot
        // beside an arm or a tear has none.
        float Spacing(IEnumerable<Vector3> dots) =>
            dots.SelectMany(c =>
                    centres
                        .Where(o => o != c && MathF.Abs(o.Y - c.Y) < 0.02f)
                        .Select(o => Vector3.Distance(o, c))
                        .Order()
                        .Take(1)
                )
                .Average();

        // A fixed count round each row crowded the bodice and scattered the wide skirt.
        var bodice = Spacing(centres.Where(c => c.Y > model.Rig.HeadOf(Spine).Y));
        var skirt = Spacing(centres.Where(c => c.Y < hips));
        Assert.InRange(skirt / bodice, 0.7f, 1.4f);
    }

    // Each dot's middle: the corners of its triangles joined into the dot they make, its two
    // faces, back to back, taken once.
    private static List<Vector3> SpotCentres(MeshData mesh)
    {
        var isSpot = new HashSet<int>(Spots(mesh));
        var dot = new Dictionary<int, int>();
        int Root(int v) => dot[v] == v ? v : dot[v] = Root(dot[v]);
        var triangles = mesh.Submeshes[BodyMaterials.BodySlot];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            if (!isSpot.Contains(triangles[t]))
                continue;
            foreach (var v in triangles.AsSpan(t, 3))
                dot.TryAdd(v, v);
            dot[Root(triangles[t + 1])] = Root(triangles[t]);
            dot[Root(triangles[t + 2])] = Root(triangles[t]);
        }
        var centres = new List<Vector3>();
        foreach (var ring in dot.Keys.GroupBy(Root))
        {
            var centre =
                ring.Aggregate(Vector3.Zero, (sum, v) => sum + mesh.Positions[v]) / ring.Count();
            if (!centres.Any(other => Vector3.Distance(other, centre) < 0.005f))
                centres.Add(centre);
        }
        return centres;
    }
}
