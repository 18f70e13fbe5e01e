using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Content.Tests.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class BodyModelTests(BodiesFixture bodies) : IClassFixture<BodiesFixture>
{
    [Fact]
    public void Every_kind_and_the_companion_has_a_body_and_the_bosses_stand_taller()
    {
        Assert.Equal(Enum.GetValues<EDedidiId>().Length - 1, Zombies.ById.Count);
        Assert.Equal(
            Zombies.ById.Count,
            Zombies.ById.Values.Select(kind => kind.Seed).Distinct().Count()
        );
        EDedidiId[] bosses =
        [
            EDedidiId.HUMAN_MUTANT_2,
            EDedidiId.DEDIDI_MUTANT_2,
            EDedidiId.DEDIDI_FAT,
            EDedidiId.SLENDER,
        ];
        Assert.All(Zombies.ById.Keys, id => Assert.Equal(bosses.Contains(id), Zombies.IsBoss(id)));
        Assert.All(bosses, id => Assert.True(Zombies.ById[id].Build.Height > 1.1f));
    }

    [Fact]
    public void A_zombie_comes_out_closed_at_its_budget_with_glowing_eyes_and_no_boss_glow()
    {
        var mesh = bodies.BoyMesh;
        var budget = Zombies.Boy.TargetTriangles + BodyResolution.NearOf(Zombies.Boy);

        Assert.InRange(mesh.TriangleCount, budget - 200, budget);
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        Assert.NotEmpty(mesh.Submeshes[BodyMaterials.EyesSlot]);
        Assert.Contains(mesh.Submeshes[BodyMaterials.EyesSlot], v => mesh.Colours[v].A == 255);
        Assert.True(mesh.Submeshes.Length <= BodyMaterials.GlowSlot);
        Assert.InRange(mesh.Bounds.Size.Y, 1.7f, 1.95f);
    }

    [Fact]
    public void A_zombie_puts_on_heft_at_the_gut_and_keeps_its_face()
    {
        var mesh = bodies.BoyMesh;
        var rig = bodies.Boy.Rig;

        var shape = Assert.IsType<BlendShape>(mesh.BlendShape);
        // The most moved vertex on the front lies on the gut, between the hips and the chest,
        // and moves forward.
        var moved = shape.PositionDeltas.Select(d => d.Length()).ToArray();
        var gut = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Positions[v].Z > 0.05f)
            .MaxBy(v => moved[v]);
        Assert.InRange(moved[gut], 0.02f, 0.1f);
        Assert.InRange(mesh.Positions[gut].Y, rig.HeadOf(Hips).Y, rig.HeadOf(Chest).Y);
        Assert.True(shape.PositionDeltas[gut].Z > 0f);
        var nose = Nearest(mesh, HeadFrame(rig, 0, 0.086f, 0.15f));
        Assert.True(shape.PositionDeltas[nose].Length() < 0.004f);
    }

    [Fact]
    public void A_heavier_walker_stands_in_the_same_shoes()
    {
        var mesh = bodies.BoyMesh;
        var ankle = bodies.Boy.Rig.HeadOf(LeftFoot).Y;
        var shape = Assert.IsType<BlendShape>(mesh.BlendShape);

        // Slid onto the heavier body's broader feet, a toe walked a few centimetres into the road.
        var feet = Enumerable.Range(0, mesh.VertexCount).Where(v => mesh.Positions[v].Y < ankle);
        Assert.NotEmpty(feet);
        Assert.All(feet, v => Assert.True(shape.PositionDeltas[v].Length() < 1e-4f, $"{v}"));
    }

    [Fact]
    public void A_fat_gut_follows_the_trunk_not_the_arms_hanging_beside_it()
    {
        var mesh = bodies.FatMesh;
        var rig = bodies.Fat.Rig;
        var skin = mesh.Skin!;
        int[] arms = [LeftUpperArm, LeftForearm, LeftHand, RightUpperArm, RightForearm, RightHand];
        // The gut's front from the hips to halfway up the spine lies nearer the hanging forearms and hands than
        // the spine; an arm's pull there tore the gut into shards whenever the arm moved.
        var gut = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v =>
                mesh.Positions[v] is var p
                && p.Z > 0.3f
                && MathF.Abs(p.X) < 0.5f
                && p.Y > rig.HeadOf(Hips).Y
                && p.Y < (rig.HeadOf(Spine).Y + rig.HeadOf(Chest).Y) / 2f
            )
            .ToList();
        Assert.NotEmpty(gut);
        var pull = gut.Max(v =>
            Enumerable
                .Range(0, Skin.Slots)
                .Where(slot => arms.Contains(skin.Bones[v * Skin.Slots + slot]))
                .Sum(slot => skin.Weights[v * Skin.Slots + slot])
        );
        Assert.True(pull < 0.1f, $"an arm pulls the gut by {pull:F2}");
    }

    [Fact]
    public void A_boss_glows_in_its_own_submesh_and_swells_through_its_blend_shape()
    {
        var mesh = bodies.FatMesh;

        Assert.NotEmpty(mesh.Submeshes[BodyMaterials.GlowSlot]);
        var shape = Assert.IsType<BlendShape>(mesh.BlendShape);
        var swelling = mesh.Submeshes[BodyMaterials.GlowSlot]
            .Max(v => shape.PositionDeltas[v].Length());
        // Carried out with the gut they sit on, and a little further.
        Assert.InRange(swelling, 0.01f, 0.12f);
        // The boils' crowns stand out of the skin, through the welts round them, at rest and
        // fully swollen: sunk under the gut they showed as dull spots.
        var kind = bodies.Fat.Kind;
        var skin = BodySculptor.Sculpt(kind);
        var swollen = BodySculptor.Sculpt(kind, kind.Mutation!.Swelling);
        var glowing = mesh.Submeshes[BodyMaterials.GlowSlot].Distinct().ToList();
        Assert.True(glowing.Count(v => skin.Distance(mesh.Positions[v]) > 0f) > glowing.Count / 3);
        Assert.True(
            glowing.Count(v => swollen.Distance(mesh.Positions[v] + shape.PositionDeltas[v]) > 0f)
                > glowing.Count / 3
        );
        // The face does not swell with the boils.
        var nose = Nearest(mesh, HeadFrame(bodies.Fat.Rig, 0, 0.086f, 0.14f));
        Assert.True(shape.PositionDeltas[nose].Length() < 0.004f);
    }

    [Fact]
    public void The_fat_bosss_tumours_burn_down_in_craters_their_rims_stand_round()
    {
        // Blistered out over their mounds, they sat on the gut as pink balls stuck on it.
        var mesh = bodies.FatMesh;
        var kind = bodies.Fat.Kind;
        var skin = BodySculptor.Sculpt(kind);
        var glowing = mesh.Submeshes[BodyMaterials.GlowSlot].Distinct().ToList();
        static float Light(Rgba c) => c.R + c.G + c.B;
        Assert.All(
            kind.Mutation!.Growths,
            growth =>
            {
                var near = growth.Centre * kind.Build.Height;
                var reach = growth.Radius * kind.Build.Height * 3f;
                var heart = glowing
                    .Where(v => Vector3.Distance(mesh.Positions[v], near) < reach)
                    .ToList();
                var crown = heart.MaxBy(v => Light(mesh.Colours[v]));
                var rim = heart.Max(v => skin.Distance(mesh.Positions[v]));
                var middle = skin.Distance(mesh.Positions[crown]);
                Assert.True(
                    rim > middle + 0.005f,
                    $"the crown {middle:F3} over the skin, the rim {rim:F3}"
                );
            }
        );
    }

    [Fact]
    public void A_plain_armed_bosss_forearm_keeps_no_lit_strip_along_its_crown()
    {
        // With no muscle masses on it, the limb's own round was painted as a crown and lit down
        // its length twice as bright as the rest of the arm.
        // On the forearm itself, from the elbow down: the flank in the crook beside it rides the
        // forearm's bone too, and its shade and a sore's there are no part of the limb's crown.
        var mesh = bodies.FatMesh;
        var rig = bodies.Fat.Rig;
        static float Light(Rgba c) => c.R + c.G + c.B;
        bool OnLimb(int v, int bone)
        {
            var (head, tail) = (rig.HeadOf(bone), rig.TailOf(bone));
            var along = tail - head;
            var t = Vector3.Dot(mesh.Positions[v] - head, along) / along.LengthSquared();
            return t is >= 0f and <= 1f
                && Vector3.Distance(mesh.Positions[v], head + t * along) < 0.1f * rig.Build.Height;
        }
        var forearm = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v =>
                mesh.Uvs[v] == new Vector2(1f, 0f)
                && mesh.Skin!.StrongestBone(v) is LeftForearm or RightForearm
                && OnLimb(v, mesh.Skin.StrongestBone(v))
            )
            .Select(v => Light(mesh.Colours[v]))
            .Order()
            .ToList();
        var median = forearm[forearm.Count / 2];
        var brightest = forearm[^(1 + forearm.Count / 20)];

        Assert.True(
            brightest < 1.4f * median,
            $"the forearm's brightest twentieth {brightest}, its median {median}"
        );
    }

    [Fact]
    public void A_bosss_flesh_and_boils_are_wound_the_way_they_are_lit()
    {
        var mesh = bodies.FatMesh;
        var skin = BodySculptor.Sculpt(bodies.Fat.Kind);

        // A welt or boil laid inside out is culled from the front, and the player sees its
        // inside through a hole in the skin: a pale ring where a boil should sit.
        foreach (var slot in new[] { BodyMaterials.BodySlot, BodyMaterials.GlowSlot })
        {
            var triangles = mesh.Submeshes[slot];
            var against = 0;
            for (var t = 0; t < triangles.Length; t += 3)
            {
                var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
                // Where the head's finer part overlaps the body's, each part's surface sinks
                // under the other's and is never seen; only what lies on the skin or stands out
                // of it can show the player its inside.
                var middle = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
                if (skin.Distance(middle) < -0.004f)
                    continue;
                var facing = Vector3.Cross(
                    mesh.Positions[b] - mesh.Positions[a],
                    mesh.Positions[c] - mesh.Positions[a]
                );
                if (Vector3.Dot(facing, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) < 0f)
                    against++;
            }
            // The simplified field leaves a few slivers turned against their smoothed normals;
            // welts laid inside out add more than that.
            Assert.True(
                against * 25 < triangles.Length / 3,
                $"slot {slot}: {against} of {triangles.Length / 3} turned in"
            );
        }
    }

    [Fact]
    public void A_bosss_spikes_break_well_out_of_its_skin_each_riding_whole_on_one_bone()
    {
        var kind = bodies.Fat.Kind;
        var mesh = bodies.FatMesh;
        var skin = BodySculptor.Sculpt(kind);

        // Not the boils: they glow in a submesh of their own. Nor the tentacles, which take the
        // skin's tint and bend with the limbs beside them.
        var points = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v => skin.Distance(mesh.Positions[v]) > 0.1f * kind.Build.Height)
            .Where(v => mesh.Uvs[v] == Vector2.Zero)
            .ToList();
        var distinct = points.Select(v => Vector3.Round(mesh.Positions[v] * 100f)).Distinct();
        Assert.True(distinct.Count() >= kind.Mutation!.Spikes.Count);
        Assert.All(points, v => Assert.Equal(1f, mesh.Skin!.Weights[v * Skin.Slots]));
    }

    [Fact]
    public void A_bosss_tentacles_take_its_skins_tint_and_ride_chains_hung_from_its_trunk()
    {
        var kind = bodies.Fat.Kind;
        var rig = bodies.Fat.Rig;
        var mesh = bodies.FatMesh;
        var skin = BodySculptor.Sculpt(kind);

        // Well out of the skin, the spikes are bone and take no tint; what takes one is a
        // tentacle. Coloured from the rags it grew through, it hung as a strip of cloth.
        var feelers = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v => skin.Distance(mesh.Positions[v]) > 0.12f * kind.Build.Height)
            .Where(v => mesh.Uvs[v] != Vector2.Zero)
            .ToList();
        Assert.True(feelers.Count >= kind.Mutation!.Tentacles.Count);
        Assert.All(feelers, v => Assert.Equal(new Vector2(1f, 0f), mesh.Uvs[v]));
        // Out of the skin each rides its own chain, which no clip moves, hung from the trunk: a
        // cut takes it with the part it grows from, and dead it can fall where the body lies.
        // Never on an arm: on the bone of an arm beside it, it stood up over the shoulder as
        // the arm swung.
        var skinned = mesh.Skin!;
        var arms = new[] { LeftUpperArm, LeftForearm, LeftHand, RightUpperArm, RightForearm };
        Assert.All(
            feelers,
            v =>
            {
                var strongest = skinned.StrongestBone(v);
                Assert.True(strongest >= Count, $"feeler corner on shared bone {strongest}");
                Assert.Contains(
                    new[] { Hips, Spine, Chest },
                    trunk => rig.Skeleton.IsWithin(strongest, trunk)
                );
                for (var slot = 0; slot < Skin.Slots; slot++)
                    if (skinned.Weights[v * Skin.Slots + slot] > 0f)
                        Assert.DoesNotContain(skinned.Bones[v * Skin.Slots + slot], arms);
            }
        );
        // Shared at the joints, so it bends round them; and the blend shape curls it, so it
        // writhes with the pulse.
        Assert.Contains(feelers, v => skinned.Weights[v * Skin.Slots] < 1f);
        Assert.Contains(feelers, v => mesh.BlendShape!.PositionDeltas[v].Length() > 0.03f);
    }

    [Fact]
    public void A_boss_stares_with_eyes_of_its_own_colour_not_the_walkers_yellow()
    {
        static HashSet<Rgba> Eyes(MeshData mesh) =>
            [.. mesh.Submeshes[BodyMaterials.EyesSlot].Select(v => mesh.Colours[v])];

        var boss = Eyes(bodies.FatMesh);
        Assert.Empty(boss.Intersect(Eyes(bodies.BoyMesh)));
        // Burning in its own colour: pinker than the walkers' yellow, not washed white.
        Assert.Contains(boss, colour => colour.B > colour.G + 60);
    }

    [Fact]
    public void The_companion_is_alive_her_eyes_do_not_glow()
    {
        var mesh = bodies.CompanionMesh;

        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        Assert.NotEmpty(mesh.Submeshes[BodyMaterials.EyesSlot]);
        // Her eyes carry a wet white's gloss, never the full glow a zombie's eyes bake with.
        Assert.All(
            mesh.Submeshes[BodyMaterials.EyesSlot],
            vertex => Assert.True(mesh.Colours[vertex].A < 255)
        );
        Assert.True(mesh.Bounds.Size.Y < bodies.BoyMesh.Bounds.Size.Y);
    }

    [Theory]
    [InlineData(false, LeftHand)]
    [InlineData(false, RightHand)]
    [InlineData(true, LeftHand)]
    [InlineData(true, RightHand)]
    public void A_hand_has_four_fingers_and_a_thumb_that_stand_apart(bool walker, int hand)
    {
        var mesh = walker ? bodies.BoyMesh : bodies.CompanionMesh;
        var skin = mesh.Skin!;
        var wrist = (walker ? bodies.Boy : bodies.Companion).Rig.HeadOf(hand);
        // Pieces of the mesh apart from the rest, welded by position, wholly on the hand and in
        // its skin: a walker's nails are pieces of their own, in horn.
        var welded = new Dictionary<Vector3, int>();
        var parent = new int[mesh.VertexCount];
        for (var v = 0; v < parent.Length; v++)
            parent[v] = welded.TryAdd(mesh.Positions[v], v) ? v : welded[mesh.Positions[v]];
        int Root(int v) => parent[v] == v ? v : parent[v] = Root(parent[v]);
        foreach (var triangles in mesh.Submeshes)
            for (var t = 0; t < triangles.Length; t += 3)
            for (var e = 1; e < 3; e++)
                parent[Root(triangles[t + e])] = Root(triangles[t]);
        bool OnHand(int v) =>
            Enumerable
                .Range(v * Skin.Slots, Skin.Slots)
                .All(slot => skin.Weights[slot] == 0f || skin.Bones[slot] == hand);
        var pieces = Enumerable
            .Range(0, mesh.VertexCount)
            .GroupBy(Root)
            .Where(piece => piece.All(v => OnHand(v) && mesh.Uvs[v] == new Vector2(1f, 0f)))
            .ToList();
        // Where each reaches furthest from the wrist: its tip.
        var tips = pieces
            .Select(piece =>
                piece.Select(v => mesh.Positions[v]).MaxBy(at => Vector3.Distance(at, wrist))
            )
            .ToList();

        Assert.Equal(5, pieces.Count);
        foreach (var tip in tips)
            Assert.True(
                tips.Where(other => other != tip).Min(other => Vector3.Distance(tip, other))
                    > 0.008f,
                $"a fingertip at {tip} touches another"
            );
    }

    [Fact]
    public void The_companions_face_is_as_wide_either_side_of_a_nose_and_chin_in_its_middle()
    {
        var mesh = bodies.CompanionMesh;
        var rig = bodies.Companion.Rig;
        var size = rig.Build.HeadSize / 1.2f * rig.Build.Height;
        // Her skin from the chin to the brows, in front of the ears, in head units.
        var face = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Uvs[v] == new Vector2(1f, 0f))
            .Select(v => (mesh.Positions[v] - rig.HeadOf(Head)) / size)
            .Where(at => at.Y is > 0.01f and < 0.15f && at.Z > 0.03f)
            .ToList();
        var nose = face.MaxBy(at => at.Z);
        // The chin's underside is near flat, so its middle is the mean of its lowest row.
        var front = face.Where(at => at.Z > 0.07f).ToList();
        var chin = front.Where(at => at.Y < front.Min(low => low.Y) + 0.01f).Average(at => at.X);
        var cheeks = face.Where(at => at.Y is > 0.04f and < 0.09f).ToList();

        Assert.InRange(nose.X, -0.005f, 0.005f);
        Assert.InRange(chin, -0.005f, 0.005f);
        Assert.InRange(cheeks.Max(at => at.X) + cheeks.Min(at => at.X), -0.006f, 0.006f);
    }

    [Fact]
    public void The_companions_tail_hangs_from_her_head_down_onto_her_neck_as_one_lock()
    {
        var mesh = bodies.CompanionMesh;
        var skin = mesh.Skin!;
        var rig = bodies.Companion.Rig;
        var size = rig.Build.HeadSize / 1.2f * rig.Build.Height;
        // The hair hanging behind her neck, below her skull.
        var tail = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Uvs[v].Y < 0f)
            .Select(v => (Vertex: v, At: (mesh.Positions[v] - rig.HeadOf(Head)) / size))
            .Where(hair => hair.At.Y < 0f && hair.At.Z < -0.1f)
            .ToList();
        float OnTheNeck(int v) =>
            Enumerable
                .Range(v * Skin.Slots, Skin.Slots)
                .Where(slot => skin.Bones[slot] == Neck)
                .Sum(slot => skin.Weights[slot]);

        Assert.NotEmpty(tail);
        // Never the chest's or a shoulder's, which bowed or shrugged it out flat as a fin.
        Assert.All(
            tail,
            hair =>
                Assert.All(
                    Enumerable.Range(hair.Vertex * Skin.Slots, Skin.Slots),
                    slot =>
                        Assert.True(
                            skin.Weights[slot] == 0f || skin.Bones[slot] is Head or Neck,
                            $"bone {skin.Bones[slot]}"
                        )
                )
        );
        Assert.True(OnTheNeck(tail.MinBy(hair => hair.At.Y).Vertex) > 0.6f);
        Assert.Equal(Head, skin.StrongestBone(Nearest(mesh, HeadFrame(rig, 0, 0.14f, -0.14f))));
        // Each ring round it as the next: a ring split between bones tore the lock apart.
        foreach (var hair in tail)
        foreach (var other in tail.Where(other => MathF.Abs(other.At.Y - hair.At.Y) < 0.004f))
            Assert.InRange(OnTheNeck(hair.Vertex) - OnTheNeck(other.Vertex), -0.12f, 0.12f);
    }

    [Fact]
    public void Skin_clothes_and_hair_each_say_which_tint_they_take_and_the_eyes_take_none()
    {
        var mesh = bodies.BoyMesh;
        var nose = Nearest(mesh, HeadFrame(bodies.Boy.Rig, 0, 0.086f, 0.15f));
        var crown = Nearest(mesh, HeadFrame(bodies.Boy.Rig, 0, 0.26f, 0f));
        var back = Nearest(mesh, bodies.Boy.Rig.HeadOf(Chest) + new Vector3(0, 0.05f, -0.4f));

        Assert.Equal(new Vector2(1f, 0f), mesh.Uvs[nose]);
        Assert.Equal(new Vector2(0f, -1f), mesh.Uvs[crown]);
        Assert.Equal(new Vector2(0f, 1f), mesh.Uvs[back]);
        Assert.All(
            mesh.Submeshes[BodyMaterials.EyesSlot],
            v => Assert.Equal(Vector2.Zero, mesh.Uvs[v])
        );
    }

    [Fact]
    public void The_chin_follows_the_jaw_and_the_nose_the_skull()
    {
        var mesh = bodies.BoyMesh;
        var skin = mesh.Skin!;
        var chin = Nearest(mesh, HeadFrame(bodies.Boy.Rig, 0, -0.02f, 0.11f));
        var nose = Nearest(mesh, HeadFrame(bodies.Boy.Rig, 0, 0.086f, 0.15f));

        Assert.Equal(Jaw, skin.StrongestBone(chin));
        Assert.Equal(Head, skin.StrongestBone(nose));
        Assert.DoesNotContain(
            Enumerable.Range(nose * Skin.Slots, Skin.Slots),
            slot => skin.Bones[slot] == Jaw && skin.Weights[slot] > 0f
        );
    }

    [Fact]
    public void A_bosss_chest_under_its_chin_stays_off_the_head_and_jaw()
    {
        // Its chin sits down on its chest, so the skin there lies nearest the jaw's and head's
        // bones: on them, the chest folded across the sternum whenever the head was cocked.
        var mesh = bodies.FatMesh;
        var skin = mesh.Skin!;
        var rig = bodies.Fat.Rig;
        var height = rig.Build.Height;
        var sternum = rig.HeadOf(Neck) + new Vector3(0f, -0.12f, 0.14f) * height;
        var chest = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => Vector3.Distance(mesh.Positions[v], sternum) < 0.1f * height)
            .ToList();

        Assert.NotEmpty(chest);
        Assert.DoesNotContain(
            chest,
            v =>
                Enumerable
                    .Range(v * Skin.Slots, Skin.Slots)
                    .Any(slot => skin.Bones[slot] is Jaw or Head && skin.Weights[slot] > 0.1f)
        );
    }

    [Fact]
    public void A_hanging_guts_legs_pinch_at_the_knee_between_a_heavy_thigh_and_calf()
    {
        // On the lofted leg alone the gut stood on two even tubes from the hip to the ankle.
        var rig = bodies.Fat.Rig;
        var shape = BodySculptor.Sculpt(bodies.Fat.Kind);
        var (hip, knee, ankle) = (
            rig.HeadOf(RightThigh),
            rig.HeadOf(RightShin),
            rig.HeadOf(RightFoot)
        );
        var outward = new Vector3(MathF.Sign(hip.X), 0f, 0f);
        float Outward(Vector3 at)
        {
            var reach = 0f;
            while (shape.Distance(at + outward * reach) < 0f)
                reach += 0.002f;
            return reach;
        }

        var thigh = Outward(Vector3.Lerp(hip, knee, 0.4f));
        var joint = Outward(knee);
        var calf = Outward(Vector3.Lerp(knee, ankle, 0.28f));

        Assert.True(thigh > 1.25f * joint, $"thigh {thigh:F3} m, knee {joint:F3} m");
        Assert.True(calf > 1.15f * joint, $"calf {calf:F3} m, knee {joint:F3} m");
    }

    [Fact]
    public void A_hanging_guts_front_hangs_in_one_mass_over_a_deep_fold_at_the_groin()
    {
        // Where the fold only met in the blends, it was a dip a couple of centimetres deep that
        // the light ran over; and with folds cut between rolls up its front as well, the gut
        // stood in rings one on another, a snowman of dough with a shelf for a chest.
        var kind = bodies.Fat.Kind;
        var shape = BodySculptor.Sculpt(kind).Scale(1f / kind.Build.Height);
        var rig = new BodyRig(kind.Build with { Height = 1f });
        var heights = Enumerable
            .Range(0, 141)
            .Select(i => float.Lerp(rig.HeadOf(Hips).Y - 0.3f, rig.HeadOf(Neck).Y - 0.1f, i / 140f))
            .ToList();
        var front = heights
            .Select(y =>
            {
                var at = new Vector3(0.05f, y, 0.8f);
                while (shape.Distance(at) > 0f)
                    at.Z -= 0.002f;
                return at.Z;
            })
            .ToList();
        const int Reach = 8;
        var folds = Enumerable
            .Range(Reach, front.Count - 2 * Reach)
            .Where(i =>
                front[i] == front.Skip(i - 2).Take(5).Min()
                && front.Skip(i - Reach).Take(Reach).Max() - front[i] > 0.035f
                && front.Skip(i + 1).Take(Reach).Max() - front[i] > 0.035f
            )
            .Select(i => heights[i])
            .ToList();

        Assert.True(
            folds.Count > 0 && folds.All(y => y < rig.HeadOf(Hips).Y),
            $"folds at [{string.Join(", ", folds.Select(y => y.ToString("F3")))}]"
        );
    }

    [Fact]
    public void A_hanging_guts_front_keeps_no_edge_longer_than_a_hand_across()
    {
        // Its broad low curve cost the simplifier nothing to flatten, and the apron came out in
        // fans of long triangles that each lit as a soft pane of its own.
        var mesh = bodies.FatMesh;
        var rig = bodies.Fat.Rig;
        var h = rig.Build.Height;
        var hips = rig.HeadOf(Hips).Y;
        var (counted, longest) = MeshChecks.LongestEdge(
            mesh,
            mesh.Submeshes[BodyMaterials.BodySlot],
            (corners, centre) =>
                corners.All(v =>
                    mesh.Uvs[v] == new Vector2(1f, 0f)
                    && mesh.Normals[v].Z >= 0.5f
                    && mesh.Skin!.StrongestBone(v) is Hips or Spine
                )
                && MathF.Abs(centre.X) <= 0.15f * h
                && centre.Y <= hips + 0.05f * h
        );

        Assert.True(counted > 40, $"only {counted} triangles across the apron");
        Assert.True(longest < 0.055f * h, $"an edge {longest / h:F3} of its height long");
    }

    [Fact]
    public void A_hanging_guts_breasts_are_lit_on_their_tops_by_their_true_round()
    {
        // Their tops curve tighter than the hide's reading disc: smoothed along the mesh
        // instead, each corner took the slope of whatever lay an edge away and the tops lit
        // as facets.
        var kind = bodies.Fat.Kind;
        var mesh = bodies.FatMesh;
        var shape = BodySculptor.Sculpt(kind);
        var h = kind.Build.Height;
        // Each breast's middle and half size at unit height, as the trunk hangs them.
        var g = kind.Build.Girth;
        var neck = new BodyRig(kind.Build with { Height = 1f }).HeadOf(Neck).Y;
        var (breast, radii) = (
            new Vector3(0.095f * g, neck - 0.26f, 0.175f * g),
            new Vector3(0.07f, 0.055f, 0.058f) * g
        );
        var off = new List<float>();
        foreach (var side in new[] { 1f, -1f })
        {
            var top =
                (new Vector3(side, 1f, 1f) * breast + new Vector3(0f, 0.7f * radii.Y, 0f)) * h;
            off.AddRange(
                Enumerable
                    .Range(0, mesh.VertexCount)
                    .Where(v =>
                        mesh.Uvs[v] == new Vector2(1f, 0f)
                        && Vector3.Distance(mesh.Positions[v], top) < 1.2f * radii.X * h
                    )
                    .Select(v =>
                        MathF.Acos(
                            Math.Clamp(
                                Vector3.Dot(
                                    Vector3.Normalize(mesh.Normals[v]),
                                    Vector3.Normalize(shape.Gradient(mesh.Positions[v], 0.012f))
                                ),
                                -1f,
                                1f
                            )
                        )
                        * 180f
                        / MathF.PI
                    )
            );
        }
        off.Sort();

        Assert.True(off.Count > 20, $"only {off.Count} corners over the breasts' tops");
        Assert.True(
            off[off.Count / 2] < 5f,
            $"the corners over the breasts' tops lean {off[off.Count / 2]:F1} degrees off their round"
        );
    }

    [Fact]
    public void A_hanging_guts_sores_keep_short_triangles_right_round_their_pits()
    {
        // Held short round where each sore was written rather than where it was gouged, the
        // triangles over the far side of a rim ran out long and smeared its raw red across them.
        var kind = bodies.Fat.Kind;
        var mesh = bodies.FatMesh;
        var shape = BodySculptor.Sculpt(kind);
        var h = kind.Build.Height;
        Assert.All(
            kind.Mutation!.Sores,
            sore =>
            {
                var pit = BodySculptor.OnSkin(shape, sore.Centre * h);
                var reach = 1.6f * sore.Radius * h;
                var (counted, longest) = MeshChecks.LongestEdge(
                    mesh,
                    mesh.Submeshes[BodyMaterials.BodySlot],
                    (corners, _) =>
                        corners.Any(v => Vector3.Distance(mesh.Positions[v], pit) < reach)
                );
                Assert.True(counted > 6, $"only {counted} triangles round the sore at {pit}");
                Assert.True(
                    longest < reach,
                    $"an edge {longest / (sore.Radius * h):F2} of its radius long by the sore at {pit}"
                );
            }
        );
    }

    [Fact]
    public void A_hanging_guts_hem_slumps_lower_on_one_side_than_the_other()
    {
        // Hung as one ellipsoid, its hem ran round the thighs in an even ring, a lampshade's.
        var kind = bodies.Fat.Kind;
        var shape = BodySculptor.Sculpt(kind).Scale(1f / kind.Build.Height);
        var rig = new BodyRig(kind.Build with { Height = 1f });
        // Down the apron's front from the hips, well in front of the thighs.
        float Hem(float x)
        {
            var at = new Vector3(x, rig.HeadOf(Hips).Y, 0.25f);
            while (shape.Distance(at) < 0f)
                at.Y -= 0.002f;
            return at.Y;
        }

        var (left, right) = (Hem(-0.12f), Hem(0.12f));
        Assert.True(MathF.Abs(left - right) > 0.02f, $"the hem at {left:F3} and {right:F3}");
    }

    [Fact]
    public void A_hanging_guts_hide_is_sallow_and_not_lavender()
    {
        // Its shade and bruises in the other bosses' cold violet turned its yellow-grey hide a
        // pastel lavender under the dusk's pink and blue.
        var mesh = bodies.FatMesh;
        var hide = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v =>
                mesh.Uvs[v] == new Vector2(1f, 0f)
                && mesh.Skin!.StrongestBone(v) is Hips or Spine or Chest
            )
            .Select(v => mesh.Colours[v].ToVector())
            .Aggregate(Vector3.Zero, (sum, c) => sum + c);

        Assert.True(hide.Y > 1.15f * hide.Z, $"the hide's summed colour {hide}");
    }

    [Fact]
    public void A_hanging_guts_navel_shows_dark_on_its_front_clear_of_its_tumours()
    {
        // Set under a tumour, the mound laid on the finished mesh buried it, and the gut's front
        // read as a plain balloon again.
        var kind = bodies.Fat.Kind;
        var height = kind.Build.Height;
        var shape = BodySculptor.Sculpt(kind);
        var navel = new List<Vector3>();
        for (var x = -0.12f; x <= 0.12f; x += 0.006f)
        for (var y = 0.55f; y <= 0.9f; y += 0.006f)
        {
            var at = new Vector3(x, y, 0.8f) * height;
            for (var step = 0; step < 80 && shape.Distance(at) > 0.001f; step++)
                at -= Vector3.UnitZ * MathF.Max(shape.Distance(at), 0.001f);
            shape.Sample(at, out var material);
            if (material == BodyMaterials.Navel)
                navel.Add(at);
        }

        Assert.NotEmpty(navel);
        var middle = navel.Aggregate(Vector3.Zero, (sum, at) => sum + at) / navel.Count;
        Assert.All(
            kind.Mutation!.Growths,
            growth =>
                Assert.True(
                    Vector2.Distance(
                        new(middle.X, middle.Y),
                        new(growth.Centre.X * height, growth.Centre.Y * height)
                    )
                        > MoundReach * growth.Radius * height,
                    $"the navel at {middle} under the tumour at {growth.Centre * height}"
                )
        );
    }

    // How far a tumour's mound spreads over the skin round it, of its written radius.
    private const float MoundReach = 2.9f;

    [Fact]
    public void A_walkers_shoe_stands_on_a_sole_wider_than_its_upper_and_a_squared_heel()
    {
        // Swollen evenly off the foot, a shoe came out as a wedge rounding in under the foot,
        // with nothing to say which way it pointed.
        var rig = bodies.Boy.Rig;
        var shape = BodySculptor.Sculpt(bodies.Boy.Kind);
        var ankle = rig.HeadOf(RightFoot);
        var toe = rig.TailOf(RightFoot);
        float Reach(Vector3 from, Vector3 way)
        {
            var reach = 0f;
            while (shape.Distance(from + way * reach) < 0f)
                reach += 0.001f;
            return reach;
        }
        var middle = Vector3.Lerp(ankle, toe, 0.5f);
        var sole = Reach(middle with { Y = 0.012f }, Vector3.UnitX);
        var upper = Reach(middle with { Y = 0.045f }, Vector3.UnitX);
        var heel = ankle with { Z = ankle.Z - 0.02f };
        var heelFoot = Reach(heel with { Y = 0.004f }, -Vector3.UnitZ);
        var heelTop = Reach(heel with { Y = 0.03f }, -Vector3.UnitZ);

        Assert.True(sole > upper + 0.004f, $"sole {sole:F3} m out, upper {upper:F3} m");
        Assert.True(
            heelFoot > 0.85f * heelTop,
            $"the heel reaches back {heelFoot:F3} m at the ground, {heelTop:F3} m above it"
        );
    }

    [Fact]
    public void Every_kinds_foot_is_one_piece_from_under_the_ankle_to_the_ball()
    {
        // Heel and ball shrink with a slim kind's girth: apart, her shoe came out as a cap at
        // the ankle and a toe standing alone a hand in front of it.
        var parted = Zombies
            .ById.Values.Append(Companions.Girl)
            .Where(kind =>
            {
                var rig = new BodyRig(kind.Build, kind.Mutation?.Tentacles);
                var shape = BodySculptor.Sculpt(kind);
                return new[] { LeftFoot, RightFoot }.Any(foot =>
                {
                    var ankle = rig.HeadOf(foot);
                    var ball = rig.TailOf(foot).Z - 0.04f;
                    // Down through the foot from the ankle's height, anywhere along it.
                    return Enumerable
                        .Range(0, 21)
                        .Select(i => float.Lerp(ankle.Z, ball, i / 20f))
                        .Any(z =>
                            Enumerable
                                .Range(0, 41)
                                .All(j =>
                                    shape.Distance(new Vector3(ankle.X, ankle.Y * j / 40f, z)) > 0f
                                )
                        );
                });
            })
            .Select(kind => kind.Name);

        Assert.Empty(parted);
    }

    [Fact]
    public void A_hanging_guts_bare_feet_end_in_toes_with_gaps_between_them()
    {
        // On the heel and ball alone its feet met the player as two blobs under the gut.
        var kind = bodies.Fat.Kind;
        var rig = new BodyRig(kind.Build with { Height = 1f });
        var shape = BodySculptor.Sculpt(kind).Scale(1f / kind.Build.Height);
        var toe = rig.TailOf(RightFoot);
        float Front(float x)
        {
            var at = new Vector3(x, 0.018f, toe.Z - 0.1f);
            while (shape.Distance(at) < 0f)
                at.Z += 0.001f;
            return at.Z;
        }

        // Across the front of the broad foot, from its inner edge out: the reach forward rises
        // and falls at least twice, toe and gap.
        var reaches = Enumerable
            .Range(0, 61)
            .Select(i => Front(toe.X + (i - 30) * 0.0025f))
            .ToList();
        var turns = Enumerable
            .Range(1, reaches.Count - 2)
            .Count(i => reaches[i] > reaches[i - 1] + 1e-4f && reaches[i] >= reaches[i + 1]);

        Assert.True(
            turns >= 3,
            $"{turns} toes across [{string.Join(", ", reaches.Select(r => r.ToString("F3")))}]"
        );
    }

    [Fact]
    public void A_bosss_cut_head_takes_its_neck_and_no_slab_of_its_shoulders()
    {
        // Its coarse hide runs from the nape straight onto the shoulders and the hump in long
        // triangles with a corner on the head: taken whole, the head came away with a broad slab
        // of shoulder capped by a plate as wide.
        var skeleton = bodies.Fat.Rig.Skeleton;
        var cut = Severing.Sever(bodies.FatMesh, skeleton, Neck, BodyMaterials.Stump);
        var root = skeleton.Bones[Neck].Head;
        var axis = Vector3.Normalize(skeleton.Bones[Neck].Tail - root);
        var shoulder = skeleton.Bones[RightUpperArm].Head - root;
        var shoulders = (shoulder - axis * Vector3.Dot(shoulder, axis)).Length();

        // Its hide round the cut, where a slab would lie; the head itself is wider higher up,
        // and its jowls hang down to the cut well short of the shoulder.
        var widest = cut
            .Limb.Positions.Select(p => p - root)
            .Where(from => Vector3.Dot(from, axis) < 0.05f * bodies.Fat.Kind.Build.Height)
            .Max(from => (from - axis * Vector3.Dot(from, axis)).Length());

        Assert.True(
            widest < 0.85f * shoulders,
            $"the cut head reaches {widest:F3} m off the neck, its shoulder {shoulders:F3}"
        );
        Assert.Empty(MeshChecks.OpenEdgesOf(cut.Limb));
    }

    [Fact]
    public void Both_rows_of_teeth_keep_their_points_and_the_lower_one_drops_with_the_jaw()
    {
        var mesh = bodies.BoyMesh;
        var skin = mesh.Skin!;
        var rig = bodies.Boy.Rig;
        var size = rig.Build.HeadSize / 1.2f * rig.Build.Height;
        // Bone-white corners in the open mouth: nothing else there is that pale.
        var teeth = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v => mesh.Colours[v] is { R: > 180, G: > 170, B: > 140 })
            .Select(v => (Vertex: v, Local: (mesh.Positions[v] - rig.HeadOf(Head)) / size))
            .Where(t => MathF.Abs(t.Local.X) < 0.05f && t.Local.Y is > 0f and < 0.095f)
            .Where(t => t.Local.Z > 0.09f)
            .ToList();
        var upper = teeth.Where(t => t.Local.Y > 0.048f).ToList();
        var lower = teeth.Where(t => t.Local.Y < 0.03f).ToList();

        Assert.True(upper.Count >= 12, $"{upper.Count} upper tooth corners");
        Assert.True(lower.Count >= 12, $"{lower.Count} lower tooth corners");
        Assert.All(upper, t => Assert.Equal(Head, skin.StrongestBone(t.Vertex)));
        Assert.All(lower, t => Assert.Equal(Jaw, skin.StrongestBone(t.Vertex)));
    }

    [Fact]
    public void A_walkers_nose_opens_in_dark_nostrils_under_its_tip()
    {
        var mesh = bodies.BoyMesh;
        var rig = bodies.Boy.Rig;
        var size = rig.Build.HeadSize / 1.2f * rig.Build.Height;
        var nose = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Select(v => (Vertex: v, Local: (mesh.Positions[v] - rig.HeadOf(Head)) / size))
            .Where(t => MathF.Abs(t.Local.X) < 0.022f && t.Local.Z > 0.12f)
            .ToList();
        static float Light(Rgba c) => c.R + c.G + c.B;
        var tip = nose.Where(t => t.Local.Y is > 0.088f and < 0.1f).MaxBy(t => t.Local.Z);
        // Between the tip and the lip, where a nose filled in or painted over is all skin.
        var darkest = nose.Where(t => t.Local.Y is > 0.074f and < 0.086f)
            .Min(t => Light(mesh.Colours[t.Vertex]));

        Assert.True(
            darkest < 0.5f * Light(mesh.Colours[tip.Vertex]),
            $"the darkest under the nose {darkest}, its tip {Light(mesh.Colours[tip.Vertex])}"
        );
    }

    [Fact]
    public void Every_part_gets_one_hit_volume_on_its_own_bone_and_the_big_bones_a_ragdoll_body()
    {
        var model = bodies.Boy;

        Assert.Equal(
            BodyParts.All.Select(part => part.Name),
            model.HitVolumes.Select(volume => volume.Part)
        );
        Assert.All(
            model.HitVolumes,
            volume => Assert.Contains(volume.Bone, BodyParts.Named(volume.Part).Bones)
        );
        Assert.Equal(
            [
                EPartType.Body,
                EPartType.Head,
                EPartType.Knee,
                EPartType.Leg,
                EPartType.Arm,
                EPartType.ForeArm,
                EPartType.Hand,
                EPartType.Chest,
                EPartType.Hips,
            ],
            model.HitVolumes.Select(volume => volume.Type).Distinct().Order()
        );
        Assert.Single(model.Ragdoll, body => body.Joint == RagdollJoint.None);
        Assert.All(
            model.Ragdoll.Where(body => body.ConnectedTo >= 0),
            body => Assert.Contains(model.Ragdoll, parent => parent.Bone == body.ConnectedTo)
        );
        Assert.InRange(model.Ragdoll.Sum(body => body.Mass), 60f, 80f);
    }

    // Hung low in front of the hips, a fat boss's gut fell out of the box its belly's shots land
    // in: a shot at its low front went on into the hips' behind it and counted as one at them.
    [Fact]
    public void A_shot_straight_at_a_hanging_guts_front_lands_in_the_belly_or_the_chest()
    {
        var model = bodies.Fat;
        var mesh = bodies.FatMesh;
        var boxes = model
            .HitVolumes.Where(volume => volume.Type is EPartType.Body or EPartType.Chest)
            .Select(volume =>
                (
                    Centre: model.Rig.HeadOf(volume.Bone) + volume.Centre,
                    Half: volume.Size / 2f + new Vector3(0.04f)
                )
            )
            .ToList();
        var front = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v => mesh.Normals[v].Z > 0.7f && MathF.Abs(mesh.Positions[v].X) < 0.15f)
            .Where(v => mesh.Skin!.StrongestBone(v) is Hips or Spine)
            .Select(v => mesh.Positions[v])
            .ToList();

        Assert.NotEmpty(front);
        Assert.All(
            front,
            point =>
                Assert.Contains(
                    boxes,
                    box =>
                        Vector3.Abs(point - box.Centre) is var off
                        && off.X <= box.Half.X
                        && off.Y <= box.Half.Y
                        && point.Z >= box.Centre.Z - box.Half.Z
                )
        );
    }

    internal static Vector3 HeadFrame(BodyRig rig, float x, float y, float z) =>
        rig.HeadOf(Head) + new Vector3(x, y, z) * rig.Build.HeadSize / 1.2f * rig.Build.Height;

    internal static int Nearest(MeshData mesh, Vector3 point) =>
        Enumerable
            .Range(0, mesh.VertexCount)
            .MinBy(v => Vector3.Distance(mesh.Positions[v], point));

    [Fact]
    public void The_office_walkers_tie_hangs_down_his_shirt_front_in_both_its_colours()
    {
        var mesh = bodies.BoyMesh;
        var tie = Wardrobe.OfficeWorker.Garments.Single(g => g.Kind == GarmentKind.Tie);
        bool Painted(int v, Rgba colour) =>
            mesh.Colours[v] is var c && c.R == colour.R && c.G == colour.G && c.B == colour.B;
        var blade = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => Painted(v, tie.Colour))
            .ToArray();
        var bands = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => Painted(v, tie.Stripe!.Value))
            .ToArray();

        Assert.True(blade.Length > 20 && bands.Length > 20, $"{blade.Length} and {bands.Length}");
        var neck = bodies.Boy.Rig.HeadOf(Neck);
        Assert.All(
            blade.Concat(bands).Select(v => mesh.Positions[v]),
            p =>
                Assert.True(
                    MathF.Abs(p.X) < 0.08f && p.Z > 0.05f && p.Y < neck.Y && p.Y > neck.Y - 0.4f,
                    $"{p} is off the shirt front"
                )
        );
    }

    /// <summary>
    /// Where cloth is laid onto a finished shirt: in the neutral the figure dyes as the shirt, lit
    /// down a shade. No corner of the shirt itself is painted in one flat colour.
    /// </summary>
    private static IEnumerable<Vector3> LaidOnCloth(MeshData mesh) =>
        DyedCorners
            .Of(mesh)
            .Where(v => mesh.Colours[v] is var c && c.R == c.G && c.G == c.B && c.A == 0)
            .Select(v => mesh.Positions[v]);

    /// <summary>
    /// Every grey on the office walker is a dye's neutral and takes the figure's tint: a pale
    /// corner with no tint is cloth that lost its material, and lit cold grey against the dyed
    /// shirt round it, as the rims of his tears' lips did. His soles' grey is their own.
    /// </summary>
    [Fact]
    public void The_office_walkers_pale_greys_above_his_knees_all_take_a_tint()
    {
        var mesh = bodies.BoyMesh;
        var knees = bodies.Boy.Rig.HeadOf(LeftShin).Y;
        var bare = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v =>
                mesh.Positions[v].Y > knees
                && mesh.Uvs[v] == Vector2.Zero
                && mesh.Colours[v] is var c
                && c.R > 60
                && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) < 12
            )
            .Select(v => mesh.Positions[v])
            .ToArray();

        Assert.True(bare.Length == 0, $"untinted greys at {string.Join(", ", bare.Take(5))}");
    }

    [Fact]
    public void The_office_walkers_collar_points_lie_either_side_of_his_knot_in_the_shirts_dye()
    {
        var mesh = bodies.BoyMesh;
        var neck = bodies.Boy.Rig.HeadOf(Neck);
        var wings = LaidOnCloth(mesh)
            .Where(p => p.Y < neck.Y + 0.04f && p.Y > neck.Y - 0.12f && p.Z > 0f)
            .ToArray();

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var points = wings.Where(p => p.X * side > 0.015f).ToArray();
            Assert.True(points.Length >= 4, $"{points.Length} collar corners on the {side} side");
            Assert.Contains(points, p => p.Y < neck.Y - 0.06f && p.X * side < 0.06f);
        }
    }

    /// <summary>
    /// Felt from in front across each of the office walker's collar points, its pale face is met
    /// first everywhere inside it: laid broad over the sculpted collar's points and roll, the
    /// shirt stood up through the wings' middles and they read as broken strokes.
    /// </summary>
    [Fact]
    public void The_office_walkers_collar_points_are_not_pierced_by_the_shirt_under_them()
    {
        var mesh = bodies.BoyMesh;
        var neck = bodies.Boy.Rig.HeadOf(Neck);
        // Laid on in the shirt's neutral, matt; met, its colour is rounded as it is drawn.
        static bool Face(Rgba c) =>
            c.A == 0 && Math.Abs(c.R - c.G) <= 2 && Math.Abs(c.G - c.B) <= 2 && c.R > 100;
        var faces = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => Face(mesh.Colours[v]))
            .Select(v => mesh.Positions[v])
            // A corner split along a seam of the body's detail map is still one corner.
            .Distinct()
            .Where(p =>
                p.Y < neck.Y + 0.05f
                && p.Y > neck.Y - 0.12f
                && p.Z > 0f
                && MathF.Abs(p.X) is > 0.03f and < 0.2f
            )
            .ToArray();

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var corners = faces.Where(p => p.X * side > 0f).ToArray();
            Assert.True(corners.Length >= 4, $"{corners.Length} collar corners on the {side} side");
            var middle = corners.Aggregate(Vector3.Zero, (sum, p) => sum + p) / corners.Length;
            foreach (var corner in corners.Append(middle))
            {
                var at = Vector3.Lerp(middle, corner, 0.4f);
                var hit = MeshRays.FirstHit(mesh, at with { Z = 1f }, -Vector3.UnitZ);
                Assert.True(
                    hit is { } h && Face(h.Colour),
                    $"{hit?.Colour} met at ({at.X:F3}, {at.Y:F3}) on the {side} side"
                );
            }
        }
    }

    /// <summary>
    /// Looked at straight on, down through the wound beside the office walker's tie, three pale
    /// ribs or more cross it one over another. Widened to read at the fight's distance, all but
    /// the top one ran out past his narrowing waist and were left out, and the wound read as a
    /// red smear.
    /// </summary>
    [Fact]
    public void The_office_walkers_chest_wound_is_barred_across_by_pale_ribs()
    {
        var mesh = bodies.BoyMesh;
        var chest = bodies.Boy.Rig.HeadOf(Chest).Y;
        var height = Zombies.Boy.Build.Height;
        static bool Bone(Rgba c) => c.A == 150 && c.R > 200 && c.G > 190 && c.B > 160;
        int Ribs(float x)
        {
            var (ribs, onBone) = (0, false);
            for (var y = chest + 0.04f; y > chest - 0.18f; y -= 0.003f)
            {
                var bone =
                    MeshRays.FirstHit(mesh, new Vector3(x, y, 1f) * height, -Vector3.UnitZ)
                        is { } hit
                    && Bone(hit.Colour);
                if (bone && !onBone)
                    ribs++;
                onBone = bone;
            }
            return ribs;
        }

        var most = new[] { -0.07f, -0.08f, -0.09f, -0.1f, -0.11f, -0.12f }.Max(Ribs);
        Assert.True(most >= 3, $"{most} ribs across the wound");
    }

    /// <summary>
    /// Nothing is laid on the office walker's shirt front below his tie: a strip run on down
    /// there from under it lit a shade below the cloth round it, and read as a grey strip.
    /// </summary>
    [Fact]
    public void Nothing_is_laid_on_the_office_walkers_shirt_front_below_his_tie()
    {
        var mesh = bodies.BoyMesh;
        var tip = TieTip(mesh);
        var laid = LaidOnCloth(mesh)
            .Where(p => p.Y < tip && p.Y > tip - 0.15f && MathF.Abs(p.X) < 0.02f && p.Z > 0.05f)
            .ToArray();

        Assert.True(laid.Length == 0, $"laid on below the tie at {string.Join(", ", laid)}");
    }

    private static float TieTip(MeshData mesh)
    {
        var tie = Wardrobe.OfficeWorker.Garments.Single(g => g.Kind == GarmentKind.Tie);
        return Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Colours[v] is var c && c.R == tie.Colour.R && c.B == tie.Colour.B)
            .Min(v => mesh.Positions[v].Y);
    }

    [Fact]
    public void The_office_walkers_shirt_covers_his_shoulders_up_to_the_neck()
    {
        var mesh = bodies.BoyMesh;
        var rig = bodies.Boy.Rig;
        var neck = rig.HeadOf(Neck);
        var shoulder = MathF.Abs(rig.HeadOf(LeftUpperArm).X);
        // Skin beside the neck out to the shoulders' ends, from the collarbones to above the
        // shoulders' tops: the shirt should hide all of it.
        var bare = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Uvs[v] == new Vector2(1f, 0f))
            .Select(v => mesh.Positions[v])
            .Where(p =>
                p.Y > neck.Y - 0.12f
                && p.Y < neck.Y + 0.06f
                && MathF.Abs(p.X) > 0.09f
                && MathF.Abs(p.X) < shoulder
            )
            .ToArray();

        Assert.True(bare.Length == 0, $"bare skin on the shoulders at {string.Join(", ", bare)}");
    }

    [Fact]
    public void The_office_walkers_shoulders_round_into_his_chest_in_short_edges()
    {
        var mesh = bodies.BoyMesh;
        var rig = bodies.Boy.Rig;
        var triangles = mesh.Submeshes[BodyMaterials.BodySlot];
        foreach (var bone in (ReadOnlySpan<int>)[LeftUpperArm, RightUpperArm])
        {
            var joint = rig.HeadOf(bone);
            // The front of the shoulder from its cap down past the armpit: triangles there as long
            // as a hand span arm and chest, and the arm reaching out stretches them into flat panes.
            var (_, longest) = MeshChecks.LongestEdge(
                mesh,
                triangles,
                (_, centre) =>
                {
                    var off = centre - joint;
                    return off.Length() <= 0.14f && off.Y >= -0.1f && off.Z >= -0.02f;
                }
            );

            Assert.True(longest < 0.125f, $"an edge {longest:F3} m long on shoulder {bone}");
        }
    }

    /// <summary>
    /// The wound through the hole in the office walker's right sleeve, meshed in edges no longer
    /// than a couple of fingers: left to the arm's long triangles, its raw walls and dark floor
    /// were a few corners' colours smeared across them, which the raised arm stretched into red
    /// and green wedges.
    /// </summary>
    [Fact]
    public void The_office_walkers_torn_sleeve_opens_in_short_edges()
    {
        var mesh = bodies.BoyMesh;
        var rig = bodies.Boy.Rig;
        var hole =
            Vector3.Lerp(rig.HeadOf(RightUpperArm), rig.HeadOf(RightForearm), 0.5f)
            + Vector3.Normalize(new(0.55f, 0f, 0.85f)) * 0.055f;
        var (_, longest) = MeshChecks.LongestEdge(
            mesh,
            mesh.Submeshes[BodyMaterials.BodySlot],
            (_, centre) => Vector3.Distance(centre, hole) <= 0.035f
        );

        Assert.True(longest > 0f, "nothing meshed round the sleeve's hole");
        Assert.True(longest < 0.03f, $"an edge {longest:F3} m long across the sleeve's wound");
    }

    /// <summary>
    /// A white trainer's toe cap polished a shade off its upper, keeping the white's cast, not
    /// lifted as a dark shoe's is to a bare paper white: the runner's feet read as two pale blobs
    /// down the street. The cap is what shines on a shoe.
    /// </summary>
    [Fact]
    public async Task A_white_shoes_toe_cap_keeps_the_whites_cast()
    {
        var mesh = await new BodyModel(Zombies.BoyRunner).Whole;
        var caps = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Positions[v].Y < 0.12f && mesh.Colours[v] is { A: > 0, R: > 150 })
            .Select(v => mesh.Colours[v])
            .ToArray();

        Assert.NotEmpty(caps);
        Assert.All(caps, c => Assert.True(c.G > c.R + 8, $"the cap went a bare white {c}"));
    }

    /// <summary>
    /// A dress's colour stops where its cap sleeve does: a triangle from the cap to a corner well down
    /// the bare arm runs the red pink down the arm to the elbow.
    /// </summary>
    [Fact]
    public async Task The_girls_cap_sleeves_stop_their_dye_at_their_ends()
    {
        var model = new BodyModel(Zombies.Girl);
        var mesh = await model.Whole;
        var rig = model.Rig;
        // The dress is a dyed cloth, painted grey and marked in its texture coordinate for the
        // dye; skin is marked for the skin's tint.
        bool Dress(int v) => mesh.Uvs[v] is { X: 0f, Y: not 0f };
        bool Skin(int v) => mesh.Uvs[v] == new Vector2(1f, 0f);
        var reaches = new List<float>();
        foreach (var side in (ReadOnlySpan<int>)[0, 4])
        {
            var shoulder = rig.HeadOf(LeftUpperArm + side);
            var elbow = rig.HeadOf(LeftForearm + side);
            var wrist = rig.HeadOf(LeftHand + side);
            var capEnd = Vector3.Lerp(shoulder, wrist, 0.12f);
            var down = Vector3.Normalize(elbow - capEnd);
            // How far a corner round the upper arm lies below the cap's end, or nothing off the
            // arm: the red of the dress's flank beside the arm is not the sleeve's.
            float? Below(Vector3 p, float from)
            {
                var along = Vector3.Dot(p - capEnd, down);
                var off = Vector3.Distance(p, capEnd + down * along);
                return along > from && along < Vector3.Distance(capEnd, elbow) && off < 0.06f
                    ? along
                    : null;
            }
            var body = mesh.Submeshes[BodyMaterials.BodySlot];
            for (var t = 0; t < body.Length; t += 3)
            {
                var corners = body.AsSpan(t, 3).ToArray();
                if (!corners.Any(v => Dress(v) && Below(mesh.Positions[v], -0.08f) is not null))
                    continue;
                foreach (var v in corners)
                    if (Skin(v) && Below(mesh.Positions[v], 0f) is { } below)
                        reaches.Add(below);
            }
        }

        Assert.NotEmpty(reaches);
        Assert.True(reaches.Max() < 0.05f, $"the dress runs {reaches.Max():F3} down the bare arm");
    }

    [Fact]
    public void A_dark_shoe_stands_on_a_pale_sole_round_its_foot()
    {
        // In the upper's colour down to the road, a walker's shoe read as a dark lump.
        var mesh = bodies.BoyMesh;
        float Lightness(float low, float high)
        {
            var band = Enumerable
                .Range(0, mesh.VertexCount)
                .Where(v =>
                    mesh.Positions[v].Y > low
                    && mesh.Positions[v].Y < high
                    && MathF.Abs(mesh.Normals[v].Y) < 0.6f
                )
                .Select(v => mesh.Colours[v])
                .ToArray();
            Assert.NotEmpty(band);
            return (float)band.Average(c => c.R + c.G + c.B);
        }

        var sole = Lightness(0.002f, 0.026f);
        var upper = Lightness(0.045f, 0.075f);
        Assert.True(sole > upper * 1.5f, $"a sole of {sole} under an upper of {upper}");
    }

    [Fact]
    public async Task A_doctors_coat_shows_the_scrubs_under_it_only_down_its_open_front_and_below_its_hem()
    {
        var model = new BodyModel(Zombies.Medic);
        var mesh = await model.Whole;
        var rig = model.Rig;
        var neck = rig.HeadOf(Neck);
        var hips = rig.HeadOf(Hips);
        // The coat reaches halfway from just under the hips to the feet.
        var hem = (hips.Y - 0.05f + rig.HeadOf(LeftFoot).Y) / 2f;
        // Above the neck the cloth is the scrub cap's.
        var scrubs = DyedCorners
            .Of(mesh)
            .Select(v => mesh.Positions[v])
            .Where(p => p.Y < neck.Y)
            .ToArray();

        Assert.NotEmpty(scrubs);
        // Above the hem, only in front between the coat's edges, the gap spreading from a hand's
        // width under the chin to two at the hem, and the crotch seen up it between the legs:
        // nowhere through its sides or under its arms.
        Assert.All(
            scrubs,
            p =>
                Assert.True(
                    p.Y < hem + 0.03f
                        || (
                            p.Z > -0.01f
                            && MathF.Abs(p.X)
                                < float.Lerp(0.055f, 0.1f, (neck.Y - p.Y) / (neck.Y - hem))
                        ),
                    $"the scrubs show through the coat at {p}"
                )
        );
    }

    /// <summary>
    /// The scrubs' corners down the middle of the coat's open front, from under the collar to the
    /// hem: one even shade. Their own creased, grimed and bloodied front read down there as torn
    /// flesh between the coat's edges.
    /// </summary>
    [Fact]
    public async Task A_doctors_coat_opens_on_one_even_shade_of_scrubs_down_its_front()
    {
        var model = new BodyModel(Zombies.Medic);
        var mesh = await model.Whole;
        var rig = model.Rig;
        var h = Zombies.Medic.Build.Height;
        var neck = rig.HeadOf(Neck).Y;
        var hem = (rig.HeadOf(Hips).Y - 0.05f + rig.HeadOf(LeftFoot).Y) / 2f;
        var shades = DyedCorners
            .Of(mesh)
            .Where(v =>
            {
                var p = mesh.Positions[v];
                // Half the gap's own half width at that height, which spreads from the chest down.
                var half = 0.5f * float.Lerp(0.04f, 0.085f, (neck - p.Y) / (neck - hem)) * h;
                return p.Z > 0.08f * h
                    && MathF.Abs(p.X) < half
                    && p.Y < neck - 0.08f * h
                    && p.Y > hem + 0.05f;
            })
            .Select(v => mesh.Colours[v].ToVector())
            .ToArray();

        Assert.True(shades.Length > 20, $"{shades.Length} corners of scrubs down the gap");
        var mean = shades.Aggregate(Vector3.Zero, (sum, c) => sum + c) / shades.Length;
        var worst = shades.Max(c => Vector3.Distance(c, mean));
        Assert.True(worst < 0.2f * mean.Length(), $"the scrubs run {worst:F3} off {mean}");
    }

    [Fact]
    public async Task The_police_vest_prints_its_word_whole_across_the_front_of_its_chest_band()
    {
        var rig = new BodyRig(Zombies.Police.Build);
        var gear = Assert.Single(Zombies.Police.Armour);
        var printed = await new ArmourModel(gear, rig).Model.Mesh;
        var plain = await new ArmourModel(gear with { Lettering = null }, rig).Model.Mesh;
        var ink = Enumerable.Range(plain.VertexCount, printed.VertexCount - plain.VertexCount);

        // Four triangles a stroke and eighteen strokes in the word: none lost off the band.
        Assert.Equal(plain.TriangleCount + 18 * 4, printed.TriangleCount);
        Assert.Equal(0, MeshChecks.OpenEdges(printed));
        // Each corner of the ink just in front of the plain vest's face where it lies, so the
        // word bends round the chest with the band rather than floating off it or sinking in.
        Assert.All(
            ink.Select(v => printed.Positions[v]),
            p =>
                Assert.True(
                    MathF.Abs(p.X) < 0.14f
                        && MeshRays.FirstHit(plain, p with { Z = 1f }, -Vector3.UnitZ) is { } under
                        && p.Z - under.At.Z is > -0.004f and < 0.015f,
                    $"{p} is off the band's front"
                )
        );
    }

    [Fact]
    public async Task The_road_workers_vest_carries_its_tape_round_front_and_back_and_up_to_the_shoulders()
    {
        var model = new BodyModel(Zombies.Cone);
        var mesh = await model.Whole;
        var laid = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => OnTape(mesh, v))
            .Select(v => mesh.Positions[v])
            .ToArray();
        var chest = model.Rig.HeadOf(Chest);

        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        Assert.Contains(laid, p => p.Z > 0.1f && p.Y < chest.Y - 0.05f);
        Assert.Contains(laid, p => p.Z < -0.1f && p.Y < chest.Y - 0.05f);
        Assert.Contains(laid, p => p.Z > 0.05f && p.Y > chest.Y + 0.05f);
        // None bridged out to the arms hung beside him.
        Assert.DoesNotContain(laid, p => new Vector2(p.X, p.Z).Length() > 0.3f);
    }

    [Fact]
    public async Task The_road_workers_tape_lies_over_his_vest_to_both_edges_of_its_bands()
    {
        var model = new BodyModel(Zombies.Cone);
        var mesh = await model.Whole;
        var cloth = mesh
            .Submeshes.SelectMany(triangles => triangles.Chunk(3))
            .Where(t => !t.Any(v => OnTape(mesh, v)))
            .Select(t => (mesh.Positions[t[0]], mesh.Positions[t[1]], mesh.Positions[t[2]]))
            .ToArray();
        var chest = model.Rig.HeadOf(Chest);
        // The bands' corners down his front, below the braces.
        var corners = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => OnTape(mesh, v))
            .Select(v => mesh.Positions[v])
            .Where(p => p.Z > 0.1f && p.Y < chest.Y - 0.1f)
            .ToArray();

        Assert.NotEmpty(corners);
        // Looked at from in front, no cloth stands before a corner: held upright over his belly's
        // slope, a band's lower edge sank into the vest and its tape broke into a stair of blocks.
        foreach (var corner in corners)
            Assert.True(
                Nearest(cloth, corner with { Z = 1f }, -Vector3.UnitZ) is not { } hit
                    || hit.Z < corner.Z + 0.002f,
                $"{corner} is under the vest"
            );
    }

    [Fact]
    public async Task The_road_workers_tape_runs_in_two_evenly_lit_bands_a_hand_apart_the_lower_along_his_hem()
    {
        var model = new BodyModel(Zombies.Cone);
        var mesh = await model.Whole;
        var vest = await RoadWorkersVest(model);
        var hem = vest.Where(p => p.Y > model.Rig.HeadOf(Hips).Y - 0.1f).Min(p => p.Y);
        // The bands' corners round his front beside the braces, each with the normal it is lit by
        // on its outer face.
        var corners = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v =>
                OnTape(mesh, v)
                && mesh.Positions[v] is { Z: > 0.05f } p
                && MathF.Abs(p.X) is > 0.12f and < 0.2f
                && Vector2.Dot(new(mesh.Normals[v].X, mesh.Normals[v].Z), new(p.X, p.Z)) > 0f
            )
            .Select(v => (At: mesh.Positions[v], Normal: mesh.Normals[v]))
            .ToArray();
        // Each band's lower and upper edge, from the lower band's foot up.
        var edges = corners.Select(c => MathF.Round(c.At.Y, 3)).Distinct().Order().ToArray();

        Assert.Equal(4, edges.Length);
        // Laid a finger apart, the two ran together down the street into one thick belt.
        Assert.True(edges[2] - edges[1] > 0.05f, $"the bands are {edges[2] - edges[1]:F3} apart");
        Assert.InRange(edges[0] - hem, -0.01f, 0.03f);
        // Lit as facing straight out from him rather than as the facets under them: lit as
        // those, the pieces of a band each took their own shade and it broke into dashes.
        Assert.All(corners, c => Assert.True(MathF.Abs(c.Normal.Y) < 0.01f, $"{c.Normal}"));
    }

    private static readonly Rgba RoadWorkersTape = Wardrobe
        .RoadWorker.Garments.Single(g => g.Kind == GarmentKind.Vest)
        .Stripe!.Value;

    /// <summary>Whether vertex `v` of the road worker's mesh is laid in his vest's tape.</summary>
    private static bool OnTape(MeshData mesh, int v) =>
        mesh.Colours[v] is var c
        && c.R == RoadWorkersTape.R
        && c.G == RoadWorkersTape.G
        && c.B == RoadWorkersTape.B;

    /// <summary>Where a ray from `from` first meets one of `triangles`.</summary>
    private static Vector3? Nearest(
        IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> triangles,
        Vector3 from,
        Vector3 direction
    )
    {
        var nearest = triangles
            .Select(t => MeshRays.Hit(from, direction, t.A, t.B, t.C))
            .Where(distance => distance is not null)
            .Min();
        return nearest is { } distance ? from + direction * distance : null;
    }

    [Fact]
    public async Task The_road_workers_vest_hangs_open_down_the_middle_of_its_front_only()
    {
        var model = new BodyModel(Zombies.Cone);
        var mesh = await model.Whole;
        var chest = model.Rig.HeadOf(Chest);
        var shirt = DyedCorners
            .Of(mesh)
            .Select(v => mesh.Positions[v])
            .Where(p => p.Z > 0.05f && p.Y < chest.Y && p.Y > chest.Y - 0.2f)
            .ToArray();

        Assert.Contains(shirt, p => MathF.Abs(p.X) < 0.03f);
        Assert.DoesNotContain(shirt, p => MathF.Abs(p.X) is > 0.08f and < 0.14f);
    }

    [Fact]
    public async Task The_road_workers_vest_leaves_his_shoulders_to_the_shirt_but_a_strap_by_the_neck()
    {
        var model = new BodyModel(Zombies.Cone);
        var neckY = model.Rig.HeadOf(Neck).Y;
        var shoulder = model.Rig.HeadOf(RightUpperArm).X;
        var vest = await RoadWorkersVest(model);

        Assert.DoesNotContain(vest, p => p.Y > neckY - 0.12f && MathF.Abs(p.X) > shoulder - 0.03f);
        Assert.Contains(vest, p => p.Y > neckY - 0.06f && MathF.Abs(p.X) is > 0.06f and < 0.13f);
    }

    [Fact]
    public async Task The_road_workers_vest_is_taken_in_to_his_waist_at_the_hem()
    {
        var model = new BodyModel(Zombies.Cone);
        var vest = await RoadWorkersVest(model);
        // Above his shoes, whose lit brown passes for the yellow in shade.
        var hem = vest.Where(p => p.Y > model.Rig.HeadOf(Hips).Y - 0.1f).Min(p => p.Y);
        float Widest(float low, float high) =>
            vest.Where(p => p.Y >= hem + low && p.Y < hem + high).Max(p => MathF.Abs(p.X));

        // Cut round his trunk alone, the hem stood out over his belly and hips past his ribs.
        Assert.True(Widest(0f, 0.03f) < Widest(0.12f, 0.2f) - 0.008f);
    }

    /// <summary>The road worker's vest's yellow, lit or shaded, below his head, where the cone's orange would pass.</summary>
    private static async Task<Vector3[]> RoadWorkersVest(BodyModel model)
    {
        var mesh = await model.Whole;
        var neckY = model.Rig.HeadOf(Neck).Y;
        return
        [
            .. Enumerable
                .Range(0, mesh.VertexCount)
                .Select(v => (At: mesh.Positions[v], Paint: mesh.Colours[v].ToVector()))
                .Where(c =>
                    c.At.Y < neckY
                    && c.Paint.Y > 0.3f
                    && c.Paint.X > 0.5f * c.Paint.Y
                    && c.Paint.Z < 0.6f * c.Paint.Y
                )
                .Select(c => c.At),
        ];
    }

    [Theory]
    [InlineData(LeftHand)]
    [InlineData(RightHand)]
    public void A_walkers_fingers_reach_past_its_palm_in_its_skin_bloodied_only_at_the_tips(
        int hand
    )
    {
        var mesh = bodies.BoyMesh;
        var rig = bodies.Boy.Rig;
        var wrist = rig.HeadOf(hand);
        var reach = 0.12f * rig.Build.Height * rig.Build.HandSize / 1.3f;

        // Past the palm and its knuckles only fingers and claws are left, and the claws are horn.
        var fingers = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v =>
                mesh.Skin!.StrongestBone(v) == hand
                && Vector3.Distance(mesh.Positions[v], wrist) > reach
                && mesh.Uvs[v] == new Vector2(1f, 0f)
            )
            .ToArray();

        Assert.True(fingers.Length >= 4 * 5, $"{fingers.Length} skin corners past the palm");
        // His grey-green skin is greener than it is red; blood, on all but the tips, read as a
        // rake of red rods.
        var red = fingers.Count(v => mesh.Colours[v].R > mesh.Colours[v].G);
        Assert.True(red * 2 < fingers.Length, $"{red} of {fingers.Length} finger corners red");
        // And the tips' blood is red: dried brown-black, each finger ended in a black stub.
        Assert.Contains(
            fingers,
            v => mesh.Colours[v].R >= 70 && mesh.Colours[v].R > mesh.Colours[v].G * 2
        );
    }
}
