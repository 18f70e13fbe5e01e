using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// A quay at night: corrugated warehouses with loading doors on the left, stacked containers on
/// the right, the quay's edge and black water beyond them, floodlight masts and cranes far off.
/// </summary>
public sealed class DockYard(SceneryMesh mesh, Occluders occluders, Place place, SignAtlas signs)
{
    public const float WarehouseX = -9f;
    public const float ContainerX = 6.5f;
    private const float WarehouseWidth = 20f;
    private const float WarehousePitch = 22f;
    private const float StackPitch = 6.6f;
    public const float StackLength = 6.06f;
    private const float QuayEdgeX = 16f;

    private Palette Palette => place.Palette;

    /// <summary>Where the warehouses stand along a quay of <paramref name="length"/>: 2 m apart, an alley between each two.</summary>
    public static IEnumerable<(float Start, float Width)> Warehouses(float length)
    {
        for (var z = 0f; z < length - 4f; z += WarehousePitch)
            yield return (z, MathF.Min(WarehouseWidth, length - z));
    }

    /// <summary>The middle of each container stack along the quay; an opening leaves its stack out.</summary>
    public static IEnumerable<float> Stacks(float length, float[] openings)
    {
        for (var z = 1f; z < length - 6.5f; z += StackPitch)
        {
            var middle = z + 3.1f;
            if (!openings.Any(at => MathF.Abs(at - middle) < StackLength / 2f))
                yield return middle;
        }
    }

