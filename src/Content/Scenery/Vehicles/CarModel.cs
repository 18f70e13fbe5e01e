using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Abandoned cars as hard-surface panels: a body lofted through a dozen sections, with a sloping
/// bonnet, a raked glass cabin framed by its pillars, arches over the wheels, bumpers, grille and
/// lamps; then sagged on its tyres and dirtied so no two stand like new.
/// Modelled facing +z, wheels on the ground at y = 0.
/// </summary>
public static class CarModel
{
    /// <summary>The most triangles a car may take of the street's budget.</summary>
    public const int Triangles = 2000;

    private const float WheelRadius = 0.34f;
    private const float WheelWidth = 0.24f;

    /// <summary>How far a wheel's middle stands in from the widest of the flank.</summary>
    private const float WheelSet = 0.2f;

    /// <param name="sky">The place's sky bands, zenith to horizon, which the glass and paint mirror.</param>
    public static MeshData Build(CarKind kind, int seed, IReadOnlyList<Rgba> sky)
    {
        var van = kind == CarKind.Van;
        var stations = van ? Van : Saloon;
        var length = stations[0].Z;
        var width = stations.Max(station => station.HalfWidth);
        var roof = stations.Max(station => station.Roof);
        var paint = CarPalette.Paint(kind, seed);
        var mesh = new CarMesh();

        // Black nose, boot and tail, white doors, roof and rear wings: the police car is known by
        // that at a glance. The white runs from the front door's leading gap, under the
        // windscreen's foot, back along the flank under the boot lid, so the front keeps to the
        // door's shape.
        var doors = Doors(stations);
        var dent = Knocks(kind, seed);
        var axles = van ? (Front: 1.75f, Back: -1.65f) : (Front: 1.45f, Back: -1.4f);
        // Round a little under the axle, so the cut runs down in front of and behind the tyre
        // to the sill and clears its top by a hand; the hollow ends a little in from the
        // tyre's inner wall.
        WheelArch[] arches =
        [
            .. ((float[])[axles.Front, axles.Back]).Select(z => new WheelArch(
                z,
                WheelRadius - 0.04f,
                0.49f,
                width - WheelSet - WheelWidth / 2f - 0.05f
            )),
        ];
        CarBody.Loft(
            mesh,
            stations,
            arches,
            (segment, strip) =>
            {
                if (kind != CarKind.Police || segment < 0)
                    return paint;
                var z = (stations[segment].Z + stations[segment + 1].Z) / 2f;
                // The flank under the shoulder and the roof, between the windscreen and the rear
                // window, and the rear wing's flank on under the boot to the tail's last round:
                // with the doors alone white, the car seen from behind its tail read as black
                // with a lettered label on it.
                var door = strip is >= 2 and not CarStation.GlassFoot && z > doors.Back;
                var wing = strip is >= 2 and <= CarStation.SwellTop && z > stations[^2].Z;
                // And the pillars round the glass, back to the rear one over the boot's foot,
                // so the dark glass sits in a white frame: with black pillars the glasshouse
                // read as one dark box on the body.
                var frame = strip == CarStation.GlassFoot && z > stations[^3].Z;
                var white = z < doors.Front && (door || wing || frame);
                return white ? CarPalette.PoliceWhite : paint;
            },
            dent
        );
        Seams(mesh, kind, seed, stations, paint, dent);
        if (kind != CarKind.Wreck)
            Interior(new CarInterior(mesh, stations, dent), van);

        var nose = stations[0];
        var tail = stations[^1];
        var bumper = kind is CarKind.Sedan or CarKind.Taxi
            ? BumperFinish.Chrome(sky)
            : BumperFinish.Painted(CarPalette.Trim, sky);
        Bumper(mesh, length, width, 0.42f, 1f, bumper);
        Bumper(mesh, length, width, 0.44f, -1f, bumper);
        Grille(mesh, nose, kind == CarKind.Police ? CarPalette.Trim : CarPalette.Chrome);
        // A dark panel across the tail from lamp to lamp, as the nose's carries its lamps, and
        // the plate under it.
        var lamps = TailLamp(tail, 1f);
        Across(
            mesh,
            -length - 0.003f,
            lamps.Y - 0.08f,
            lamps.Y + 0.06f,
            lamps.X + 0.15f,
            CarPalette.Trim
        );
        // The plate sunk in a dark recess, so it reads as set in the tail and not stuck on it.
        Across(mesh, -length - 0.004f, 0.5f, 0.65f, 0.235f, CarPalette.Grille);
        Across(mesh, -length - 0.005f, 0.52f, 0.63f, 0.2f, CarPalette.Plate, CarSlot.Paint);
        if (!van)
            BootLip(mesh, tail, paint, dent);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Mirror(mesh, side, width, stations.First(s => s.InCabin), paint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A chrome bezel round each headlamp's glass, the tail lamps' red set straight in.
            var head = HeadLamp(nose, side);
            mesh.Lens(
                head - new Vector3(0, 0, 0.002f),
                new(0.145f, 0, 0),
                new(0, 0.085f, 0),
                8,
                CarPalette.Chrome,
                CarPalette.Trim,
                CarSlot.Trim
            );
            mesh.Lens(
                head,
                new(0.12f, 0, 0),
                new(0, 0.065f, 0),
                8,
                CarPalette.HeadBulb,
                CarPalette.HeadLamp,
                CarSlot.Lamp
            );
            // The tail lamps broad, low and squared: as ovals they glowed across a street as a
            // pair of round red eyes rather than a car's lamps.
            mesh.Lens(
                TailLamp(tail, side),
                new(-0.15f, 0, 0),
                new(0, 0.055f, 0),
                8,
                CarPalette.TailBulb,
                CarPalette.TailLamp,
                CarSlot.Lamp,
                0.65f
            );
            if (!van)
                CornerLamp(mesh, stations[^2], tail, side, dent);
        }
        if (kind == CarKind.Police)
        {
            var z = SirenCentre.Z;
            mesh.Box(
                new(0, roof + 0.05f, z),
                new(0.5f, 0.03f, 0.12f),
                CarPalette.Trim,
                CarSlot.Trim
            );
            foreach (
                var (side, lamp, heart) in (ReadOnlySpan<(float, Rgba, Rgba)>)
                    [
                        (-1f, CarPalette.SirenRed, CarPalette.SirenRedHeart),
                        (1f, CarPalette.SirenBlue, CarPalette.SirenBlueHeart),
                    ]
            )
            {
                mesh.Box(
                    new(side * 0.26f, roof + 0.13f, z),
                    new(0.22f, 0.06f, 0.1f),
                    lamp,
                    CarSlot.Lamp
                );
                // A pale heart standing a hair proud of the lens fore and aft, where the
                // lamp's bulb shows through it.
                mesh.Box(
                    new(side * 0.26f, roof + 0.12f, z),
                    new(0.17f, 0.04f, 0.104f),
                    heart,
                    CarSlot.Lamp
                );
            }
        }
        if (kind == CarKind.Taxi)
        {
            // The lit sign on a dark foot that holds it off the roof.
            mesh.Box(
                new(0, roof + 0.05f, -0.1f),
                new(0.31f, 0.02f, 0.12f),
                CarPalette.Trim,
                CarSlot.Trim
            );
            mesh.Box(
                new(0, roof + 0.12f, -0.1f),
                new(0.27f, 0.06f, 0.09f),
                CarPalette.TaxiSign,
                CarSlot.Lamp
            );
        }

        Weather(mesh, seed + (int)kind * 31, length);
        // Over the weather: the road's dust laid evenly over a wreck's patches blurred them back
        // into one brown.
        if (kind == CarKind.Wreck)
            Burn(mesh, seed);
        // After the weather, which rusts what lies low: rust on rubber read as brown smears.
        foreach (var z in (ReadOnlySpan<float>)[axles.Front, axles.Back])
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            // Set in under the arch's lip, so its top tucks under it and the tread shows in the
            // opening's dark before and behind it.
            mesh.Wheel(
                new Vector3(side * (width - WheelSet), WheelRadius, z),
                WheelRadius,
                WheelWidth,
                side,
                CarPalette.Tyre,
                kind == CarKind.Wreck ? CarPalette.Ash : CarPalette.Hub
            );
        // A flat tyre or a broken spring: each abandoned car leans its own way.
        mesh.Displace(0, Lean(kind, seed));
        // Its tyres burnt away, a wreck sits down on its rims; its paint has nothing left to shine.
        if (kind == CarKind.Wreck)
            mesh.Displace(0, position => position - new Vector3(0, 0.12f, 0));
        else
            Shine(mesh, stations, sky);
        if (kind == CarKind.Police)
            CatchLight(mesh);
        return mesh.ToMeshData();
    }

