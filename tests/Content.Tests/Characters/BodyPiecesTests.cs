using System.Numerics;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Tests.Modelling;

namespace Cordon.Content.Tests.Characters;

public class BodyPiecesTests(BodiesFixture bodies) : IClassFixture<BodiesFixture>
{
    // The bosses' boils and spikes stand off the skin, so a cut through them meets corners
    // where two holes touch: each hole must still get its cap. The nurse's tunic flares off her
    // hips over the thighs' cuts in a layer of its own.
    [Theory]
    [InlineData(EDedidiId.BOY)]
    [InlineData(EDedidiId.MEDIC_RUNNER)]
    public async Task Every_piece_is_closed_and_the_pieces_together_hold_the_whole_body(
        EDedidiId id
    )
    {
        var model = id == EDedidiId.BOY ? bodies.Boy : new BodyModel(Zombies.ById[id]);
        var pieces = await model.Pieces;

        Assert.Equal(BodyParts.All.Count, pieces.Count);
        Assert.All(
            pieces,
            piece =>
                Assert.True(MeshChecks.OpenEdges(piece.Piece) == 0, $"{piece.Part.Name} is open")
        );
        var fleshBefore = (await model.Whole).Submeshes[BodyMaterials.BodySlot].Length / 3;
        var fleshInPieces = pieces.Sum(piece =>
            piece.Piece.Submeshes[BodyMaterials.BodySlot].Length / 3
        );
        Assert.InRange(fleshInPieces, fleshBefore * 0.98, fleshBefore * 1.02);
    }

    // A boss's spikes, horns and growths sink their rims open into the skin. A piece keeps each
    // rim where it grew, open as the whole body has it: capped as a hole and laid on the cut,
    // the spikes on a boss's back were dragged up to its neck in long shards once its head was off.
    [Theory]
    [InlineData(EDedidiId.HUMAN_MUTANT_2)]
    [InlineData(EDedidiId.DEDIDI_MUTANT_2)]
    [InlineData(EDedidiId.DEDIDI_FAT)]
    public async Task A_boss_piece_keeps_the_rims_its_growths_sink_into_the_skin(EDedidiId id)
    {
        var model = new BodyModel(Zombies.ById[id]);
        var pieces = await model.Pieces;
        var whole = await model.Whole;

        var rims = MeshChecks.OpenEdgesOf(whole);
        Assert.NotEmpty(rims);
        var kept = pieces.SelectMany(piece => MeshChecks.OpenEdgesOf(piece.Piece)).ToHashSet();
        var lost = rims.Count(edge => !kept.Contains(edge));
        // Only a rim the cut itself runs through may go.
        Assert.True(lost < rims.Count / 10, $"{lost} of {rims.Count} rim edges moved or capped");
        var fleshInPieces = pieces.Sum(piece =>
            piece.Piece.Submeshes[BodyMaterials.BodySlot].Length / 3
        );
        var fleshBefore = whole.Submeshes[BodyMaterials.BodySlot].Length / 3;
        Assert.InRange(fleshInPieces, fleshBefore * 0.98, fleshBefore * 1.02);
    }

    // A fat boss's hump rises behind its head above the neck's root, and the nearest bones put
    // it on the head or the neck: a severed head took a broad slab of back with it. Clear of the
    // cut's own rim, the head's piece reaches no further out than the head itself.
    [Fact]
    public async Task A_fat_boss_head_comes_off_without_its_hump()
    {
        var model = new BodyModel(Zombies.DedidiFat);
        var head = (await model.Pieces).Single(piece => piece.Part.Name == "Head").Piece;
        var neck = model.Rig.Skeleton.Bones[RigBones.Neck];
        var size = model.Kind.Build.Height;
        var axis = Vector3.Normalize(neck.Tail - neck.Head);

        var reach = head
            .Positions.Where(p => Vector3.Dot(p - neck.Head, axis) > 0.05f * size)
            .Max(p => new Vector2(p.X - neck.Tail.X, p.Z - neck.Tail.Z).Length());
        // Bounded by the head's own size: the larger the head, the further its face and crown
        // reach off the neck without any back on them.
        Assert.True(reach < 0.142f * size * model.Kind.Build.HeadSize, $"reaches {reach} out");
    }

    [Theory]
    [InlineData("Head")]
    [InlineData("LeftForeArm")]
    [InlineData("RightKnee")]
    public void A_piece_keeps_only_its_own_bones_and_leaves_a_stump_on_the_body(string name)
    {
        var part = BodyParts.Named(name);
        var piece = bodies.BoyPieces.Single(p => p.Part == part);

        // Every corner lies on the part itself: no scrap of another limb rides along with it.
        var bones = part.Bones.Select(b => bodies.Boy.Rig.Skeleton.Bones[b]).ToArray();
        Assert.All(
            piece.Piece.Positions,
            p => Assert.True(bones.Min(bone => bone.DistanceTo(p)) < 0.2f, $"{p} is off the {name}")
        );
        var stump = Assert.IsType<Cordon.Content.Modelling.MeshData>(piece.Stump);
        Assert.NotEmpty(stump.Submeshes[0]);
        var root = bodies.Boy.Rig.HeadOf(part.Root);
        Assert.All(
            stump.Positions,
            p => Assert.True(System.Numerics.Vector3.Distance(p, root) < 0.2f)
        );
    }

    [Fact]
    public void The_pelvis_has_nothing_to_be_cut_from_and_leaves_no_stump()
    {
        var hips = bodies.BoyPieces.Single(piece => piece.Part.Name == "Hips");

        Assert.Null(hips.Stump);
    }
}
