using System.Numerics;
using _project.Weapons;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Guns;

public sealed class GunModelTests(GunsFixture guns) : IClassFixture<GunsFixture>
{
    [Theory]
    [InlineData("pistol")]
    [InlineData("revolver")]
    [InlineData("pump")]
    [InlineData("rifle")]
    public void The_muzzle_point_sits_just_beyond_the_barrel_on_its_bore(string gun)
    {
        var made = guns[gun];
        var muzzle = made.Shapes.Points.Muzzle;
        var front = made.Bounds.Max.Z;
        Assert.InRange(muzzle.Z - front, 0f, 0.01f);
        Assert.Equal(made.Shapes.Design.BoreHeight, muzzle.Y, 0.001f);
        // Just behind the point the bore is open: the muzzle is a hole, not a plug.
        var inBore = muzzle - Vector3.UnitZ * 0.012f;
        var barrelOwner = made.Shapes.Part(PartNames.Slide);
        var shape = barrelOwner is null ? made.Shapes.Body : barrelOwner.Shape;
        Assert.True(shape.Distance(inBore) > 0f);
    }

    [Fact]
    public void Only_the_wood_is_marked_for_the_grain_printed_as_the_gun_is_drawn()
    {
        // The drawing streaks whatever the coordinates mark: a mark on the steel would grain it,
        // and wood left unmarked would show its stock as one flat bar again.
        var body = guns.Rifle.Body;
        var marked = Enumerable
            .Range(0, body.VertexCount)
            .Where(v => body.Uvs[v].Y > 0.5f)
            .ToArray();
        Assert.True(marked.Length > body.VertexCount / 5, $"{marked.Length} marked");
        Assert.All(
            marked,
            v =>
            {
                var colour = body.Colours[v].ToVector();
                Assert.True(colour.X > colour.Z * 1.5f, $"a cool vertex marked as wood: {colour}");
            }
        );
    }

    public static TheoryData<EWeaponId> SingleBarrelledLongGuns =>
        [
            .. GunCatalogue
                .All.Where(design =>
                    !design.Class.IsHandgun()
                    && design.Class is not (GunClass.BreakShotgun or GunClass.Crossbow)
                )
                .Select(design => design.Id),
        ];

    [Theory]
    [MemberData(nameof(SingleBarrelledLongGuns))]
    public void The_flash_leaves_from_the_mouth_of_whatever_the_barrel_ends_in(EWeaponId id)
    {
        // Each kind of muzzle is its own length: a point left at another kind's end flashes
        // inside the device or a hand's breadth out in the air ahead of it.
        var shapes = GunSculptor.Sculpt(GunCatalogue.Get(id));
        var muzzle = shapes.Points.Muzzle;
        var r = shapes.Design.BarrelRadius;
        var behind = muzzle - Vector3.UnitZ * 0.012f;
        Assert.True(shapes.Body.Distance(muzzle) > 0f, "the muzzle point is inside the steel");
        Assert.True(shapes.Body.Distance(behind) > 0f, "the bore is shut at the muzzle");
        // Off the bore, between any slots or ports, the device's wall stands just behind.
        var wall = behind + new Vector3(0.57f * r, 0.57f * r, 0f);
        Assert.True(
            shapes.Body.Distance(wall) < 0f,
            "the muzzle point stands out ahead of the barrel"
        );
    }

    // The held view meets a rifle's left wall: a charging handle on the right is never seen
    // working, and one the simplifier folds into the wall shows nothing either.
    [Theory]
    [InlineData("old rifle")]
    [InlineData("carbine")]
    public async Task A_rifle_s_charging_handle_stands_out_from_the_held_side(string gun)
    {
        var design = gun == "old rifle" ? GunCatalogue.Akm : GunCatalogue.Carbine;
        var made = await new GunModel(design).BuildAsync();
        var pivot = GunObject.Pivot(made.Shapes, PartNames.Bolt);
        var xs = made.Parts[PartNames.Bolt].Positions.Select(p => p.X + pivot.X).ToArray();
        var wall = -design.ReceiverWidth / 2f;
        Assert.True(
            xs.Min() < wall - 0.012f,
            $"the knob reaches {xs.Min() - wall:F3} past the wall"
        );
        Assert.True(xs.Max() < 0f, "no part of the handle on the far side");
    }

