using System.Buffers;
using System.Collections.Concurrent;
using System.Numerics;
using Cordon.Content.Effects;
using Cordon.Content.Modelling;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;
using static Cordon.Content.Scenery.StreetLayout;

namespace Cordon.Content.Scenery;

/// <summary>
/// Turns a block's plan into its model: buildings, street and cars gathered, light baked into the
/// vertices, then cut into chunks along the street. Runs off the main thread and uses every core.
/// </summary>
public static class BlockBuilder
{
    /// <summary>Metres of street a chunk covers, a tenth more at most: short enough to cull, long enough to keep draws few.</summary>
    public const float ChunkLength = 20f;

    /// <summary>The word the banner over a street's road reads, where its place letters it.</summary>
    public const string Cordoned = "QUARANTINE";

    /// <summary>How high the banner's cable leaves the frontage on the left.</summary>
    private const float BannerCable = 7.2f;

    public static BlockModel Build(BlockPlan plan)
    {
        var look = PlaceLook.Of(plan.Place);
        // Cars are panels, made in a moment, so they need no place in the model cache.
        var cars = plan
            .Cars.Select(car =>
                Task.Run(() => CarModel.Build(car.Kind, car.Seed, plan.Place.Light.Sky))
            )
            .ToArray();

        var mesh = SpareMeshes.TryTake(out var spare) ? spare : new SceneryMesh();
        var occluders = new Occluders();
        var solids = new List<SolidBox>();
        var lamps = new List<Lamp>();
        var street = new StreetFurniture(mesh, occluders, plan.Place, look.Signs);
        var facades = new FacadeBuilder(mesh, occluders, plan.Place, look.Signs);

        switch (plan.Layout)
        {
            case BlockLayout.Platform:
                var hall = new StationHall(mesh, occluders, plan.Place, look.Signs);
                hall.Build(
                    plan.Length,
                    plan.Openings,
                    lamps,
                    solids,
                    plan.Stairs,
                    plan.StairsDown,
                    plan.Seed
                );
                if (plan.Train is { } train)
                    hall.Train(train.From, train.To, solids);
                // A platform barred across is the last: its hall ends in a wall and the tunnel.
                if (plan.Barricade is not null)
                    new StationEnd(mesh, occluders, plan.Place, look.Signs).Build(
                        plan.Length,
                        lamps,
                        solids
                    );
                break;
            case BlockLayout.Quay:
                new DockYard(mesh, occluders, plan.Place, look.Signs).Build(
                    plan.Length,
                    plan.Seed,
                    plan.Openings,
                    lamps,
                    solids,
                    walled: plan.Walled,
                    walledStart: plan.WalledStart
                );
                if (plan.Stops.Length > 0)
                    street.Debris(
                        plan.Stops[0] + 2f,
                        MathF.Min(plan.Stops[0] + 22f, plan.Length - 1f),
                        plan.Seed
                    );
                break;
            default:
                street.Ground(plan.Length);
                solids.Add(
                    new SolidBox(
                        new Vector3(0, -0.5f, plan.Length / 2),
                        // Under the alleys too, back to their blind walls.
                        new Vector3(2 * (FrontageX + FacadeBuilder.AlleyDepth), 1f, plan.Length),
                        SurfaceKind.Concrete
                    )
                );
                Rows(plan, facades, solids);
                Across(plan, facades, solids);
                for (var i = 0; i < plan.Lamps.Length; i++)
                {
                    var lit = !plan.DarkLamps.Contains(plan.Lamps[i]);
                    var lamp = street.StreetLamp(i % 2 == 0 ? -1f : 1f, plan.Lamps[i], lit);
                    if (lit)
                        lamps.Add(lamp);
                }
                for (var i = 0; i < plan.Cables.Length; i++)
                    street.Cable(plan.Cables[i], 7.5f + i % 2, 0.9f);
                street.Wires(plan.Length, plan.Seed, plan.Stops.FirstOrDefault());
                // Hung lower than the wires, so it sits over the crowd and under the sun.
                if (plan.Banner is { } banner && plan.Place.Signs.Contains(Cordoned))
                {
                    street.Cable(banner, BannerCable, 0.6f);
                    street.Banner(banner, BannerCable, 0.6f, Cordoned);
                }
                street.Clutter(
                    plan.Length,
                    plan.Seed,
                    [
                        .. BlockEntrances.Of(plan).Select(entrance => entrance.Way[^1]),
                        .. ShopDoors.Of(plan).Select(door => door.Threshold),
                    ]
                );
                // The first stop is where the player meets the crowd; the road ahead shows it.
                if (plan.Stops.Length > 0)
                {
                    street.Debris(
                        plan.Stops[0] + 2f,
                        MathF.Min(plan.Stops[0] + 22f, plan.Length - 1f),
                        plan.Seed
                    );
                    RoadLitter.Scatter(
                        mesh,
                        // From the foot of the stop's view to where the crowd and the cars
                        // stand over it: the block's triangle budget has little room to spare.
                        plan.Stops[0] + 2.5f,
                        MathF.Min(plan.Stops[0] + 8.5f, plan.Length - 1f),
                        RoadHalfWidth,
                        plan.Place.Palette.Pavement.ToVector() * 0.85f,
                        // Knocked off the fronts: the street's own brick, a shade darker with dust.
                        plan.Place.Palette.Walls[0].ToVector() * 0.8f,
                        [.. plan.Place.Palette.Accents.Select(accent => accent.ToVector())],
                        plan.Seed
                    );
                }
                break;
        }
        // Where the first stop looks down at the road closest, left of its middle line; the
        // platform lays its own where the first crowd was caught.
        if (plan.Layout != BlockLayout.Platform && plan.Stops.Length > 0)
            RoadPool.Lay(
                mesh,
                new Vector3(-0.6f, 0f, plan.Stops[0] + RoadPool.Ahead),
                0.5f * plan.Place.Palette.Gore,
                plan.Seed
            );
        foreach (var (side, z) in plan.KerbBarriers)
            street.KerbBarrier(side, z);
        foreach (var (foot, lying) in plan.Cones)
            street.Cone(foot, lying);
        // Fires standing where they lit pour their glow into the bake; one in a barrel leaves it
        // out, since the barrel rolls away when shot and the glow would stay behind.
        var firelight = new List<Lamp>();
        foreach (var (position, size) in plan.Fires)
            if (SegmentBlock.Burning(plan, position) is null)
                firelight.Add(Pyre.Pool(position, size));
        for (var i = 0; i < plan.Pyres.Count; i++)
        {
            var (foot, size) = plan.Pyres[i];
            Pyre.Build(mesh, foot, size, plan.Seed + i, plan.Place.Palette.Pavement.ToVector());
            Pyre.GroundGlow(mesh, foot, size);
            var flame = foot + new Vector3(0, Pyre.FireHeight * size, 0);
            street.Glow(
                flame + new Vector3(0, FireEffect.HaloHeight * size, -0.1f),
                FireEffect.HaloSize(size),
                FireEffect.HaloTint
            );
            firelight.Add(Pyre.Pool(flame, size));
        }
        // Laid once the lamps stand, so the water under one shines with it.
        if (plan.Layout != BlockLayout.Platform && plan.Place.Palette.Sheen is not null)
            PuddleSheen.Lay(
                mesh,
                plan.Length,
                plan.Place.Light,
                lamps,
                plan.Place.Palette.Mirror,
                plan.Place.Palette.Gleam
            );
        if (plan.Barricade is { } closed)
        {
            if (plan.Layout == BlockLayout.Platform)
                street.Barricade(
                    closed,
                    plan.Place.Signs[^1],
                    StationHall.WallX,
                    StationHall.EdgeX
                );
            else
                street.Barricade(closed, plan.Place.Signs[^1]);
            solids.Add(
                new SolidBox(
                    new Vector3(0, 0.45f, closed),
                    new Vector3(2 * RoadHalfWidth, 0.9f, 0.6f),
                    SurfaceKind.Concrete
                )
            );
        }

        for (var c = 0; c < plan.Cars.Count; c++)
        {
            var car = plan.Cars[c];
            var group = c + 1;
            var turn = Matrix4x4.CreateRotationY(car.Yaw * MathF.PI / 180f);
            var placement = turn * Matrix4x4.CreateTranslation(car.Position);
            var length = car.Kind == CarKind.Van ? 5f : 4.5f;
            // The car's shadow box sits low: it darkens the road beneath, never the car's own roof.
            var half = Vector3.Abs(
                Vector3.TransformNormal(new Vector3(1.7f, 0, length - 0.4f), turn)
            );
            occluders.Add(
                car.Position + new Vector3(0, 0.55f, 0),
                new Vector3(half.X, 0.7f, half.Z),
                group
            );
            solids.Add(
                new SolidBox(
                    car.Position + new Vector3(0, 0.75f, 0),
                    new Vector3(half.X, 1.5f, half.Z),
                    SurfaceKind.Metal
                )
            );
            mesh.Group = group;
            mesh.Append(SceneryLayer.Grain, CarModel.ToScenery(cars[c].Result), placement);
            if (car.OpenFlank != 0 && car.Kind != CarKind.Van)
                OpenDoors.Hang(
                    mesh,
                    placement,
                    car.OpenFlank,
                    CarPalette.Paint(car.Kind, car.Seed).ToVector()
                );
            mesh.Group = 0;
            if (car.Kind == CarKind.Taxi)
            {
                // Left with its hazards on and its sign lit: a yellow cab reads down the street
                // by its lamps before its paint.
                street.Glow(Vector3.Transform(CarModel.TaxiSignCentre, placement), 1.1f, TaxiSign);
                foreach (var corner in CarModel.Corners())
                    street.Glow(Vector3.Transform(corner, placement), 0.8f, Hazard);
            }
            if (car.Kind == CarKind.Police)
            {
                // The light bar still turns: red and blue haloes, seen across the street.
                var bar = Vector3.Transform(CarModel.SirenCentre, placement);
                var across = Vector3.TransformNormal(new Vector3(0.3f, 0, 0), turn);
                street.Glow(bar - across, 1.8f, new Vector3(1f, 0.14f, 0.1f));
                street.Glow(bar + across, 1.8f, new Vector3(0.16f, 0.34f, 1f));
                // Its headlamps left burning, a small warm halo each, so the nose reads lit
                // and not as a dark end behind the crowd.
                foreach (var lamp in CarModel.Corners().Take(2))
                    street.Glow(Vector3.Transform(lamp, placement), 0.6f, HeadGlow);
                if (plan.Place.Signs.Contains(CarModel.PoliceWords))
                {
                    var onDoors = CarModel.OnDoors(car.Seed);
                    var proportion = look.Signs.Proportion(CarModel.PoliceWords);
                    foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        var (a, b, c2, d) = CarModel.DoorWords(side, proportion);
                        look.Signs.Letter(
                            mesh,
                            CarModel.PoliceWords,
                            a,
                            b,
                            c2,
                            d,
                            DoorShade,
                            bend: point => Vector3.Transform(onDoors(point), placement)
                        );
                    }
                }
            }
        }

