using System.Numerics;
using _project.Damage;
using _project.Levels.Segments;
using Cordon.Content.Guns;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Scenery;

public class BlockBuildingTests(BuiltBlocks blocks) : IClassFixture<BuiltBlocks>
{
    public static TheoryData<string> PlaceNames => [.. Places.All.Select(place => place.Name)];

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void A_block_is_cut_into_short_chunks_along_the_street_within_the_triangle_budget(
        string place
    )
    {
        var model = blocks.Of(place);

        // A chunk that ran the block's whole length could never be culled behind the camera.
        Assert.True(model.Chunks.Count >= (int)(model.Plan.Length / BlockBuilder.ChunkLength));
        foreach (var (mesh, layers) in model.Chunks)
        {
            // A chunk takes whole what reaches into it from behind: a shop's sign board and its
            // halo run a frontage's width, eleven metres and more.
            Assert.InRange(mesh.Bounds.Extents.Z * 2f, 1f, BlockBuilder.ChunkLength + 12f);
            Assert.Equal(layers.Length, mesh.SubMeshCount);
            Assert.Equal(layers.Distinct().Count(), layers.Length);
        }
        Assert.InRange(model.TriangleCount, 4_000, 34_000);
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void A_far_chunk_keeps_the_footprint_signs_and_haloes_of_its_chunk_in_fewer_triangles(
        string place
    )
    {
        var model = blocks.Of(place);

        Assert.Equal(model.Chunks.Count, model.FarChunks.Count);
        var full = 0;
        var far = 0;
        for (var c = 0; c < model.Chunks.Count; c++)
        {
            var (mesh, layers) = model.Chunks[c];
            var thin = model.FarChunks[c];
            // The chunk's materials are laid on the far copy part by part.
            Assert.Equal(mesh.SubMeshCount, thin.SubMeshCount);
            // Culled by the chunk's bounds, so it must lie within them; and it keeps the
            // block's footprint, its fronts standing where they stood.
            var room = mesh.Bounds.Expand(0.001f);
            Assert.True(
                room.Contains(thin.Bounds.Min) && room.Contains(thin.Bounds.Max),
                $"{mesh.Name} grew"
            );
            Assert.Equal(mesh.Bounds.Min.X, thin.Bounds.Min.X, 0.01f);
            Assert.Equal(mesh.Bounds.Max.X, thin.Bounds.Max.X, 0.01f);
            Assert.Equal(mesh.Bounds.Min.Z, thin.Bounds.Min.Z, 0.01f);
            Assert.Equal(mesh.Bounds.Max.Z, thin.Bounds.Max.Z, 0.01f);
            for (var part = 0; part < layers.Length; part++)
            {
                // Blood on the road is seen only from the stop beside it: far off, not drawn.
                if (layers[part] == SceneryLayer.Blood)
                {
                    Assert.Equal(0, thin.GetSubMesh(part).IndexCount);
                    continue;
                }
                Assert.NotEqual(0, thin.GetSubMesh(part).IndexCount);
                if (layers[part] is SceneryLayer.Lettering or SceneryLayer.Glow)
                    Assert.Equal(
                        mesh.GetSubMesh(part).IndexCount,
                        thin.GetSubMesh(part).IndexCount
                    );
            }
            full += mesh.TriangleCount;
            far += thin.TriangleCount;
        }
        Assert.InRange(far, 1, full * 4 / 5);
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void From_a_stop_what_lies_behind_the_eye_is_in_chunks_that_end_behind_it(string place)
    {
        var model = blocks.Of(place);

        foreach (var stop in model.Plan.Stops.Where(stop => stop > 8f))
        {
            var behind = 0;
            foreach (var (mesh, _) in model.Chunks)
                for (var t = 0; t < mesh.Indices.Length; t += 3)
                {
                    var reach = MathF.Max(
                        mesh.Positions[mesh.Indices[t]].Z,
                        MathF.Max(
                            mesh.Positions[mesh.Indices[t + 1]].Z,
                            mesh.Positions[mesh.Indices[t + 2]].Z
                        )
                    );
                    if (reach > stop - 3f)
                        continue;
                    behind++;
                    // Culled whole only if its chunk's bounds end short of the eye, with room for
                    // the aim to lift to the roofs.
                    Assert.True(
                        mesh.Bounds.Max.Z < stop - 2f,
                        $"{mesh.Name} runs to {mesh.Bounds.Max.Z} past the stop at {stop}"
                    );
                }
            Assert.True(behind > 0, $"nothing behind the stop at {stop}");
        }
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void Every_lettered_face_keeps_its_letters_at_their_own_proportion(string place)
    {
        var model = blocks.Of(place);
        var picture = PlaceLook.Of(Places.All.Single(p => p.Name == place)).Signs.Size;

        var faces = 0;
        foreach (var (mesh, t) in LetteredTriangles(model))
        {
            var (p0, p1, p2) = (
                mesh.Positions[mesh.Indices[t]],
                mesh.Positions[mesh.Indices[t + 1]],
                mesh.Positions[mesh.Indices[t + 2]]
            );
            var (q0, q1, q2) = (
                mesh.Uvs![mesh.Indices[t]],
                mesh.Uvs[mesh.Indices[t + 1]],
                mesh.Uvs[mesh.Indices[t + 2]]
            );
            var (a, b) = (q1 - q0, q2 - q0);
            var area = a.X * b.Y - a.Y * b.X;
            // The plain board drawn out beside the words runs one column (or row) of the
            // picture along it, and has no proportion to keep.
            if (MathF.Abs(area) < 1e-7f)
                continue;
            // How far the face runs for a pixel across the picture, and for one up it: the
            // pixels are square, so letters at their own proportion run alike.
            var acrossPicture = ((p1 - p0) * b.Y - (p2 - p0) * a.Y) / area;
            var upPicture = ((p2 - p0) * a.X - (p1 - p0) * b.X) / area;
            var stretch = acrossPicture.Length() / picture.X / (upPicture.Length() / picture.Y);
            Assert.True(
                stretch is > 0.9f and < 1.1f,
                $"{mesh.Name}: letters {stretch:0.00} times as wide as their face's at {p0}"
            );
            faces++;
        }
        Assert.True(faces > 0, "no lettered face");
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void A_face_drawn_out_past_its_words_keeps_no_trace_of_them(string place)
    {
        var model = blocks.Of(place);
        var picture = model.Look.Signs.Picture;

        // What a board a few times smaller than its slot shows at a point: its mip level whose
        // texels are `size` pixels square, blended between the two rows of texels about it.
        float Texel(int x, float y, int size)
        {
            float Block(int row)
            {
                var sum = 0f;
                for (var dy = 0; dy < size; dy++)
                for (var dx = 0; dx < size; dx++)
                    sum += Vector3.Dot(
                        picture[x / size * size + dx, row * size + dy].ToVector(),
                        new Vector3(0.3f, 0.59f, 0.11f)
                    );
                return sum / (size * size);
            }
            var at = y / size - 0.5f;
            var below = (int)MathF.Floor(at);
            return float.Lerp(Block(below), Block(below + 1), at - below);
        }
        var drawn = 0;
        foreach (var (mesh, t) in LetteredTriangles(model))
        {
            var uvs = new[] { 0, 1, 2 }
                .Select(i => mesh.Uvs![mesh.Indices[t + i]] * picture.Width)
                .Select(uv => uv with { Y = uv.Y * picture.Height / picture.Width })
                .ToArray();
            var (low, high) = (
                Vector2.Min(uvs[0], Vector2.Min(uvs[1], uvs[2])),
                Vector2.Max(uvs[0], Vector2.Max(uvs[1], uvs[2]))
            );
            // A row of the picture drawn out up or down the face: across its middle, clear
            // of the frame at its ends, it must be the plain face, or whatever it holds runs
            // down the board in streaks. A fascia's grime varies along it by a few hundredths;
            // a letter's shadow left in the row came to a sixth. A column drawn out sideways
            // carries the face's shading from top to foot, as the words' part does.
            if (high.Y - low.Y > 0.5f || high.X - low.X < 40f)
                continue;
            foreach (var size in (ReadOnlySpan<int>)[4, 8])
            {
                var shades = new List<float>();
                for (
                    var x = float.Lerp(low.X, high.X, 0.2f);
                    x < float.Lerp(low.X, high.X, 0.8f);
                    x += size
                )
                    shades.Add(Texel((int)x, low.Y, size));
                Assert.True(
                    shades.Max() - shades.Min() < 0.1f,
                    $"{mesh.Name}: the face drawn out from row {low.Y} runs from {shades.Min():0.00} to {shades.Max():0.00} in texels of {size}"
                );
            }
            drawn++;
        }
        Assert.True(drawn > 0, "no face drawn out past its words");
    }

    /// <summary>Each triangle of the blocks' lettered faces: the mesh, and its first index.</summary>
    private static IEnumerable<(Mesh Mesh, int First)> LetteredTriangles(BlockModel model)
    {
        foreach (var (mesh, layers) in model.Chunks)
        {
            var lettering = Array.IndexOf(layers, SceneryLayer.Lettering);
            if (lettering < 0)
                continue;
            var (start, count) = mesh.GetSubMesh(lettering);
            for (var t = start; t < start + count; t += 3)
                yield return (mesh, t);
        }
    }

    public static TheoryData<string> OpenPlaces =>
        [.. Places.All.Where(place => place.Open).Select(place => place.Name)];

    [Theory]
    [MemberData(nameof(OpenPlaces))]
    public void Baked_light_follows_the_place_sunlit_tops_brighter_than_the_undersides(string place)
    {
        var model = blocks.Of(place);
        var up = new List<float>();
        var down = new List<float>();
        foreach (var (mesh, layers) in model.Chunks)
        {
            var grain = mesh.GetSubMesh(Array.IndexOf(layers, SceneryLayer.Grain));
            for (var i = grain.IndexStart; i < grain.IndexStart + grain.IndexCount; i++)
            {
                var v = mesh.Indices[i];
                var c = mesh.Colors![v];
                var brightness = c.R + c.G + c.B;
                if (mesh.Normals![v].Y > 0.9f)
                    up.Add(brightness);
                else if (mesh.Normals[v].Y < -0.9f)
                    down.Add(brightness);
            }
        }
        Assert.NotEmpty(down);
        Assert.True(
            up.Average() > down.Average(),
            $"tops {up.Average():F2}, undersides {down.Average():F2}"
        );
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void No_shop_front_carries_the_same_name_on_two_of_its_signs(string place)
    {
        // A blade hung beside a board with its own words reads as the name printed twice.
        var fronts = SceneryBlocks
            .AllOf(Places.All.Single(p => p.Name == place))
            .SelectMany(plan => plan.Left.Concat(plan.Right).Concat(plan.Start).Concat(plan.End));
        foreach (var front in fronts)
        {
            string?[] words = [front.Sign, front.BladeSign, front.UprightSign];
            var named = words.OfType<string>().ToArray();
            Assert.Equal(named.Length, named.Distinct().Count());
        }
    }

    [Fact]
    public void A_dark_lamp_gives_the_block_no_light_while_the_lit_ones_all_do()
    {
        var plan = SceneryBlocks.MainStreet;
        var lamps = blocks.Of(plan.Place.Name).Lamps;

        Assert.NotEmpty(plan.DarkLamps);
        foreach (var z in plan.Lamps)
            Assert.Equal(
                plan.DarkLamps.Contains(z) ? 0 : 1,
                lamps.Count(lamp => MathF.Abs(lamp.Position.Z - z) < 0.5f)
            );
    }

    [Fact]
    public void A_placed_block_offers_its_joins_its_stops_and_solids_that_know_their_surface()
    {
        var model = blocks.Of(Places.Street.Name);
        using var runtime = new Runtime();

        var block = SegmentBlock
            .Template(model)
            .Instantiate(new Vector3(0, 0, 100f), Quaternion.Identity);

        Assert.Equal(100f, block.Transform.Find("Beginning")!.Position.Z);
        Assert.Equal(100f + model.Plan.Length, block.Transform.Find("Transition")!.Position.Z);
        for (var i = 0; i < model.Plan.Stops.Length; i++)
            Assert.Equal(
                100f + model.Plan.Stops[i],
                block.Transform.Find($"Stop {i + 1}")!.Position.Z,
                3
            );
        var colliders = block.GetComponentsInChildren<BoxCollider>(includeInactive: true);
        Assert.All(
            colliders,
            collider => Assert.NotNull(collider.Owner.GetComponent<SurfaceTag>())
        );
        var surfaces = block
            .GetComponentsInChildren<SurfaceTag>(includeInactive: true)
            .Select(tag => tag.Kind)
            .ToHashSet();
        Assert.Equal([SurfaceKind.Concrete, SurfaceKind.Metal, SurfaceKind.Wood], surfaces.Order());
        // The lamps' light is in the scenery's vertices already; lighting it again would double it.
        var lights = block.GetComponentsInChildren<Light>();
        Assert.NotEmpty(lights);
        Assert.All(
            lights,
            light => Assert.False(light.CullingMask.Contains(SegmentBlock.SceneryLayerIndex))
        );
        Assert.All(
            block.Transform.Find("Scenery")!.Owner.GetComponentsInChildren<MeshRenderer>(),
            r => Assert.Equal(SegmentBlock.SceneryLayerIndex, r.Owner.Layer)
        );
    }

    [Fact]
    public void A_shut_shop_door_takes_a_shot_as_wood_and_lets_it_into_the_doorway_once_burst()
    {
        var model = blocks.Of(Places.Street.Name);
        using var runtime = new Runtime();
        var block = SegmentBlock
            .Template(model)
            .Instantiate(new Vector3(0, 0, 100f), Quaternion.Identity);
        var shop = ShopDoors.Of(model.Plan)[0];
        var door = block
            .GetComponentsInChildren<BurstDoor>()
            .MinBy(d => Vector3.Distance(d.Transform.Position, shop.Hinge + Vector3.UnitZ * 100f))!;
        // From the pavement a step out, at the dark pane's height, into the doorway's depth.
        var eye = shop.Threshold + shop.Out + new Vector3(0f, 1.5f, 100f);
        var into = shop.Inside + new Vector3(0f, 1.5f, 100f) - eye;
        var queries = PhysicsWorld.Of(runtime).Queries;
        runtime.Step(1 / 60.0);

        Assert.True(
            queries.Raycast(
                eye,
                Vector3.Normalize(into),
                out var hit,
                into.Length(),
                GunConfigs.HitMask
            )
        );
        Assert.True(hit.Transform.IsChildOf(door.Transform), hit.Transform.Owner.Name);
        Assert.Equal(SurfaceKind.Wood, hit.Transform.Owner.GetComponent<SurfaceTag>()!.Kind);
        Assert.NotNull(hit.Transform.Owner.GetComponent<SurfaceDamageable>());

        door.Open();
        runtime.Step(1 / 60.0);
        Assert.False(
            queries.Raycast(
                eye,
                Vector3.Normalize(into),
                out hit,
                into.Length(),
                GunConfigs.HitMask
            ),
            hit.Collider?.Owner.Name
        );
    }

    [Fact]
    public void A_train_at_the_platform_fills_its_stretch_of_track_and_leaves_the_walk_clear()
    {
        var model = blocks.Of("station");
        var (from, to) = model.Plan.Train!.Value;

        var carriages = model
            .Solids.Where(solid => solid.Surface == SurfaceKind.Metal)
            .Select(solid =>
                (Low: solid.Centre - solid.Size / 2f, High: solid.Centre + solid.Size / 2f)
            )
            .ToList();
        Assert.NotEmpty(carriages);
        Assert.All(
            carriages,
            c => Assert.True(c.Low.X > StationHall.EdgeX, $"a carriage reaches {c.Low.X}")
        );
        Assert.Equal(from, carriages.Min(c => c.Low.Z), 0.01f);
        Assert.Equal(to, carriages.Max(c => c.High.Z), 0.01f);
        // Nothing the player can see through: the gaps between carriages are narrow.
        var ordered = carriages.OrderBy(c => c.Low.Z).ToList();
        for (var i = 1; i < ordered.Count; i++)
            Assert.InRange(ordered[i].Low.Z - ordered[i - 1].High.Z, 0.1f, 1f);
    }

    // The rows of blocks a street level walks to its dead end.
    public static TheoryData<string> DeadEnds =>
        [
            SceneryBlocks.MainStreetEnd.Name,
            $"{SceneryBlocks.MainStreet.Name} + {SceneryBlocks.ClosedStreet.Name}",
        ];

    [Theory]
    [MemberData(nameof(DeadEnds))]
    public void The_low_sun_shows_over_a_dead_end_from_the_stops_that_see_it_from_afar(string row)
    {
        BlockPlan[] plans =
        [
            SceneryBlocks.MainStreet,
            SceneryBlocks.ClosedStreet,
            SceneryBlocks.MainStreetEnd,
        ];
        var chain = row.Split(" + ").Select(name => plans.Single(p => p.Name == name)).ToList();
        List<SolidBox> solids = [];
        List<float> stops = [];
        var at = 0f;
        foreach (var plan in chain)
        {
            var model = BlockBuilder.Build(plan);
            solids.AddRange(
                model.Solids.Select(solid =>
                    solid with
                    {
                        Centre = solid.Centre + at * Vector3.UnitZ,
                    }
                )
            );
            stops.AddRange(plan.Stops.Select(stop => stop + at));
            at += plan.Length;
        }
        var sun = Vector3.Normalize(Places.Street.Light.SunToward);
        // The disc's lower rim as well as its middle: a roof that cuts the disc in half hides it.
        var rim = Vector3.Normalize(sun - new Vector3(0, 0.03f, 0));

        Assert.NotEmpty(chain[^1].End);
        var afar = stops.Where(stop => at - stop >= 20f).ToList();
        Assert.NotEmpty(afar);
        foreach (var stop in afar)
        {
            var eye = new Vector3(0, StreetLayout.EyeHeight, stop);
            foreach (var ray in (ReadOnlySpan<Vector3>)[sun, rim])
                Assert.DoesNotContain(solids, solid => Hits(eye, ray, solid));
        }
    }

    // Whether a ray from an eye meets a box on its way, by the box's three slabs.
    private static bool Hits(Vector3 eye, Vector3 ray, SolidBox box)
    {
        var low = box.Centre - box.Size / 2f;
        var high = box.Centre + box.Size / 2f;
        var (near, far) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, a, b) = (eye[axis], ray[axis], low[axis], high[axis]);
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < a || o > b)
                    return false;
                continue;
            }
            var (t0, t1) = ((a - o) / d, (b - o) / d);
            near = MathF.Max(near, MathF.Min(t0, t1));
            far = MathF.Min(far, MathF.Max(t0, t1));
        }
        return near <= far;
    }
}