    // The old rifle's selector is a piece laid on its pressed panel: sunk too deep the wall
    // swallows it, laid too shallow a gap opens behind it, and short of the trigger it is not
    // the lever the finger reaches.
    [Fact]
    public void The_old_rifle_s_selector_stands_proud_of_the_held_wall_and_reaches_the_trigger()
    {
        var shapes = guns.Rifle.Shapes;
        var pivot = GunObject.Pivot(shapes, PartNames.Selector);
        var lever = guns.Rifle.Parts[PartNames.Selector].Positions.Select(p => p + pivot).ToArray();
        var wall = -shapes.Design.ReceiverWidth / 2f;
        Assert.InRange(lever.Min(p => p.X), wall - 0.004f, wall - 0.0005f);
        Assert.True(lever.Max(p => p.X) > wall, "the lever's back lies inside the wall");
        var trigger = GunObject.Pivot(shapes, PartNames.Trigger);
        Assert.True(lever.Max(p => p.Z) > trigger.Z, "the lever's tab stands over the trigger");
        Assert.True(lever.Min(p => p.Z) < 0f, "the lever runs back over the grip to its pivot");
    }

    [Theory]
    [InlineData("pistol")]
    [InlineData("rifle")]
    public void The_magazine_socket_lies_where_the_magazine_meets_the_gun(string gun)
    {
        var shapes = guns[gun].Shapes;
        var magazine = shapes.Part(PartNames.Magazine)!;
        Assert.InRange(magazine.Shape.Distance(shapes.Points.MagazineSocket), -0.012f, 0.006f);
    }

    // A light magazine is framed in a darker tone: in its one colour it read as a flat slab.
    [Theory]
    [InlineData(EWeaponId.AKM)]
    [InlineData(EWeaponId.MP5)]
    public void A_light_magazines_flank_stands_apart_from_its_front_wall(EWeaponId id)
    {
        var shapes = GunSculptor.Sculpt(GunCatalogue.Get(id));
        var magazine = shapes.Part(PartNames.Magazine)!.Shape;
        var inside = shapes.Points.MagazineSocket - Vector3.UnitY * 0.05f;
        var flank = MadeOf(magazine, inside, Vector3.UnitX);
        var front = MadeOf(magazine, inside, -Vector3.UnitZ);
        Assert.True(
            flank.Colour.ToVector().Length() > front.Colour.ToVector().Length() * 1.3f,
            $"{flank.Name} against {front.Name}"
        );
    }

    // The resin banana's flat flank takes the key evenly all down it: only its paint can shade
    // the long curve from the well to the floor plate, and it must come through the bake.
    [Fact]
    public void The_resin_banana_darkens_down_its_curve_to_its_foot()
    {
        var magazine = guns.Rifle.Parts[PartNames.Magazine];
        var flank = Enumerable
            .Range(0, magazine.VertexCount)
            .Where(v => magazine.Normals[v].X < -0.9f)
            .ToList();
        var (top, bottom) = (magazine.Bounds.Max.Y, magazine.Bounds.Min.Y);
        float Brightness(float from, float to) =>
            flank
                .Where(v =>
                    (magazine.Positions[v].Y - bottom) / (top - bottom) is var at
                    && at >= from
                    && at < to
                )
                .Average(v => magazine.Colours[v].ToVector().Length());
        Assert.True(
            Brightness(0.1f, 0.3f) < Brightness(0.65f, 0.9f) * 0.8f,
            $"foot {Brightness(0.1f, 0.3f)} against top {Brightness(0.65f, 0.9f)}"
        );
    }

