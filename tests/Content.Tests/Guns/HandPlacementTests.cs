using System.Numerics;
using _project.Weapons;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Guns;

public sealed class HandPlacementTests
{
    public static TheoryData<EWeaponId> LongGuns =>
        [
            .. GunCatalogue
                .All.Where(design => !design.Class.IsHandgun())
                .Select(design => design.Id),
        ];

    [Theory]
    [MemberData(nameof(LongGuns))]
    public void The_support_hand_closes_round_the_forend_it_is_placed_on(EWeaponId id)
    {
        var design = GunCatalogue.Get(id);
        var shapes = GunSculptor.Sculpt(design);
        var held =
            shapes.Points.LeftHandOn.Length == 0
                ? shapes.Body
                : shapes.Part(shapes.Points.LeftHandOn)!.Shape;
        // The hand is sculpted round a foregrip or a forend of reference thickness whose axis is
        // its bone; the bone is placed so that the palm, that far out, lies on this gun's surface.
        var frame = shapes.Points.LeftHand;
        var style = ArmsModel.StyleFor(design);
        var palm =
            frame.Position
            + Vector3.Transform(ArmsSculptor.PalmOf(style), frame.Rotation)
                * ArmsSculptor.PalmReach(style);
        Assert.InRange(held.Distance(palm), -0.005f, 0.005f);
    }

    [Theory]
    [MemberData(nameof(LongGuns))]
    public void The_support_arm_comes_into_the_view_from_the_lower_left_under_the_hand(EWeaponId id)
    {
        var design = GunCatalogue.Get(id);
        if (ArmsModel.StyleFor(design) != ArmsStyle.LongGun)
            return;
        var hand = GunSculptor.Sculpt(design).Points.LeftHand;
        var arm = new ArmsModel(ArmsStyle.LongGun).Left;
        var elbow = arm.Skeleton.Bones[arm.Skeleton.IndexOf("arm.L")].Head;
        var hip = ViewModelPose.Hip(design);
        Vector3 InView(Vector3 onHand) =>
            hip.Position
            + Vector3.Transform(
                hand.Position + Vector3.Transform(onHand, hand.Rotation),
                hip.Rotation
            );
        var wrist = InView(arm.Wrist);
        var away = InView(elbow) - wrist;
        // Straight down from the hand, the sleeve stood up the middle of the view like a post.
        Assert.True(away.X < -0.08f && away.Y < -0.12f, $"the forearm runs {away} from the wrist");
        // From the wrist up to the palm the back of the hand stands across the eye's line: lying
        // along it, the eye looked down the forearm at the cuff, which hid all but the fingertips.
        // A short gun's forend lies near the eye, so its hand is seen a little more end on.
        var palm = InView(ArmsSculptor.PalmOf(ArmsStyle.LongGun) * GunGrip.ForendReference);
        var along = Vector3.Dot(Vector3.Normalize(palm - wrist), Vector3.Normalize(wrist));
        Assert.True(
            MathF.Abs(along) < 0.6f,
            $"the back of the hand lies {along} along the eye's line"
        );
    }

    [Theory]
    [MemberData(nameof(LongGuns))]
    public void At_the_hip_a_long_guns_grip_stands_whole_inside_the_view(EWeaponId id)
    {
        var hip = ViewModelPose.Hip(GunCatalogue.Get(id));
        var half = MathF.Tan(Content.Player.ActorTemplate.HeldFieldOfView * MathF.PI / 360f);
        // Down the grip to the firing fist's little finger: held low or far right, the fist sank
        // out past the frame's edge and the player saw the gun with no hand holding it.
        for (var along = 0f; along <= 0.08f; along += 0.01f)
        {
            var seen =
                hip.Position + Vector3.Transform(GunGrip.Top + GunGrip.Axis * along, hip.Rotation);
            var (right, down) = (seen.X / seen.Z, -seen.Y / seen.Z);
            Assert.True(
                right < half * 16f / 9f && down < half,
                $"the grip {along} m down stands {right / (half * 16f / 9f):F2} right and {down / half:F2} down"
            );
        }
    }

    [Fact]
    public void The_right_hand_holds_every_gun_by_the_same_grip()
    {
        foreach (var design in GunCatalogue.All)
        {
            var body = GunSculptor.Sculpt(design).Body;
            // Down the grip's middle, where the right fist closes: solid on every gun.
            for (var along = 0.015f; along < 0.08f; along += 0.015f)
                Assert.True(
                    body.Distance(GunGrip.Top + GunGrip.Axis * along) < -0.008f,
                    $"{design.Id} at {along}"
                );
        }
    }

    [Theory]
    [MemberData(nameof(LongGuns))]
    public void The_firing_fingers_close_over_the_grip_rather_than_sinking_into_it(EWeaponId id)
    {
        var body = GunSculptor.Sculpt(GunCatalogue.Get(id)).Body;
        var hand = new ArmsModel(ArmsStyle.LongGun).Right.Shape;
        // Round the grip's front left corner onto the left panel the eye sees, over the three
        // fingers' depths: a finger pressed into the grip shows there as a knuckle and a tip with
        // nothing between. The front strap's middle is left out, where the trigger guard's leg
        // meets the grip over the top finger.
        var front = Vector3.Normalize(Vector3.Cross(GunGrip.Axis, Vector3.UnitX));
        for (var along = 0.025f; along <= 0.075f; along += 0.0025f)
        for (var turn = 0.3f; turn <= MathF.PI / 2f; turn += 0.05f)
        for (var reach = 0.006f; reach <= 0.024f; reach += 0.0005f)
        {
            var point =
                GunGrip.Top
                + GunGrip.Axis * along
                + (front * MathF.Cos(turn) - Vector3.UnitX * MathF.Sin(turn)) * reach;
            var depth = body.Distance(point);
            if (depth is < -0.0015f and > -0.004f)
                Assert.True(
                    hand.Distance(point) > 0f,
                    $"a finger {-depth * 1000f:F1} mm into the grip at {along}, {turn}"
                );
        }
    }