    /// <summary>
    /// The door gaps, handles and the rubbing strip under the crease; the taxi takes its checker
    /// band there, the van its sliding door on the runner that carries it back.
    /// </summary>
    private static void Seams(
        CarMesh mesh,
        CarKind kind,
        int seed,
        CarStation[] stations,
        Rgba paint,
        Func<Vector3, Vector3> dent
    )
    {
        if (kind == CarKind.Wreck)
            return;
        var flank = stations.First(s => s.Pane == CarPane.Pillar);
        var seams = new CarSeams(mesh, flank, [.. stations.Select(s => s.Z)], dent);
        var low = flank.Bottom + 0.2f;
        var handle = flank.Belt - 0.045f;
        if (kind == CarKind.Van)
        {
            foreach (var z in (ReadOnlySpan<float>)[1.05f, 0.5f])
                seams.Gap(z, low, flank.Belt, CarPalette.Grille, 0.02f);
            foreach (var z in (ReadOnlySpan<float>)[0.42f, -0.85f])
                seams.Gap(z, low, flank.Roof - 0.12f, CarPalette.Grille, 0.02f);
            // The box's pressed panels, and the runner behind the sliding door.
            seams.Along(flank.Waist, -2.2f, 0.5f, 0.02f, CarPalette.Grille);
            seams.Along(1.45f, -2.25f, -0.85f, 0.035f, CarPalette.Trim);
            // Ribs pressed along the box over and under the runner, broken at the sliding
            // door's gaps: flat from the belt to the roof, its side read as one grey slab.
            foreach (var y in (ReadOnlySpan<float>)[1.27f, 1.66f])
            foreach (
                var (back, front) in (ReadOnlySpan<(float, float)>)
                    [(-2.2f, -0.88f), (-0.82f, 0.39f)]
            )
                seams.Swage(y, back, front, 0.09f, paint);
            seams.Handle(0.68f, handle);
            seams.Handle(0.3f, handle);
            var tail = stations[^1];
            seams.BackDoors(
                tail.Z,
                tail.Bottom + 0.12f,
                tail.Roof - 0.1f,
                1.3f,
                tail.HalfWidth - 0.3f
            );
            return;
        }
        var doors = Doors(stations);
        foreach (var z in (ReadOnlySpan<float>)[doors.Front, -0.3f, doors.Back])
            seams.Gap(z, low, flank.Belt, CarPalette.Grille);
        // The doors' foot, so each reads as a door hung in the flank and not two lines on a slab.
        seams.Along(low + 0.01f, doors.Back, doors.Front, 0.012f, CarPalette.Grille);
        // A black rubbing strip under the crease, the line a police car's white doors show from
        // across the street and the one a saloon's flank is read by over its curve; the cab's
        // checker band does that for it.
        if (kind != CarKind.Taxi)
            seams.Along(flank.Waist - 0.05f, doors.Back, doors.Front, 0.035f, CarPalette.Trim);
        seams.Handle(-0.17f, handle);
        seams.Handle(-0.74f, handle);
        // The cab's checker band along both doors, under the handles: without it a yellow
        // saloon read as any yellow car.
        if (kind == CarKind.Taxi)
            seams.Checker(flank.Waist + 0.03f, doors.Back, doors.Front, 0.06f, CarPalette.Grille);
        if (kind is CarKind.Police or CarKind.Taxi)
            Runs(seams, flank, doors, kind == CarKind.Taxi, seed);
    }

