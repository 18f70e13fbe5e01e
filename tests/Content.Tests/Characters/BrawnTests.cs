using System.Numerics;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Content.Tests.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class BrawnTests
{
    [Fact]
    public void A_brutes_muscle_stands_out_of_its_chest_and_arms_and_nowhere_else()
    {
        var brute = Zombies.HumanMutant;
        var smooth = brute with { Mutation = brute.Mutation! with { Brute = 0f } };

        var muscled = BodySculptor.Sculpt(brute).Bounds;
        var plain = BodySculptor.Sculpt(smooth).Bounds;

        // Laid on the front, it reaches further forward than the bare ribs, no further up, down
        // or behind, and out to the sides only by the swell of its spread forearms and the reach
        // of the soft blends that lay the arms' masses on: a mass set wide of the skin would grow
        // the mesh's grid.
        Assert.InRange(muscled.Max.Z - plain.Max.Z, 0f, 0.1f);
        Assert.Equal(plain.Min.Z, muscled.Min.Z, 0.01f);
        Assert.Equal(plain.Min.Y, muscled.Min.Y, 0.01f);
        Assert.Equal(plain.Max.Y, muscled.Max.Y, 0.01f);
        Assert.InRange(muscled.Size.X - plain.Size.X, 0f, 0.07f);
    }

    [Fact]
    public async Task A_brutes_belly_is_painted_no_darker_than_its_upper_arms()
    {
        // The wall between its chest and its belt was darkened by every shade laid on it, and
        // at the fight's framing drew as a navy patch whatever light fell on it.
        var brute = new BodyModel(Zombies.HumanMutant);
        var mesh = await brute.Whole;
        var hips = brute.Rig.HeadOf(Hips).Y;
        float Median(Func<int, bool> where)
        {
            var lights = mesh.Submeshes[BodyMaterials.BodySlot]
                .Distinct()
                .Where(v => mesh.Uvs[v] == new Vector2(1f, 0f) && where(v))
                .Select(v => mesh.Colours[v].ToVector())
                .Select(c => c.X + c.Y + c.Z)
                .Order()
                .ToList();
            return lights[lights.Count / 2];
        }

        var belly = Median(v =>
            mesh.Skin!.StrongestBone(v) is Spine or Hips
            && mesh.Normals[v].Z > 0.5f
            && mesh.Positions[v].Y > hips
        );
        var arms = Median(v => mesh.Skin!.StrongestBone(v) is LeftUpperArm or RightUpperArm);

        Assert.True(belly >= arms, $"the belly's median {belly}, the upper arms' {arms}");
    }

    [Fact]
    public async Task A_brutes_chest_is_painted_paler_than_its_flanks()
    {
        // In its back's one dark grey all round, the torso met the player as a navy sack between
        // its arms at the fight's framing. The pectorals ride the shoulders' bones.
        var brute = new BodyModel(Zombies.HumanMutant);
        var mesh = await brute.Whole;
        var h = Zombies.HumanMutant.Build.Height;
        var (hips, neck) = (brute.Rig.HeadOf(Hips).Y, brute.Rig.HeadOf(Neck).Y);
        float Median(Func<int, bool> where)
        {
            var lights = mesh.Submeshes[BodyMaterials.BodySlot]
                .Distinct()
                .Where(v =>
                    mesh.Uvs[v] == new Vector2(1f, 0f)
                    && mesh.Skin!.StrongestBone(v)
                        is Hips
                            or Spine
                            or Chest
                            or LeftShoulder
                            or RightShoulder
                    && where(v)
                )
                .Select(v => Vector3.Dot(mesh.Colours[v].ToVector(), new(0.3f, 0.59f, 0.11f)))
                .Order()
                .ToList();
            return lights[lights.Count / 2];
        }

        var chest = Median(v =>
            mesh.Normals[v].Z > 0.7f
            && mesh.Positions[v].Y < neck - 0.05f * h
            && mesh.Positions[v].Y > neck - 0.2f * h
        );
        var flanks = Median(v =>
            MathF.Abs(mesh.Normals[v].X) > 0.7f
            && mesh.Positions[v].Y < neck - 0.1f * h
            && mesh.Positions[v].Y > hips + 0.05f * h
        );

        Assert.True(chest > 1.4f * flanks, $"the chest's median {chest}, the flanks' {flanks}");
    }

    [Theory]
    [InlineData(LeftUpperArm, LeftForearm)]
    [InlineData(RightUpperArm, RightForearm)]
    public async Task A_brutes_elbow_is_shaded_between_its_upper_arm_and_forearm(
        int upper,
        int forearm
    )
    {
        // In one even hide each long arm hung as a single sausage, its two masses run together.
        var brute = new BodyModel(Zombies.HumanMutant);
        var mesh = await brute.Whole;
        var h = Zombies.HumanMutant.Build.Height;
        var elbow = brute.Rig.HeadOf(forearm);
        var along = Vector3.Normalize(brute.Rig.TailOf(forearm) - elbow);
        float Median(Func<float, bool> reach)
        {
            var lights = mesh.Submeshes[BodyMaterials.BodySlot]
                .Distinct()
                .Where(v =>
                    mesh.Uvs[v] == new Vector2(1f, 0f)
                    && mesh.Skin!.StrongestBone(v) is var bone
                    && (bone == upper || bone == forearm)
                    && reach(Vector3.Dot(mesh.Positions[v] - elbow, along) / h)
                )
                .Select(v => Vector3.Dot(mesh.Colours[v].ToVector(), new(0.3f, 0.59f, 0.11f)))
                .Order()
                .ToList();
            Assert.True(lights.Count > 10, $"only {lights.Count} corners");
            return lights[lights.Count / 2];
        }

        var joint = Median(t => MathF.Abs(t) < 0.02f);
        var masses = Median(t => MathF.Abs(t) is > 0.1f and < 0.16f);

        Assert.True(joint < 0.85f * masses, $"the elbow's median {joint}, the masses' {masses}");
    }

    // Every lean boss's: the horned mutant's crowns, painted twice as bright as the brute's,
    // lit its chest a pale periwinkle cut in panes.
    [Theory]
    [InlineData(EDedidiId.HUMAN_MUTANT_2)]
    [InlineData(EDedidiId.DEDIDI_MUTANT_2)]
    public async Task A_lean_bosss_hide_paint_changes_gently_from_one_corner_to_the_next(
        EDedidiId id
    )
    {
        // Its crowns, creases and blotches were painted corner by corner over its long
        // triangles, and each triangle lit as a pane of its own: the hide read as crumpled foil.
        var mesh = await new BodyModel(Zombies.ById[id]).Whole;
        var skin = mesh.Submeshes[BodyMaterials.BodySlot];
        // Its arms, where no groove is drawn between the masses.
        bool Hide(int v) =>
            mesh.Uvs[v] == new Vector2(1f, 0f)
            && mesh.Skin!.StrongestBone(v)
                is LeftUpperArm
                    or LeftForearm
                    or RightUpperArm
                    or RightForearm;
        float Lightness(int v) => Vector3.Dot(mesh.Colours[v].ToVector(), new(0.3f, 0.59f, 0.11f));
        var steps = new List<float>();
        for (var t = 0; t < skin.Length; t += 3)
        for (var corner = 0; corner < 3; corner++)
        {
            var (a, b) = (skin[t + corner], skin[t + (corner + 1) % 3]);
            if (Hide(a) && Hide(b))
                steps.Add(
                    MathF.Abs(Lightness(a) - Lightness(b))
                        / MathF.Max(MathF.Max(Lightness(a), Lightness(b)), 1e-3f)
                );
        }
        steps.Sort();
        var steep = steps[steps.Count * 9 / 10];

        Assert.True(steps.Count > 500, $"only {steps.Count} edges across the arms");
        Assert.True(steep < 0.16f, $"a tenth of its edges step {steep:P0} or more in lightness");
    }

    [Fact]
    public async Task A_brutes_trousers_are_lit_on_the_knees_and_shaded_in_the_crotch()
    {
        // Lit evenly, its legs read as one flat olive slab with no cloth in it, the crotch
        // between them the brightest of it.
        var model = new BodyModel(Zombies.HumanMutant);
        var mesh = await model.Whole;
        var rig = model.Rig;
        var height = Zombies.HumanMutant.Build.Height;
        var knee = rig.HeadOf(LeftShin);
        var crotch = rig.HeadOf(Hips) - new Vector3(0f, 0.1f * height, 0f);
        float Lightness(int v) => Vector3.Dot(mesh.Colours[v].ToVector(), new(0.3f, 0.59f, 0.11f));
        float Mean(Func<Vector3, bool> where) =>
            DyedCorners
                .Of(mesh)
                .Where(v => where(mesh.Positions[v]))
                .Select(Lightness)
                .DefaultIfEmpty(float.NaN)
                .Average();
        var near = 0.06f * height;
        var kneeFront = Mean(p =>
            MathF.Abs(p.Y - knee.Y - 0.03f * height) < near && p.Z > knee.Z + 0.03f * height
        );
        var between = Mean(p =>
            MathF.Abs(p.X) < 0.04f * height && MathF.Abs(p.Y - crotch.Y) < near
        );

        Assert.True(
            kneeFront > 1.05f * between,
            $"knee front {kneeFront} against crotch {between}"
        );
    }

    [Fact]
    public async Task A_brutes_growths_burn_low_in_its_hide()
    {
        // Standing a hand proud of the shoulder, they met the player as orange balls stuck on.
        var kind = Zombies.HumanMutant;
        var mesh = await new BodyModel(kind).Whole;
        var skin = BodySculptor.Sculpt(kind);
        var glowing = mesh.Submeshes[BodyMaterials.GlowSlot].Distinct().ToList();
        var proud = glowing.Max(v => skin.Distance(mesh.Positions[v]));

        Assert.NotEmpty(glowing);
        Assert.True(proud < 0.03f * kind.Build.Height, $"a growth stands {proud:F3} m proud");
    }

    [Fact]
    public async Task A_brutes_claws_hook_out_well_past_its_fingers()
    {
        // As short as a cat's, its big hands ended in lumps at the fight's framing.
        var brute = Zombies.HumanMutant;
        var catlike = brute with { Mutation = brute.Mutation! with { TalonReach = 1f } };
        var skin = BodySculptor.Sculpt(brute);
        async Task<float> Reach(BodyKind kind)
        {
            var mesh = await new BodyModel(kind).Whole;
            return Enumerable
                .Range(0, mesh.VertexCount)
                .Where(v => mesh.Skin!.StrongestBone(v) is LeftHand or RightHand)
                .Max(v => skin.Distance(mesh.Positions[v]));
        }

        var (reach, cats) = (await Reach(brute), await Reach(catlike));

        Assert.True(reach > 1.5f * cats, $"its claws reach {reach:F3} m, a cat's {cats:F3} m");
    }

    // The horned mutant's front too, its ribs laid open in it: at the rest's weight it lit as
    // pale panes a hand across.
    [Theory]
    [InlineData(EDedidiId.HUMAN_MUTANT_2)]
    [InlineData(EDedidiId.DEDIDI_MUTANT_2)]
    public async Task A_bare_bosss_belly_keeps_triangles_no_longer_than_a_block_of_its_wall(
        EDedidiId id
    )
    {
        // Its gentle blocks cost the simplifier nothing to flatten, and it left the wall in a fan
        // of triangles a hand long that lit as a star of panes under the chest.
        var boss = new BodyModel(Zombies.ById[id]);
        var mesh = await boss.Whole;
        var h = Zombies.ById[id].Build.Height;
        var (hips, neck) = (boss.Rig.HeadOf(Hips).Y, boss.Rig.HeadOf(Neck).Y);

        var (counted, longest) = LongestHideEdge(
            mesh,
            (corners, centre) =>
                // On the front: the boils down a mutant's back face every way off their mounds.
                corners.All(v => mesh.Normals[v].Z > 0.5f)
                && centre.Z > 0f
                && MathF.Abs(centre.X) <= 0.08f * h
                && centre.Y >= hips + 0.05f * h
                && centre.Y <= neck - 0.15f * h
        );

        Assert.True(counted > 20, $"only {counted} triangles across the belly");
        Assert.True(longest < 0.05f * h, $"an edge {longest / h:F3} of its height long");
    }

    [Fact]
    public async Task A_brutes_arms_keep_triangles_no_longer_than_a_mass_is_wide()
    {
        // Their masses are long gentle swells, and simplified freely each upper arm and forearm
        // lit as a few long planes.
        var brute = new BodyModel(Zombies.HumanMutant);
        var mesh = await brute.Whole;
        var h = Zombies.HumanMutant.Build.Height;
        var rig = brute.Rig;

        var (counted, longest) = LongestHideEdge(
            mesh,
            (corners, centre) =>
                corners.All(v =>
                    mesh.Skin!.StrongestBone(v)
                        is LeftUpperArm
                            or LeftForearm
                            or RightUpperArm
                            or RightForearm
                )
                && new[] { LeftForearm, RightForearm }.Any(elbow =>
                    Vector3.Distance(centre, rig.HeadOf(elbow)) < 0.12f * h
                )
        );

        Assert.True(counted > 40, $"only {counted} triangles along the arms");
        Assert.True(longest < 0.05f * h, $"an edge {longest / h:F3} of its height long");
    }

    // How many of the hide's triangles `where` picks, and the longest edge among them.
    private static (int Counted, float Longest) LongestHideEdge(
        MeshData mesh,
        Func<int[], Vector3, bool> where
    ) =>
        MeshChecks.LongestEdge(
            mesh,
            mesh.Submeshes[BodyMaterials.BodySlot],
            (corners, centre) =>
                corners.All(v => mesh.Uvs[v] == new Vector2(1f, 0f)) && where(corners, centre)
        );

    [Fact]
    public void A_brutes_upper_arm_swells_into_a_biceps_over_a_crease_at_the_elbow()
    {
        // On the smooth loft its arms hung as two pipes lit in one long band.
        var brute = Zombies.HumanMutant;
        var smooth = brute with { Mutation = brute.Mutation! with { Brute = 0f } };
        var rig = new BodyRig(brute.Build with { Height = 1f });
        var (shoulder, elbow) = (rig.HeadOf(RightUpperArm), rig.HeadOf(RightForearm));
        var along = Vector3.Normalize(elbow - shoulder);
        var front = Vector3.Normalize(Vector3.UnitZ - along * Vector3.Dot(along, Vector3.UnitZ));
        float Reach(BodyKind kind, float t)
        {
            var arm = BodySculptor.Arm(rig, kind, 4);
            var at = Vector3.Lerp(shoulder, elbow, t);
            var reach = 0f;
            while (arm.Distance(at + front * reach) < 0f)
                reach += 0.001f;
            return reach;
        }

        var biceps = Reach(brute, 0.65f) - Reach(smooth, 0.65f);
        var swell = Reach(brute, 0.65f) - Reach(brute, 1f);
        var plainSwell = Reach(smooth, 0.65f) - Reach(smooth, 1f);

        Assert.True(biceps > 0.01f, $"the biceps stands {biceps:F3} m proud of the plain arm");
        Assert.True(
            swell > plainSwell + 0.01f,
            $"biceps over elbow {swell:F3} m, on the plain arm {plainSwell:F3} m"
        );
    }

    [Fact]
    public void A_brutes_legs_stand_apart_from_the_crotch_down_to_the_knees()
    {
        // Its thighs are thick enough to meet, and the trousers over them then hang as one block.
        var brute = Zombies.HumanMutant;
        var rig = new BodyRig(brute.Build);
        var body = BodySculptor.Sculpt(brute);
        var crotch = rig.HeadOf(Hips).Y - 0.1f * brute.Build.Height;
        var knee = rig.HeadOf(LeftShin).Y;

        for (var y = knee; y < crotch; y += 0.02f)
        for (var z = -0.05f; z <= 0.05f; z += 0.05f)
            Assert.True(body.Distance(new Vector3(0f, y, z)) > 0f, $"flesh or cloth at {y:0.00} m");
    }

    [Theory]
    [InlineData("human-mutant")]
    [InlineData("dedidi-mutant")]
    public void A_humped_bosses_head_grows_out_of_a_neck_nearly_as_thick_as_its_skull(string name)
    {
        // On a man's neck its big skull sat on the hump as a pale ball on a dark stalk.
        var kind = Zombies.ById.Values.Single(k => k.Name == name);
        var rig = new BodyRig(kind.Build);
        var body = BodySculptor.Sculpt(kind);
        var h = kind.Build.Height;
        var top = rig.TailOf(Neck).Y;
        // The flesh across a level slice through the head and neck, clear of the shoulders.
        int Across(float y)
        {
            var inside = 0;
            for (var x = -0.12f * h; x <= 0.12f * h; x += 0.004f)
            for (var z = -0.08f * h; z <= 0.15f * h; z += 0.004f)
                if (body.Distance(new Vector3(x, y, z)) < 0f)
                    inside++;
            return inside;
        }
        var skull = Across(top + 0.14f * h);
        var neck = Enumerable.Range(-2, 7).Min(step => Across(top + step * 0.02f * h));

        Assert.True(neck > 0.78f * skull, $"the neck at its thinnest {neck}, the skull {skull}");
    }

    [Fact]
    public void A_brutes_grown_forearm_runs_down_into_a_wrist_before_its_hand()
    {
        // Its wrist swelled with the forearm, and the raised arm seen end on met the player as
        // one round lump from the elbow to the claws.
        var brute = Zombies.HumanMutant;
        var rig = new BodyRig(brute.Build with { Height = 1f });
        var arm = BodySculptor.Arm(rig, brute, 0);
        var elbow = rig.HeadOf(LeftForearm);
        var wrist = rig.HeadOf(LeftHand);
        float Thickness(float t) => -arm.Distance(Vector3.Lerp(elbow, wrist, t));

        var swell = Thickness(0.3f);
        var narrow = Thickness(0.97f);

        Assert.True(narrow < 0.55f * swell, $"the wrist {narrow} under a swell {swell}");
    }
}