    [Fact]
    public void The_firing_fingers_close_round_a_long_guns_grip_front_as_one_fist()
    {
        var design = GunCatalogue.All.First(design => !design.Class.IsHandgun());
        var body = GunSculptor.Sculpt(design).Body;
        var hand = new ArmsModel(ArmsStyle.LongGun).Right.Shape;
        // Just out from the front strap, down the three fingers: the eye meets them side on
        // there, and with the street showing between each pair they read as sausages stacked
        // before the grip.
        var front = Vector3.Normalize(Vector3.Cross(GunGrip.Axis, Vector3.UnitX));
        for (var along = 0.036f; along <= 0.064f; along += 0.002f)
        {
            var strap = Surface(body, GunGrip.Top + GunGrip.Axis * along, front);
            Assert.True(
                hand.Distance(strap + front * 0.005f) < 0f,
                $"daylight between the fingers {along * 1000f:F0} mm down the grip"
            );
        }
    }

    [Fact]
    public void Behind_a_long_guns_grip_the_firing_palm_ends_with_the_little_finger()
    {
        var hand = new ArmsModel(ArmsStyle.LongGun).Right.Shape;
        var front = Vector3.Normalize(Vector3.Cross(GunGrip.Axis, Vector3.UnitX));
        // How far down the grip the glove reaches between two distances before the grip's middle:
        // in front of the front strap the fingers, behind the back strap the heel of the hand.
        float Lowest(float from, float to)
        {
            var lowest = 0f;
            for (var along = 0.03f; along <= 0.11f; along += 0.001f)
            for (var off = from; off <= to; off += 0.002f)
            for (var x = -0.03f; x <= 0.04f; x += 0.002f)
                if (
                    hand.Distance(
                        GunGrip.Top + GunGrip.Axis * along + front * off + Vector3.UnitX * x
                    ) < 0f
                )
                    lowest = MathF.Max(lowest, along);
            return lowest;
        }
        var fingers = Lowest(0.012f, 0.03f);
        var heel = Lowest(-0.036f, -0.02f);
        // Run on past the little finger, the palm's end stood out behind the grip's foot as a
        // boxy slab.
        Assert.True(
            heel <= fingers + 0.006f,
            $"the heel reaches {heel * 1000f:F0} mm down the grip, the fingers {fingers * 1000f:F0} mm"
        );
    }

    [Fact]
    public void The_firing_fingers_lie_across_the_grips_near_panel_in_bare_glove()
    {
        var hand = new ArmsModel(ArmsStyle.LongGun).Right.Shape;
        // Each finger's band down the grip seen from the near side, below the thumb: the fingers
        // lie across the panel there, and with a tan patch on each tip the row read as stacked
        // sausages with bright pads on their ends.
        var front = Vector3.Normalize(Vector3.Cross(GunGrip.Axis, Vector3.UnitX));
        var (glove, padded) = (0, 0);
        for (var along = 0.03f; along < 0.072f; along += 0.001f)
        for (var ahead = -0.03f; ahead <= 0.04f; ahead += 0.0005f)
        {
            var from = GunGrip.Top + GunGrip.Axis * along + front * ahead - Vector3.UnitX * 0.06f;
            if (Hit(hand, from, Vector3.UnitX) is not { } hit)
                continue;
            hand.Sample(hit, out var material);
            glove++;
            if (IsPad(material))
                padded++;
        }
        Assert.True(glove > 500, $"only {glove} rays meet the fingers");
        Assert.True(padded == 0, $"{padded} of {glove} rays across the fingers meet a pad");
    }

    [Fact]
    public void Across_the_grips_front_a_dark_gap_runs_between_each_pair_of_firing_fingers()
    {
        var hand = new ArmsModel(ArmsStyle.LongGun).Right.Shape;
        // Down the grip's front, where the eye meets the fingers side on past the guard: with the
        // glove filled between them and lit as evenly as their backs, the three read as equal
        // sausages stacked on the grip rather than fingers with a shadowed gap between each pair.
        var front = Vector3.Normalize(Vector3.Cross(GunGrip.Axis, Vector3.UnitX));
        foreach (var aside in (float[])[0.004f, 0f, -0.004f, -0.008f])
        {
            List<bool> dark = [];
            for (var along = 0.025f; along < 0.08f; along += 0.0005f)
            {
                var from =
                    GunGrip.Top + GunGrip.Axis * along + front * 0.06f + Vector3.UnitX * aside;
                if (Hit(hand, from, -front) is not { } hit)
                    continue;
                hand.Sample(hit, out var material);
                if (material == ArmsPalette.Crease || material == ArmsPalette.LongGunKnuckle)
                    dark.Add(material == ArmsPalette.Crease);
            }
            // The fingers' middle segments show their rubber guards there; count the gaps
            // between the first guard and the last.
            var (first, last) = (dark.IndexOf(false), dark.LastIndexOf(false));
            var gaps = Enumerable
                .Range(first + 1, Math.Max(last - first - 1, 0))
                .Count(i => dark[i] && !dark[i - 1]);
            Assert.True(
                gaps == 2,
                $"{gaps} dark gaps between the fingers {aside * 1000f:F0} mm aside"
            );
        }
    }