    /// <summary>
    /// Rust bled from the swell and grime run down from the crease by the doors' leading and
    /// trailing gaps, where water sits and the paint shows it most: the police car's white and
    /// the cab's yellow stood clean as new among the wrecks. The cab's checker band fills its
    /// swell, so it takes only the grime, run down from under the band.
    /// </summary>
    private static void Runs(
        CarSeams seams,
        CarStation flank,
        (float Front, float Back) doors,
        bool checker,
        int seed
    )
    {
        var crease = flank.Waist - (checker ? -0.01f : 0.075f);
        // From the swell's top, under the shoulder's roll, whose curve a strip laid flat on it
        // broke into facets.
        var (top, foot) = (float.Lerp(flank.Waist, flank.Belt, 0.5f), flank.Bottom + 0.22f);
        for (var run = 0; run < 8; run++)
        {
            var (along, length, width) = (
                Hash(new(run, 2, 9), seed),
                Hash(new(run, 4, 1), seed),
                Hash(new(run, 7, 3), seed)
            );
            // Alternately by the front door's leading gap and the back door's trailing one.
            var z =
                run % 2 == 0
                    ? doors.Front - 0.08f - 0.2f * along
                    : doors.Back + 0.08f + 0.2f * along;
            if (!checker && run % 4 < 2)
                seams.Streak(
                    z,
                    float.Lerp(top - 0.1f, foot, length),
                    top,
                    0.03f + 0.04f * width,
                    CarPalette.RustRun
                );
            else
                seams.Streak(
                    z,
                    crease - 0.08f - 0.15f * length,
                    crease,
                    0.04f + 0.04f * width,
                    CarPalette.Grime
                );
        }
    }

    /// <summary>
    /// The seats, dash and wheel behind the glass: the van's cab has one row and no rear window,
    /// a saloon two rows, the back one seen through its rear window.
    /// </summary>
    private static void Interior(CarInterior interior, bool van)
    {
        if (van)
        {
            interior.Seat(0.68f);
            interior.Wheel(0.98f, 1.1f);
            interior.Windscreen(0.4f);
            return;
        }
        interior.Seat(-0.08f);
        interior.Seat(-0.72f);
        interior.Wheel(0.3f, 0.44f);
        interior.Windscreen(0.36f);
        interior.RearWindow(0.4f);
    }

    /// <summary>
    /// A saloon's front door hangs from the windscreen's foot, just behind the front arch, and
    /// its back door closes on the rear pillar.
    /// </summary>
    private static (float Front, float Back) Doors(CarStation[] stations) =>
        (stations.Last(s => !s.InCabin && s.Z > 0f).Z, stations.Last(s => s.InCabin).Z);

    /// <summary>The word on a police car's doors, one of its place's signs.</summary>
    public const string PoliceWords = "POLICE";

    /// <summary>
    /// Where that word is lettered on one flank (-1 left, 1 right), in quad order as seen from
    /// that side: bottom left, top left, top right, bottom right; as long as the words'
    /// <paramref name="proportion"/> makes them at the band's height. The quad stands upright
    /// in the plane of the crease; lay it through <see cref="OnDoors"/>, a hand at a time. A
    /// band centred on the crease across both doors, under the handles: on the panel over the
    /// crease alone, the word stood a hand high and read as a "P" from down the street.
    /// </summary>
    public static (Vector3, Vector3, Vector3, Vector3) DoorWords(float side, float proportion)
    {
        var flank = Saloon.First(s => s.Pane == CarPane.Pillar).Section();
        var waist = flank[3];
        var doors = Doors(Saloon);
        var middle = (doors.Front + doors.Back) / 2f;
        var half = WordsHeight / 2f;
        var along = Math.Min(WordsHeight * proportion, doors.Front - doors.Back - 0.1f) / 2f;
        // Seen from the right, the nose is on the right: the word runs tail to nose there, and
        // nose to tail seen from the left.
        var (start, end) =
            side > 0 ? (middle - along, middle + along) : (middle + along, middle - along);
        Vector3 At(float y, float z) => new(side * waist.X, y, z);
        return (
            At(waist.Y - half, start),
            At(waist.Y + half, start),
            At(waist.Y + half, end),
            At(waist.Y - half, end)
        );
    }

    // Tall enough for the word to read whole across a fight, clear of the handles and of the
    // doors' foot.
    private const float WordsHeight = 0.3f;

    /// <summary>
    /// Lays a point of <see cref="DoorWords"/> on the police car's flank as built: folded over
    /// the crease, a hair proud of the paint, knocked and sagged as the body is.
    /// </summary>
    public static Func<Vector3, Vector3> OnDoors(int seed)
    {
        var flank = Saloon.First(s => s.Pane == CarPane.Pillar);
        var knock = Knocks(CarKind.Police, seed);
        var lean = Lean(CarKind.Police, seed);
        return point =>
        {
            // Over the door gaps and the rubbing strip, which stand proud of the paint too.
            var x = flank.Flank(point.Y).At.X + 0.014f;
            return lean(knock(point with { X = MathF.Sign(point.X) * x }));
        };
    }

    /// <summary>Where the police car's light bar sits on its roof, for the glow that marks it.</summary>
    public static Vector3 SirenCentre =>
        new(
            0,
            Saloon.Max(station => station.Roof) + 0.12f,
            (Saloon.First(s => s.InCabin).Z + Saloon.Last(s => s.InCabin).Z) / 2f
        );

    /// <summary>Where a taxi's roof sign sits, for the glow that marks it down the street.</summary>
    public static Vector3 TaxiSignCentre =>
        new(0, Saloon.Max(station => station.Roof) + 0.12f, -0.1f);

