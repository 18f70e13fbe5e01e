using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Content.Tests.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

/// <summary>The red dress's white dots, on the whole body and on the one thinned for the distance.</summary>
public sealed class PrintedDressTests
{
    private static readonly Lazy<BodyModel> Girl = new(() => new BodyModel(Zombies.Girl));

    // Spots are laid matte white, untinted, among the flesh and cloth.
    private static int[] Spots(MeshData mesh) =>
        [
            .. mesh.Submeshes[BodyMaterials.BodySlot]
                .Distinct()
                .Where(v =>
                    mesh.Uvs[v] == Vector2.Zero
                    && mesh.Colours[v] is { A: 0, R: > 200, G: > 200, B: > 190 }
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
}