    [Fact]
    public void Behind_a_long_gun_the_firing_thumb_and_trigger_finger_show_the_near_side_a_plate()
    {
        var hand = new ArmsModel(ArmsStyle.LongGun).Right.Shape;
        // The whole hand from the near side: in plain navy the thumb across the panel read as a
        // grey slug belonging to the gun, and the trigger finger under the receiver as a lump of
        // its steel. The trigger finger lies ahead of the grip, the thumb across its panel.
        var (glove, trigger, thumb) = (0, 0, 0);
        for (var y = -0.1f; y < 0.02f; y += 0.001f)
        for (var z = -0.06f; z < 0.07f; z += 0.001f)
        {
            if (Hit(hand, new Vector3(-0.07f, y, z), Vector3.UnitX) is not { } hit)
                continue;
            hand.Sample(hit, out var material);
            glove++;
            if (!IsTan(material, hit))
                continue;
            if (hit.Z > 0.02f)
                trigger++;
            else
                thumb++;
        }
        Assert.True(glove > 2000, $"only {glove} rays meet the hand");
        Assert.True(trigger > 5, $"the trigger finger's plate at {trigger} of {glove} rays");
        Assert.True(thumb > 5, $"the thumb's plate at {thumb} of {glove} rays");
    }

    [Theory]
    [MemberData(nameof(LongGuns))]
    public void The_firing_thumb_closes_round_the_grip_under_the_receiver_rather_than_along_it(
        EWeaponId id
    )
    {
        var body = GunSculptor.Sculpt(GunCatalogue.Get(id)).Body;
        var hand = new ArmsModel(ArmsStyle.LongGun).Right.Shape;
        var front = Vector3.Normalize(Vector3.Cross(GunGrip.Axis, Vector3.UnitX));
        // Out from the upper part of the grip's left panel, from its middle to its front, where
        // the thumb slopes down over the middle finger: it lies on the panel there, pressed to the
        // grip and not sunk in it. Laid forward along the receiver instead, it arched over the
        // frame like a limp finger draped on the gun.
        foreach (var across in (float[])[0f, 0.008f])
        {
            var inside = GunGrip.Top + GunGrip.Axis * 0.022f + front * across;
            var onPanel = Surface(body, inside, -Vector3.UnitX);
            Assert.True(
                hand.Distance(onPanel - Vector3.UnitX * 0.004f) < 0f,
                $"no thumb on the panel at {onPanel}"
            );
            Assert.True(
                hand.Distance(onPanel + Vector3.UnitX * 0.002f) > 0f,
                $"the thumb sinks into the grip at {onPanel}"
            );
        }
        // Along the receiver's left flank ahead of the grip, where the old thumb lay.
        for (var z = 0.012f; z < 0.04f; z += 0.004f)
        {
            var flank = new Vector3(-0.0195f, 0.01f, z);
            Assert.True(hand.Distance(flank) > 0.002f, $"the hand lies along the frame at {flank}");
        }
    }

    [Theory]
    [MemberData(nameof(LongGuns))]
    public void The_trigger_finger_reaches_through_the_guard_past_the_trigger_to_the_near_side(
        EWeaponId id
    )
    {
        var shapes = GunSculptor.Sculpt(GunCatalogue.Get(id));
        var trigger = shapes.Part(PartNames.Trigger)!.Shape;
        var hand = new ArmsModel(ArmsStyle.LongGun).Right.Shape;
        // Left of the blade, inside the guard: seen from behind the gun's left only this much of
        // the finger shows, and with its tip short of the blade the player saw a grip held by a
        // fist with no finger on the trigger.
        var found = false;
        for (var y = -0.04f; y < 0f; y += 0.001f)
        for (var z = 0.02f; z < 0.05f; z += 0.001f)
        {
            var point = new Vector3(-0.008f, y, z);
            if (hand.Distance(point) >= 0f || trigger.Distance(point with { X = 0f }) > 0.003f)
                continue;
            found = true;
            // A tall receiver's floor may graze the finger's back, out of sight over it.
            Assert.True(
                shapes.Body.Distance(point) > -0.001f,
                $"the finger sinks into the gun at {point}"
            );
        }
        Assert.True(found, "no finger beside the trigger on its near side");
    }

    [Fact]
    public void The_support_hands_fingers_stand_apart_over_the_forend()
    {
        var hand = new ArmsModel(ArmsStyle.LongGun).Left.Shape;
        // Along the forend high on its left, where the eye behind the gun meets the fingers
        // crossing to the top, at the height where they are fullest: four fingers, with the
        // forend showing between each and the next for half a finger's width. Full enough to
        // leave only a sliver between them, they read as a row of fat parallel tubes.
        var (fullest, gap, widest) = (0f, 0f, 0f);
        for (var lift = 0.004f; lift < 0.014f; lift += 0.001f)
        {
            var over =
                Vector3.Normalize(new Vector3(-0.56f, 0.83f, 0f))
                * (GunGrip.ForendReference + lift);
            List<(float From, float To)> fingers = [];
            for (var z = -0.06f; z < 0.06f; z += 0.0005f)
                if (hand.Distance(over + Vector3.UnitZ * z) < 0f)
                {
                    if (fingers.Count > 0 && fingers[^1].To > z - 0.0006f)
                        fingers[^1] = (fingers[^1].From, z);
                    else
                        fingers.Add((z, z));
                }
            var width = fingers.Sum(f => f.To - f.From);
            if (fingers.Count != 4 || width <= fullest)
                continue;
            fullest = width;
            gap = fingers.Skip(1).Zip(fingers, (next, last) => next.From - last.To).Min();
            widest = fingers.Max(f => f.To - f.From);
        }
        Assert.True(fullest > 0f, "no four fingers over the forend");
        Assert.True(
            gap > widest * 0.4f,
            $"{gap * 1000f:F1} mm between fingers {widest * 1000f:F1} mm across"
        );
    }