    /// <summary>A saloon's four corner lamps, nose first, for the hazard glow of one left flashing.</summary>
    public static IEnumerable<Vector3> Corners()
    {
        foreach (var side in (float[])[-1f, 1f])
            yield return HeadLamp(Saloon[0], side);
        foreach (var side in (float[])[-1f, 1f])
            yield return TailLamp(Saloon[^1], side);
    }

    /// <summary>
    /// The tail lamp wrapped round the corner onto the flank, between the last two stations:
    /// set only in the tail's face, the lamps read from the side as two dots on a plate.
    /// </summary>
    private static void CornerLamp(
        CarMesh mesh,
        CarStation before,
        CarStation tail,
        float side,
        Func<Vector3, Vector3> dent
    )
    {
        // Laid on the flank where it leans in over the crease, well back between the
        // stations to reach round to the tail's lamp: stood upright, its top sank into the paint.
        var y = TailLamp(tail, side).Y;
        var onSide = new Vector3(side, 1f, 1f);
        Vector3 On(float height) =>
            Vector3.Lerp(before.Flank(height).At, tail.Flank(height).At, 0.6f) * onSide;
        var (front, back) = (before.Flank(y).At * onSide, tail.Flank(y).At * onSide);
        var along = Vector3.Normalize(back - front) * side;
        // As low and square as the tail's lamp it carries on round the corner.
        var up = (On(y + 0.055f) - On(y - 0.055f)) / 2f;
        var facing = Vector3.Normalize(Vector3.Cross(along, up));
        mesh.Lens(
            dent(On(y)) + facing * 0.008f,
            along * 0.08f,
            up,
            8,
            CarPalette.TailBulb,
            CarPalette.TailLamp,
            CarSlot.Lamp,
            0.65f
        );
    }

    /// <summary>
    /// The boot lid's trailing edge, rolled out over the tail as a lip that faces up and back
    /// and takes the sky in a line across the car's end: with the lid running straight down
    /// into the tail's face, the end read as one flat plate.
    /// </summary>
    private static void BootLip(
        CarMesh mesh,
        CarStation tail,
        Rgba paint,
        Func<Vector3, Vector3> dent
    )
    {
        // The edge across the tail's top, from the belt on one side over the crown to the other.
        var section = tail.Section();
        ReadOnlySpan<int> edge =
        [
            CarStation.GlassFoot - 1,
            CarStation.GlassHead + 1,
            CarStation.GlassHead + 3,
        ];
        var across = new List<Vector3>();
        for (var e = 0; e < edge.Length; e++)
            across.Add(section[edge[e]] with { X = -section[edge[e]].X });
        for (var e = edge.Length - 2; e >= 0; e--)
            across.Add(section[edge[e]]);
        // Its top out and back over the tail, its underside tucked back in to the face in shade:
        // the dark under it is the line the lid's edge is read by.
        var lip = new Vector3[2, across.Count];
        var under = new Vector3[2, across.Count];
        for (var c = 0; c < across.Count; c++)
        {
            lip[0, c] = dent(across[c] + new Vector3(0, 0.012f, 0.02f));
            lip[1, c] = under[0, c] = dent(across[c] + new Vector3(0, -0.018f, -0.055f));
            under[1, c] = dent(across[c] + new Vector3(0, -0.05f, -0.004f));
        }
        var inside = new Vector3(0, 0.5f, tail.Z + 0.4f);
        mesh.Panel(lip, paint, CarSlot.Paint, inside);
        mesh.Panel(under, CarPalette.Grille, CarSlot.Trim, inside);
    }

    private static Vector3 HeadLamp(CarStation nose, float side) =>
        new(side * (nose.HalfWidth - 0.22f), nose.Waist - 0.01f, nose.Z + 0.006f);

    private static Vector3 TailLamp(CarStation tail, float side) =>
        new(side * (tail.HalfWidth - 0.19f), tail.Waist + 0.07f, tail.Z - 0.006f);

    /// <summary>A saloon's sections, nose to tail; the sedan, the taxi and the police car share it.</summary>
    private static readonly CarStation[] Saloon =
    [
        // The nose rounds in over its last few centimetres, in plan and over the bonnet's edge,
        // so the grille and lamps sit in a face smaller than the body, not on its cut end.
        // The bonnet falls from the windscreen's foot to a nose lower than the wings.
        new(2.24f, 0.74f, 0.4f, 0.62f, 0.71f, 0.71f),
        // The flanks bow out to the doors in plan: straight from wing to wing, the body stood
        // as a box seen from its corner.
        new(2.08f, 0.84f, 0.34f, 0.64f, 0.81f, 0.81f),
        new(1.55f, 0.87f, 0.3f, 0.68f, 0.88f, 0.89f),
        new(0.92f, 0.88f, 0.3f, 0.68f, 0.92f, 0.94f),
        // The windscreen's head, a little under the roof: with the roof flat from there back,
        // the cabin stood on the body as a box. The roof is drawn in there and over the rear
        // window, so the glasshouse tapers to its ends: as wide at the glass as at the doors, it
        // stood square in plan.
        new(0.44f, 0.88f, 0.3f, 0.68f, 0.94f, 0.94f, 1.4f, CarPane.Window, 0.07f),
        new(0.3f, 0.88f, 0.3f, 0.68f, 0.94f, 0.94f, 1.46f, CarPane.Window, 0.025f),
        new(-0.24f, 0.88f, 0.3f, 0.68f, 0.94f, 0.94f, 1.48f, CarPane.Pillar),
        new(-0.36f, 0.88f, 0.3f, 0.68f, 0.94f, 0.94f, 1.48f, CarPane.Window),
        new(-0.88f, 0.88f, 0.3f, 0.68f, 0.94f, 0.94f, 1.45f, Tuck: 0.05f),
        // The boot lid slopes down from the rear window's foot and rounds over into the tail:
        // level to a square end, the tail stood as a flat plate.
        new(-1.5f, 0.87f, 0.3f, 0.68f, 0.94f, 0.97f),
        new(-2.08f, 0.85f, 0.34f, 0.67f, 0.88f, 0.9f),
        new(-2.24f, 0.74f, 0.4f, 0.63f, 0.78f, 0.78f),
    ];