    public void Build(
        float length,
        int seed,
        float[] openings,
        List<Lamp> lamps,
        List<SolidBox> solids,
        bool walled = false,
        bool walledStart = false
    )
    {
        var dice = new RandomSource((ulong)seed * 31 + 3);
        var concrete = Palette.Pavement.ToVector();
        mesh.Quad(
            SceneryLayer.Road,
            new(-5f, 0, 0),
            new(-5f, 0, length),
            new(5f, 0, length),
            new(5f, 0, 0),
            Vector3.One,
            cell: 0.7f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(WarehouseX, 0, 0),
            new(WarehouseX, 0, length),
            new(-5f, 0, length),
            new(-5f, 0, 0),
            concrete,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(5f, 0, 0),
            new(5f, 0, length),
            new(QuayEdgeX, 0, length),
            new(QuayEdgeX, 0, 0),
            concrete * 0.9f,
            cell: 1.5f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(QuayEdgeX, -2f, 0),
            new(QuayEdgeX, 0, 0),
            new(QuayEdgeX, 0, length),
            new(QuayEdgeX, -2f, length),
            concrete * 0.6f,
            cell: 2f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(QuayEdgeX, -1.6f, 0),
            new(QuayEdgeX, -1.6f, length),
            new(QuayEdgeX + 80f, -1.6f, length),
            new(QuayEdgeX + 80f, -1.6f, 0),
            new Vector3(0.05f, 0.07f, 0.1f),
            cell: 8f
        );
        solids.Add(
            new SolidBox(
                new Vector3(0, -0.5f, length / 2),
                new Vector3(2 * QuayEdgeX, 1f, length),
                SurfaceKind.Concrete
            )
        );

        var warehouses = Warehouses(length).ToList();
        Apron(length, warehouses);
        foreach (var (z, width) in warehouses)
            Warehouse(z, width, dice, solids, lamps);
        for (var w = 1; w < warehouses.Count; w++)
            Alley(warehouses[w - 1].Start + warehouses[w - 1].Width, warehouses[w].Start);
        foreach (var middle in Stacks(length, openings))
            ContainerStack(
                new Vector3(ContainerX + dice.Range(0f, 1.2f), 0, middle),
                (int)dice.Range(1f, 3.99f),
                dice,
                solids
            );
        for (var z = 4f; z < length; z += 5f)
        {
            var bollard = new Vector3(QuayEdgeX - 0.5f, 0.3f, z);
            mesh.Box(
                bollard,
                new Vector3(0.35f, 0.6f, 0.35f),
                Palette.Metal.ToVector() * 1.4f,
                cell: 2f
            );
            mesh.Box(
                bollard + new Vector3(0, 0.32f, 0),
                new Vector3(0.5f, 0.08f, 0.5f),
                Palette.Metal.ToVector() * 1.4f,
                cell: 2f
            );
        }
        var furniture = new StreetFurniture(mesh, occluders, place, signs);
        for (var z = 8f; z < length; z += 18f)
            lamps.Add(Floodlight(new Vector3(4.5f, 0, z), furniture));
        Crane(new Vector3(26f, -1.6f, length * 0.6f), 36f, furniture);
        Ship(length, new RandomSource((ulong)seed * 43 + 11), furniture);
        Clutter(length, openings, warehouses, dice);
        // The far shore's lights drawn out into long wavering streaks on the black water.
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector3(
                dice.Range(QuayEdgeX + 8f, QuayEdgeX + 70f),
                -1.55f,
                dice.Range(0f, length)
            );
            var streak =
                Vector3.Lerp(
                    place.Light.LampColour.ToVector(),
                    Palette.LitWindow.ToVector(),
                    dice.Value
                ) * 0.35f;
            for (var s = 0; s < 4; s++)
                furniture.Glow(
                    at + new Vector3(dice.Range(-0.3f, 0.3f), s * 0.45f, 0),
                    0.9f - s * 0.15f,
                    streak
                );
        }
        if (walled)
            CrossWall(length + 1.4f, dice, solids);
        if (walledStart)
            CrossWall(-1.4f, dice, solids);
    }

    /// <summary>Where a warehouse's loading door stands along its front, from its start.</summary>
    private static (float From, float To) LoadingDoor(float width) =>
        (width * 0.3f, width * 0.3f + 5f);

    /// <summary>
    /// The walk along the sheds' fronts: cast in slabs, a drain under a grating at the walls'
    /// foot, a yellow line along the roadway's edge and a hatched bay before each loading door
    /// that the forklifts keep clear. Left as bare concrete it read as a kerb four metres wide.
    /// </summary>
    private void Apron(float length, List<(float Start, float Width)> warehouses)
    {
        const float Paint = 0.005f;
        var concrete = Palette.Pavement.ToVector();
        var yellow = Palette.Trim.ToVector();
        void Flat(float x0, float x1, float z0, float z1, Vector3 tint, float y = Paint) =>
            mesh.Quad(
                SceneryLayer.Grain,
                new(x0, y, z0),
                new(x0, y, z1),
                new(x1, y, z1),
                new(x1, y, z0),
                tint,
                cell: 4f
            );
        Flat(-5.42f, -5.28f, 0, length, yellow * 0.85f);
        for (var z = 3f; z < length; z += 3f)
            Flat(WarehouseX + 0.4f, -5.42f, z - 0.025f, z + 0.025f, concrete * 0.62f, 0.003f);
        foreach (var (start, width) in warehouses)
        {
            var (from, to) = (start + 0.2f, start + width - 0.2f);
            Flat(WarehouseX, WarehouseX + 0.4f, from, to, concrete * 0.22f, 0.002f);
            for (var z = from + 0.15f; z < to; z += 0.3f)
                Flat(
                    WarehouseX + 0.02f,
                    WarehouseX + 0.38f,
                    z - 0.04f,
                    z + 0.04f,
                    Palette.Metal.ToVector() * 1.5f
                );
            var (door0, door1) = LoadingDoor(width);
            var (z0, z1) = (start + door0, start + door1);
            const float X0 = WarehouseX + 0.7f;
            const float X1 = -5.9f;
            const float Line = 0.1f;
            Flat(X0, X1, z0, z0 + Line, yellow);
            Flat(X0, X1, z1 - Line, z1, yellow);
            Flat(X1 - Line, X1, z0, z1, yellow);
            // Stripes at forty-five degrees, clipped to the bay by running each from edge to edge.
            for (var d = 0.5f; d < (z1 - z0) + (X1 - X0); d += 0.9f)
            {
                var a = new Vector2(X0, z0 + d);
                var b = new Vector2(X0 + d, z0);
                if (a.Y > z1)
                    a = new Vector2(X0 + (a.Y - z1), z1);
                if (b.X > X1)
                    b = new Vector2(X1, z0 + (b.X - X1));
                if (Vector2.Distance(a, b) < 0.3f)
                    continue;
                var side = Vector2.Normalize(new Vector2(1f, 1f)) * (Line * 0.7f);
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(a.X - side.X, Paint, a.Y - side.Y),
                    new(a.X + side.X, Paint, a.Y + side.Y),
                    new(b.X + side.X, Paint, b.Y + side.Y),
                    new(b.X - side.X, Paint, b.Y - side.Y),
                    yellow * 0.9f,
                    cell: 4f
                );
            }
        }
    }

    /// <summary>
    /// What a working quay leaves about: pallets stacked by the sheds, drums, a tyre, coiled
    /// rope and oil stains. Kept against the walls and stacks, out of the alleys and openings,
    /// so nothing stands where a zombie steps out.
    /// </summary>
    private void Clutter(
        float length,
        float[] openings,
        List<(float Start, float Width)> warehouses,
        RandomSource dice
    )
    {
        var wood = Palette.Wood.ToVector();
        Span<float> reach = stackalloc float[Spokes];
        bool Clear(float z) =>
            !openings.Any(at => MathF.Abs(at - z) < 2.5f)
            && warehouses.Any(w => z > w.Start + 1.5f && z < w.Start + w.Width - 1.5f);
        for (var z = 3f; z < length - 3f; z += dice.Range(4f, 7f))
        {
            if (!Clear(z))
                continue;
            var left = dice.Value < 0.6f;
            var x = left ? WarehouseX + dice.Range(0.9f, 1.6f) : 5.4f;
            switch ((int)(dice.Value * 3f))
            {
                case 0:
                    // Pallets, each a deck of slats on three runners, none squarely on the last.
                    var count = (int)dice.Range(1f, 4.99f);
                    for (var p = 0; p < count; p++)
                    {
                        var turn = Matrix4x4.CreateRotationY(dice.Range(-0.2f, 0.2f));
                        var at = Matrix4x4.CreateTranslation(x, 0.07f + p * 0.15f, z);
                        mesh.Box(
                            Matrix4x4.CreateScale(1.2f, 0.03f, 1f)
                                * Matrix4x4.CreateTranslation(0, 0.05f, 0)
                                * turn
                                * at,
                            wood * dice.Range(0.75f, 1.05f),
                            cell: 5f
                        );
                        foreach (var r in (ReadOnlySpan<float>)[-0.5f, 0f, 0.5f])
                            mesh.Box(
                                Matrix4x4.CreateScale(0.1f, 0.09f, 1f)
                                    * Matrix4x4.CreateTranslation(r, -0.02f, 0)
                                    * turn
                                    * at,
                                wood * 0.7f,
                                cell: 5f
                            );
                    }
                    occluders.Add(
                        new Vector3(x, count * 0.075f, z),
                        new Vector3(1.2f, count * 0.15f, 1f)
                    );
                    break;
                case 1:
                    // Drums, one fallen on its side.
                    var drum =
                        Palette
                            .Accents[
                                (int)(dice.Value * Palette.Accents.Length) % Palette.Accents.Length
                            ]
                            .ToVector() * 0.7f;
                    mesh.Bar(new Vector3(x, 0, z), new Vector3(x, 0.9f, z), 0.58f, drum);
                    mesh.Bar(
                        new Vector3(x + 0.15f, 0, z + 0.65f),
                        new Vector3(x + 0.15f, 0.9f, z + 0.65f),
                        0.58f,
                        drum * 0.9f
                    );
                    mesh.Bar(
                        new Vector3(x - 0.3f, 0.29f, z - 0.7f),
                        new Vector3(x + 0.5f, 0.29f, z - 1.1f),
                        0.58f,
                        drum * 0.8f
                    );
                    occluders.Add(new Vector3(x, 0.45f, z), new Vector3(0.6f, 0.9f, 1.3f));
                    break;
                default:
                    // A tyre lying flat and a coil of rope beside it.
                    for (var a = 0; a < 8; a++)
                    {
                        var t0 = a * MathF.Tau / 8f;
                        var t1 = (a + 1) * MathF.Tau / 8f;
                        mesh.Bar(
                            new Vector3(x + 0.38f * MathF.Cos(t0), 0.1f, z + 0.38f * MathF.Sin(t0)),
                            new Vector3(x + 0.38f * MathF.Cos(t1), 0.1f, z + 0.38f * MathF.Sin(t1)),
                            0.2f,
                            new Vector3(0.05f, 0.05f, 0.06f)
                        );
                        mesh.Bar(
                            new Vector3(
                                x + 0.25f * MathF.Cos(t0),
                                0.05f,
                                z + 1f + 0.25f * MathF.Sin(t0)
                            ),
                            new Vector3(
                                x + 0.25f * MathF.Cos(t1),
                                0.05f,
                                z + 1f + 0.25f * MathF.Sin(t1)
                            ),
                            0.08f,
                            new Vector3(0.55f, 0.48f, 0.34f)
                        );
                    }
                    break;
            }
            // An oil stain spreading from it onto the concrete: a ragged edge round a darker
            // middle, since a flat straight-edged patch reads as a hole in the ground.
            var stain = new Vector3(x + (left ? 1.2f : -1f), 0.004f, z + dice.Range(-1f, 1f));
            var size = dice.Range(0.5f, 1.1f);
            for (var r = 0; r < Spokes; r++)
                reach[r] = size * dice.Range(0.55f, 1f);
            // Only a shade under the concrete it soaked, and browner: as dark as the paint on
            // the drums it reads as a hole in the quay.
            Splash(stain, reach, 1f, Soaked * 0.72f);
            Splash(stain + new Vector3(0, 0.002f, 0), reach, 0.55f, Soaked * 0.56f);
        }
    }

    private const int Spokes = 9;

    private Vector3 Soaked => Palette.Pavement.ToVector() * new Vector3(1.02f, 0.95f, 0.84f);

    // A fan of triangles about the middle, each spoke as far out as its reach, facing up.
    private void Splash(Vector3 middle, ReadOnlySpan<float> reach, float scale, Vector3 tint)
    {
        for (var r = 0; r < reach.Length; r++)
        {
            var next = (r + 1) % reach.Length;
            var a = r * MathF.Tau / reach.Length;
            var b = (r + 1) * MathF.Tau / reach.Length;
            var here = middle + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * reach[r] * scale;
            var there = middle + new Vector3(MathF.Cos(b), 0, MathF.Sin(b)) * reach[next] * scale;
            mesh.Quad(SceneryLayer.Grain, middle, there, here, here, tint, cell: 5f);
        }
    }

    // Containers laid across the quay just past one of its ends, from behind the warehouses to the
    // water, two and three high: the last block's barricade stands before a wall, not before open
    // concrete, and so does the first block's start at a stand's back.
    private void CrossWall(float z, RandomSource dice, List<SolidBox> solids)
    {
        for (var x = WarehouseX - StackLength / 2f; x < QuayEdgeX; x += StackLength + 0.1f)
            ContainerStack(
                new Vector3(x, 0, z),
                (int)dice.Range(2f, 3.99f),
                dice,
                solids,
                across: true
            );
    }

    private void Warehouse(
        float z,
        float width,
        RandomSource dice,
        List<SolidBox> solids,
        List<Lamp> lamps
    )
    {
        var wall = Palette
            .Walls[(int)(dice.Value * Palette.Walls.Length) % Palette.Walls.Length]
            .ToVector();
        const float Height = 9f;
        var frame = new FacadeFrame(new Vector3(WarehouseX, 0, z), Vector3.UnitX);
        var (mass, massSize) = frame.Box(0, width, 0, Height, -14f, -0.3f);
        occluders.Add(mass, massSize);
        solids.Add(new SolidBox(mass, massSize, SurfaceKind.Metal));
        mesh.Box(mass, massSize, wall * 0.8f, cell: 3f);
        var (door0, door1) = LoadingDoor(width);
        mesh.Pane(frame, 0, door0, 0, Height, 0, wall);
        mesh.Pane(frame, door1, width, 0, Height, 0, wall);
        mesh.Pane(frame, door0, door1, 5.2f, Height, 0, wall);
        // Corrugation: a rib every 40 cm, proud of the sheet, so the wall catches the floodlights in stripes.
        for (var u = 0.2f; u < width; u += 0.4f)
        {
            if (u > door0 && u < door1)
                mesh.Bar(frame.At(u, 5.2f, 0.03f), frame.At(u, Height, 0.03f), 0.06f, wall * 1.1f);
            else
                mesh.Bar(frame.At(u, 0, 0.03f), frame.At(u, Height, 0.03f), 0.06f, wall * 1.1f);
        }
        for (var s = 0; s < 12; s++)
        {
            var v0 = 5.2f * s / 12f;
            mesh.Pane(
                frame,
                door0,
                door1,
                v0,
                v0 + 5.2f / 12f,
                -0.3f,
                Palette.Metal.ToVector() * (s % 2 == 0 ? 2.2f : 1.7f),
                3f
            );
        }
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(door0, 5.2f, -0.3f),
            frame.At(door0, 5.2f, 0),
            frame.At(door1, 5.2f, 0),
            frame.At(door1, 5.2f, -0.3f),
            wall * 0.5f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(door1, 0, -0.3f),
            frame.At(door1, 5.2f, -0.3f),
            frame.At(door1, 5.2f, 0),
            frame.At(door1, 0, 0),
            wall * 0.6f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(door0, 0, 0),
            frame.At(door0, 5.2f, 0),
            frame.At(door0, 5.2f, -0.3f),
            frame.At(door0, 0, -0.3f),
            wall * 0.6f
        );
        for (var u = 1.5f; u + 1.2f < width; u += 2.4f)
        {
            var lit = dice.Value < 0.45f;
            // A lit pane glows with the shed's lamps inside; baked like the wall, it read as a
            // brown patch on the cladding.
            mesh.Quad(
                SceneryLayer.Grain,
                frame.At(u, 6.6f, 0.08f),
                frame.At(u, 7.4f, 0.08f),
                frame.At(u + 1.2f, 7.4f, 0.08f),
                frame.At(u + 1.2f, 6.6f, 0.08f),
                lit ? Palette.LitWindow.ToVector() : Palette.Glass.ToVector(),
                cell: 5f,
                selfLight: lit ? 1.1f : 0.1f
            );
            var (sill, sillSize) = frame.Box(u - 0.08f, u + 1.28f, 6.52f, 6.6f, 0, 0.14f);
            mesh.Box(sill, sillSize, Palette.Trim.ToVector() * 0.5f, cell: 5f, bottom: true);
        }
        var words = place.Signs[(int)(dice.Value * (place.Signs.Length - 1))];
        var (board, boardSize) = frame.Box(door0 - 0.2f, door1 + 0.2f, 5.5f, 6.3f, 0, 0.1f);
        mesh.Box(board, boardSize, Palette.Metal.ToVector(), cell: 5f, bottom: true);
        signs.Letter(
            mesh,
            words,
            frame.At(door0, 5.55f, 0.11f),
            frame.At(door0, 6.25f, 0.11f),
            frame.At(door1, 6.25f, 0.11f),
            frame.At(door1, 5.55f, 0.11f),
            Vector3.One
        );
        DoorLamps(frame, door0, door1, lamps);
        var (eave, eaveSize) = frame.Box(-0.1f, width + 0.1f, Height, Height + 0.3f, -0.3f, 0.6f);
        mesh.Box(eave, eaveSize, Palette.Metal.ToVector(), cell: 3f, bottom: true);
        occluders.Add(eave, eaveSize);
    }

    /// <summary>
    /// A caged lamp on a bracket either side of a loading door, burning sodium like the masts:
    /// they light the cladding round the door and a pool on the quay before it, so the sheds'
    /// side of the quay is not one dark wall under the moon.
    /// </summary>
    private void DoorLamps(FacadeFrame frame, float door0, float door1, List<Lamp> lamps)
    {
        var colour = place.Light.LampColour.ToVector();
        var furniture = new StreetFurniture(mesh, occluders, place, signs);
        foreach (var u in (ReadOnlySpan<float>)[door0 - 0.8f, door1 + 0.8f])
        {
            mesh.Bar(
                frame.At(u, 4.95f, 0),
                frame.At(u, 4.95f, 0.35f),
                0.05f,
                Palette.Metal.ToVector()
            );
            var (head, headSize) = frame.Box(u - 0.16f, u + 0.16f, 4.75f, 4.95f, 0.25f, 0.5f);
            mesh.Box(head, headSize, colour, cell: 5f, bottom: true, selfLight: 1.5f);
            furniture.Glow(frame.At(u, 4.85f, 0.6f), 0.8f, colour * 0.8f);
            furniture.Glow(frame.At(u, 4.7f, 0.4f), 2.6f, colour * 0.22f);
        }
        lamps.Add(new Lamp(frame.At((door0 + door1) / 2f, 4.4f, 0.9f), colour * 1.2f, 9f));
    }

    /// <summary>The floor of the alley between two warehouses and a blind wall at its back.</summary>
    private void Alley(float from, float to)
    {
        const float Back = WarehouseX - 14f;
        mesh.Quad(
            SceneryLayer.Grain,
            new(Back, 0, from),
            new(Back, 0, to),
            new(WarehouseX, 0, to),
            new(WarehouseX, 0, from),
            Palette.Pavement.ToVector() * 0.5f,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(Back, 0, from),
            new(Back, 9f, from),
            new(Back, 9f, to),
            new(Back, 0, to),
            Palette.Walls[0].ToVector() * 0.4f,
            cell: 2f
        );
    }

    /// <summary>Containers one to three high, their long sides ribbed, each a company's colour.</summary>
    private void ContainerStack(
        Vector3 foot,
        int high,
        RandomSource dice,
        List<SolidBox> solids,
        bool across = false
    )
    {
        var size = across
            ? new Vector3(StackLength, 2.59f, 2.44f)
            : new Vector3(2.44f, 2.59f, StackLength);
        for (var level = 0; level < high; level++)
        {
            var colour = Palette
                .Accents[(int)(dice.Value * Palette.Accents.Length) % Palette.Accents.Length]
                .ToVector();
            var shift = dice.Range(-0.15f, 0.15f);
            var centre =
                foot + new Vector3(across ? 0 : shift, size.Y * (level + 0.5f), across ? shift : 0);
            var gap = across ? new Vector3(0, 0, 0.1f) : new Vector3(0.1f, 0, 0);
            // A container with another stood on it shows its top to no eye on the quay.
            var covered = level < high - 1;
            mesh.Box(centre, size - gap, colour * 0.85f, cell: 2f, top: !covered);
            // The ribs on the side that faces the quay.
            var length = across ? size.X : size.Z;
            for (var r = -length / 2 + 0.3f; r < length / 2; r += 0.3f)
            {
                var rib = across ? new Vector3(r, 0, -size.Z / 2) : new Vector3(-size.X / 2, 0, r);
                mesh.Bar(
                    centre + rib + new Vector3(0, -size.Y / 2 + 0.1f, 0),
                    centre + rib + new Vector3(0, size.Y / 2 - 0.1f, 0),
                    0.08f,
                    colour
                );
            }
            if (!across)
                Doors(centre, size, colour);
            foreach (var y in (ReadOnlySpan<float>)[-1f, 1f])
                mesh.Box(
                    centre + new Vector3(0, y * (size.Y / 2 - 0.06f), 0),
                    new Vector3(size.X + 0.02f, 0.12f, size.Z + 0.02f),
                    colour * 0.6f,
                    cell: 3f,
                    bottom: true,
                    top: y < 0 || !covered
                );
            occluders.Add(centre, size);
            solids.Add(new SolidBox(centre, size, SurfaceKind.Metal));
        }
    }

    /// <summary>
    /// A container's doors, on the end that looks back down the quay: pressed in ribs, the seam
    /// between the two leaves, their four locking rods standing proud in dark steel, and the
    /// corner posts framing them. Bare, the ends of a stack read as flat slabs of paint.
    /// </summary>
    private void Doors(Vector3 centre, Vector3 size, Vector3 colour)
    {
        var face = centre.Z - size.Z / 2;
        var bottom = centre.Y - size.Y / 2 + 0.12f;
        var top = centre.Y + size.Y / 2 - 0.12f;
        void Upright(float x, float proud, float thickness, Vector3 tint) =>
            mesh.Bar(
                new Vector3(centre.X + x, bottom, face - proud),
                new Vector3(centre.X + x, top, face - proud),
                thickness,
                tint
            );
        foreach (var x in (ReadOnlySpan<float>)[-0.9f, -0.5f, 0.5f, 0.9f])
            Upright(x, 0.01f, 0.09f, colour * 1.05f);
        Upright(0f, 0.005f, 0.05f, colour * 0.35f);
        foreach (var x in (ReadOnlySpan<float>)[-0.72f, -0.28f, 0.28f, 0.72f])
            Upright(x, 0.06f, 0.04f, Palette.Metal.ToVector() * 1.3f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Upright(side * (size.X / 2 - 0.06f), 0.02f, 0.13f, colour * 0.6f);
    }

    private Lamp Floodlight(Vector3 foot, StreetFurniture furniture)
    {
        var metal = Palette.Metal.ToVector();
        var top = foot + new Vector3(0, 11f, 0);
        mesh.Bar(foot, top, 0.22f, metal);
        mesh.Bar(top + new Vector3(-0.9f, 0, 0), top + new Vector3(0.9f, 0, 0), 0.12f, metal);
        var colour = place.Light.LampColour.ToVector();
        foreach (var x in (ReadOnlySpan<float>)[-0.6f, 0f, 0.6f])
        {
            mesh.Box(
                top + new Vector3(x, 0.3f, -0.1f),
                new Vector3(0.45f, 0.4f, 0.2f),
                metal,
                cell: 5f,
                bottom: true
            );
            mesh.Box(
                top + new Vector3(x, 0.3f, -0.21f),
                new Vector3(0.38f, 0.32f, 0.02f),
                colour,
                cell: 5f,
                selfLight: 1.6f
            );
        }
        occluders.Add(foot + new Vector3(0, 5.5f, 0), new Vector3(0.22f, 11f, 0.22f));
        furniture.Glow(top + new Vector3(0, 0.3f, -0.3f), 4.5f, colour * 0.5f);
        furniture.Glow(top + new Vector3(0, 0.3f, -0.3f), 1.6f, colour);
        Beam(top + new Vector3(0, 0.1f, -0.3f), colour);
        // A floodlight throws far: its pool must reach the warehouse fronts across the quay.
        return new Lamp(
            top + new Vector3(0, -0.5f, -0.6f),
            colour,
            place.Light.LampReach * 1.9f,
            2.6f
        );
    }

    /// <summary>
    /// The floodlight's cone through the night air, three crossed sheets that fade from the lamp
    /// to the ground.
    /// </summary>
    private void Beam(Vector3 lamp, Vector3 colour)
    {
        const float Spread = 2.6f;
        var ground = new Vector3(lamp.X, 0.05f, lamp.Z - 1.5f);
        // The glow picture's bright middle sits on the lamp, its rim on the ground.
        var (uvMin, uvMax) = (new Vector2(0f, 0.5f), new Vector2(1f, 0.92f));
        for (var sheet = 0; sheet < 3; sheet++)
        {
            var angle = sheet * MathF.PI / 3f;
            var across = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            mesh.Quad(
                SceneryLayer.Glow,
                ground - across * Spread,
                lamp - across * 0.35f,
                lamp + across * 0.35f,
                ground + across * Spread,
                colour * 0.4f,
                cell: 100f,
                uvMin,
                uvMax
            );
        }
    }

    /// <summary>
    /// A freighter moored beyond the quay: a long dark hull with its red boot-top at the
    /// waterline, portholes lit along it, and at the block's far end its white bridge, windows
    /// lit, a funnel in the line's colour and a mast with a red lamp, standing over the stacks.
    /// </summary>
    private void Ship(float length, RandomSource dice, StreetFurniture furniture)
    {
        const float Side = QuayEdgeX + 18f;
        const float Beam = 13f;
        const float Water = -1.6f;
        const float Deck = 7.5f;
        var (z0, z1) = (-2f, length + 2f);
        var hull = new Vector3(0.2f, 0.22f, 0.27f);
        var bootTop = Palette.Accents[0].ToVector() * 0.7f;
        var middle = (z0 + z1) / 2f;
        mesh.Box(
            new Vector3(Side + Beam / 2f, (Water + 1f + Deck) / 2f, middle),
            new Vector3(Beam, Deck - Water - 1f, z1 - z0),
            hull,
            cell: 6f
        );
        mesh.Box(
            new Vector3(Side + Beam / 2f, Water + 0.5f, middle),
            new Vector3(Beam + 0.1f, 1f, z1 - z0),
            bootTop,
            cell: 6f
        );
        // Her plating in long strakes, their seams dark lines down her length, and rust wept
        // from her scuppers in streaks down the side: a hull in one flat coat read as a blue
        // wall standing in the water.
        foreach (var y in (ReadOnlySpan<float>)[1.6f, 4.4f])
            mesh.Box(
                new Vector3(Side - 0.01f, y, middle),
                new Vector3(0.04f, 0.09f, z1 - z0),
                hull * 0.45f,
                cell: 6f,
                top: false
            );
        var rust = new Vector3(0.36f, 0.2f, 0.12f);
        for (var z = z0 + 2f; z < z1 - 2f; z += dice.Range(1.5f, 4.5f))
        {
            var run = dice.Range(1.2f, 4.5f);
            mesh.Box(
                new Vector3(Side - 0.015f, Deck - 0.4f - run / 2f, z),
                new Vector3(0.02f, run, dice.Range(0.12f, 0.35f)),
                rust * dice.Range(0.7f, 1.2f),
                cell: 12f,
                top: false
            );
        }
        // Her deck lamps wash a pale sheer line along the rail, which draws the hull's length
        // against the dark water and the darker city beyond.
        var white = new Vector3(0.85f, 0.84f, 0.8f);
        mesh.Box(
            new Vector3(Side + Beam / 2f, Deck - 0.2f, middle),
            new Vector3(Beam + 0.14f, 0.4f, z1 - z0),
            white,
            cell: 6f,
            selfLight: 0.45f
        );
        for (var z = z0 + 6f; z < z1 - 6f; z += 12f)
            furniture.Glow(
                new Vector3(Side - 0.3f, Deck + 1.2f, z),
                2.2f,
                new Vector3(0.55f, 0.4f, 0.2f)
            );
        var lit = Palette.LitWindow.ToVector();
        for (var z = z0 + 3f; z < z1 - 3f; z += dice.Range(2.5f, 5f))
            if (dice.Value < 0.45f)
                mesh.Box(
                    new Vector3(Side - 0.02f, Deck - 2.2f, z),
                    new Vector3(0.04f, 0.45f, 0.45f),
                    lit,
                    cell: 5f,
                    selfLight: 0.9f
                );
        // The bridge, four decks high, its windows facing the quay and the player coming up it.
        var bridge = (From: length - 16f, To: length - 6f);
        const float Height = 11f;
        var bridgeCentre = new Vector3(
            Side + Beam / 2f,
            Deck + Height / 2f,
            (bridge.From + bridge.To) / 2f
        );
        mesh.Box(
            bridgeCentre,
            new Vector3(Beam - 1.5f, Height, bridge.To - bridge.From),
            white,
            cell: 4f,
            selfLight: 0.3f
        );
        for (var level = 0; level < 4; level++)
        {
            var y = Deck + 1.2f + level * 2.6f;
            for (var x = Side + 1.6f; x < Side + Beam - 2f; x += 1.8f)
                if (dice.Value < 0.6f)
                    mesh.Quad(
                        SceneryLayer.Grain,
                        new(x, y, bridge.From - 0.02f),
                        new(x, y + 1f, bridge.From - 0.02f),
                        new(x + 1.1f, y + 1f, bridge.From - 0.02f),
                        new(x + 1.1f, y, bridge.From - 0.02f),
                        lit,
                        cell: 5f,
                        selfLight: 0.8f
                    );
            for (var z = bridge.From + 0.8f; z < bridge.To - 1f; z += 1.8f)
                if (dice.Value < 0.5f)
                    mesh.Quad(
                        SceneryLayer.Grain,
                        new(Side + 0.73f, y, z + 1.1f),
                        new(Side + 0.73f, y + 1f, z + 1.1f),
                        new(Side + 0.73f, y + 1f, z),
                        new(Side + 0.73f, y, z),
                        lit,
                        cell: 5f,
                        selfLight: 0.8f
                    );
        }
        var funnel = new Vector3(Side + Beam / 2f, Deck + Height + 2.5f, bridge.To - 3f);
        mesh.Box(funnel, new Vector3(3.4f, 5f, 3.4f), hull * 1.4f, cell: 4f);
        mesh.Box(
            funnel + new Vector3(0, 1.2f, 0),
            new Vector3(3.46f, 1.2f, 3.46f),
            Palette.Accents[3].ToVector(),
            cell: 4f
        );
        var mast = new Vector3(Side + Beam / 2f, Deck + Height, bridge.From + 2f);
        mesh.Bar(mast, mast + new Vector3(0, 7f, 0), 0.25f, hull * 1.6f);
        var warning = new Vector3(1f, 0.12f, 0.08f);
        mesh.Box(
            mast + new Vector3(0, 7.2f, 0),
            new Vector3(0.4f, 0.4f, 0.4f),
            warning,
            cell: 5f,
            selfLight: 1.6f
        );
        furniture.Glow(mast + new Vector3(0, 7.2f, -0.5f), 3f, warning * 0.6f);
    }

    /// <summary>A quay crane's lattice legs and boom, dark against the sky, red lamps at its ends.</summary>
    private void Crane(Vector3 foot, float height, StreetFurniture furniture)
    {
        var warning = new Vector3(1f, 0.12f, 0.08f);
        foreach (var x in (ReadOnlySpan<float>)[-30f, 18f, 0f])
        {
            var lamp = foot + new Vector3(x, height + (x == 0f ? 3.6f : 0.7f), 0);
            mesh.Box(lamp, new Vector3(0.4f, 0.4f, 0.4f), warning, cell: 5f, selfLight: 1.6f);
            furniture.Glow(lamp - new Vector3(0, 0, 0.5f), 3.5f, warning * 0.6f);
        }
        // The line's orange, so the crane stands out against the night rather than into it; lit
        // by the lamps on its own legs and boom, or at this height the bake leaves it black.
        var steel = Palette.Accents[3].ToVector() * 0.85f;
        const float Floodlit = 0.7f;
        var legs = new[]
        {
            new Vector3(-5, 0, -4),
            new Vector3(5, 0, -4),
            new Vector3(-5, 0, 4),
            new Vector3(5, 0, 4),
        };
        foreach (var leg in legs)
            mesh.Bar(
                foot + leg,
                foot + leg * 0.6f + new Vector3(0, height, 0),
                0.6f,
                steel,
                Floodlit
            );
        for (var y = 6f; y < height; y += 6f)
        {
            var t = y / height;
            var s = 1f - 0.4f * t;
            mesh.Bar(
                foot + new Vector3(-5 * s, y, -4 * s),
                foot + new Vector3(5 * s, y, -4 * s),
                0.4f,
                steel,
                Floodlit
            );
            mesh.Bar(
                foot + new Vector3(-5 * s, y, 4 * s),
                foot + new Vector3(5 * s, y, 4 * s),
                0.4f,
                steel,
                Floodlit
            );
            mesh.Bar(
                foot + new Vector3(-5 * s, y, -4 * s),
                foot + new Vector3(5 * s, y - 6f, 4 * s),
                0.3f,
                steel,
                Floodlit
            );
        }
        var boomFrom = foot + new Vector3(-30f, height, 0);
        var boomTo = foot + new Vector3(18f, height, 0);
        mesh.Bar(boomFrom, boomTo, 1f, steel, Floodlit);
        mesh.Bar(
            boomFrom + new Vector3(0, 3f, 0),
            boomTo + new Vector3(0, 3f, 0),
            0.5f,
            steel,
            Floodlit
        );
        for (var x = -30f; x < 18f; x += 4f)
            mesh.Bar(
                foot + new Vector3(x, height, 0),
                foot + new Vector3(x + 4f, height + 3f, 0),
                0.3f,
                steel,
                Floodlit
            );
        mesh.Bar(
            foot + new Vector3(-12f, height, 0),
            foot + new Vector3(-12f, height * 0.45f, 0),
            0.06f,
            steel
        );
    }
}