    [Fact]
    public void The_support_fingers_curl_over_the_forend_to_its_far_side_with_bare_tips()
    {
        var hand = new ArmsModel(ArmsStyle.LongGun).Left.Shape;
        // Just past the forend's top on its right, the side away from the eye: the fingertips
        // tuck down there out of sight. Ending on the top, with tan on each tip, the four stood
        // up over the forend as separate tan-tipped sausages.
        var over =
            Vector3.Normalize(new Vector3(0.45f, 0.9f, 0f)) * (GunGrip.ForendReference + 0.006f);
        var (fingers, inside, padded) = (0, false, 0);
        for (var z = -0.06f; z < 0.06f; z += 0.0005f)
        {
            var point = over + Vector3.UnitZ * z;
            var within = hand.Sample(point, out var material) < 0f;
            if (within && !inside)
                fingers++;
            if (within && IsPad(material))
                padded++;
            inside = within;
        }
        Assert.True(fingers >= 3, $"only {fingers} fingers reach over the forend's top");
        Assert.True(padded == 0, $"pads on the fingertips at {padded} points");
    }

    [Fact]
    public void The_hand_over_a_forend_shows_the_eye_its_plates_apart()
    {
        // The tan plates on the four knuckles and the four fingers' first two segments, each with
        // glove between it and the next, as the eye at the hip sees them: run on into one another,
        // each finger's plates lay down it as one tan streak and the hand read as striped, not
        // jointed.
        var seen = SeenGlove(
            GunCatalogue.Get(EWeaponId.AKM),
            new ArmsModel(ArmsStyle.LongGun).Left,
            0.001f
        );
        var (plates, sizes) = PlatesApart(seen, 50);
        Assert.True(
            plates >= 12,
            $"only {plates} plates apart on the hand, of {string.Join(", ", sizes)} square mm"
        );
    }

    [Theory]
    [InlineData(EWeaponId.AKM)]
    [InlineData(EWeaponId.MP5)]
    public void Behind_a_long_gun_the_eye_meets_the_firing_hands_knuckle_guards_apart(EWeaponId id)
    {
        // Past the grip's back the eye meets the firing hand's near flank from the wrist: with
        // the knuckle row's guards there besides the thumb's and the trigger finger's plates, the
        // fist reads as a gloved hand; bare, that flank lit as one dark navy lump.
        var seen = SeenGlove(
            GunCatalogue.Get(id),
            new ArmsModel(ArmsStyle.LongGun).Right,
            0.001f,
            right: true,
            half: 0.09f
        );
        var (plates, sizes) = PlatesApart(seen, 15);
        Assert.True(
            plates >= 6,
            $"only {plates} plates apart on the firing hand, of {string.Join(", ", sizes)} square mm"
        );
    }

    [Theory]
    [InlineData(EWeaponId.HW_TOMMY_GUN)]
    [InlineData(EWeaponId.CROSSBOW)]
    public void The_hand_on_a_foregrip_shows_the_eye_the_plate_over_its_knuckles(EWeaponId id)
    {
        // Plain navy from the eye, the hand round an upright foregrip read as a mitten.
        var design = GunCatalogue.Get(id);
        Assert.Equal(ArmsStyle.Foregrip, ArmsModel.StyleFor(design));
        var seen = 0;
        var padded = 0;
        foreach (var material in SeenGlove(design, new ArmsModel(ArmsStyle.Foregrip).Left, 0.003f))
            if (material is not null)
            {
                seen++;
                if (IsPad(material))
                    padded++;
            }
        Assert.True(seen > 100, $"the eye meets the glove at only {seen} points");
        Assert.True(padded > seen / 20, $"the knuckle plate at {padded} of the {seen} points seen");
    }

    [Theory]
    [InlineData(EWeaponId.HW_TOMMY_GUN)]
    [InlineData(EWeaponId.CROSSBOW)]
    public void The_fingers_round_a_foregrip_close_on_its_front(EWeaponId id)
    {
        // Closed round a bar thicker than the grip, the fingers stood a centimetre and more off
        // its front and the hand read as a mitten hung beside it.
        var shapes = GunSculptor.Sculpt(GunCatalogue.Get(id));
        var held =
            shapes.Points.LeftHandOn.Length == 0
                ? shapes.Body
                : shapes.Part(shapes.Points.LeftHandOn)!.Shape;
        var hand = shapes.Points.LeftHand;
        var glove = new ArmsModel(ArmsStyle.Foregrip).Left.Shape;
        foreach (var height in (float[])[-0.025f, -0.0125f, 0f, 0.0125f, 0.025f])
        {
            // Forward from the grip's axis to its front.
            var front = hand.Position + Vector3.UnitY * height;
            while (held.Distance(front) < 0f)
                front += Vector3.UnitZ * 0.0005f;
            var off = glove.Distance(hand.Into(front));
            Assert.True(
                off < 0.005f,
                $"the hand stands {off} m off the grip's front {height} m up"
            );
        }
    }

