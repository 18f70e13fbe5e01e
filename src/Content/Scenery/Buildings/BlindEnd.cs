using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// A building's bare end over an alley, dressed as a stop sees it across the alley's mouth: the
/// render stained by damp at its foot and by runs from the parapet, a downpipe at the front corner,
/// bills pasted over one another at head height and a caged lamp over them for the alley. Plain,
/// it stood at the edge of the view as a blank slab in the shade, where the sun never reaches.
/// </summary>
public sealed class BlindEnd(SceneryMesh mesh, Place place, SignAtlas signs)
{
    private Palette Palette => place.Palette;

    /// <summary>How far back from the front the end is dressed: what a stop sees of it past the corner.</summary>
    private const float Dressed = 3.2f;

    // Fine enough that the damp's ragged line and the runs show at a stop's distance, four
    // columns across what is dressed; the rest of the end, seen by nobody, keeps the mass's
    // broad cells.
    private const float Cell = 0.81f;

    /// <summary>
    /// Lays the end's wall from <paramref name="from"/> to <paramref name="height"/> on the face at
    /// the frame's left, <paramref name="back"/> metres deep, in <paramref name="layer"/>; gives
    /// back the alley lamp's light, for the bake alone.
    /// </summary>
    public Lamp Lay(
        FacadeFrame frame,
        SceneryLayer layer,
        Vector3 tint,
        float from,
        float height,
        float back,
        Vector2? repeat,
        int seed
    )
    {
        mesh.Quad(
            layer,
            frame.At(0, from, back),
            frame.At(0, height, back),
            frame.At(0, height, -Dressed),
            frame.At(0, from, -Dressed),
            tint,
            cell: 3f,
            repeat: repeat
        );
        var part = mesh[layer];
        var first = part.VertexCount;
        mesh.Quad(
            layer,
            frame.At(0, from, -Dressed),
            frame.At(0, height, -Dressed),
            frame.At(0, height, 0),
            frame.At(0, from, 0),
            tint,
            cell: Cell,
            repeat: repeat
        );
        Weather(part, first, frame, height, seed);
        Downpipe(frame, height);
        var lamp = AlleyLamp(frame);
        // A place with no bills printed leaves its alley ends bare.
        if (place.Posters.Length > 0)
            Bills(frame, lamp);
        Runs(frame, tint);
        return lamp;
    }

    /// <summary>
    /// A caged bulb over the alley's mouth, the one light on the end: its pool down the wall brings
    /// the stains and the bills out of the shade, and it lights no figure.
    /// </summary>
    private Lamp AlleyLamp(FacadeFrame frame)
    {
        const float Up = 3.35f;
        const float Back = -1.45f;
        var colour = place.Light.LampColour.ToVector();
        var iron = Palette.Metal.ToVector() * 0.6f;
        mesh.Box(
            frame.At(-0.07f, Up + 0.12f, Back),
            new Vector3(0.14f, 0.1f, 0.14f),
            iron,
            cell: 5f
        );
        mesh.Box(
            frame.At(-0.14f, Up, Back),
            new Vector3(0.12f, 0.14f, 0.12f),
            colour,
            cell: 5f,
            bottom: true,
            selfLight: 1.6f
        );
        var h = 0.7f;
        mesh.Quad(
            SceneryLayer.Glow,
            frame.At(-0.2f, Up - h, Back - h),
            frame.At(-0.2f, Up + h, Back - h),
            frame.At(-0.2f, Up + h, Back + h),
            frame.At(-0.2f, Up - h, Back + h),
            colour * 0.6f,
            cell: 100f,
            Vector2.Zero,
            Vector2.One
        );
        return new Lamp(frame.At(-0.45f, Up - 0.1f, Back), colour * 1.2f, 4.2f, Strength: 2.2f);
    }

    /// <summary>
    /// Damp risen a ragged half metre up from the ground, dark runs down from the parapet where the
    /// gutter overflows and along the pipe, and a pale patch where the render was made good.
    /// </summary>
    private static void Weather(
        SceneryPart part,
        int first,
        FacadeFrame frame,
        float height,
        int seed
    )
    {
        var tide = new Noise(seed, 0.6f, 1f, 2);
        var runs = new Noise(seed + 1, 0.18f, 1f, 2);
        var patch = new Noise(seed + 2, 1.4f, 1f, 2);
        for (var i = first; i < part.VertexCount; i++)
        {
            var p = part.Positions[i];
            var back = Vector3.Dot(p - frame.Origin, frame.Out);
            var up = p.Y - frame.Origin.Y;
            var line = 0.55f + 0.35f * tide.Sample(new Vector3(back, 0f, 0f));
            var damp = 1f - Ramp.Smooth(line - 0.25f, line + 0.05f, up);
            // Runs hang in lanes down the wall, longest under the parapet, and down the pipe's line.
            var lane = runs.Sample(new Vector3(back * 2.5f, up * 0.08f, 0f));
            var fromTop = (height - up) / height;
            var run = Ramp.Smooth(0.15f, 0.45f, lane) * (1f - Ramp.Smooth(0.1f, 0.75f, fromTop));
            var pipe = MathF.Exp(-MathF.Pow((back + 0.3f) / 0.35f, 2f)) * 0.7f;
            var soot = 1f - Ramp.Smooth(0.4f, 1.4f, height - up);
            var made = Ramp.Smooth(0.35f, 0.55f, patch.Sample(new Vector3(back, up, 0f)));
            var shade =
                (1f - 0.4f * damp)
                * (1f - 0.35f * MathF.Max(run, pipe))
                * (1f - 0.3f * soot)
                * (1f + 0.22f * made * (1f - damp));
            part.Tints[i] *= shade;
        }
    }