    // A banana's flank is grooved across: with only seams down its curve it read as a flat slab.
    [Theory]
    [InlineData(EWeaponId.AKM)]
    [InlineData(EWeaponId.MP5)]
    public void A_bananas_flank_is_grooved_across_its_length(EWeaponId id)
    {
        var design = GunCatalogue.Get(id);
        var shapes = GunSculptor.Sculpt(design);
        var magazine = shapes.Part(PartNames.Magazine)!.Shape;
        var socket = shapes.Points.MagazineSocket;
        var flank = new List<float>();
        for (var drop = 0.03f; drop < design.MagazineDepth * 0.9f; drop += 0.0005f)
        {
            // The middle of the curve at this height, then out through the flank.
            var inside = Enumerable
                .Range(0, 200)
                .Select(i => new Vector3(0f, socket.Y - drop, socket.Z - 0.06f + i * 0.001f))
                .Where(point => magazine.Distance(point) < 0f)
                .ToList();
            var middle = (inside[0] + inside[^1]) / 2f;
            var point = middle;
            while (magazine.Distance(point) < 0f)
                point += Vector3.UnitX * 0.0001f;
            flank.Add(point.X);
        }
        var plain = flank.Order().ElementAt(flank.Count / 2);
        var grooves = flank
            .Select(x => x < plain - 0.0015f)
            .Zip(flank.Skip(1).Select(x => x < plain - 0.0015f))
            .Count(pair => pair is (false, true));
        Assert.True(grooves >= 4, $"{grooves} grooves across the flank");
    }

    /// <summary>The paint where a walk out from a point inside first leaves the shape.</summary>
    private static Material MadeOf(Shape shape, Vector3 inside, Vector3 toward)
    {
        var point = inside;
        while (shape.Distance(point) < 0f)
            point += toward * 0.0002f;
        shape.Sample(point - toward * 0.0002f, out var material);
        return material;
    }

    public static TheoryData<EWeaponId> DotSighted =>
        [.. GunCatalogue.All.Where(design => design.Sight == SightKind.Dot).Select(d => d.Id)];

    [Theory]
    [MemberData(nameof(DotSighted))]
    public void A_dot_sights_aiming_line_runs_through_its_open_window(EWeaponId id)
    {
        var shapes = GunSculptor.Sculpt(GunCatalogue.Get(id));
        var (rear, front) = (shapes.Points.SightRear, shapes.Points.SightFront);
        var along = Vector3.Normalize(front - rear);
        // Through the window and a little out of each end: steel or opaque glass anywhere on it
        // fills the aimed view with the back of the hood. Only the see-through pane and the dot
        // before it may stand there.
        for (var t = -0.01f; t <= Vector3.Distance(rear, front) + 0.01f; t += 0.002f)
        {
            var point = rear + along * t;
            foreach (
                var (name, shape) in shapes
                    .Parts.Select(p => (p.Name, p.Shape))
                    .Prepend(("body", shapes.Body))
            )
            {
                var distance = shape.Sample(point, out var material);
                Assert.True(
                    distance > 0f
                        || material == GunPalette.RedDot
                        || material.Submesh == GunPalette.TintedGlass.Submesh,
                    $"the {name}'s {material.Name} blocks the line at {point}"
                );
            }
        }
    }

    [Fact]
    public void A_dot_sights_red_dot_comes_out_round_about_the_aiming_line()
    {
        // Seen down the line the dot is the thing the eye looks at: meshed on the gun's grid it
        // came out a ragged blob a cell or two across, off to one side of the line.
        var (body, points) = (guns.Rifle.Body, guns.Rifle.Shapes.Points);
        var red = Enumerable
            .Range(0, body.VertexCount)
            .Where(v => body.Colours[v] is { R: > 150, G: < 110, B: < 110 })
            .Select(v => new Vector2(body.Positions[v].X, body.Positions[v].Y))
            .Select(p => p - new Vector2(points.SightRear.X, points.SightRear.Y))
            .ToArray();
        Assert.True(red.Length >= 16, $"{red.Length} red vertices");
        // The farthest reach in each eighth of the circle round the line.
        var reach = new float[8];
        foreach (var p in red)
        {
            var sector = (int)((MathF.Atan2(p.Y, p.X) + MathF.PI) / (MathF.Tau / 8f)) % 8;
            reach[sector] = MathF.Max(reach[sector], p.Length());
        }
        Assert.InRange(reach.Max(), 0.0015f, 0.004f);
        Assert.True(reach.Min() > reach.Max() * 0.75f, $"reach {string.Join(", ", reach)}");
    }