    /// <summary>Where a ray from `from` first meets `shape` within 14 cm, a little inside it.</summary>
    private static Vector3? Hit(Shape shape, Vector3 from, Vector3 way)
    {
        for (var travelled = 0f; travelled < 0.14f; )
        {
            var distance = shape.Distance(from + way * travelled);
            if (distance < 0f)
                return from + way * travelled;
            travelled += MathF.Max(distance, 0.0003f);
        }
        return null;
    }

    /// <summary>
    /// The tan plates the eye meets apart from one another in `seen`, each flooded a ray to the
    /// square millimetre, with the number at least `least` square millimetres large and the size
    /// of every one.
    /// </summary>
    private static (int Plates, List<int> Sizes) PlatesApart(Material?[,] seen, int least)
    {
        var (width, height) = (seen.GetLength(0), seen.GetLength(1));
        var visited = new bool[width, height];
        var plates = 0;
        var sizes = new List<int>();
        for (var i = 0; i < width; i++)
        for (var j = 0; j < height; j++)
        {
            if (visited[i, j] || !IsPad(seen[i, j]))
                continue;
            // Flood the plate this ray meets, a ray to the square millimetre. A plate is a pad
            // most of a segment long and over half a finger wide; a tan fleck of a third of that
            // inside a plate's outline read as a speck on the navy, and the hand as spotted.
            var size = 0;
            var open = new Stack<(int, int)>([(i, j)]);
            visited[i, j] = true;
            while (open.TryPop(out var at))
            {
                size++;
                var (x, y) = at;
                foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                    if (
                        nx >= 0
                        && ny >= 0
                        && nx < width
                        && ny < height
                        && !visited[nx, ny]
                        && IsPad(seen[nx, ny])
                    )
                    {
                        visited[nx, ny] = true;
                        open.Push((nx, ny));
                    }
            }
            if (size >= least)
                plates++;
            sizes.Add(size);
        }
        return (plates, sizes);
    }

    /// <summary>
    /// What the eye at the hip meets of a glove through a square `half` either way of its hand,
    /// `step` apart, row by row: each ray's first material on the glove, or none where it misses
    /// the hand or meets the sleeve or cuff. The support hand's unless `right`.
    /// </summary>
    private static Material?[,] SeenGlove(
        GunDesign design,
        ArmShapes arm,
        float step,
        bool right = false,
        float half = 0.06f
    )
    {
        var points = GunSculptor.Sculpt(design).Points;
        var hand = right ? points.RightHand : points.LeftHand;
        var hip = ViewModelPose.Hip(design);
        var glove = arm.Shape;
        var eye = hand.Into(hip.Into(Vector3.Zero));
        var forward = Vector3.Normalize(-eye);
        var side = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(side, forward);
        var count = (int)MathF.Round(2f * half / step) + 1;
        var seen = new Material?[count, count];
        for (var i = 0; i < count; i++)
        for (var j = 0; j < count; j++)
        {
            var way = Vector3.Normalize(side * (-half + i * step) + up * (-half + j * step) - eye);
            if (March(glove, eye, way) is not { } at)
                continue;
            glove.Sample(at, out var material);
            if (material != ArmsPalette.Sleeve && material != ArmsPalette.Cuff)
                seen[i, j] =
                    IsPad(material) && !IsTan(material, at) ? ArmsPalette.LongGunGlove : material;
        }
        return seen;
    }

    /// <summary>Where a ray from `from` first meets `shape` within a metre and a half, a little inside it.</summary>
    private static Vector3? March(Shape shape, Vector3 from, Vector3 way)
    {
        for (var travelled = 0f; travelled < 1.5f; )
        {
            var distance = shape.Distance(from + way * travelled);
            if (distance < 0f)
                return from + way * travelled;
            travelled += MathF.Max(distance, 0.0003f);
        }
        return null;
    }

    private static Vector3 Surface(Shape shape, Vector3 inside, Vector3 outward)
    {
        while (shape.Distance(inside) < 0f)
            inside += outward * 0.0002f;
        return inside;
    }

    [Fact]
    public void A_handgun_grip_shows_its_back_strap_held_and_a_strip_of_panel_between_the_hands()
    {
        var arms = new ArmsModel(ArmsStyle.Handgun);
        var back = -Vector3.Normalize(Vector3.Cross(GunGrip.Axis, Vector3.UnitX));
        float Nearest(Vector3 outward, float along)
        {
            var panel = GunGrip.Top + GunGrip.Axis * along + outward * 0.022f;
            return MathF.Min(arms.Left.Shape.Distance(panel), arms.Right.Shape.Distance(panel));
        }
        // The back strap, which the eye aiming looks straight down: bare, it ran down between the
        // two hands and neither read as holding the grip.
        for (var along = 0.04f; along < 0.075f; along += 0.01f)
            Assert.True(Nearest(back, along) < 0.003f, $"the back strap bare at {along}");
        // The grip's rear left quarter, where the support hand's palm meets the firing hand's
        // heel: closed there, the two hands and the grip between them read as one blob.
        var quarter = Vector3.Normalize(-Vector3.UnitX + back * 1.4f);
        Assert.Contains(
            (float[])[0.04f, 0.05f, 0.06f, 0.07f],
            along => Nearest(quarter, along) > 0.004f
        );
    }

