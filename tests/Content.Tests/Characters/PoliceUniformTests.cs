using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Content.Tests.Modelling;
using static Cordon.Content.Tests.MeshRays;

namespace Cordon.Content.Tests.Characters;

public sealed class PoliceUniformTests(PoliceUniformTests.Officer officer)
    : IClassFixture<PoliceUniformTests.Officer>
{
    /// <summary>The police walker, built once for the tests that look him over.</summary>
    public sealed class Officer
    {
        public BodyModel Model { get; } = new(Zombies.Police);

        public MeshData Mesh => Model.Whole.Result;

        public float Height => Model.Kind.Build.Height;

        /// <summary>A point in the head's own units, on the finished body.</summary>
        public Vector3 OnHead(float y, float z) =>
            Model.Rig.HeadOf(RigBones.Head)
            + new Vector3(0, y, z) * Model.Kind.Build.HeadSize / 1.2f * Height;

        public float BeltY => Model.Rig.HeadOf(RigBones.Hips).Y + 0.08f * Height;
    }

    private static int Value(Rgba colour) => (colour.R + colour.G + colour.B) / 3;

    [Fact]
    public void His_cap_holds_a_black_peak_out_over_the_brow_in_front_of_his_face()
    {
        var face = FirstHit(officer.Mesh, officer.OnHead(0.12f, 0.6f), -Vector3.UnitZ);
        Assert.NotNull(face);
        // Felt straight down just in front of the face, the peak comes first.
        var over = officer.OnHead(0.6f, 0f) with
        {
            Z = face.Value.At.Z + 0.01f * officer.Height,
        };
        var peak = FirstHit(officer.Mesh, over, -Vector3.UnitY);

        Assert.NotNull(peak);
        Assert.True(Value(peak.Value.Colour) < 30, $"{peak}");
        Assert.True(peak.Value.At.Y > face.Value.At.Y, $"{peak} {face}");
        // The shade under it stops at the brow: the face below stays well lighter than the peak.
        Assert.True(Value(face.Value.Colour) > 3 * Value(peak.Value.Colour) + 20, $"{face}");
    }

    [Fact]
    public void His_cap_badge_is_gold_on_the_dark_crown()
    {
        var badge = FirstHit(officer.Mesh, officer.OnHead(0.212f, 0.6f), -Vector3.UnitZ);
        var crown = FirstHit(officer.Mesh, officer.OnHead(0.245f, 0.6f), -Vector3.UnitZ);

        Assert.NotNull(badge);
        Assert.NotNull(crown);
        Assert.True(badge.Value.Colour.R > 2 * badge.Value.Colour.B, $"{badge.Value.Colour}");
        Assert.True(Value(badge.Value.Colour) > Value(crown.Value.Colour) + 40);
    }

    [Theory]
    // The buckle's steel frame at the front, beside the black strap through it, felt against
    // the bare belt beyond it.
    [InlineData(-0.02f, 0f, -0.02f, true)]
    // The holster's leather down the right thigh's front, felt against the trousers inboard.
    [InlineData(0.125f, -0.09f, -0.05f, false)]
    public void His_duty_belt_carries_its_kit_standing_out_of_the_belt(
        float x,
        float y,
        float off,
        bool steel
    )
    {
        var h = officer.Height;
        var girth = officer.Model.Kind.Build.Girth;
        var start = new Vector3(x * girth * h, officer.BeltY + y * h, 0.6f);
        var kit = FirstHit(officer.Mesh, start, -Vector3.UnitZ);
        var beside = FirstHit(officer.Mesh, start with { X = start.X + off * h }, -Vector3.UnitZ);

        Assert.NotNull(kit);
        Assert.NotNull(beside);
        Assert.True(kit.Value.At.Z > beside.Value.At.Z + 0.004f * h, $"{kit} {beside}");
        if (steel)
            Assert.True(
                Value(kit.Value.Colour) > Value(beside.Value.Colour) + 50,
                $"{kit} {beside}"
            );
    }

    /// <summary>
    /// His shoulder straps lie on his shirt, so no cloth of his rises past his neck: felt for
    /// from above, the inner end of each met his cap's brim first, and the strap ran from it down
    /// to his shoulder as a long sliver.
    /// </summary>
    [Fact]
    public void His_shoulder_straps_lie_on_his_shirt_and_not_on_his_cap()
    {
        var mesh = officer.Mesh;
        var shirt = officer
            .Model.Kind.Outfit.Garments.First(garment => garment.Kind == GarmentKind.Shirt)
            .Tint;
        var neck = officer.Model.Rig.HeadOf(RigBones.Head).Y;
        var highest = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Uvs[v] == shirt)
            .Max(v => mesh.Positions[v].Y);
        Assert.True(highest < neck, $"his cloth reaches {highest - neck:F3} m above his neck");
    }

    /// <summary>
    /// How far his right sleeve stands out from the bone on the arm's outer side, down the middle
    /// of the upper arm, as a share of his height.
    /// </summary>
    private static float UpperArm(BodyModel model)
    {
        var mesh = model.Whole.Result;
        var shoulder = model.Rig.HeadOf(RigBones.RightUpperArm);
        var elbow = model.Rig.HeadOf(RigBones.RightForearm);
        var bone = elbow - shoulder;
        var outward = MathF.Sign(shoulder.X);
        var thickest = 0f;
        foreach (var p in mesh.Positions)
        {
            var t = Vector3.Dot(p - shoulder, bone) / bone.LengthSquared();
            var off = p - (shoulder + t * bone);
            if (t is > 0.35f and < 0.55f && off.X * outward > 0f && off.Length() < 0.15f)
                thickest = MathF.Max(thickest, off.Length());
        }
        return thickest / model.Kind.Build.Height;
    }

    /// <summary>
    /// Built thicker than the office walker, he is slim in the upper arms all the same: at his
    /// girth his shirt's shoulders and sleeves swelled up round the vest as two balloons.
    /// </summary>
    [Fact]
    public void His_upper_arms_are_slimmer_than_the_office_walkers_though_he_is_built_thicker()
    {
        var clerk = new BodyModel(Zombies.Boy);
        Assert.True(officer.Model.Kind.Build.Girth > clerk.Kind.Build.Girth);

        var his = UpperArm(officer.Model);
        var theirs = UpperArm(clerk);
        Assert.True(his < 0.9f * theirs, $"his upper arm {his:F4} against {theirs:F4}");
    }

    /// <summary>
    /// Each short sleeve's hem meshed in edges no longer than a couple of fingers: left to the
    /// arm's long triangles, the shirt's blue ran down into the forearm's green over a hand's
    /// length, and round the raised arm the sleeve ended in a jagged wedge.
    /// </summary>
    [Theory]
    [InlineData(RigBones.LeftUpperArm, RigBones.LeftHand)]
    [InlineData(RigBones.RightUpperArm, RigBones.RightHand)]
    public void His_sleeves_end_in_a_hem_of_short_edges(int shoulderBone, int wristBone)
    {
        var mesh = officer.Mesh;
        var rig = officer.Model.Rig;
        var sleeve = officer
            .Model.Kind.Outfit.Garments.First(garment => garment.Kind == GarmentKind.Shirt)
            .Length;
        var cuff = Vector3.Lerp(rig.HeadOf(shoulderBone), rig.HeadOf(wristBone), sleeve);
        var (counted, longest) = MeshChecks.LongestEdge(
            mesh,
            mesh.Submeshes[BodyMaterials.BodySlot],
            (_, centre) => Vector3.Distance(centre, cuff) <= 0.06f * officer.Height
        );

        Assert.True(counted > 0, "nothing meshed round the cuff");
        Assert.True(
            longest < 0.05f * officer.Height,
            $"an edge {longest:F3} m long round the cuff"
        );
    }

    [Fact]
    public void His_trousers_are_pressed_to_a_crease_down_the_front_of_each_leg()
    {
        var rig = officer.Model.Rig;
        // Below the knee, where the shin runs straight.
        var at = Vector3.Lerp(rig.HeadOf(RigBones.LeftShin), rig.HeadOf(RigBones.LeftFoot), 0.3f);
        var crease = FirstHit(officer.Mesh, at with { Z = 0.6f }, -Vector3.UnitZ);
        var beside = FirstHit(
            officer.Mesh,
            at with
            {
                X = at.X + 0.02f * officer.Height,
                Z = 0.6f,
            },
            -Vector3.UnitZ
        );

        Assert.NotNull(crease);
        Assert.NotNull(beside);
        Assert.True(crease.Value.At.Z > beside.Value.At.Z + 0.002f * officer.Height);
    }

    [Fact]
    public async Task A_crease_stops_at_the_hem_where_a_look_cuts_his_trousers_short()
    {
        var look = Restyling.Of(Zombies.Police, 1);
        var trousers = look.Outfit.Garments.Single(g => g.Kind == GarmentKind.Trousers);
        Assert.True(trousers.Length < 0.8f, "this look keeps its trousers long");
        var model = new BodyModel(look);
        var mesh = await model.Whole;
        var ankle = model.Rig.HeadOf(RigBones.LeftFoot);
        var shin = Vector3.Lerp(model.Rig.HeadOf(RigBones.LeftShin), ankle, 0.8f);

        var hit = FirstHit(mesh, shin with { Z = 0.6f }, -Vector3.UnitZ);

        Assert.NotNull(hit);
        // The bare shin's grey-green, not a strip of the trousers' navy laid over it.
        Assert.True(hit.Value.Colour.G > hit.Value.Colour.B, $"{hit}");
    }

    // The patrolman's vest, its mesh in its bone's frame, that bone's place and his hips' height.
    private async Task<(ArmourModel Vest, MeshData Mesh, Vector3 Bone, float HipY)> Vest()
    {
        var model = officer.Model;
        var vest = model.Armour.Single(piece => piece.Gear.Kind == GearKind.Vest);
        return (
            vest,
            await vest.Model.Mesh,
            model.Rig.HeadOf(vest.Bone),
            model.Rig.HeadOf(RigBones.Hips).Y
        );
    }

    /// <summary>
    /// The vest's front between its chest band and its pouches, felt straight in from in front:
    /// one flat plate, not the hollow under the chest and the swell of the belly, whose few big
    /// triangles lit as crumpled facets.
    /// </summary>
    [Fact]
    public async Task His_vest_stands_over_his_belly_as_one_flat_plate()
    {
        var (_, mesh, bone, hipY) = await Vest();
        var h = officer.Height;
        var depths = new List<float>();
        foreach (var y in (ReadOnlySpan<float>)[0.3f, 0.31f, 0.32f, 0.33f])
        foreach (var x in (ReadOnlySpan<float>)[-0.07f, -0.035f, 0f, 0.035f, 0.07f])
        {
            var from = new Vector3(x * h, hipY + y * h, 1f) - bone;
            var hit = FirstHit(mesh, from, -Vector3.UnitZ);
            Assert.NotNull(hit);
            depths.Add(hit.Value.At.Z);
        }

        // How far each point stands off the line between its neighbours across the row: a
        // plate's front bends evenly, if at all; a crumpled one kinks back and forth.
        var kink = Enumerable
            .Range(0, depths.Count)
            .Where(i => i % 5 is > 0 and < 4)
            .Max(i => MathF.Abs(depths[i] - (depths[i - 1] + depths[i + 1]) / 2f));
        Assert.True(kink < 0.0055f * h, $"the plate's front kinks {kink:F4} m");
    }

    /// <summary>
    /// The vest's hem across its front, felt from below just inside the plate's face: one level
    /// edge. Shelled thin, with a strip of trim painted along it, the edge meshed into a row of
    /// teeth hanging over the belt.
    /// </summary>
    [Fact]
    public async Task His_vest_ends_in_a_level_hem_across_its_front()
    {
        var (vest, mesh, bone, hipY) = await Vest();
        var h = officer.Height;
        var hem = hipY + vest.Gear.Hem * h;
        var edge = new List<float>();
        for (var x = -0.09f; x <= 0.09f; x += 0.015f)
        {
            var face = FirstHit(
                mesh,
                new Vector3(x * h, hem + 0.03f * h, 1f) - bone,
                -Vector3.UnitZ
            );
            Assert.NotNull(face);
            var under = face.Value.At with
            {
                Y = hem - 0.1f * h - bone.Y,
                Z = face.Value.At.Z - 0.006f * h,
            };
            var hit = FirstHit(mesh, under, Vector3.UnitY);
            Assert.NotNull(hit);
            edge.Add(hit.Value.At.Y);
        }

        Assert.True(
            edge.Max() - edge.Min() < 0.008f * h,
            $"the hem runs between {edge.Min():F3} and {edge.Max():F3}"
        );
    }

    /// <summary>
    /// The vest's side felt straight in from beside him at heights from just over the hem up to
    /// the chest band: one straight edge, about as wide at the hem as at the chest. Swollen off
    /// the trunk, the plates followed the ribs in to the waist and the vest read as a bowl.
    /// </summary>
    [Fact]
    public async Task His_vest_runs_down_his_sides_straight_to_a_hem_as_wide_as_its_chest()
    {
        var (vest, mesh, bone, hipY) = await Vest();
        var h = officer.Height;
        var rows = Enumerable
            .Range(0, 6)
            .Select(i => hipY + (vest.Gear.Hem + 0.04f + 0.035f * i) * h);
        var sides = rows.Select(y =>
            {
                var hit = FirstHit(mesh, new Vector3(1f, y, 0.06f * h) - bone, -Vector3.UnitX);
                Assert.NotNull(hit);
                return hit.Value.At.X;
            })
            .ToArray();

        var bend = Enumerable
            .Range(1, sides.Length - 2)
            .Max(i => MathF.Abs(sides[i] - (sides[i - 1] + sides[i + 1]) / 2f));
        Assert.True(bend < 0.004f * h, $"the side bends {bend:F4} m: {string.Join(", ", sides)}");
        Assert.True(
            sides[0] > 0.8f * sides[^1],
            $"the hem is {sides[0]:F3} wide to {sides[^1]:F3}"
        );
    }

    /// <summary>
    /// The pouches over the hem felt from in front, across each one and in the gaps between them:
    /// three flat-fronted boxes standing clear of the plate, parted down to it. One soft block
    /// parted by painted seams read as a scalloped hem; sculpted into the field, each box came
    /// out a crumpled lump.
    /// </summary>
    [Fact]
    public async Task His_vest_carries_three_flat_fronted_pouches_standing_apart_over_its_hem()
    {
        var (vest, mesh, bone, hipY) = await Vest();
        var h = officer.Height;
        var y = hipY + (vest.Gear.Hem + 0.075f) * h;
        float Depth(float x)
        {
            var hit = FirstHit(mesh, new Vector3(x * h, y, 1f) - bone, -Vector3.UnitZ);
            Assert.NotNull(hit);
            return hit.Value.At.Z;
        }

        // Each pouch felt at its middle and a finger to either side: its face may lean with the
        // plate's bow round the ribs, but it does not bend.
        var pouches = new[] { -0.07f, 0f, 0.07f }
            .Select(x => new[] { x - 0.015f, x, x + 0.015f }.Select(Depth).ToArray())
            .ToArray();
        Assert.All(
            pouches,
            front =>
                Assert.True(
                    MathF.Abs(front[1] - (front[0] + front[2]) / 2f) < 0.001f * h,
                    $"a pouch's front lies at {string.Join(", ", front)}"
                )
        );
        foreach (var (gap, left, right) in new[] { (-0.035f, 0, 1), (0.035f, 1, 2) })
        {
            var floor = Depth(gap);
            Assert.True(
                pouches[left][2] > floor + 0.012f * h && pouches[right][0] > floor + 0.012f * h,
                $"the gap at {gap:F3} lies at {floor:F3}"
            );
        }
    }

    /// <summary>
    /// The vest felt from in front across his chest and from above over each shoulder: its plate
    /// a finger off his shirt and rising to just under his collar, a strap lying on each shoulder.
    /// Cut level a hand below the collar and standing a hand off the chest, it read as a box held
    /// out in front of him with his shirt's chest swelling over it.
    /// </summary>
    [Fact]
    public async Task His_vest_is_worn_close_on_his_chest_up_under_his_collar_with_straps_over_his_shoulders()
    {
        var (_, mesh, bone, _) = await Vest();
        var h = officer.Height;
        var g = officer.Model.Kind.Build.Girth;
        var neckY = officer.Model.Rig.HeadOf(RigBones.Neck).Y;
        foreach (var x in (ReadOnlySpan<float>)[-0.1f, 0.1f])
        {
            var from = new Vector3(x * g * h, neckY - 0.065f * h, 1f);
            var plate = FirstHit(mesh, from - bone, -Vector3.UnitZ);
            var shirt = FirstHit(officer.Mesh, from, -Vector3.UnitZ);
            Assert.NotNull(plate);
            Assert.NotNull(shirt);
            var off = plate.Value.At.Z + bone.Z - shirt.Value.At.Z;
            Assert.True(off > 0f && off < 0.05f * h, $"the plate stands {off:F3} m off the shirt");

            var over = new Vector3(x * 1.15f * g * h, neckY + 0.3f * h, 0f);
            var strap = FirstHit(mesh, over - bone, -Vector3.UnitY);
            var shoulder = FirstHit(officer.Mesh, over, -Vector3.UnitY);
            Assert.NotNull(strap);
            Assert.NotNull(shoulder);
            var above = strap.Value.At.Y + bone.Y - shoulder.Value.At.Y;
            Assert.True(
                above > 0f && above < 0.04f * h,
                $"the strap lies {above:F3} m over the shoulder"
            );
        }
    }

    /// <summary>
    /// Each top corner of the vest's front, where the plate's top edge meets the strap over the
    /// shoulder: felt straight in from in front, the vest and not his shirt. Cut in under the
    /// strap's outer half by the armhole, the plate left a notch there the blue shirt showed in.
    /// </summary>
    [Fact]
    public async Task His_vest_closes_its_top_corners_up_to_the_straps()
    {
        var (_, mesh, bone, _) = await Vest();
        var h = officer.Height;
        var g = officer.Model.Kind.Build.Girth;
        var neckY = officer.Model.Rig.HeadOf(RigBones.Neck).Y;
        var open = new List<Vector3>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var x = 0.12f; x <= 0.17f; x += 0.01f)
            for (var y = 0.04f; y <= 0.1f; y += 0.02f)
            {
                var from = new Vector3(side * x * g * h, neckY - y * h, 1f);
                var plate = FirstHit(mesh, from - bone, -Vector3.UnitZ);
                var shirt = FirstHit(officer.Mesh, from, -Vector3.UnitZ);
                if (shirt is { } s && (plate is not { } p || p.At.Z + bone.Z < s.At.Z))
                    open.Add(from);
            }
        Assert.True(open.Count == 0, $"the shirt shows at {string.Join(", ", open)}");
    }

    [Theory]
    [InlineData("police", true)]
    [InlineData("armored", false)]
    public async Task A_patrol_vest_stops_above_the_duty_belt_where_a_soldiers_hangs_over_his(
        string name,
        bool beltShows
    )
    {
        var model = new BodyModel(Zombies.ById.Values.Single(kind => kind.Name == name));
        var vest = model.Armour.Single(piece => piece.Gear.Kind == GearKind.Vest);
        var mesh = await vest.Model.Mesh;
        var hem = mesh.Positions.Min(p => p.Y) + model.Rig.HeadOf(vest.Bone).Y;
        var beltTop = model.Rig.HeadOf(RigBones.Hips).Y + 0.105f * model.Kind.Build.Height;

        Assert.Equal(beltShows, hem > beltTop);
    }
}
