using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// A building's bare end over an alley, dressed as a stop sees it across the alley's mouth: the
/// render stained by damp at its foot and by runs from the parapet, a downpipe at the front corner,
/// bills pasted over one another at head height and a caged lamp over them for the alley. Plain,
/// it stood at the edge of the view as a blank slab in the shade, where the sun never reaches.
/// </summary>
public sealed class BlindEnd(SceneryMesh mesh, Place place)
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
        Bills(frame, seed);
        return AlleyLamp(frame);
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
    /// Bills pasted over one another at head height, where the board across the alley leaves them
    /// seen: the newest on top with a headline bar, a picture and lines of print, the older ones
    /// showing round it and through its torn corner.
    /// </summary>
    private void Bills(FacadeFrame frame, int seed)
    {
        var accents = Palette.Accents;
        var paper = new Vector3(0.7f, 0.66f, 0.57f);
        var ink = new Vector3(0.1f, 0.09f, 0.1f);
        var pick = seed;
        foreach (
            var (back, low, width, tall, turn) in (ReadOnlySpan<(
                float,
                float,
                float,
                float,
                float
            )>)
                [
                    (-2.62f, 1.42f, 0.76f, 1.1f, -0.05f),
                    (-1.78f, 1.78f, 0.5f, 0.7f, 0.04f),
                    (-1.2f, 1.5f, 0.6f, 0.86f, -0.025f),
                ]
        )
        {
            // Faded by the weather, the ink's colour gone towards the paper's.
            var ground = Vector3.Lerp(
                accents[pick++ % accents.Length].ToVector() * 0.75f,
                paper,
                0.2f
            );
            var front = back + width;
            var high = low + tall;
            // Each pasted a little askew, as by hand: square to the wall's edges they stood as panels.
            void Sheet(float b, float f, float l, float h, int over, Vector3 tint) =>
                Paste(
                    frame,
                    new Vector2(back + width / 2f, low + tall / 2f),
                    turn,
                    b,
                    f,
                    l,
                    h,
                    over,
                    tint
                );
            // The sheet under it, older and faded, showing past its foot and one side.
            Sheet(back - 0.09f, front - 0.2f, low - 0.12f, high - 0.25f, 0, paper * 0.55f);
            Sheet(back, front, low, high, 1, ground);
            Sheet(back + 0.05f, front - 0.05f, high - 0.2f, high - 0.05f, 2, paper);
            Sheet(
                back + 0.08f,
                front - 0.08f,
                low + 0.3f,
                high - 0.26f,
                2,
                Vector3.Lerp(ground, paper, 0.55f)
            );
            for (var line = 0; line < 2; line++)
                Sheet(
                    back + 0.08f,
                    front - 0.08f - line * 0.14f,
                    low + 0.1f + line * 0.09f,
                    low + 0.14f + line * 0.09f,
                    2,
                    ink
                );
            // Its top corner torn away, the old sheet under it showing through.
            Sheet(front - 0.16f, front, high - 0.14f, high, 3, paper * 0.7f);
        }
    }

    /// <summary>
    /// A sheet a hair proud of the wall, one more hair for each <paramref name="over"/>, turned by
    /// <paramref name="turn"/> radians about <paramref name="pivot"/> (back along the end, up).
    /// </summary>
    private void Paste(
        FacadeFrame frame,
        Vector2 pivot,
        float turn,
        float back,
        float front,
        float low,
        float high,
        int over,
        Vector3 tint
    )
    {
        var u = -0.006f * (over + 1);
        var (sin, cos) = MathF.SinCos(turn);
        Vector3 At(float along, float up)
        {
            var d = new Vector2(along, up) - pivot;
            var turned = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            return frame.At(u, turned.Y, turned.X);
        }
        mesh.Quad(
            SceneryLayer.Grain,
            At(back, low),
            At(back, high),
            At(front, high),
            At(front, low),
            tint,
            cell: 5f
        );
    }
}
