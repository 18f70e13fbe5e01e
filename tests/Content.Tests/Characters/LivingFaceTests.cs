using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class LivingFaceTests(BodiesFixture bodies) : IClassFixture<BodiesFixture>
{
    [Fact]
    public void Every_mark_on_the_companions_face_finds_her_skin_so_she_comes_out_at_her_budget()
    {
        // A lip, brow, nostril or lash whose rays miss the face is left out without a word:
        // the one sign of it is the triangles it would have cost.
        var kind = Companions.Girl;

        Assert.Equal(
            kind.TargetTriangles + BodyResolution.NearOf(kind),
            bodies.CompanionMesh.TriangleCount
        );
    }

    // Boxes in head units, the left side mirrored: each must hold a mark far darker than her skin.
    public static TheoryData<string, Vector3, Vector3> Nostrils =>
        new()
        {
            { "right nostril", new(0.002f, 0.07f, 0.145f), new(0.013f, 0.08f, 0.17f) },
            { "left nostril", new(-0.013f, 0.07f, 0.145f), new(-0.002f, 0.08f, 0.17f) },
        };

    [Theory]
    [MemberData(nameof(Nostrils))]
    public void The_companions_nostrils_sit_dark_under_her_nose_either_side_of_its_middle(
        string mark,
        Vector3 low,
        Vector3 high
    )
    {
        var mesh = bodies.CompanionMesh;
        var rig = bodies.Companion.Rig;
        var size = rig.Build.HeadSize / 1.2f * rig.Build.Height;
        static float Light(Rgba colour) => Vector3.Dot(colour.ToVector(), new(0.3f, 0.59f, 0.11f));
        var skin = Light(BodyMaterials.UnderDusk(Companions.Girl.Skin));

        var darkest = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v =>
            {
                var at = (mesh.Positions[v] - rig.HeadOf(Head)) / size;
                return Vector3.Clamp(at, low, high) == at;
            })
            .Select(v => Light(mesh.Colours[v]))
            .DefaultIfEmpty(float.MaxValue)
            .Min();

        Assert.True(darkest < 0.4f * skin, $"the {mark}'s darkest is {darkest} against {skin}");
    }
}