    /// <summary>
    /// Dirty water run down the render in narrow streaks, darkest where it began: from under the
    /// bills, where the paste and the rain soaked down out of them.
    /// </summary>
    private void Runs(FacadeFrame frame, Vector3 wall)
    {
        foreach (
            var (back, top, length, wide) in (ReadOnlySpan<(float, float, float, float)>)
                [
                    (-2.9f, 1.38f, 0.62f, 0.05f),
                    (-2.62f, 1.33f, 0.4f, 0.03f),
                    (-1.98f, 1.51f, 0.75f, 0.045f),
                    (-1.1f, 1.28f, 0.9f, 0.06f),
                    (-0.9f, 1.28f, 0.5f, 0.035f),
                    (-0.45f, 1.9f, 0.85f, 0.04f),
                ]
        )
            mesh.Run(frame.At(0f, top, back), frame.Out, -frame.Right, length, wide, wall);
    }

    /// <summary>A cast-iron pipe down the front corner, jointed every length, a hopper at the top and a shoe at its foot.</summary>
    private void Downpipe(FacadeFrame frame, float height)
    {
        var iron = Palette.Metal.ToVector() * 0.75f;
        const float Off = -0.09f;
        const float Back = -0.3f;
        var top = height - 0.55f;
        mesh.Bar(frame.At(Off, 0.35f, Back), frame.At(Off, top, Back), 0.085f, iron);
        for (var joint = 1.2f; joint < top - 0.3f; joint += 3.1f)
            mesh.Bar(
                frame.At(Off, joint, Back),
                frame.At(Off, joint + 0.07f, Back),
                0.11f,
                iron * 0.8f
            );
        mesh.Box(
            frame.At(Off - 0.03f, top + 0.14f, Back),
            new Vector3(0.24f, 0.28f, 0.24f),
            iron * 0.9f,
            cell: 5f
        );
        mesh.Bar(frame.At(Off, 0.4f, Back), frame.At(Off - 0.22f, 0.06f, Back), 0.085f, iron);
    }

