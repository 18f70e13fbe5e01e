using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public sealed class FarHeadTests
{
    [Fact]
    public async Task The_armoured_mans_far_copy_shrinks_his_head_and_helmet_alike_and_leaves_his_feet()
    {
        var model = new BodyModel(Zombies.Armored);
        var whole = await model.Whole;
        var far = await model.Far;
        var helmet = model.Armour.Single(piece => piece.Bone == Head);
        var worn = await helmet.Model.Mesh;
        var farWorn = FarHead.Worn(worn, Head, model.Kind)!;
        var pivot = model.Rig.HeadOf(Head);
        var scale = FarHead.ScaleOf(model.Kind);
        float Crown(MeshData mesh) => mesh.Positions.Max(p => p.Y) - pivot.Y;
        float HelmetCrown(MeshData piece) => piece.Positions.Max(p => p.Y);

        Assert.InRange(scale, 0.8f, 0.95f);
        // The body's highest point is his scalp under the helmet, which shrinks about his neck.
        Assert.Equal(scale * Crown(whole), Crown(far), 0.01f);
        // The helmet rides as high over the far scalp, for its share, as over the near one: worn
        // at its near size on the smaller head, it would stand off it.
        Assert.Equal(
            scale * (HelmetCrown(worn) - Crown(whole)),
            HelmetCrown(farWorn) - Crown(far),
            0.01f
        );
        Assert.Same(farWorn, FarHead.Worn(worn, Head, model.Kind));
        Assert.Equal(whole.Positions.Min(p => p.Y), far.Positions.Min(p => p.Y), 0.005f);
    }

    [Fact]
    public void Only_a_walkers_head_and_what_it_wears_there_shrink_down_the_street()
    {
        Assert.All(
            Zombies.ById.Values.Where(kind => kind.Walker),
            kind => Assert.True(FarHead.ScaleOf(kind) < 1f, kind.Name)
        );
        Assert.All(
            [.. Zombies.ById.Values.Where(kind => kind.Mutation is not null), Companions.Girl],
            kind => Assert.Equal(1f, FarHead.ScaleOf(kind))
        );
        var vest = new MeshData
        {
            Positions = [Vector3.One],
            Normals = [Vector3.UnitY],
            Uvs = [Vector2.Zero],
            Colours = [default],
            Submeshes =
            [
                [],
            ],
        };
        Assert.Null(FarHead.Worn(vest, Chest, Zombies.Police));
    }
}