    /// <summary>A van: a short nose, a tall box behind the front doors and no boot.</summary>
    private static readonly CarStation[] Van =
    [
        // A nose that rises to the windscreen's foot, the glass raked well back over the cab,
        // and the roof rolled over its front edge and the tail's corners: squared, it was a box.
        new(2.48f, 0.74f, 0.42f, 0.64f, 0.8f, 0.8f),
        new(2.4f, 0.84f, 0.38f, 0.65f, 0.88f, 0.9f),
        new(2.26f, 0.88f, 0.36f, 0.7f, 0.95f, 0.99f),
        new(1.9f, 0.9f, 0.34f, 0.72f, 1.02f, 1.1f),
        new(1.1f, 0.9f, 0.34f, 0.72f, 1.06f, 1.06f, 1.84f, CarPane.Window),
        new(0.92f, 0.9f, 0.34f, 0.72f, 1.06f, 1.06f, 1.94f, CarPane.Window),
        new(0.55f, 0.9f, 0.34f, 0.72f, 1.06f, 1.06f, 1.97f, CarPane.Pillar),
        new(-2.28f, 0.9f, 0.34f, 0.72f, 1.06f, 1.06f, 1.96f, CarPane.Pillar),
        new(-2.4f, 0.88f, 0.36f, 0.71f, 1.04f, 1.04f, 1.92f, CarPane.Pillar),
        new(-2.45f, 0.83f, 0.39f, 0.69f, 1f, 1f, 1.84f, CarPane.Pillar),
    ];

    /// <summary>
    /// A door mirror on one flank at the windscreen's foot: a stalk out of the door's corner to a
    /// housing in the paint, wider than it is deep, its glass facing back down the flank.
    /// </summary>
    private static void Mirror(CarMesh mesh, float side, float width, CarStation cabin, Rgba paint)
    {
        var z = cabin.Z + 0.4f;
        var y = cabin.Belt + 0.08f;
        // Its foot sunk in the windscreen's pillar, which leans in well inside the flank there.
        var (foot, reach) = (side * (width - 0.22f), side * width);
        mesh.Quad(
            new(foot, y - 0.02f, z - 0.025f),
            new(foot, y - 0.02f, z + 0.025f),
            new(reach, y - 0.02f, z + 0.025f),
            new(reach, y - 0.02f, z - 0.025f),
            Vector3.UnitY,
            CarPalette.Trim,
            CarSlot.Trim
        );
        var housing = new Vector3(side * (width - 0.02f), y, z);
        var half = new Vector3(0.1f, 0.05f, 0.035f);
        mesh.Box(housing, half, paint, CarSlot.Paint);
        var glass = housing - new Vector3(0, 0, half.Z + 0.002f);
        var inset = half - new Vector3(0.012f, 0.012f, 0);
        mesh.Quad(
            glass + new Vector3(-inset.X, -inset.Y, 0),
            glass + new Vector3(-inset.X, inset.Y, 0),
            glass + new Vector3(inset.X, inset.Y, 0),
            glass + new Vector3(inset.X, -inset.Y, 0),
            -Vector3.UnitZ,
            CarPalette.Chrome,
            CarSlot.Trim
        );
    }

    /// <summary>
    /// A bumper at the nose (<paramref name="end"/> 1) or the tail (-1), bowed across the end and
    /// rounded at the corners back along the flanks: its top rolls over into a face that swells
    /// out to a dark rubber strip and tucks back under at its foot. As a box across the end it
    /// stuck out like a plank tied on; squared at the corners and one colour down its face, it
    /// still read as a flat plank.
    /// </summary>
    private static void Bumper(
        CarMesh mesh,
        float length,
        float width,
        float height,
        float end,
        BumperFinish finish
    )
    {
        (float X, float Z)[] plan =
        [
            (-width - 0.01f, -0.26f),
            (-width + 0.005f, -0.03f),
            (-width + 0.08f, 0.1f),
            (0f, 0.145f),
            (width - 0.08f, 0.1f),
            (width + 0.005f, -0.03f),
            (width + 0.01f, -0.26f),
        ];
        // Its section, top to foot, as a height over the bumper's middle and a reach out of its
        // plan line: a top laid back towards the body, rolled over into the face, the strip
        // standing proud across the swell and the foot tucked under.
        (float Y, float Out)[] section =
        [
            (0.085f, -0.11f),
            (0.095f, -0.03f),
            (0.072f, 0.006f),
            (0.012f, 0.018f),
            (-0.045f, 0.014f),
            (-0.095f, -0.025f),
        ];
        var rows = new Vector3[section.Length, plan.Length];
        var strip = new Vector3[2, plan.Length];
        for (var c = 0; c < plan.Length; c++)
        {
            var (x, z) = plan[c];
            var at = new Vector3(x, height, end * (length + z));
            // Out of the plan line, square to its run round the corners.
            var (before, after) = (
                plan[Math.Max(c - 1, 0)],
                plan[Math.Min(c + 1, plan.Length - 1)]
            );
            var run = new Vector3(after.X - before.X, 0, end * (after.Z - before.Z));
            var outward = Vector3.Normalize(new Vector3(-run.Z, 0, run.X)) * end;
            for (var r = 0; r < section.Length; r++)
                rows[r, c] = at + new Vector3(0, section[r].Y, 0) + outward * section[r].Out;
            // The rubber a finger's width proud of the face.
            strip[0, c] = rows[3, c] + outward * 0.012f;
            strip[1, c] = rows[4, c] + outward * 0.012f;
        }
        var inside = new Vector3(0, height, end * (length - 1f));
        // The top mirrors the sky overhead, the swell over the strip the bright band low over
        // the street and the face under it the road's dark: lit alike all down, it read as one
        // lilac plank.
        mesh.Panel(Rows(rows, 0, 2), finish.Top, CarSlot.Trim, inside);
        mesh.Panel(Rows(rows, 1, 4), finish.Face, CarSlot.Trim, inside);
        mesh.Panel(strip, CarPalette.Rubber, CarSlot.Trim, inside);
        mesh.Panel(Rows(rows, 4, 6), finish.Foot, CarSlot.Trim, inside);
    }