    public static TheoryData<EWeaponId> IronSightedLongGuns =>
        [
            .. GunCatalogue
                .All.Where(design => design.Sight == SightKind.Iron && !design.Class.IsHandgun())
                .Select(d => d.Id),
        ];

    [Theory]
    [MemberData(nameof(IronSightedLongGuns))]
    public void An_iron_sighted_long_gun_s_aiming_line_runs_just_clear_over_the_whole_gun(
        EWeaponId id
    )
    {
        // From behind the leaf to past the post: steel on the line is steel in the middle of the
        // aimed view, where the target stands; yet the line grazes the gun, so the sights still
        // sit just under the middle.
        var clearance = ClearanceAlongTheSights(GunSculptor.Sculpt(GunCatalogue.Get(id)));
        Assert.InRange(clearance, 0.002f, 0.006f);
    }

    /// <summary>How near the gun, any part of it, comes to its aiming line, from a little behind the rear sight to a little past the front.</summary>
    private static float ClearanceAlongTheSights(GunShapes shapes)
    {
        var (rear, front) = (shapes.Points.SightRear, shapes.Points.SightFront);
        var along = Vector3.Normalize(front - rear);
        var nearest = float.PositiveInfinity;
        for (var t = -0.01f; t <= Vector3.Distance(rear, front) + 0.01f; t += 0.002f)
        {
            var point = rear + along * t;
            nearest = MathF.Min(nearest, shapes.Body.Distance(point));
            foreach (var part in shapes.Parts)
                nearest = MathF.Min(nearest, part.Shape.Distance(point));
        }
        return nearest;
    }

    // The held gun's top faces the sky and the key at once and takes a sheen whatever its paint:
    // painted a step over its walls, the old rifle's cover lit as a pale strip, the palest thing
    // on the gun, and the rifle read as a grey box.
    [Fact]
    public void The_old_rifle_s_top_is_baked_no_lighter_than_its_left_wall()
    {
        var (body, d) = (guns.Rifle.Body, guns.Rifle.Shapes.Design);
        var mid = d.BoreHeight - d.ReceiverHeight * 0.15f;
        var top = mid + d.ReceiverHeight / 2f;
        // Behind the sight and ahead of the cover's latch, over the grip the held view meets.
        bool Behind(Vector3 p) => p.Z > -d.ReceiverBack + 0.02f && p.Z < d.MagazineAt - 0.04f;
        float Median(Func<int, bool> where)
        {
            var values = Enumerable
                .Range(0, body.VertexCount)
                .Where(v => Behind(body.Positions[v]) && where(v))
                .Select(v => body.Colours[v].ToVector().Length())
                .Order()
                .ToArray();
            Assert.True(values.Length > 8, $"{values.Length} vertices");
            return values[values.Length / 2];
        }
        var cover = Median(v => body.Normals[v].Y > 0.95f && body.Positions[v].Y > top - 0.001f);
        var wall = Median(v =>
            body.Normals[v].X < -0.95f
            && MathF.Abs(body.Positions[v].Y - mid) < d.ReceiverHeight * 0.3f
        );
        Assert.True(cover < wall * 1.1f, $"the top at {cover}, the wall at {wall}");
    }