    [Fact]
    public void Round_a_handgun_each_glove_is_inked_where_it_closes_on_the_other_and_nowhere_else()
    {
        var arms = new ArmsModel(ArmsStyle.Handgun);
        var gun = GunSculptor.Sculpt(GunCatalogue.M1911).Body;
        foreach (
            var (arm, other) in ((ArmShapes, ArmShapes)[])
                [(arms.Right, arms.Left), (arms.Left, arms.Right)]
        )
        {
            var (touching, apart) = (0, 0);
            // Across both hands from either side, where each ray first meets this glove: pressed
            // to the other hand it is inked, or the two lit alike as one navy blob; its back clear
            // of the other hand and the gun keeps the glove's own cloth.
            foreach (var side in (float[])[-1f, 1f])
                for (var y = -0.06f; y <= 0.01f; y += 0.003f)
                for (var z = -0.03f; z <= 0.05f; z += 0.003f)
                {
                    if (
                        Hit(arm.Shape, new Vector3(side * 0.07f, y, z), -Vector3.UnitX * side)
                        is not { } at
                    )
                        continue;
                    arm.Shape.Sample(at, out var cloth);
                    var inked = cloth == ArmsPalette.Contact;
                    if (other.Shape.Distance(at) < 0.001f)
                    {
                        touching++;
                        Assert.True(inked, $"bare against the other hand at {at}");
                    }
                    else if (MathF.Min(other.Shape.Distance(at), gun.Distance(at)) > 0.012f)
                    {
                        apart++;
                        Assert.False(inked, $"inked clear of the other hand and the gun at {at}");
                    }
                }
            Assert.True(touching > 0 && apart > 0, $"{touching} touching, {apart} apart");
        }
    }

    [Fact]
    public void Round_a_handgun_grips_front_a_dark_valley_parts_each_pair_of_support_fingers()
    {
        var hand = new ArmsModel(ArmsStyle.Handgun).Left.Shape;
        // Down the grip's front, where the support fingers wrap round the firing hand's and the
        // eye at the hip meets them stacked: shaded only at the knuckles, the four lit there as
        // one lumpy pad with a row of beads at its edge.
        var front = Vector3.Normalize(Vector3.Cross(GunGrip.Axis, Vector3.UnitX));
        foreach (var aside in (float[])[-0.008f, -0.012f])
        {
            // Each ray's hit below the thumb, glove or guard as finger, seam as valley, a miss as
            // the open gap where two fingers stand apart. A joint's crease crossing a finger may
            // part it once more.
            var line = new List<char>();
            for (var along = 0.056f; along < 0.13f; along += 0.001f)
            {
                var from =
                    GunGrip.Top + GunGrip.Axis * along + front * 0.06f + Vector3.UnitX * aside;
                if (Hit(hand, from, -front) is not { } hit)
                {
                    line.Add('.');
                    continue;
                }
                hand.Sample(hit, out var material);
                line.Add(material == ArmsPalette.Seam ? '#' : 'f');
            }
            var (first, last) = (line.IndexOf('f'), line.LastIndexOf('f'));
            var partings = new string([.. line[first..(last + 1)]]).Split(
                'f',
                StringSplitOptions.RemoveEmptyEntries
            );
            Assert.True(
                partings.Length >= 3,
                $"the partings between the fingers {aside * 1000f:F0} mm aside: "
                    + string.Join(" | ", partings)
                    + " in "
                    + new string([.. line])
            );
        }
    }