    /// <summary>The colours down a bumper's section: its top, its face over the strip, and under it.</summary>
    private readonly record struct BumperFinish(Rgba Top, Rgba Face, Rgba Foot)
    {
        /// <summary>Chrome, throwing back the place's sky: cool overhead, warm at the horizon.</summary>
        public static BumperFinish Chrome(IReadOnlyList<Rgba> sky)
        {
            var (zenith, high, horizon) = (
                sky[0].ToVector(),
                sky[1].ToVector(),
                sky[^1].ToVector()
            );
            var glow = CarPalette.Chrome.A / 255f;
            // The top takes the sky from overhead down to the bright band, the swell that band
            // itself and the face under the strip the sky's cool dusk over the road's dark, so
            // the strip runs dark between a warm band and a cool one.
            return new(
                Rgba.FromLinear(Vector3.Lerp(horizon, high, 0.5f), glow),
                Rgba.FromLinear(Vector3.Lerp(horizon, Vector3.One, 0.3f), glow),
                Rgba.FromLinear(Vector3.Lerp(CarPalette.Chrome.ToVector(), zenith, 0.25f), glow)
            );
        }

        /// <summary>
        /// Dark plastic, its top catching a little of the sky's bright band and its foot in the
        /// road's shade: one dark all down, the bumper across a black car's tail was lost in it.
        /// </summary>
        public static BumperFinish Painted(Rgba trim, IReadOnlyList<Rgba> sky)
        {
            var dark = trim.ToVector();
            var band = Vector3.Lerp(sky[^1].ToVector(), sky[1].ToVector(), 0.5f);
            return new(
                Rgba.FromLinear(Vector3.Lerp(dark, band, 0.4f), 0f),
                trim,
                Rgba.FromLinear(dark * 0.6f, 0f)
            );
        }
    }

    private static Vector3[,] Rows(Vector3[,] grid, int from, int to)
    {
        var rows = new Vector3[to - from, grid.GetLength(1)];
        for (var r = from; r < to; r++)
        for (var c = 0; c < grid.GetLength(1); c++)
            rows[r - from, c] = grid[r, c];
        return rows;
    }

    /// <summary>
    /// The grille between the headlamps: a dark mouth crossed by bright bars, so the nose reads
    /// as a face and not as the body's sawn-off end.
    /// </summary>
    private static void Grille(CarMesh mesh, CarStation nose, Rgba bars)
    {
        var z = nose.Z + 0.004f;
        var (low, high, half) = (nose.Bottom + 0.1f, nose.Waist + 0.05f, nose.HalfWidth - 0.4f);
        // A dark band across the nose from lamp to lamp, so the grille and the lamps sit set in
        // one panel under the bonnet's lip rather than each stuck on the paint.
        Across(
            mesh,
            z - 0.002f,
            low + 0.03f,
            high + 0.025f,
            nose.HalfWidth - 0.06f,
            CarPalette.Trim
        );
        Across(mesh, z, low, high, half, CarPalette.Grille);
        for (var bar = 0; bar < 3; bar++)
        {
            var y = low + (high - low) * (bar + 0.5f) / 3f;
            Across(mesh, z + 0.003f, y - 0.009f, y + 0.009f, half, bars);
        }
    }

    /// <summary>
    /// A flat strip across the nose or the tail at <paramref name="z"/>, facing out of that end,
    /// <paramref name="half"/> wide either side of the middle.
    /// </summary>
    private static void Across(
        CarMesh mesh,
        float z,
        float low,
        float high,
        float half,
        Rgba colour,
        int slot = CarSlot.Trim
    ) =>
        mesh.Quad(
            new(-half, low, z),
            new(-half, high, z),
            new(half, high, z),
            new(half, low, z),
            new Vector3(0, 0, MathF.Sign(z)),
            colour,
            slot
        );

    /// <summary>
    /// The paint's clear coat and the glass mirror the place's sky. Seen from a standing eye, a
    /// bonnet or roof lies at a grazing angle and throws back the bright band low over the far
    /// end; a shoulder turned up at the sky overhead holds its high band in a line along the belt.
    /// So even a black car keeps its shape against a dark street. The glass, dark low down where
    /// the cabin shows through, takes more of the sky towards its top.
    /// </summary>
    private static void Shine(
        CarMesh mesh,
        IReadOnlyList<CarStation> stations,
        IReadOnlyList<Rgba> sky
    )
    {
        var (high, low, horizon) = (sky[1].ToVector(), sky[3].ToVector(), sky[^1].ToVector());
        var cabin = stations.Where(s => s.InCabin).ToArray();
        var (sill, roof) = (cabin.Min(s => s.Belt), cabin.Max(s => s.Roof));
        mesh.Recolour(
            CarSlot.Paint,
            (_, normal, colour) =>
            {
                if (colour.A > 0)
                    return colour;
                var paint = colour.ToVector();
                var up = normal.Y;
                var flat = Step(0.6f, 0.95f, up) * 0.42f;
                var shoulder = Step(0.2f, 0.4f, up) * (1f - Step(0.5f, 0.7f, up)) * 0.45f;
                // A pale paint shows its own colour more than the sky it mirrors.
                var lightness = Vector3.Dot(paint, new(0.3f, 0.55f, 0.15f));
                var pale = 1f - 0.45f * lightness;
                var mirrored = (flat * Vector3.Lerp(low, horizon, 0.5f) + shoulder * high);
                var weight = (flat + shoulder) * pale;
                if (weight <= 0f)
                    return colour;
                var shown = mirrored / (flat + shoulder);
                // Black paint keeps a cold grey sheen, thinner, and the sky's colour drained
                // from it: mirroring the dusk in full, a police car's bonnet and boot read as
                // tan panels rather than black ones.
                var black = 1f - Step(0.16f, 0.28f, lightness);
                var grey =
                    Vector3.Dot(shown, new(0.3f, 0.55f, 0.15f)) * new Vector3(0.9f, 0.95f, 1.1f);
                shown = Vector3.Lerp(shown, grey, 0.8f * black);
                weight *= 1f - 0.55f * black;
                return Rgba.FromLinear(
                    Vector3.Lerp(paint, shown, weight),
                    weight * (1f - 0.6f * black)
                );
            }
        );
        mesh.Recolour(
            CarSlot.Glass,
            (position, normal, colour) =>
            {
                // The cabin's dark, or what is marked on the glass as standing in it.
                var inside = colour.A > 0 ? colour with { A = 0 } : CarPalette.Cabin;
                // A broad band of sky slanting across the panes, as a street's gap between
                // roofs throws it, so the glass reads as glass and not as pale paint.
                var band =
                    0.5f
                    + 0.5f
                        * MathF.Sin(
                            MathF.Abs(position.X) * 5f + position.Z * 2.2f + position.Y * 3f
                        );
                var upper = Step(sill, roof, position.Y) * (0.55f + 0.45f * band);
                var mirrored = Vector3.Lerp(
                    horizon,
                    Vector3.Lerp(high, horizon, 0.35f),
                    Step(0.3f, 0.8f, normal.Y)
                );
                // Dark glass, the sky gathering only towards its top: mirrored most of the way
                // down and glowing, the panes read as pale painted panels.
                var shown = Vector3.Lerp(
                    inside.ToVector(),
                    mirrored,
                    0.03f + 0.62f * upper * upper
                );
                return Rgba.FromLinear(shown, 0.45f);
            }
        );
    }