    /// <summary>
    /// Where a bill is pasted: its lower corner along the end and up, its size, and how far it
    /// was turned off square by the hand that pasted it (radians).
    /// </summary>
    private readonly record struct Bill(float Back, float Low, float Width, float Tall, float Turn)
    {
        /// <summary>A point of the sheet (across, up, as fractions of it) along the end and up.</summary>
        public Vector2 At(float across, float up)
        {
            var centre = new Vector2(Back + Width / 2f, Low + Tall / 2f);
            var d = new Vector2((across - 0.5f) * Width, (up - 0.5f) * Tall);
            var (sin, cos) = MathF.SinCos(Turn);
            return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
    }

    /// <summary>How far up its foot and its top run across a column of a torn sheet, as fractions of its height.</summary>
    private delegate (float Foot, float Top) Outline(float across);

    // Columns a sheet is cut in, so its torn edges run ragged.
    private const int Columns = 8;

    // How far each sheet stands proud of the wall or the sheet it is pasted over.
    private const float Hair = 0.006f;

    /// <summary>
    /// Bills pasted over one another at head height, where the board across the alley leaves them
    /// seen: a band's night half hidden under a face gone missing, its corner peeling, and a
    /// curfew torn half away over the way out it was pasted on, the last of another clinging by
    /// its top. Printed in the sign atlas, the sheets are lit as the wall is, by the shade and the
    /// alley lamp.
    /// </summary>
    private void Bills(FacadeFrame frame, Lamp lamp)
    {
        var gig = new Bill(-3.2f, 1.3f, 0.85f, 1.13f, 0.025f);
        var missing = new Bill(-2.52f, 1.48f, 0.78f, 1.04f, -0.035f);
        var exit = new Bill(-1.64f, 1.26f, 0.87f, 1.16f, 0.015f);
        var curfew = new Bill(-1.52f, 1.42f, 0.81f, 1.08f, -0.02f);
        var scrap = new Bill(-0.7f, 1.52f, 0.69f, 0.92f, 0.05f);
        Paste(frame, lamp, gig, 0, "LIVE", Whole);
        // Its foot come unstuck at a corner and folded up over its face.
        Paste(frame, lamp, missing, 1, "MISSING", s => (MathF.Max(0f, s - 0.75f) * 0.8f, 1f));
        Flap(frame, missing, Vector2.UnitX, new Vector2(1f, 0.2f), new Vector2(0.75f, 0f), 2);
        Paste(frame, lamp, exit, 0, "EVACUATE", Whole);
        // Torn away from the foot on a slant, ragged, the older sheet under it showing.
        Paste(frame, lamp, curfew, 1, "CURFEW", s => (float.Lerp(0.58f, 0.12f, s) + Jag(s, 3), 1f));
        // Only its head left, torn across.
        Paste(frame, lamp, scrap, 0, "LIVE", s => (float.Lerp(0.5f, 0.64f, s) + Jag(s, 7), 1f));
    }

    private static (float Foot, float Top) Whole(float across) => (0f, 1f);

    /// <summary>A tear's rag at a column's edge: a few hundredths up or down, never at the sheet's sides' straight edges.</summary>
    private static float Jag(float across, int seed) =>
        across is <= 0f or >= 1f
            ? 0f
            : ((Noise.Hash(seed, (int)MathF.Round(across * Columns), 0, 9) & 0xFF) / 255f - 0.5f)
                * 0.09f;

    /// <summary>
    /// A poster a hair proud of the wall, one more hair for each <paramref name="over"/>, printed
    /// from its slot and cut to its outline. Where it is torn the paper's white core shows in a
    /// rag along the edge, and the wall or an older sheet past it.
    /// </summary>
    private void Paste(
        FacadeFrame frame,
        Lamp lamp,
        Bill bill,
        int over,
        string title,
        Outline outline
    )
    {
        var (min, max) = signs.Poster(title);
        var normal = -frame.Right;
        var light = place.Light;
        Vector3 On(Vector2 at, float hairs) => frame.At(-Hair * (over + 1 + hairs), at.Y, at.X);
        int Printed(float across, float up)
        {
            var at = On(bill.At(across, up), 0f);
            return mesh.Vertex(
                SceneryLayer.Lettering,
                at,
                normal,
                // Half open to the sky, as the wall round it in the alley's mouth.
                SceneryBake.Received(light, at, normal, 0.45f, 0f, [lamp]),
                new Vector2(float.Lerp(min.X, max.X, across), float.Lerp(max.Y, min.Y, up))
            );
        }
        var core = new Vector3(0.78f, 0.76f, 0.7f);
        int Rag(float across, float up) =>
            mesh.Vertex(SceneryLayer.Grain, On(bill.At(across, up), -0.5f), normal, core);
        for (var i = 0; i < Columns; i++)
        {
            var (s0, s1) = (i / (float)Columns, (i + 1) / (float)Columns);
            var (f0, t0) = outline(s0);
            var (f1, t1) = outline(s1);
            mesh.Strip(
                SceneryLayer.Lettering,
                Printed(s0, f0),
                Printed(s0, t0),
                Printed(s1, t1),
                Printed(s1, f1)
            );
            // A rag a couple of centimetres wide past a torn foot.
            const float Rim = 0.03f;
            if (f0 > 0f && f1 > 0f)
                mesh.Strip(
                    SceneryLayer.Grain,
                    Rag(s0, MathF.Max(0f, f0 - Rim - Jag(s0, 11) * 0.3f)),
                    Rag(s0, f0 + 0.01f),
                    Rag(s1, f1 + 0.01f),
                    Rag(s1, MathF.Max(0f, f1 - Rim - Jag(s1, 11) * 0.3f))
                );
        }
    }

    /// <summary>
    /// A sheet's <paramref name="corner"/> come unstuck and folded over along
    /// <paramref name="from"/> to <paramref name="to"/> (fractions of it), its bare back showing,
    /// its tip standing off the wall.
    /// </summary>
    private void Flap(
        FacadeFrame frame,
        Bill bill,
        Vector2 corner,
        Vector2 from,
        Vector2 to,
        int over
    )
    {
        // Folded in metres, so the fold mirrors the corner true on a sheet that is not square.
        var size = new Vector2(bill.Width, bill.Tall);
        var (a, b) = (from * size, to * size);
        corner *= size;
        var fold = Vector2.Normalize(b - a);
        var foot = a + fold * Vector2.Dot(corner - a, fold);
        var tip = (2f * foot - corner) / size;
        var back = new Vector3(0.6f, 0.58f, 0.52f);
        var normal = -frame.Right;
        int Corner(Vector2 at, float off)
        {
            var on = bill.At(at.X, at.Y);
            return mesh.Vertex(
                SceneryLayer.Grain,
                frame.At(-Hair * (over + 1) - off, on.Y, on.X),
                normal,
                back
            );
        }
        var (c0, c1, c2) = (Corner(from, 0f), Corner(to, 0f), Corner(tip, 0.035f));
        // Wound as the wall's faces are, to face the alley whichever way the fold runs.
        var d = (to - from) * size;
        var e = (tip - from) * size;
        if (d.X * e.Y - d.Y * e.X > 0f)
            (c1, c2) = (c2, c1);
        mesh.Triangle(SceneryLayer.Grain, c0, c1, c2);
    }
}