    // Every tooth of the rail is edges all round: worn bright there, and glossy enough to take
    // the rim's sheen on every top, the teeth lit down the aimed gun as a pale ladder.
    [Fact]
    public void The_old_rifle_s_rail_teeth_are_baked_near_its_left_wall_and_dull()
    {
        var (body, d) = (guns.Rifle.Body, guns.Rifle.Shapes.Design);
        var mid = d.BoreHeight - d.ReceiverHeight * 0.15f;
        var behind = Enumerable
            .Range(0, body.VertexCount)
            .Where(v =>
                body.Positions[v].Z > -d.ReceiverBack + 0.02f
                && body.Positions[v].Z < d.MagazineAt - 0.04f
            )
            .ToArray();
        var crest = behind.Max(v => body.Positions[v].Y);
        float Median(IEnumerable<int> vertices)
        {
            var values = vertices
                .Select(v => body.Colours[v].ToVector().Length())
                .Order()
                .ToArray();
            Assert.True(values.Length > 8, $"{values.Length} vertices");
            return values[values.Length / 2];
        }
        var teeth = Median(
            behind.Where(v => body.Normals[v].Y > 0.95f && body.Positions[v].Y > crest - 0.001f)
        );
        var wall = Median(
            behind.Where(v =>
                body.Normals[v].X < -0.95f
                && MathF.Abs(body.Positions[v].Y - mid) < d.ReceiverHeight * 0.3f
            )
        );
        // Their tops face the sky and bake a little over the wall; worn, they stood half again over it.
        Assert.True(teeth < wall * 1.25f, $"the teeth at {teeth}, the wall at {wall}");
        Assert.All(
            behind.Where(v => body.Positions[v].Y > crest - 0.001f),
            v => Assert.True(body.Colours[v].A <= 8, $"gloss {body.Colours[v].A}")
        );
    }

    public static TheoryData<EWeaponId> EveryGun => [.. GunCatalogue.All.Select(gun => gun.Id)];

    [Theory]
    [MemberData(nameof(EveryGun))]
    public async Task A_gun_with_its_hands_keeps_to_the_held_budget(EWeaponId id)
    {
        // The cap keeps the held gun from growing past the room the frame has for it; the floor
        // keeps the nearest thing on screen from being thinned back into facets. Each gun in the
        // hands that hold it in a fight: a gun whose parts ask more (the double barrel's pair
        // and its shells) once came over the cap with a body cut for a banana magazine.
        var design = GunCatalogue.Get(id);
        var gun = await new GunModel(design).BuildAsync();
        var arms = await new ArmsModel(ArmsModel.StyleFor(design)).BuildAsync();
        Assert.InRange(gun.TriangleCount + arms.TriangleCount, 9000, 20000);
    }

    [Fact]
    public async Task The_wrist_light_over_a_forend_is_a_round_disc()
    {
        // The support cuff's lit face is the one glowing part of the arms. Its rim, seen square
        // on, must come round at every angle at one radius: on too coarse a grid or too few
        // triangles it came out a hexagon or a square.
        var left = (await new ArmsModel(ArmsStyle.LongGun).BuildAsync()).Left;
        var corners = left.Submeshes[1].Distinct().ToArray();
        var centre =
            corners.Aggregate(Vector3.Zero, (sum, i) => sum + left.Positions[i]) / corners.Length;
        var facing = Vector3.Normalize(
            corners.Aggregate(Vector3.Zero, (sum, i) => sum + left.Normals[i])
        );
        var across = Vector3.Normalize(Vector3.Cross(facing, Vector3.UnitY));
        var up = Vector3.Cross(facing, across);
        var flat = corners
            .Select(i => left.Positions[i] - centre)
            .Select(p => new Vector2(Vector3.Dot(p, across), Vector3.Dot(p, up)))
            .ToArray();
        var outer = flat.Max(p => p.Length());
        var rim = flat.Where(p => p.Length() > outer * 0.8f).ToArray();
        var mean = rim.Average(p => p.Length());
        // A corner or two where the face's paint runs onto the ring is no matter; a hexagon's
        // sides sink an eighth inside its corners.
        Assert.True(
            rim.Count(p => MathF.Abs(p.Length() / mean - 1f) < 0.06f) >= rim.Length * 0.9f,
            $"rim radii {string.Join(", ", rim.Select(p => p.Length()))}"
        );
        var sectors = rim.Select(p =>
                (int)((MathF.Atan2(p.Y, p.X) + MathF.PI) / MathF.Tau * 24f) % 24
            )
            .Distinct()
            .Count();
        Assert.Equal(24, sectors);
    }