    /// <summary>
    /// Lifts the police car's white doors and roof by a little light of their own, after the
    /// weather has dirtied them: on the street's shaded side the white took only the dusk's
    /// blue and read across the fight as one dark navy car with a lettered band on it.
    /// </summary>
    private static void CatchLight(CarMesh mesh) =>
        mesh.Recolour(
            CarSlot.Paint,
            (_, _, colour) =>
            {
                var lightness = Vector3.Dot(colour.ToVector(), new(0.3f, 0.55f, 0.15f));
                var lift = Step(0.2f, 0.45f, lightness) * WhiteLight;
                return colour with { A = Math.Max(colour.A, (byte)MathF.Round(lift * 255f)) };
            }
        );

    private const float WhiteLight = 0.8f;

    private static float Step(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Fire has had the paint, hottest where it rose: the bonnet, roof and boot burnt to bare
    /// steel gone pale, rust blooming through it; the shoulders and pillars under soot from the
    /// windows, streaked through to the steel; the flanks low down keeping their paint, blistered
    /// and burnt through in patches. The glass has gone to dark holes and no lamp is left alight.
    /// Laid out by which way the body faces, the patches keep to its lines: the brown of one
    /// rust and soot mixed all over read as a car in shadow, not one burnt out.
    /// </summary>
    private static void Burn(CarMesh mesh, int seed)
    {
        var (blister, streak) = (new Noise(seed, 0.45f, 1f, 2), new Noise(seed + 7, 0.3f, 1f, 2));
        var (steel, rust, soot) = (
            CarPalette.Steel.ToVector(),
            CarPalette.Rust.ToVector(),
            CarPalette.Soot.ToVector()
        );
        mesh.Recolour(
            CarSlot.Paint,
            (position, normal, _) =>
            {
                var (through, smoke) = (blister.Sample(position), streak.Sample(position));
                var bare = Vector3.Lerp(steel, rust, Step(0.05f, 0.3f, through));
                var sooted = Vector3.Lerp(soot, bare, Step(0.45f, 0.65f, smoke));
                // The tops keep a few black blots where the smoke lay thickest on them.
                var top = Vector3.Lerp(bare, soot, Step(0.15f, 0.35f, -smoke));
                var scorched = Vector3.Lerp(
                    CarPalette.Scorched.ToVector(),
                    rust,
                    Step(-0.1f, 0.1f, through)
                );
                var flank = Vector3.Lerp(scorched, sooted, Step(0.6f, 0.7f, position.Y));
                // Ash and grime settle low down, as the weather lays them on every car.
                var low = 0.75f + 0.25f * Step(0.3f, 0.7f, position.Y);
                var burnt = Vector3.Lerp(flank, top, Step(0.6f, 0.8f, normal.Y)) * low;
                return Rgba.FromLinear(burnt, 0f);
            }
        );
        mesh.Recolour(CarSlot.Glass, (_, _, _) => CarPalette.Hollow);
        mesh.Weather(0, (_, colour) => colour.A > 0 ? CarPalette.Hollow : colour);
    }

    /// <summary>
    /// Grime rising from the road, dust thrown up over the sills and the tail and thicker behind
    /// the wheels, a blush of rust low down, never the same twice. Darkening alone, the grime
    /// was lost on a black car, whose lower body stayed one dark mass.
    /// </summary>
    private static void Weather(CarMesh mesh, int seed, float length)
    {
        var (blotches, drifts) = (new Noise(seed, 0.35f, 1f, 2), new Noise(seed + 3, 0.6f, 1f, 2));
        mesh.Weather(
            0,
            (position, colour) =>
            {
                if (colour.A > 0)
                    return colour;
                var rise = Math.Clamp((position.Y - 0.3f) / 0.7f, 0f, 1f);
                var grime = 0.72f + 0.28f * rise;
                var speck = Hash(position, seed);
                var tail = Math.Clamp((position.Z + length - 0.5f) / -0.5f, 0f, 1f);
                // Rubber and the dark of gaps and arches stay dark: dusted or rusted, the arches
                // read as brown hollows and the bumper lost its strip.
                var dark =
                    colour == CarPalette.Tyre
                    || colour == CarPalette.Rubber
                    || colour == CarPalette.Grille;
                // Rust low down, and blooming in patches anywhere the paint has gone.
                var blot = blotches.Sample(position);
                var patch = Step(0.12f, 0.3f, blot);
                var rust = dark
                    ? 0f
                    : Math.Max(
                        Math.Clamp((0.7f - position.Y) * 2.2f, 0f, 1f)
                            * (speck > 0.7f ? 0.35f : 0f),
                        0.45f * patch
                    );
                // Thrown up in drifts rather than laid level: dusted evenly, a black car's
                // lower flank read as a tan band under its doors.
                var drift = 0.55f + 0.45f * Step(-0.2f, 0.2f, drifts.Sample(position));
                var dust = dark
                    ? 0f
                    : (1f - rise) * (0.3f + 0.2f * speck) * drift
                        + 0.45f * tail * (1f - rise * 0.5f);
                // And where the rust has not come through, the city's oily grime smeared on.
                var smear = dark ? 0f : 0.55f * Step(0.15f, 0.35f, -blot);
                var c = Vector3.Lerp(colour.ToVector(), CarPalette.Rust.ToVector(), rust);
                c = Vector3.Lerp(c, CarPalette.Grime.ToVector(), smear);
                c *= grime * (0.94f + speck * 0.12f);
                return Rgba.FromLinear(Vector3.Lerp(c, CarPalette.Dust.ToVector(), dust), 0f);
            }
        );
    }

    /// <summary>
    /// A corner crumpled in and down and a door pushed in, on sides the seed picks: sections are
    /// half a metre apart, so a knock must be broad to bend a panel at all. The body bends at its
    /// sections and runs straight between them, and so does what is laid on it: knocked where
    /// it lay, a door's word or line sank into the panel, or stood off it, between two sections.
    /// </summary>
    private static Func<Vector3, Vector3> Knocks(CarKind kind, int seed)
    {
        var stations = kind == CarKind.Van ? Van : Saloon;
        var knock = Knock(kind, seed);
        return point =>
        {
            var s = Math.Clamp(
                Array.FindLastIndex(stations, st => st.Z >= point.Z),
                0,
                stations.Length - 2
            );
            var (front, back) = (stations[s].Z, stations[s + 1].Z);
            var t = Math.Clamp((front - point.Z) / (front - back), 0f, 1f);
            return Vector3.Lerp(knock(point with { Z = front }), knock(point with { Z = back }), t);
        };
    }

    private static Func<Vector3, Vector3> Knock(CarKind kind, int value)
    {
        var seed = value + (int)kind * 13;
        var stations = kind == CarKind.Van ? Van : Saloon;
        var (length, width) = (stations[0].Z, stations.Max(station => station.HalfWidth));
        var corner = new Vector3(
            Hash(new(4, 1, 7), seed) < 0.5f ? -width : width,
            0.85f,
            Hash(new(2, 8, 5), seed) < 0.6f ? length : -length
        );
        var door = new Vector3(
            Hash(new(6, 3, 1), seed) < 0.5f ? -width : width,
            0.7f,
            (Hash(new(1, 5, 9), seed) - 0.5f) * length
        );
        // A dip stamped in the bonnet or the boot lid, where something fell or someone stood.
        var dip = new Vector3(
            (Hash(new(3, 9, 4), seed) - 0.5f) * width,
            1f,
            (Hash(new(8, 2, 6), seed) < 0.5f ? 0.7f : -0.75f) * length
        );
        return point =>
        {
            var crumple = Falloff(point, corner, 0.7f);
            var push = Falloff(point, door, 0.55f);
            var sunk = Falloff(point with { Y = dip.Y }, dip, 0.5f) * Step(0.75f, 0.9f, point.Y);
            var inward = new Vector3(-MathF.Sign(point.X), 0, 0);
            var back = new Vector3(0, 0, -MathF.Sign(corner.Z));
            return point
                + (inward * 0.07f + back * 0.13f - Vector3.UnitY * 0.08f) * crumple
                + inward * 0.09f * push
                - Vector3.UnitY * 0.06f * sunk;
        };
    }

    private static float Falloff(Vector3 point, Vector3 centre, float reach)
    {
        var t = Math.Clamp(1f - Vector3.Distance(point, centre) / reach, 0f, 1f);
        return t * t;
    }

    private static Func<Vector3, Vector3> Lean(CarKind kind, int value)
    {
        var seed = value + (int)kind * 17;
        var roll = (Hash(new Vector3(1, 2, 3), seed) - 0.5f) * 0.05f;
        var pitch = (Hash(new Vector3(3, 2, 1), seed) - 0.5f) * 0.03f;
        var lean = Quaternion.CreateFromYawPitchRoll(0f, pitch, roll);
        return position => Vector3.Transform(position, lean) + new Vector3(0, 0.02f, 0);
    }

    private static float Hash(Vector3 position, int seed)
    {
        var h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)MathF.Round(position.X * 40f) * 0x85EBCA6Bu;
        h ^= (uint)MathF.Round(position.Y * 40f) * 0xC2B2AE35u;
        h ^= (uint)MathF.Round(position.Z * 40f) * 0x27D4EB2Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>The model as scenery: its colours become tints, its glow self light.</summary>
    public static SceneryPart ToScenery(MeshData model)
    {
        var part = new SceneryPart();
        for (var v = 0; v < model.VertexCount; v++)
        {
            var c = model.Colours[v];
            var p = model.Positions[v];
            part.Positions.Add(p);
            part.Normals.Add(model.Normals[v]);
            // One slanted projection for the whole body: projected by each vertex's own facing,
            // the grain jumped between axes across the panels.
            part.Uvs.Add(new Vector2(p.Z + p.X * 0.6f, p.Y + p.X * 0.4f) / SceneryMesh.GrainScale);
            part.Tints.Add(c.ToVector());
            part.SelfLight.Add(c.A / 255f * 0.8f);
            part.Groups.Add(0);
        }
        foreach (var submesh in model.Submeshes)
            part.Indices.AddRange(submesh);
        return part;
    }
}
