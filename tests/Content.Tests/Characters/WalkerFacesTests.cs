using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Content.Tests.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class WalkerFacesTests
{
    [Fact]
    public void No_two_kinds_of_walker_wear_the_same_face()
    {
        var walkers = Zombies.ById.Values.Where(kind => kind.Walker).ToList();
        var faces = walkers.Select(Profile).ToList();
        for (var a = 0; a < walkers.Count; a++)
        for (var b = a + 1; b < walkers.Count; b++)
        {
            var differ = faces[a].Zip(faces[b]).Count(pair => pair.First != pair.Second);
            // One face with its jaw hung a little lower differs at about a seventieth of them.
            Assert.True(
                differ > faces[a].Length / 50,
                $"{walkers[a].Name} and {walkers[b].Name} differ at {differ} of {faces[a].Length} points"
            );
        }
    }

    [Fact]
    public async Task Walkers_of_each_eye_look_stare_in_colours_of_their_own()
    {
        BodyKind[] kinds = [Zombies.Boy, Zombies.Girl, Zombies.GirlRunner];
        var eyes = new List<HashSet<Rgba>>();
        foreach (var kind in kinds)
        {
            var mesh = await new BodyModel(kind).Whole;
            eyes.Add([.. mesh.Submeshes[BodyMaterials.EyesSlot].Select(v => mesh.Colours[v])]);
        }
        var burns = kinds.Select(kind =>
            BodyFigure.MaterialsFor(kind)[BodyMaterials.EyesSlot]!.Emission
        );

        for (var a = 0; a < kinds.Length; a++)
        for (var b = a + 1; b < kinds.Length; b++)
            Assert.Empty(eyes[a].Intersect(eyes[b]));
        // The figure's eye material must not wash them all back to the one yellow glow.
        Assert.Equal(kinds.Length, burns.Distinct().Count());
    }

    [Fact]
    public void Every_walkers_eyes_burn_and_glow_down_the_street()
    {
        // Only burst eyes burn dull, for a red lit bright washes over the face; the rest,
        // clouded or not, must stay points of light at a distance, not beads lit by the street.
        foreach (var kind in Zombies.ById.Values.Where(kind => kind.Walker))
        {
            var eyes = kind.Face.Eyes;
            var least = eyes == EyeLook.Bloodshot ? 60 : 150;
            Assert.True(Brightest(eyes.Burn) >= least, $"{kind.Name}'s eyes burn {eyes.Burn}");
            Assert.True(Brightest(eyes.Halo) >= least, $"{kind.Name}'s eyes glow {eyes.Halo}");
        }
    }

    private static byte Brightest(Rgba colour) => Math.Max(colour.R, Math.Max(colour.G, colour.B));

    [Fact]
    public async Task A_one_eyed_walker_stares_from_its_right_socket_alone_and_keeps_its_budget()
    {
        var kind = Zombies.Armored;
        var model = new BodyModel(kind);
        var mesh = await model.Whole;
        var both = await new BodyModel(Zombies.Boy).Whole;
        var middle = model.Rig.HeadOf(Head).X;
        var eyes = mesh.Submeshes[BodyMaterials.EyesSlot];
        var budget = kind.TargetTriangles + BodyResolution.NearOf(kind);

        Assert.Equal(both.Submeshes[BodyMaterials.EyesSlot].Length / 2, eyes.Length);
        Assert.All(eyes, v => Assert.True(mesh.Positions[v].X < middle));
        // The empty socket is carved on, and must leave the head closed.
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        Assert.InRange(mesh.TriangleCount, budget - 200, budget);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.3f)]
    [InlineData(1.45f)]
    public async Task A_walker_keeps_the_dark_sockets_round_its_eyes_at_any_head_size(float size)
    {
        var kind = Zombies.Boy with { Build = Zombies.Boy.Build with { HeadSize = size } };
        var model = new BodyModel(kind);
        var mesh = await model.Whole;
        var head = model.Rig.HeadOf(Head);
        var scale = size / 1.2f * kind.Build.Height;

        // Looked at straight on beside the left eye's ball and under it, in the head's own units.
        foreach (var (x, y) in new[] { (0.023f, 0.109f), (0.041f, 0.093f) })
        {
            var from = head + new Vector3(x, y, 0.3f) * scale;
            var hit = MeshRays.FirstHit(mesh, from, -Vector3.UnitZ);
            Assert.NotNull(hit);
            var colour = hit.Value.Colour;
            Assert.True(
                Math.Max(colour.R, Math.Max(colour.G, colour.B)) < 70,
                $"the socket at ({x}, {y}) came out {colour}"
            );
        }
    }

    [Fact]
    public async Task A_walkers_face_is_lit_on_its_brow_and_sinks_warm_under_its_cheekbones()
    {
        var kind = Zombies.Boy;
        var model = new BodyModel(kind);
        var mesh = await model.Whole;
        var head = model.Rig.HeadOf(Head);
        var scale = kind.Build.HeadSize / 1.2f * kind.Build.Height;
        Vector3 At(float x, float y)
        {
            var hit = MeshRays.FirstHit(
                mesh,
                head + new Vector3(x, y, 0.3f) * scale,
                -Vector3.UnitZ
            );
            Assert.NotNull(hit);
            var c = hit.Value.Colour;
            return new Vector3(c.R, c.G, c.B);
        }
        var brow = At(0.02f, 0.135f);

        // A grey-green, not the pale lime that washed the whole face flat at fighting range.
        Assert.True(brow.Y > brow.X && brow.Y > brow.Z, $"the brow came out {brow}");
        Assert.True(brow.Y < 150f, $"the brow came out {brow}");
        // Under each cheekbone it is darker and redder than the brow: a dimmed green gave the
        // face no planes.
        foreach (var side in (float[])[-1f, 1f])
        {
            var hollow = At(0.074f * side, 0.05f);
            Assert.True(hollow.Y < 0.88f * brow.Y, $"the hollow came out {hollow} by {brow}");
            Assert.True(hollow.X / hollow.Y > brow.X / brow.Y, $"the hollow came out {hollow}");
        }
    }

    [Fact]
    public void The_office_walkers_crop_stands_in_tufts_over_the_crown_and_lies_close_at_the_sides()
    {
        // As one swollen shell, with locks out over the ears, his short hair read as a woman's
        // set hairdo: a smooth dome on top and a bob down the sides.
        var kind = Zombies.Boy;
        var rig = new BodyRig(kind.Build);
        var body = BodySculptor.Sculpt(kind);
        var unit = kind.Build.HeadSize / 1.2f * kind.Build.Height;
        var bald = BodySculptor.Sculpt(kind with { Hair = Hair.Bald });
        // How far the hair stands off the bare head where a ray comes in at it, in head units.
        float Depth(Vector3 from, Vector3 way)
        {
            var (material, travelled) = ShapeRays.Hit(body, from, way);
            Assert.Equal("hair", material);
            return (ShapeRays.Hit(bald, from, way).Travelled - travelled) / unit;
        }
        // Over the crown, seen from above across the head from ear to ear: tufts and the dips
        // between them, not an even shell.
        var crown = Enumerable
            .Range(0, 33)
            .Select(i => -0.064f + 0.004f * i)
            .Select(x => Depth(BodyModelTests.HeadFrame(rig, x, 0.4f, 0.01f), -Vector3.UnitY))
            .ToList();
        Assert.True(crown.Max() - crown.Min() > 0.012f, string.Join(", ", crown));
        // And over the side of the head above the ear, a clipper's length.
        foreach (var z in (float[])[-0.04f, 0f, 0.04f])
        foreach (var side in (float[])[-1f, 1f])
            Assert.InRange(
                Depth(BodyModelTests.HeadFrame(rig, 0.3f * side, 0.15f, z), -side * Vector3.UnitX),
                0.002f,
                0.012f
            );
    }

    /// <summary>
    /// Inside or outside at each point of a grid over the face from the eyes to the chin, in the
    /// head's own units, so a bigger head is not a different face. Clear of the hair and hoods at
    /// the sides and above the brow.
    /// </summary>
    private static bool[] Profile(BodyKind kind)
    {
        var model = new BodyModel(kind);
        var head = model.Rig.HeadOf(Head);
        var size = kind.Build.HeadSize / 1.2f * kind.Build.Height;
        var points = new List<bool>();
        for (var x = -0.07f; x <= 0.07f; x += 0.005f)
        for (var y = -0.02f; y <= 0.13f; y += 0.005f)
        for (var z = 0.06f; z <= 0.16f; z += 0.005f)
            points.Add(model.Recipe.Shape.Distance(head + new Vector3(x, y, z) * size) < 0f);
        return [.. points];
    }
}