    [Fact]
    public void The_double_barrels_shells_lie_in_open_chambers_not_through_the_steel()
    {
        var shapes = new GunModel(GunCatalogue.DoubleBarrel).Shapes;
        Assert.Equal(2, shapes.Rounds.Count);
        foreach (var slot in shapes.Rounds)
        {
            var holder = shapes.Part(slot.Parent)!.Shape;
            var across = Vector3.Normalize(Vector3.Cross(slot.Axis, Vector3.UnitY));
            var up = Vector3.Cross(across, slot.Axis);
            // The case's side, down the chamber: open bore there, not steel or the forend's
            // wood, or the shell shows through the outside of the thin barrel wall.
            foreach (var along in (float[])[0.2f, 0.5f, 0.85f])
                for (var turn = 0; turn < 8; turn++)
                {
                    var angle = turn * MathF.Tau / 8f;
                    var side = across * MathF.Cos(angle) + up * MathF.Sin(angle);
                    var point = slot.Base + slot.Axis * (slot.Length * along) + side * slot.Radius;
                    Assert.True(holder.Distance(point) > 0f, $"solid at {point}");
                }
        }
    }

    [Fact]
    public void Each_part_is_made_about_its_pivot_so_it_turns_in_place()
    {
        var trigger = guns.Rifle.Parts[PartNames.Trigger].Bounds;
        // The trigger's pivot is at its top: the blade hangs below the origin of its own mesh.
        Assert.InRange(trigger.Max.Y, -0.001f, 0.006f);
        Assert.True(trigger.Min.Y < -0.015f);
    }

    [Theory]
    [InlineData("rifle")]
    [InlineData("pump")]
    public void A_receiver_s_flat_steel_walls_shade_as_one_plane(string gun)
    {
        // The simplifier leaves a flat wall as a few long triangles fanned from corners on its
        // rounded edges: if those corners keep a normal bent towards the rounding, it spreads
        // down each triangle and the wall shades as crumpled foil. The wood, marked for its
        // grain, is carved round and may shade so.
        var (body, design) = (guns[gun].Body, guns[gun].Shapes.Design);
        var corners = body.Submeshes.SelectMany(part => part).ToArray();
        var walls = 0;
        List<string> bent = [];
        for (var t = 0; t < corners.Length; t += 3)
        {
            var (a, b, c) = (corners[t], corners[t + 1], corners[t + 2]);
            var across = Vector3.Cross(
                body.Positions[b] - body.Positions[a],
                body.Positions[c] - body.Positions[a]
            );
            var face = Vector3.Normalize(across);
            var z = body.Positions[a].Z;
            if (
                across.Length() / 2f < 150e-6f
                || MathF.Abs(face.X) < 0.996f
                || z < -design.ReceiverBack
                || z > design.ReceiverFront
                || new[] { a, b, c }.Any(v => body.Uvs[v].Y > 0.5f)
                || !FlatUnder(guns[gun].Shapes.Body, body.Positions, (a, b, c), face)
            )
                continue;
            walls++;
            foreach (var v in (int[])[a, b, c])
                if (Vector3.Dot(body.Normals[v], face) < 0.996f)
                    bent.Add($"{body.Positions[v] * 1000f} mm");
        }
        Assert.True(walls > 10);
        Assert.True(bent.Count == 0, $"corners bent off their wall at {string.Join(", ", bent)}");
    }

    /// <summary>
    /// Whether the gun's own surface is flat for 3 mm all round a face's middle, as a wall 6 mm
    /// across is: a rib 5 mm wide, or a receiver's gently rounded front cut into long chords,
    /// rightly shades round.
    /// </summary>
    private static bool FlatUnder(
        Shape shape,
        Vector3[] positions,
        (int A, int B, int C) face,
        Vector3 normal
    )
    {
        var (a, b, c) = (positions[face.A], positions[face.B], positions[face.C]);
        var middle = (a + b + c) / 3f;
        var along = Vector3.Normalize(b - a) * 0.003f;
        var across = Vector3.Cross(normal, along);
        return new[]
        {
            middle,
            middle + along,
            middle - along,
            middle + across,
            middle - across,
        }.All(point => Vector3.Dot(Vector3.Normalize(shape.Gradient(point)), normal) > 0.9994f);
    }
}