    [Fact]
    public void At_the_hip_the_firing_hand_is_shaded_just_past_the_support_hands_edge_and_nowhere_far_from_it()
    {
        var arms = new ArmsModel(ArmsStyle.Handgun);
        var hip = ViewModelPose.Hip(GunCatalogue.M1911);
        // The eye at the hip, in the gun's frame, and the view's two axes across its line.
        var toEye = Vector3.Normalize(hip.Into(Vector3.Zero));
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toEye));
        var up = Vector3.Cross(toEye, across);
        var look = -toEye;
        float? Depth(Shape shape, Vector3 from) =>
            March(shape, from, look) is { } at ? Vector3.Distance(from, at) : null;
        bool SupportInFront(Vector3 from, float reach, float depth)
        {
            for (var turn = 0; turn < 12; turn++)
            {
                var angle = turn * MathF.Tau / 12f;
                var aside = from + (across * MathF.Cos(angle) + up * MathF.Sin(angle)) * reach;
                if (Depth(arms.Left.Shape, aside) is { } nearer && nearer < depth)
                    return true;
            }
            return false;
        }
        var (edge, clear) = (0, 0);
        for (var a = -0.06f; a <= 0.06f; a += 0.002f)
        for (var b = -0.08f; b <= 0.04f; b += 0.002f)
        {
            var from = GunGrip.Top + across * a + up * b + toEye * 0.3f;
            if (Depth(arms.Right.Shape, from) is not { } depth)
                continue;
            // Hidden behind the support hand: what the firing hand wears there never shows.
            if (Depth(arms.Left.Shape, from) is { } front && front < depth)
                continue;
            arms.Right.Shape.Sample(from + look * depth, out var cloth);
            var shaded = cloth == ArmsPalette.Shade || cloth == ArmsPalette.Contact;
            // A couple of millimetres across the view from the support hand's outline, with that
            // hand in front but clear of this one: lit as the glove there, the two hands read as
            // one grey mass wherever they did not touch.
            if (
                SupportInFront(from, 0.002f, depth - 0.008f)
                && !SupportInFront(from, 0.002f, depth - 0.036f)
            )
            {
                edge++;
                Assert.True(
                    shaded,
                    $"the firing hand bare past the support hand's edge at {a}, {b}"
                );
            }
            // Well clear of the support hand across the view the firing hand keeps its own
            // glove: shaded all over, it sank behind the other as a dark knob. The crease round
            // the thumb's last joint, along the frame, wears the same shade by design.
            else if (
                !((float[])[0.005f, 0.01f, 0.015f, 0.02f, 0.025f, 0.03f]).Any(reach =>
                    SupportInFront(from, reach, depth + 0.1f)
                )
                && Vector3.Distance(from + look * depth, FiringThumbJoint) > 0.012f
            )
            {
                clear++;
                Assert.False(
                    cloth == ArmsPalette.Shade,
                    $"the firing hand shaded clear of the support hand at {a}, {b}: {from + look * depth}"
                );
            }
        }
        // The support hand cups the grip under and ahead of the firing hand, so its edge lies
        // over the other hand in few places if any: what matters is that the firing hand is not
        // dark all over.
        Assert.True(clear > 5, $"{edge} along the edge, {clear} clear of it");
    }

    /// <summary>The last joint of the firing thumb along a handgun's frame.</summary>
    private static readonly Vector3 FiringThumbJoint = new(-0.0195f, 0.01f, 0.018f);

    /// <summary>Whether a point wears the tan leather, which each hand soaks into its own plates.</summary>
    private static bool IsPad(Material? material) => material?.Name == ArmsPalette.LongGunPad.Name;

    /// <summary>
    /// Whether the leather at `at` shows tan: more than half soaked in, as its fade runs out past
    /// each plate's rim into navy. Counted by paint alone, a plate whose tan had shrunk to a
    /// fleck inside its outline still counted as a whole plate.
    /// </summary>
    private static bool IsTan(Material? material, Vector3 at) =>
        IsPad(material)
        && material!
            .Stains.Where(stain => stain.Colour != ArmsPalette.PadEdge)
            .Aggregate(1f, (bare, stain) => bare * (1f - stain.Weight(at))) < 0.5f;
}

public sealed class HandgunHoldTests
{
    public static TheoryData<EWeaponId> Handguns =>
        [.. GunCatalogue.All.Where(design => design.Class.IsHandgun()).Select(design => design.Id)];

    [Theory]
    [MemberData(nameof(Handguns))]
    public void A_handgun_at_the_hip_stands_three_quarters_on_with_the_muzzle_below_right_of_the_crosshair(
        EWeaponId id
    )
    {
        var design = GunCatalogue.Get(id);
        var points = GunSculptor.Sculpt(design).Points;
        var hip = ViewModelPose.Hip(design);
        Vector3 InView(Vector3 onGun) => hip.Position + Vector3.Transform(onGun, hip.Rotation);
        var rear = InView(points.SightRear);
        var muzzle = InView(points.Muzzle);
        // Pointed along the eye's line, the player saw only the back of the slide, a dark block
        // between two fists; turned right across it, the gun lay in profile and the sights and
        // the hands round the grip went out of view.
        var across = Vector3.Dot(Vector3.Normalize(muzzle - rear), Vector3.Normalize(rear));
        Assert.True(across is > 0.6f and < 0.9f, $"the barrel lies {across} along the eye's line");
        var (right, down) = (muzzle.X / muzzle.Z, -muzzle.Y / muzzle.Z);
        Assert.True(right is > 0.05f and < 0.3f, $"the muzzle stands {right} right");
        Assert.True(down is > 0.05f and < 0.3f, $"the muzzle stands {down} down");
    }

    [Theory]
    [MemberData(nameof(Handguns))]
    public void Both_thumbs_lie_forward_along_a_handguns_frame_clear_of_the_other_hand(EWeaponId id)
    {
        var body = GunSculptor.Sculpt(GunCatalogue.Get(id)).Body;
        var arms = new ArmsModel(ArmsStyle.Handgun);
        // The firing thumb high against the frame's left over the trigger guard, the support
        // thumb low under the guard, forward across the firing hand's fingers, each resting on
        // the gun or the other hand. Sunk in the other hand or in the gun, the eye behind the gun
        // saw one navy mass and no thumb.
        foreach (
            var (thumb, other, line) in new[]
            {
                (
                    arms.Right.Shape,
                    arms.Left.Shape,
                    (Vector3[])[new(-0.0195f, 0.01f, 0.005f), new(-0.0195f, 0.01f, 0.015f)]
                ),
                (
                    arms.Left.Shape,
                    arms.Right.Shape,
                    [new(-0.0234f, -0.0417f, 0.0045f), new(-0.0143f, -0.0357f, 0.0184f)]
                ),
            }
        )
        foreach (var along in line)
        {
            Assert.True(thumb.Distance(along) < 0f, $"no thumb at {along}");
            Assert.True(
                other.Distance(along) > 0.001f,
                $"the other hand swallows the thumb at {along}"
            );
            Assert.True(body.Distance(along) > 0f, $"the thumb at {along} sinks into the gun");
            Assert.True(
                MathF.Min(body.Distance(along), other.Distance(along)) < 0.012f,
                $"the thumb at {along} rests on nothing"
            );
        }
    }

