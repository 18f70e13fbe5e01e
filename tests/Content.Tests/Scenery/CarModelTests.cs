using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class CarModelTests
{
    [Theory]
    [InlineData(CarKind.Sedan, 0f)]
    [InlineData(CarKind.Taxi, 0f)]
    [InlineData(CarKind.Police, 0f)]
    [InlineData(CarKind.Van, 0.9f)]
    [InlineData(CarKind.Wreck, 0f)]
    public void A_car_shows_its_glass_framed_by_paint_from_the_front_and_the_side(
        CarKind kind,
        float sideWindowZ
    )
    {
        var car = CarModel.Build(kind, seed: 2, Places.Street.Light.Sky);
        // A cabin painted over, or glass swallowed by the pillars, read as a lump, not a car.
        Assert.Equal(CarSlot.Glass, FirstHit(car, new(0, 1.25f, 5f), -Vector3.UnitZ));
        Assert.Equal(CarSlot.Glass, FirstHit(car, new(3f, 1.25f, sideWindowZ), -Vector3.UnitX));
        // Under the crease, clear of the taxi's checker band.
        Assert.Equal(CarSlot.Paint, FirstHit(car, new(3f, 0.6f, sideWindowZ), -Vector3.UnitX));
        Assert.Equal(CarSlot.Paint, FirstHit(car, new(0, 4f, 0.2f), -Vector3.UnitY));
        Assert.Equal(CarSlot.Paint, FirstHit(car, new(0.3f, 0.8f, 5f), -Vector3.UnitZ));
    }

    [Theory]
    [InlineData(CarKind.Sedan)]
    [InlineData(CarKind.Police)]
    [InlineData(CarKind.Van)]
    [InlineData(CarKind.Wreck)]
    public void A_car_is_closed_and_faces_out_within_its_budget(CarKind kind)
    {
        var car = CarModel.Build(kind, seed: 5, Places.Street.Light.Sky);
        Assert.InRange(car.TriangleCount, 1, CarModel.Triangles);
        // Seen from outside along each axis, the first thing a ray meets must face it; a panel
        // wound inwards is culled and leaves a hole into the car.
        foreach (var (from, direction) in Probes)
        {
            var hit = Nearest(car, from, direction);
            Assert.True(hit.Slot >= 0, $"a ray from {from} met nothing");
            Assert.True(
                Vector3.Dot(hit.Normal, direction) < 0f,
                $"the face met from {from} looks away"
            );
        }
    }

    [Theory]
    [InlineData(CarKind.Sedan)]
    [InlineData(CarKind.Taxi)]
    [InlineData(CarKind.Police)]
    public void Every_lamp_shows_its_lens_to_the_road_it_faces(CarKind kind)
    {
        var car = CarModel.Build(kind, seed: 3, Places.Street.Light.Sky);
        // A lens wound the wrong way is culled and the lamp is simply not there; so is one sunk
        // behind the body's end. The hazard glows are laid on these four points too.
        foreach (var lamp in CarModel.Corners())
        {
            var outward = new Vector3(0, 0, MathF.Sign(lamp.Z));
            // A little off the lens's middle, where all its triangles meet on one point.
            var hit = Nearest(car, lamp + new Vector3(0.03f, 0.02f, 0) + outward * 4f, -outward);
            Assert.True(hit.Slot == CarSlot.Lamp, $"the lamp at {lamp} is hidden");
            Assert.True(Vector3.Dot(hit.Normal, outward) > 0f, $"the lamp at {lamp} looks in");
            if (lamp.Z > 0f)
                continue;
            // The tail lamps wrap round the corners, so the flank shows them too, wherever a
            // knock has pushed the corner in and down.
            var flank = new Vector3(MathF.Sign(lamp.X), 0, 0);
            List<(int Slot, Vector3 Normal, float Distance, int Vertex)> seen = [];
            for (var down = 0f; down < 0.1f; down += 0.02f)
            for (var along = -0.15f; along < 0.25f; along += 0.01f)
            {
                var from = lamp + new Vector3(0, 0.02f - down, along) + flank * 4f;
                if (Nearest(car, from, -flank) is { Slot: CarSlot.Lamp } side)
                    seen.Add(side);
            }
            Assert.True(seen.Count > 0, $"the lamp at {lamp} stops at the corner");
            Assert.All(seen, side => Assert.True(Vector3.Dot(side.Normal, flank) > 0f));
        }
    }

    [Theory]
    [InlineData(CarKind.Sedan, 1)]
    [InlineData(CarKind.Taxi, 6)]
    public void A_chrome_bumper_runs_warm_over_its_dark_strip_and_cool_under_it(
        CarKind kind,
        int seed
    )
    {
        var car = CarModel.Build(kind, seed, Places.Street.Light.Sky);
        // Down the nose's bumper, clear of the body behind it: lit one colour down its face, it
        // read as one lilac plank whatever the sky.
        List<Vector3> down = [];
        for (var y = 0.6f; y > 0.25f; y -= 0.004f)
        {
            var hit = Nearest(car, new Vector3(0.1f, y, 6f), -Vector3.UnitZ);
            if (hit.Slot == CarSlot.Trim && 6f - hit.Distance > 2.3f)
                down.Add(car.Colours[hit.Vertex].ToVector());
        }
        var warm = down.FindIndex(c => c.X > c.Z + 0.2f);
        var strip = down.FindIndex(Math.Max(warm, 0), c => c.Length() < 0.2f);
        var cool = down.FindIndex(Math.Max(strip, 0), c => c.Z > c.X && c.Length() > 0.5f);
        Assert.True(warm >= 0, "no warm band of sky on the bumper's face");
        Assert.True(strip > warm, "no dark strip under the warm band");
        Assert.True(cool > strip, "no cool chrome under the strip");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void The_door_word_lies_on_the_knocked_doors_all_along_it(int seed)
    {
        var car = CarModel.Build(CarKind.Police, seed, Places.Street.Light.Sky);
        var onDoors = CarModel.OnDoors(seed);
        // Laid flat from corner to corner over a dented door, the word sank into the panel
        // between them and only its first letter showed.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var (bottomLeft, topLeft, _, bottomRight) = CarModel.DoorWords(side, proportion: 3f);
            for (var u = 0.05f; u < 1f; u += 0.1f)
                foreach (var v in (ReadOnlySpan<float>)[0.05f, 0.3f, 0.5f, 0.7f, 0.95f])
                {
                    var flat =
                        bottomLeft + (bottomRight - bottomLeft) * u + (topLeft - bottomLeft) * v;
                    var word = onDoors(flat);
                    var outward = new Vector3(side, 0, 0);
                    var body = Nearest(car, word + outward, -outward);
                    Assert.True(
                        body.Distance > 0.999f,
                        $"the body stands {1f - body.Distance:0.000} m proud of the word at {flat}"
                    );
                    Assert.True(
                        body.Distance < 1.03f,
                        $"the word floats {body.Distance - 1f:0.000} off the door at {flat}"
                    );
                }
        }
    }

    [Theory]
    [InlineData(CarKind.Sedan)]
    [InlineData(CarKind.Police)]
    [InlineData(CarKind.Van)]
    public void A_wheel_shows_dark_vents_between_bright_spokes_round_its_dish(CarKind kind)
    {
        var car = CarModel.Build(kind, seed: 4, Places.Street.Light.Sky);
        var axle = kind == CarKind.Van ? 1.75f : 1.45f;
        // Round the dish, half way from the hub to the rim: vents sunk behind the dish, or wound
        // away and culled, leave a plain grey plate; vents over the whole of it, a black hole.
        var (dark, bright) = (0, 0);
        for (var i = 0; i < 28; i++)
        {
            var angle = (i + 0.25f) * MathF.Tau / 28;
            var from = new Vector3(
                4f,
                0.36f + 0.17f * MathF.Cos(angle),
                axle + 0.17f * MathF.Sin(angle)
            );
            var hit = Nearest(car, from, -Vector3.UnitX);
            Assert.True(
                Vector3.Dot(hit.Normal, Vector3.UnitX) > 0f,
                $"the wheel at {from} looks in"
            );
            var shade = car.Colours[hit.Vertex].ToVector().Length();
            if (shade < 0.25f)
                dark++;
            else if (shade > 0.45f)
                bright++;
        }
        Assert.InRange(dark, 5, 23);
        Assert.InRange(bright, 5, 23);
    }

    [Theory]
    [InlineData(CarKind.Sedan, 1, 1.45f, -1.4f)]
    [InlineData(CarKind.Police, 4, 1.45f, -1.4f)]
    [InlineData(CarKind.Van, 6, 1.75f, -1.65f)]
    public void A_wheel_stands_in_a_dark_hollow_cut_into_the_flank_its_top_under_the_lip(
        CarKind kind,
        int seed,
        float front,
        float back
    )
    {
        var car = CarModel.Build(kind, seed, Places.Street.Light.Sky);
        foreach (var axle in (ReadOnlySpan<float>)[front, back])
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var inward = new Vector3(-side, 0, 0);
            // Over the tyre, and before and behind it low down: with the flank left whole, or
            // nothing behind the opening, the wheel stood on the body or the street showed through.
            foreach (
                var (y, along) in (ReadOnlySpan<(float, float)>)
                    [(0.72f, 0f), (0.42f, 0.41f), (0.42f, -0.41f)]
            )
            {
                var at = new Vector3(side * 4f, y, axle + along);
                var hit = Nearest(car, at, inward);
                // Short of the car's middle: not the far flank seen through the opening.
                Assert.True(
                    hit.Slot >= 0 && hit.Distance < 3.8f && Vector3.Dot(hit.Normal, inward) < 0f,
                    $"nothing faces out in the arch at {at}"
                );
                Assert.True(
                    car.Colours[hit.Vertex].ToVector().Length() < 0.2f,
                    $"no dark hollow in the arch at {at}"
                );
            }
            // Looking down steeply on the tyre's top outer edge: a wheel standing out of the flank
            // showed it, one set in under the arch keeps it under the lip.
            var tyre = car
                .Positions.Where(
                    (p, v) =>
                        car.Colours[v] == CarPalette.Tyre
                        && p.X * side > 0f
                        && MathF.Abs(p.Z - axle) < 0.2f
                )
                .ToArray();
            var outer = tyre.Max(p => p.X * side);
            var edge = tyre.Where(p => p.X * side > outer - 0.03f).MaxBy(p => p.Y);
            var down = Vector3.Normalize(new Vector3(-side * 0.55f, -1f, 0));
            var seen = Nearest(car, edge - down * 3f, down);
            Assert.True(
                seen.Slot == CarSlot.Paint && seen.Distance < 2.99f,
                $"the tyre's top stands out of the arch at {edge}"
            );
        }
    }

    [Theory]
    [InlineData(CarKind.Sedan, 1)]
    [InlineData(CarKind.Taxi, 2)]
    [InlineData(CarKind.Police, 7)]
    public void A_flank_turns_in_at_a_crisp_shoulder_over_the_swell(CarKind kind, int seed)
    {
        var car = CarModel.Build(kind, seed, Places.Street.Light.Sky);
        // Up the front door, under the swell's top and over it: smoothed across that line, the
        // flank shaded as one slab with no crease for the light to catch.
        float Facing(float y)
        {
            var normal = Shading(car, new Vector3(4f, y, 0.6f), -Vector3.UnitX);
            return normal.Y / new Vector2(normal.X, normal.Y).Length();
        }
        Assert.True(Facing(0.86f) - Facing(0.76f) > 0.25f);
    }

    [Theory]
    [InlineData(CarKind.Sedan, 1)]
    [InlineData(CarKind.Police, 7)]
    [InlineData(CarKind.Van, 3)]
    public void A_shoulder_rolls_over_from_the_flank_to_the_belt(CarKind kind, int seed)
    {
        var car = CarModel.Build(kind, seed, Places.Street.Light.Sky);
        // Looking down on the shoulder over the back door a centimetre at a time, from the
        // flank's top in to the ledge under the glass: turned in at one edge, the light jumped
        // from a flank facing out to a top facing up and the body met its top in a square edge.
        var rises = Enumerable
            .Range(0, 12)
            .Select(step =>
            {
                var from = new Vector3(0.87f - step * 0.01f, 4f, -0.6f);
                var normal = Shading(car, from, -Vector3.UnitY);
                return MathF.Atan2(normal.Y, normal.X) * 180f / MathF.PI;
            })
            .SkipWhile(rise => rise < 20f)
            .ToArray();
        Assert.True(rises.Length > 3 && rises[^1] > 50f, "no shoulder to roll over");
        for (var i = 1; i < rises.Length; i++)
            Assert.InRange(rises[i] - rises[i - 1], -5f, 18f);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    [InlineData(11)]
    public void A_burnt_wreck_shows_bare_steel_on_top_soot_on_its_shoulders_and_rust_and_paint_low(
        int seed
    )
    {
        var car = CarModel.Build(CarKind.Wreck, seed, Places.Street.Light.Sky);
        Vector3[] Seen(IEnumerable<(Vector3 From, Vector3 Direction)> rays) =>
            [
                .. rays.Select(ray => Nearest(car, ray.From, ray.Direction))
                    .Where(hit => hit.Slot == CarSlot.Paint)
                    .Select(hit => car.Colours[hit.Vertex].ToVector()),
            ];
        var along = Enumerable.Range(0, 13).Select(i => 1.8f - i * 0.3f).ToArray();
        var tops = Seen(along.Select(z => (new Vector3(0.25f, 4f, z), -Vector3.UnitY)));
        // Along the doors, under the windows the fire came out of.
        var shoulders = Seen(
            along
                .Where(z => MathF.Abs(z) < 0.8f)
                .SelectMany(z =>
                    ((float[])[0.76f, 0.8f, 0.84f]).Select(y =>
                        (new Vector3(4f, y, z), -Vector3.UnitX)
                    )
                )
        );
        var low = Seen(
            along.SelectMany(z =>
                ((float[])[0.45f, 0.55f]).Select(y => (new Vector3(-4f, y, z), Vector3.UnitX))
            )
        );
        // Rust and soot mixed evenly all over, the wreck read as a brown car in shadow.
        Assert.True(tops.Count(c => c.Length() > 0.6f) * 2 > tops.Length, "no bare steel on top");
        Assert.True(
            shoulders.Count(c => c.Length() < 0.35f) * 2 > shoulders.Length,
            "no soot under the windows"
        );
        Assert.Contains(low, c => c.X > c.Z + 0.15f);
        Assert.Contains(low, c => c.Z > c.X + 0.03f);
    }

    [Theory]
    [InlineData(6, -1.6f)]
    [InlineData(2, -0.2f)]
    public void A_vans_box_side_is_broken_by_ribs_lit_over_and_dark_under(int seed, float z)
    {
        var car = CarModel.Build(CarKind.Van, seed, Places.Street.Light.Sky);
        // Up the box's side a centimetre at a time, behind the sliding door and across it: with
        // nothing pressed into it, the side from the belt to the roof read as one grey slab.
        var light = Enumerable
            .Range(0, 70)
            .Select(step =>
            {
                var hit = Nearest(car, new Vector3(4f, 1.15f + step * 0.01f, z), -Vector3.UnitX);
                return car.Colours[hit.Vertex].ToVector().Length();
            })
            .ToArray();
        var ribs = Enumerable
            .Range(0, light.Length - 4)
            .Count(i => light[i] < 0.6f * light[i + 4] && light[i + 1] >= 0.6f * light[i + 5]);
        Assert.True(ribs >= 2, $"{ribs} ribs up the van's side");
    }

    [Fact]
    public void A_black_car_is_dusted_low_down_and_over_its_tail()
    {
        var car = CarModel.Build(CarKind.Police, seed: 4, Places.Street.Light.Sky);
        float Light(Vector3 from, Vector3 direction) =>
            car.Colours[Nearest(car, from, direction).Vertex].ToVector().Length();
        var paint = CarPalette.Paint(CarKind.Police, 4).ToVector().Length();
        // Only darkened by grime, the police car's black lower body and tail were one dark mass.
        Assert.True(Light(new(4f, 0.42f, -1.95f), -Vector3.UnitX) > paint * 1.25f, "the sill");
        Assert.True(Light(new(0.45f, 0.6f, -6f), Vector3.UnitZ) > paint * 1.25f, "the tail");
    }

    [Theory]
    [InlineData(4, 1.5f)]
    [InlineData(9, -1.8f)]
    public void A_black_bonnet_and_boot_keep_a_grey_sheen_and_not_the_dusks_colour(
        int seed,
        float z
    )
    {
        var car = CarModel.Build(CarKind.Police, seed, Places.Street.Light.Sky);
        // The orange dusk mirrored in full on the bonnet and the boot lid read as tan panels
        // on a black-and-white car.
        var hit = Nearest(car, new(0.2f, 4f, z), -Vector3.UnitY);
        var colour = car.Colours[hit.Vertex].ToVector();
        Assert.True(colour.X - colour.Z < 0.06f, $"a warm cast: {colour}");
        Assert.True(colour.Y < 0.3f, $"too pale for black paint: {colour}");
    }

    [Theory]
    // The front door and the back one over the crease, and the rear wing behind its wheel.
    [InlineData(0.1f, 0.8f, true)]
    [InlineData(-0.5f, 0.8f, true)]
    [InlineData(-1.9f, 0.62f, true)]
    // The pillar between the doors' windows.
    [InlineData(-0.3f, 1.2f, true)]
    // The front wing ahead of the door.
    [InlineData(1.8f, 0.62f, false)]
    public void A_police_car_is_white_from_its_front_door_back_to_its_tail_and_black_ahead(
        float z,
        float y,
        bool white
    )
    {
        var car = CarModel.Build(CarKind.Police, seed: 6, Places.Street.Light.Sky);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var colour = car.Colours[Nearest(car, new(side * 4f, y, z), new(-side, 0, 0)).Vertex];
            var lightness = Vector3.Dot(colour.ToVector(), new(0.3f, 0.55f, 0.15f));
            if (white)
            {
                // Lit a little of its own, or the doors took only the dusk's shade and read as
                // dark as the nose across the street.
                Assert.True(lightness > 0.38f, $"too dark for the white at {z}: {colour}");
                Assert.True(colour.A > 0, $"the white at {z} keeps no light of its own");
            }
            else
                Assert.True(lightness < 0.3f, $"too pale for the black at {z}: {colour}");
        }
    }

    private static readonly (Vector3 From, Vector3 Direction)[] Probes =
    [
        (new(0, 0.7f, 6f), -Vector3.UnitZ),
        (new(0, 0.7f, -6f), Vector3.UnitZ),
        (new(4f, 0.8f, 0.4f), -Vector3.UnitX),
        (new(-4f, 0.8f, -1f), Vector3.UnitX),
        (new(0.2f, 4f, 1.5f), -Vector3.UnitY),
        (new(-0.5f, 4f, -1.8f), -Vector3.UnitY),
        // The bumpers across both ends and the lip over a front wheel.
        (new(0.1f, 0.42f, 6f), -Vector3.UnitZ),
        (new(-0.1f, 0.44f, -6f), Vector3.UnitZ),
        (new(4f, 0.76f, 1.45f), -Vector3.UnitX),
        // A wheel's rim, the sidewall under it and the tread seen from the front, under the nose.
        (new(4f, 0.36f, 1.5f), -Vector3.UnitX),
        (new(-4f, 0.12f, -1.52f), Vector3.UnitX),
        (new(0.8f, 0.15f, 6f), -Vector3.UnitZ),
    ];

    /// <summary>The shading normal over the first face a ray meets: its corners' normals averaged.</summary>
    private static Vector3 Shading(MeshData mesh, Vector3 from, Vector3 direction)
    {
        var best = float.MaxValue;
        var normal = Vector3.Zero;
        foreach (var indices in mesh.Submeshes)
            for (var t = 0; t < indices.Length; t += 3)
            {
                var (i, j, k) = (indices[t], indices[t + 1], indices[t + 2]);
                var (a, b, c) = (mesh.Positions[i], mesh.Positions[j], mesh.Positions[k]);
                if (MeshRays.Hit(from, direction, a, b, c) is { } distance && distance < best)
                {
                    best = distance;
                    normal = mesh.Normals[i] + mesh.Normals[j] + mesh.Normals[k];
                }
            }
        return normal;
    }

    private static int FirstHit(MeshData mesh, Vector3 from, Vector3 direction) =>
        Nearest(mesh, from, direction).Slot;

    private static (int Slot, Vector3 Normal, float Distance, int Vertex) Nearest(
        MeshData mesh,
        Vector3 from,
        Vector3 direction
    )
    {
        var best = float.MaxValue;
        (int, Vector3, float, int) found = (-1, Vector3.Zero, float.MaxValue, -1);
        for (var slot = 0; slot < mesh.Submeshes.Length; slot++)
        {
            var indices = mesh.Submeshes[slot];
            for (var t = 0; t < indices.Length; t += 3)
            {
                var a = mesh.Positions[indices[t]];
                var b = mesh.Positions[indices[t + 1]];
                var c = mesh.Positions[indices[t + 2]];
                if (MeshRays.Hit(from, direction, a, b, c) is { } distance && distance < best)
                {
                    best = distance;
                    found = (slot, Vector3.Cross(b - a, c - a), distance, indices[t]);
                }
            }
        }
        return found;
    }
}