        occluders.Seal();
        SceneryBake.Bake(
            mesh,
            occluders,
            plan.Place.Light,
            [.. lamps, .. firelight, .. facades.ShopLight]
        );
        MakeShared(plan, look);
        var chunks = Cut(mesh, plan);
        var far = new Mesh[chunks.Count];
        Parallel.For(0, far.Length, c => far[c] = FarChunk.Of(chunks[c].Item1, chunks[c].Item2));
        mesh.Clear();
        if (SpareMeshes.Count < KeptMeshes)
            SpareMeshes.Add(mesh);
        return new BlockModel
        {
            Plan = plan,
            Look = look,
            Chunks = chunks,
            FarChunks = far,
            Lamps = lamps,
            Solids = solids,
        };
    }

    /// <summary>
    /// The meshes blocks were gathered in, emptied, for the next blocks. A street's layers grow
    /// to tens of thousands of vertices, and grown afresh each block their lists doubled their
    /// way through the large-object heap while the fight went on. Two are kept: the block being
    /// fought in and the next one, made beside it.
    /// </summary>
    private static readonly ConcurrentBag<SceneryMesh> SpareMeshes = [];

    private const int KeptMeshes = 2;

    private static readonly Vector3 TaxiSign = new(1f, 0.86f, 0.5f);
    private static readonly Vector3 Hazard = new(1f, 0.55f, 0.08f);
    private static readonly Vector3 HeadGlow = new(0.85f, 0.78f, 0.55f);

    // The word's board is drawn unlit, so it takes the dusk's blue shade the doors' white
    // stands in; at a plain grey the board stood out of the doors as a pale label.
    private static readonly Vector3 DoorShade = new(0.76f, 0.7f, 0.84f);

    private static void Rows(BlockPlan plan, FacadeBuilder facades, List<SolidBox> solids)
    {
        var frontages = Frontages.Of(plan).ToList();
        // From what height the end of the i-th front shows past the one beside it, a step
        // along the street: not at all where its row runs on into the next block.
        float Beside(int i, int step)
        {
            var at = i + step;
            return at < 0 || at >= frontages.Count || frontages[at].Side != frontages[i].Side
                    ? float.MaxValue
                : frontages[at].Facade.Alley ? 0f
                : facades.Height(frontages[at].Facade);
        }
        for (var i = 0; i < frontages.Count; i++)
        {
            var (facade, frame, side, z) = frontages[i];
            if (facade.Alley)
            {
                facades.Alley(facade, frame);
                solids.Add(
                    new SolidBox(
                        new Vector3(
                            side * (FrontageX + FacadeBuilder.AlleyDepth + 0.5f),
                            3.5f,
                            z + facade.Width / 2
                        ),
                        new Vector3(1f, 7f, facade.Width),
                        SurfaceKind.Concrete
                    )
                );
                continue;
            }
            // A front's left end, as seen from the street, lies up the road on the right-hand
            // row and down it on the left.
            var (down, up) = (Beside(i, -1), Beside(i, 1));
            facades.Build(facade, frame, side < 0 ? (down, up) : (up, down));
            foreach (var (centre, size) in facades.Solids(facade, frame))
                solids.Add(new SolidBox(centre, size, SurfaceKind.Concrete));
        }
    }

    // The dead end's buildings, fronting the street at its end and as wide as both rows' depth.
    private static void Across(BlockPlan plan, FacadeBuilder facades, List<SolidBox> solids)
    {
        Across(plan.End, plan.Length, -1f, facades, solids);
        Across(plan.Start, 0f, 1f, facades, solids);
    }

    // A row across the block at z, its fronts facing along `facing` (+1 up the block, -1 down
    // it), laid from the left as seen by someone looking at them.
    private static void Across(
        IReadOnlyList<Facade> row,
        float z,
        float facing,
        FacadeBuilder facades,
        List<SolidBox> solids
    )
    {
        var x = facing * (FrontageX + FacadeBuilder.AlleyDepth);
        foreach (var facade in row)
        {
            var frame = new FacadeFrame(new Vector3(x, KerbHeight, z), Vector3.UnitZ * facing);
            facades.Build(facade, frame);
            foreach (var (centre, size) in facades.Solids(facade, frame))
                solids.Add(new SolidBox(centre, size, SurfaceKind.Concrete));
            x -= facing * facade.Width;
        }
    }

    // How far short of a stop a chunk ends, so that its bounds stay behind the player's eye
    // there even as the aim lifts to the roofs.
    private const float ShortOfStop = 2.5f;

    // No chunk is cut shorter than this for a stop: a sliver would cost its draws for little.
    private const float ShortestChunk = 5f;

    /// <summary>
    /// Where each chunk ends along the block, the last at its end: a little short of each stop,
    /// so that from a stop everything behind the player lies in chunks of its own, culled whole
    /// before a corner of them is shaded; and no chunk much longer than <see cref="ChunkLength"/>.
    /// </summary>
    public static float[] ChunkEnds(BlockPlan plan)
    {
        var cuts = plan
            .Stops.Select(stop => stop - ShortOfStop)
            .Where(cut => cut >= ShortestChunk && cut <= plan.Length - ShortestChunk)
            .Order()
            .Append(plan.Length);
        List<float> ends = [];
        var from = 0f;
        foreach (var cut in cuts)
        {
            if (cut - from < ShortestChunk && cut < plan.Length)
                continue;
            // A chunk may run a tenth over rather than leave two short ones and their draws.
            var pieces = Math.Max(1, (int)MathF.Ceiling((cut - from) / (ChunkLength * 1.1f)));
            for (var p = 1; p <= pieces; p++)
                ends.Add(from + (cut - from) * p / pieces);
            from = cut;
        }
        return [.. ends];
    }

    /// <summary>Cuts every layer along the street into chunks, each one mesh with a part a layer it uses.</summary>
    private static List<(Mesh, SceneryLayer[])> Cut(SceneryMesh mesh, BlockPlan plan)
    {
        var ends = ChunkEnds(plan);
        var layers = Enum.GetValues<SceneryLayer>();
        // Every layer's vertices numbered in one run, each layer's from where the one before
        // ends; for each, the chunk that last took it and its number there. A chunk is counted
        // before it is copied, so it is copied straight into arrays of its size.
        var first = new int[layers.Length + 1];
        for (var l = 0; l < layers.Length; l++)
            first[l + 1] = first[l] + mesh[layers[l]].VertexCount;
        var takenBy = ArrayPool<int>.Shared.Rent(first[^1]);
        var local = ArrayPool<int>.Shared.Rent(first[^1]);
        Array.Fill(takenBy, -1, 0, first[^1]);
        var result = new List<(Mesh, SceneryLayer[])>();
        for (var chunk = 0; chunk < ends.Length; chunk++)
        {
            var (vertexCount, indexCount) = (0, 0);
            var starts = new int[layers.Length];
            var counts = new int[layers.Length];
            for (var l = 0; l < layers.Length; l++)
            {
                var part = mesh[layers[l]];
                starts[l] = indexCount;
                for (var t = 0; t < part.Indices.Count; t += 3)
                {
                    if (ChunkOf(ends, Reach(part, t)) != chunk)
                        continue;
                    for (var corner = 0; corner < 3; corner++)
                    {
                        var at = first[l] + part.Indices[t + corner];
                        if (takenBy[at] != chunk)
                        {
                            takenBy[at] = chunk;
                            local[at] = vertexCount++;
                        }
                    }
                    indexCount += 3;
                }
                counts[l] = indexCount - starts[l];
            }
            if (indexCount == 0)
                continue;
            var positions = new Vector3[vertexCount];
            var normals = new Vector3[vertexCount];
            var uvs = new Vector2[vertexCount];
            var colours = new Color[vertexCount];
            var indices = new ushort[indexCount];
            var index = 0;
            for (var l = 0; l < layers.Length; l++)
            {
                var part = mesh[layers[l]];
                for (var t = 0; t < part.Indices.Count && counts[l] > 0; t += 3)
                {
                    if (ChunkOf(ends, Reach(part, t)) != chunk)
                        continue;
                    for (var corner = 0; corner < 3; corner++)
                    {
                        var v = part.Indices[t + corner];
                        var into = local[first[l] + v];
                        positions[into] = part.Positions[v];
                        normals[into] = part.Normals[v];
                        uvs[into] = part.Uvs[v];
                        var colour = part.Colours[v];
                        colours[into] = new Color(colour.X, colour.Y, colour.Z);
                        indices[index++] = checked((ushort)into);
                    }
                }
            }
            var used = Enumerable.Range(0, layers.Length).Where(l => counts[l] > 0).ToArray();
            var built = new Mesh
            {
                Name = $"{plan.Name} chunk {chunk}",
                Positions = positions,
                Normals = normals,
                Uvs = uvs,
                Colors = colours,
                Indices = indices,
                SubMeshes = [.. used.Select(l => new SubMesh(starts[l], counts[l]))],
            }.Validate();
            result.Add((built, [.. used.Select(l => layers[l])]));
        }
        ArrayPool<int>.Shared.Return(takenBy);
        ArrayPool<int>.Shared.Return(local);
        return result;
    }

    /// <summary>
    /// How far up the street the triangle at <paramref name="t"/> reaches, which chunk it falls
    /// in: a chunk's bounds then end where it does. A lamp's halo cut at its middle stood a metre
    /// and a half into the next chunk and kept the one behind the player from being culled.
    /// </summary>
    private static float Reach(SceneryPart part, int t) =>
        MathF.Max(
            part.Positions[part.Indices[t]].Z,
            MathF.Max(part.Positions[part.Indices[t + 1]].Z, part.Positions[part.Indices[t + 2]].Z)
        );

    private static int ChunkOf(float[] ends, float z)
    {
        var chunk = 0;
        while (chunk < ends.Length - 1 && z > ends[chunk])
            chunk++;
        return chunk;
    }

    /// <summary>
    /// Makes here, on the worker, what every copy of the block's props and fires shares: the
    /// block's build on the main thread otherwise made it there, in the frame the level began.
    /// </summary>
    private static void MakeShared(BlockPlan plan, PlaceLook look)
    {
        foreach (var kind in plan.Props.Select(prop => prop.Kind).Distinct())
            PropTemplates.Of(kind, look);
        if (plan.Fires.Count > 0 || plan.Pyres.Count > 0)
            FireEffect.Prepare();
    }
}