    [Fact]
    public void Both_thumbs_on_a_handgun_end_in_plain_glove_without_a_pad()
    {
        // The thumbs point forward on the left, the firing one along the frame and the support
        // one under the guard, each the nearest of its hand to the muzzle: a tan pad down either's
        // last segment lit as a bright bead at the front of the pair.
        var arms = new ArmsModel(ArmsStyle.Handgun);
        foreach (var (arm, low) in new[] { (arms.Right, -0.015f), (arms.Left, -0.06f) })
        {
            var (surface, padded) = SurfaceWearing(
                arm.Shape,
                new(-0.04f, low, 0.015f),
                new(0f, low + 0.035f, 0.06f),
                0.001f,
                [ArmsPalette.LongGunPad]
            );
            Assert.True(surface > 50, $"only {surface} points on the thumb's surface");
            Assert.Equal(0, padded);
        }
    }

    [Fact]
    public void Both_thumbs_on_a_handgun_end_matte_without_the_knuckles_rubber()
    {
        // The thumbs point forward into the key light: a guard on the last joint in the knuckles'
        // lighter rubber, or the glove's own sheen on the round end, lit as a pale cap on each.
        var arms = new ArmsModel(ArmsStyle.Handgun);
        foreach (
            var (arm, glove, tip) in new[]
            {
                (arms.Right, ArmsPalette.HandgunGlove, new Vector3(-0.0165f, 0.0078f, 0.034f)),
                (
                    arms.Left,
                    ArmsPalette.HandgunSupportGlove,
                    new Vector3(-0.0095f, -0.0315f, 0.0232f)
                ),
            }
        )
        {
            var (surface, capped) = SurfaceWearing(
                arm.Shape,
                tip - new Vector3(0.0045f),
                tip + new Vector3(0.0045f),
                0.0005f,
                [ArmsPalette.Knuckle, glove],
                skin: 0.001f
            );
            Assert.True(surface > 50, $"only {surface} points on the thumb's end");
            Assert.Equal(0, capped);
        }
    }

    [Fact]
    public void Neither_hand_round_a_handgun_wears_a_pale_pad()
    {
        // The eye looks straight down on the backs of both hands there: a pad in the padded
        // plate's lighter charcoal on each knuckle lit as a pale fleck on a dark mass.
        var arms = new ArmsModel(ArmsStyle.Handgun);
        foreach (var arm in new[] { arms.Right, arms.Left })
        {
            var (surface, padded) = SurfaceWearing(
                arm.Shape,
                new(-0.05f, -0.12f, -0.06f),
                new(0.05f, 0.03f, 0.06f),
                0.003f,
                [ArmsPalette.LongGunPad]
            );
            Assert.True(surface > 2000, $"only {surface} points on the hand's surface");
            Assert.Equal(0, padded);
        }
    }

    [Fact]
    public void Behind_a_handgun_the_back_of_each_hand_is_a_hands_thickness_not_a_ball()
    {
        var arms = new ArmsModel(ArmsStyle.Handgun);
        foreach (var (arm, side) in new[] { (arms.Right, "right"), (arms.Left, "left") })
        {
            // Across the back of the hand halfway from the grip to the wrist: a hand swelling
            // round to its wrist read from behind the gun as a ball twice the slide's height.
            var onGrip = GunGrip.Top + GunGrip.Axis * 0.045f;
            var across = Vector3.Normalize(Vector3.Cross(GunGrip.Axis, arm.Wrist - onGrip));
            var middle = Vector3.Lerp(onGrip, arm.Wrist, 0.5f);
            var inside = 0f;
            for (var t = -0.05f; t < 0.05f; t += 0.0005f)
                if (arm.Shape.Distance(middle + across * t) < 0f)
                    inside += 0.0005f;
            Assert.True(
                inside is > 0.012f and < 0.045f,
                $"the {side} hand is {inside * 1000f:F0} mm thick"
            );
        }
    }

    [Theory]
    [MemberData(nameof(Handguns))]
    public void Behind_a_handgun_both_forearms_fall_away_rather_than_run_back_at_the_eye(
        EWeaponId id
    )
    {
        var design = GunCatalogue.Get(id);
        var hip = ViewModelPose.Hip(design);
        var arms = new ArmsModel(ArmsStyle.Handgun);
        foreach (var (arm, bone) in new[] { (arms.Right, "arm.R"), (arms.Left, "arm.L") })
        {
            // The arms are sculpted in the gun's frame with the grip at its origin.
            var elbow = arm.Skeleton.Bones[arm.Skeleton.IndexOf(bone)].Head;
            var away = Vector3.Transform(elbow - arm.Wrist, hip.Rotation);
            Assert.True(-away.Y > -away.Z, $"{bone} runs {away} from the wrist");
        }
    }

    /// <summary>
    /// The points a `step` apart through the box from `low` to `high` that lie no deeper than
    /// `skin` (a step unless given) under the hand's surface, and how many of them wear one of
    /// the `worn` materials.
    /// </summary>
    private static (int Surface, int Wearing) SurfaceWearing(
        Shape hand,
        Vector3 low,
        Vector3 high,
        float step,
        Material[] worn,
        float? skin = null
    )
    {
        var depth = skin ?? step;
        var (surface, wearing) = (0, 0);
        for (var x = low.X; x < high.X; x += step)
        for (var y = low.Y; y < high.Y; y += step)
        for (var z = low.Z; z < high.Z; z += step)
        {
            var distance = hand.Sample(new Vector3(x, y, z), out var material);
            if (distance > -depth && distance < 0f)
            {
                surface++;
                if (worn.Any(wear => wear.Name == material.Name))
                    wearing++;
            }
        }
        return (surface, wearing);
    }
}
