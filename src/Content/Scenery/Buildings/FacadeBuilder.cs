using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Builds a facade into a block: the wall around recessed windows with sills, a shop front between
/// pilasters with its sign and awning, bands and cornices, a fire escape, and the building's mass
/// for the bake's shadows.
/// </summary>
public sealed class FacadeBuilder(
    SceneryMesh mesh,
    Occluders occluders,
    Place place,
    SignAtlas signs
)
{
    private const float Recess = 0.28f;
    private const float WindowWidth = 1.1f;
    private const float WindowHeight = 1.6f;
    private const float SillHeight = 0.9f;

    /// <summary>
    /// The light each lit shop window spills out over its sill and the pavement before it, for
    /// the bake alone: it lights no figure, as the street's lamps do.
    /// </summary>
    public List<Lamp> ShopLight { get; } = [];

    public float Height(Facade facade) =>
        facade.GroundHeight + facade.Storeys * facade.StoreyHeight + 0.9f;

    private SceneryLayer wallLayer = SceneryLayer.Render;

    /// <summary>
    /// Builds <paramref name="facade"/>; <paramref name="ends"/> says from what height each end
    /// shows (its left end as seen from the street first): over a lower neighbour's roof, from
    /// the ground into an alley, never where a block joins the next.
    /// </summary>
    public void Build(Facade facade, FacadeFrame frame, (float Left, float Right)? ends = null)
    {
        wallLayer = facade.Brick ? SceneryLayer.Courses : SceneryLayer.Render;
        mesh.IntoWall = -frame.Out;
        var wall = facade.Wall.ToVector();
        var trim = place.Palette.Trim.ToVector();
        var height = Height(facade);
        var width = facade.Width;
        // The mass stands behind the recesses, so window reveals are not buried in it.
        var (massCentre, massSize) = frame.Box(0, width, 0, height, -10f, -Recess - 0.02f);
        occluders.Add(massCentre, massSize);
        Mass(facade, frame, height, wall * 0.8f, ends);
        if (ends is var (leftEnd, rightEnd))
        {
            // A blind end is seen from the ground up, but its lamp and bills keep the shop's
            // storey: its windows begin over them.
            EndWindows(
                facade,
                frame,
                0f,
                -1f,
                facade.BlindLeftEnd ? facade.GroundHeight : leftEnd,
                facade.BlindLeftEnd
            );
            EndWindows(facade, frame, width, 1f, rightEnd, dressed: false);
        }

        ShopFront(facade, frame, wall, trim);
        var columns = Math.Max(1, (int)(width / 2.3f));
        var pitch = width / columns;
        for (var storey = 0; storey < facade.Storeys; storey++)
        {
            var floor = facade.GroundHeight + storey * facade.StoreyHeight;
            var bottom = floor + SillHeight;
            var top = bottom + WindowHeight;
            Wall(frame, 0, width, floor, bottom, wall);
            Wall(frame, 0, width, top, floor + facade.StoreyHeight, wall);
            for (var c = 0; c < columns; c++)
            {
                var left = c * pitch + (pitch - WindowWidth) / 2;
                Wall(frame, c == 0 ? 0 : left - (pitch - WindowWidth), left, bottom, top, wall);
                var lit = Hash(facade.Seed, storey, c) % 10 < facade.LitWindows;
                Window(frame, left, bottom, wall, trim, lit);
            }
            Wall(frame, width - (pitch - WindowWidth) / 2, width, bottom, top, wall);
            if (storey > 0)
                Course(facade, frame, floor, wall, trim);
            if (facade.FireEscape && storey > 0)
                FireEscapeLanding(
                    frame,
                    width,
                    floor,
                    facade.StoreyHeight,
                    storey == facade.Storeys - 1,
                    storey == 1
                );
        }
        var parapet = facade.GroundHeight + facade.Storeys * facade.StoreyHeight;
        Wall(frame, 0, width, parapet, height, wall);
        // Behind a rendered shop's board, under its cornice, only the ledge's ends show: lit
        // coarsely there, it leaves the block's triangles to the cornice.
        Ledge(
            frame,
            width,
            facade.GroundHeight - 0.1f,
            0.22f,
            0.14f,
            trim * 0.9f,
            facade is { Sign: not null, Brick: false } ? 10f : 1.5f
        );
        if (facade.BlindLeftEnd)
        {
            Quoins(facade, frame, parapet, wall, trim);
            // The ledge over the shop turns the corner and runs back along a blind end, so the end
            // reads as the same building's and its storeys as the front's.
            var (band, bandSize) = frame.Box(
                -0.14f,
                0f,
                facade.GroundHeight - 0.1f,
                facade.GroundHeight + 0.12f,
                -BlindEndReturn,
                0.14f
            );
            mesh.Box(band, bandSize, trim * 0.9f, cell: 3f, bottom: true);
            occluders.Add(band, bandSize);
        }
        Ledge(frame, width, parapet, 0.3f, 0.38f, trim);
        Ledge(frame, width, parapet + 0.3f, 0.18f, 0.14f, trim * 0.85f);
        Ledge(frame, width, height - 0.12f, 0.12f, 0.12f, trim * 0.8f);
        if (facade.BladeSign is { } blade)
        {
            // The big one hangs from the ledge over the shop, its top no higher than before: a
            // neighbour's cross or lamp may hang over it, and it grows down and out into the road.
            if (facade.BigBlade)
                BladeSign(frame, 0.9f, facade.GroundHeight - 0.04f, blade, 4.3f, 1.28f);
            else
                BladeSign(frame, width - 0.9f, facade.GroundHeight + 1.4f, blade, 2.2f, 0.616f);
        }
        if (facade.Cross)
            CrossSign(frame, width, facade.GroundHeight + 1.1f);
        if (facade.UprightSign is { } upright)
            UprightSign(frame, width, facade.GroundHeight + 0.5f, upright);
        mesh.IntoWall = default;
    }

    /// <summary>How far back an alley runs from the frontage to its blind wall.</summary>
    public const float AlleyDepth = 10f;

    /// <summary>
    /// An alley's floor and its blind wall; its sides are the neighbours' ends. Darker than the
    /// street, as no lamp reaches in, so what stands at its back is hard to make out.
    /// </summary>
    public void Alley(Facade facade, FacadeFrame frame)
    {
        var width = facade.Width;
        var wall = facade.Wall.ToVector() * 0.45f;
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(0, 0, 0),
            frame.At(0, 0, -AlleyDepth),
            frame.At(width, 0, -AlleyDepth),
            frame.At(width, 0, 0),
            place.Palette.Pavement.ToVector() * 0.55f,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Render,
            frame.At(0, -0.2f, -AlleyDepth),
            frame.At(0, 7f, -AlleyDepth),
            frame.At(width, 7f, -AlleyDepth),
            frame.At(width, -0.2f, -AlleyDepth),
            wall,
            cell: 1.25f,
            repeat: Repeat(SceneryLayer.Render)
        );
        var (centre, size) = frame.Box(0, width, 0, 7f, -AlleyDepth - 1f, -AlleyDepth);
        occluders.Add(centre, size);
    }

    /// <summary>
    /// The roof and the two ends, which show over lower neighbours; the front hides behind the
    /// facade, and an end as far up as its neighbour stands inside the neighbour's mass.
    /// </summary>
    private void Mass(
        Facade facade,
        FacadeFrame frame,
        float height,
        Vector3 tint,
        (float Left, float Right)? ends
    )
    {
        const float Back = -10f;
        const float Front = -Recess - 0.02f;
        var width = facade.Width;
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(0, height, Front),
            frame.At(0, height, Back),
            frame.At(width, height, Back),
            frame.At(width, height, Front),
            tint * 0.8f,
            cell: 3f
        );
        // Past the block's end the neighbour is the next block's, unknown here: the end stands whole.
        var (left, right) = ends is var (l, r) ? (Shown(l), Shown(r)) : (0f, 0f);
        // The ends are laid as the front is: a brick front's end in brick, a rendered one's rendered.
        if (left < height && facade.BlindLeftEnd)
            ShopLight.Add(
                new BlindEnd(mesh, place, signs).Lay(
                    frame,
                    wallLayer,
                    tint,
                    left,
                    height,
                    Back,
                    Repeat(wallLayer),
                    facade.Seed
                )
            );
        else if (left < height)
            mesh.Quad(
                wallLayer,
                frame.At(0, left, Back),
                frame.At(0, height, Back),
                frame.At(0, height, 0),
                frame.At(0, left, 0),
                tint,
                cell: 3f,
                repeat: Repeat(wallLayer)
            );
        if (right < height)
            mesh.Quad(
                wallLayer,
                frame.At(width, right, 0),
                frame.At(width, height, 0),
                frame.At(width, height, Back),
                frame.At(width, right, Back),
                tint,
                cell: 3f,
                repeat: Repeat(wallLayer)
            );
    }

    private static float Shown(float from) => from == float.MaxValue ? 0f : from;

    /// <summary>
    /// Two windows up each storey of an end, near the front, where it shows above
    /// <paramref name="from"/>: a bare end as tall as the building read as a dark slab over an
    /// alley. Flat panes in a frame, since an end is seen across, not into. One not lit has its
    /// curtains drawn on a lamp left on behind them, the frame showing through the slit between:
    /// a flat dark pane in a pale frame read as a panel of the screen's, not a window.
    /// A <paramref name="dressed"/> end, seen face on by a stop, keeps to the column near the
    /// front that it sees and sets each window on a stone sill under a lintel, as the front's
    /// are: bare panes there read as pictures stuck on a plain slab.
    /// </summary>
    private void EndWindows(
        Facade facade,
        FacadeFrame frame,
        float u,
        float outward,
        float from,
        bool dressed
    )
    {
        var lit = place.Palette.LitWindow.ToVector();
        var accents = place.Palette.Accents;
        var trim = place.Palette.Trim.ToVector();
        ReadOnlySpan<(float, float)> columns = dressed
            ? [(-2.3f, -1.2f)]
            : [(-2.3f, -1.2f), (-5.6f, -4.5f)];
        for (var storey = 0; storey < facade.Storeys; storey++)
        {
            var bottom = facade.GroundHeight + storey * facade.StoreyHeight + SillHeight;
            var top = bottom + WindowHeight;
            if (bottom < from + 0.3f)
                continue;
            foreach (var (back, front) in columns)
            {
                if (dressed)
                {
                    // Stone out of the end, past the frame's edges: along the end, up, then out.
                    void Stone(float low, float high, float reach, float over, Vector3 tint)
                    {
                        var (centre, size) = frame.Box(
                            MathF.Min(u, u + outward * reach),
                            MathF.Max(u, u + outward * reach),
                            low,
                            high,
                            back - over,
                            front + over
                        );
                        mesh.Box(centre, size, tint, cell: 2f, bottom: true);
                    }
                    Stone(bottom - 0.22f, bottom - 0.1f, 0.12f, 0.16f, trim);
                    Stone(top + 0.1f, top + 0.28f, 0.06f, 0.2f, trim * 0.8f);
                }
                var on = Hash(facade.Seed, storey, back < -3f ? 17 : 16) % 10 < facade.LitWindows;
                void Pane(float grow, float off, Vector3 tint, float selfLight)
                {
                    var (b, f) =
                        outward < 0 ? (back - grow, front + grow) : (front + grow, back - grow);
                    var across = u + outward * off;
                    mesh.Quad(
                        SceneryLayer.Grain,
                        frame.At(across, bottom - grow, b),
                        frame.At(across, top + grow, b),
                        frame.At(across, top + grow, f),
                        frame.At(across, bottom - grow, f),
                        tint,
                        cell: 3f,
                        selfLight: selfLight
                    );
                }
                // A frame painted in the wall's own darker shade: a pale one round a dark pane
                // drew a box on the wall.
                Pane(0.1f, 0.01f, facade.Wall.ToVector() * 0.55f, 0f);
                if (on)
                {
                    Pane(0f, 0.02f, lit, 0.85f);
                    continue;
                }
                var cloth = accents[
                    Hash(facade.Seed, storey, back < -3f ? 19 : 18) % accents.Length
                ];
                var curtain = Vector3.Lerp(lit, cloth.ToVector(), 0.45f) * 0.7f;
                var gap = 0.03f + Hash(facade.Seed, storey, 20) % 4 * 0.02f;
                foreach (var half in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var middle = (back + front) / 2f;
                    var (near, far) = (middle + half * gap, half < 0 ? back : front);
                    var (b, f) = (outward < 0) == (half < 0) ? (far, near) : (near, far);
                    var across = u + outward * 0.03f;
                    mesh.Quad(
                        SceneryLayer.Grain,
                        frame.At(across, bottom, b),
                        frame.At(across, top, b),
                        frame.At(across, top, f),
                        frame.At(across, bottom, f),
                        curtain,
                        cell: 3f,
                        selfLight: 0.5f
                    );
                }
            }
        }
    }

    private void Wall(FacadeFrame frame, float u0, float u1, float v0, float v1, Vector3 tint)
    {
        if (u1 - u0 < 0.01f || v1 - v0 < 0.01f)
            return;
        mesh.Quad(
            wallLayer,
            frame.At(u0, v0, 0),
            frame.At(u0, v1, 0),
            frame.At(u1, v1, 0),
            frame.At(u1, v0, 0),
            tint,
            cell: 1.25f,
            repeat: Repeat(wallLayer)
        );
    }

    /// <summary>The render's stains span more than the grain's repeat, so a front shows them no more than twice.</summary>
    private static Vector2? Repeat(SceneryLayer layer) =>
        layer == SceneryLayer.Render ? new Vector2(RenderPicture.Repeat) : null;

    /// <summary>A hole 28 cm deep with its four reveals, a pane with a cross bar, a sill and a lintel.</summary>
    private void Window(
        FacadeFrame frame,
        float left,
        float bottom,
        Vector3 wall,
        Vector3 trim,
        bool lit
    )
    {
        var right = left + WindowWidth;
        var top = bottom + WindowHeight;
        Reveal(frame, left, left, bottom, top, wall * 0.85f);
        Reveal(frame, right, right, top, bottom, wall * 0.85f);
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(left, top, -Recess),
            frame.At(left, top, 0),
            frame.At(right, top, 0),
            frame.At(right, top, -Recess),
            wall * 0.7f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(left, bottom, 0),
            frame.At(left, bottom, -Recess),
            frame.At(right, bottom, -Recess),
            frame.At(right, bottom, 0),
            wall * 0.9f
        );
        var glass = lit ? place.Palette.LitWindow.ToVector() : place.Palette.Glass.ToVector();
        mesh.Pane(
            frame,
            left,
            right,
            bottom,
            top,
            -Recess,
            glass,
            cell: 2f,
            selfLight: lit ? 0.85f : 0.12f
        );
        var middle = (left + right) / 2;
        mesh.Bar(
            frame.At(middle, bottom, -Recess + 0.04f),
            frame.At(middle, top, -Recess + 0.04f),
            0.06f,
            trim * 0.7f
        );
        mesh.Bar(
            frame.At(left, bottom + 1.05f, -Recess + 0.04f),
            frame.At(right, bottom + 1.05f, -Recess + 0.04f),
            0.06f,
            trim * 0.7f
        );
        var dress = wallLayer == SceneryLayer.Courses ? Dressing.Stone : Dressing.Plain;
        var (sill, sillSize) = frame.Box(
            left - dress.SillReach,
            right + dress.SillReach,
            bottom - dress.SillDrop,
            bottom,
            -0.05f,
            dress.SillOut
        );
        mesh.Box(sill, sillSize, trim, cell: 2f, bottom: true);
        // Rain off the sill has stained the front under it, towards one of its ends.
        var drip = Hash(7, (int)(left * 10f), (int)(bottom * 10f));
        mesh.Run(
            frame.At(drip % 2 == 0 ? left + 0.3f : right - 0.3f, bottom - 0.08f, 0f),
            frame.Right,
            frame.Out,
            0.8f + drip % 5 * 0.15f,
            0.3f + drip % 3 * 0.08f,
            wall
        );
        var (lintel, lintelSize) = frame.Box(
            left - dress.HeadReach,
            right + dress.HeadReach,
            top,
            top + dress.HeadRise,
            -0.02f,
            dress.HeadOut
        );
        mesh.Box(lintel, lintelSize, trim * dress.HeadShade, cell: 2f, bottom: dress.HeadUnderside);
    }

    /// <summary>
    /// How a window's sill and head stand round it: how far past the opening each reaches, how
    /// tall it is and how far out of the wall it stands, the head's shade against the trim, and
    /// whether the head is closed underneath for the street to see.
    /// </summary>
    private readonly record struct Dressing(
        float SillReach,
        float SillDrop,
        float SillOut,
        float HeadReach,
        float HeadRise,
        float HeadOut,
        float HeadShade,
        bool HeadUnderside
    )
    {
        /// <summary>A rendered front's: thin trim a little proud of the plaster.</summary>
        public static readonly Dressing Plain = new(
            SillReach: 0.09f,
            SillDrop: 0.08f,
            SillOut: 0.09f,
            HeadReach: 0.12f,
            HeadRise: 0.18f,
            HeadOut: 0.04f,
            HeadShade: 0.8f,
            HeadUnderside: false
        );

        /// <summary>
        /// Brick's, in stone: a deep sill and a tall head standing well proud of the courses, whose
        /// underside the street sees. Dressed as thinly as a rendered front's, they sank into the
        /// bricks' pattern from across the road.
        /// </summary>
        public static readonly Dressing Stone = new(
            SillReach: 0.14f,
            SillDrop: 0.14f,
            SillOut: 0.15f,
            HeadReach: 0.16f,
            HeadRise: 0.3f,
            HeadOut: 0.08f,
            HeadShade: 0.92f,
            HeadUnderside: true
        );
    }

    /// <summary>A side of a recess, wound to face into the hole.</summary>
    private void Reveal(
        FacadeFrame frame,
        float u0,
        float u1,
        float vFrom,
        float vTo,
        Vector3 tint
    ) =>
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(u0, Math.Min(vFrom, vTo), vFrom < vTo ? 0 : -Recess),
            frame.At(u0, Math.Max(vFrom, vTo), vFrom < vTo ? 0 : -Recess),
            frame.At(u1, Math.Max(vFrom, vTo), vFrom < vTo ? -Recess : 0),
            frame.At(u1, Math.Min(vFrom, vTo), vFrom < vTo ? -Recess : 0),
            tint
        );

    private void ShopFront(Facade facade, FacadeFrame frame, Vector3 wall, Vector3 trim)
    {
        var width = facade.Width;
        var g = facade.GroundHeight;
        var high = g - 0.95f;
        Wall(frame, 0, Side, 0, g, wall * 0.9f);
        Wall(frame, width - Side, width, 0, g, wall * 0.9f);
        Wall(frame, Side, width - Side, high, g, wall * 0.9f);
        Pilaster(frame, 0.04f, high, wall, trim);
        Pilaster(frame, width - Side + 0.01f, high, wall, trim);
        if (ShopDoors.Fitted(facade) is not { } door)
        {
            Wall(frame, Side, width - Side, 0, Low, wall * 0.75f);
            ShopWindow(facade, frame, Side, width - Side, high, wall, trim);
        }
        else
        {
            // The door cut into the front, a pier of wall either side of it, and the window on
            // whatever room is left beside them.
            var d0 = door - ShopDoors.Width / 2f;
            var d1 = door + ShopDoors.Width / 2f;
            Wall(frame, d0 - Pier, d0, 0, high, wall * 0.9f);
            Wall(frame, d1, d1 + Pier, 0, high, wall * 0.9f);
            Wall(frame, d0, d1, ShopDoors.Height, high, wall * 0.9f);
            foreach (
                var (u0, u1) in (ReadOnlySpan<(float, float)>)
                    [(Side, d0 - Pier), (d1 + Pier, width - Side)]
            )
            {
                if (u1 - u0 < 0.9f)
                {
                    Wall(frame, u0, u1, 0, high, wall * 0.9f);
                    continue;
                }
                Wall(frame, u0, u1, 0, Low, wall * 0.75f);
                ShopWindow(facade, frame, u0, u1, high, wall, trim);
            }
            Doorway(frame, d0, d1, wall, trim);
        }
        if (facade.Sign is { } words)
            Board(
                frame,
                Side + 0.2f,
                width - Side - 0.2f,
                high + 0.1f,
                high + 0.1f + facade.SignHeight,
                words,
                facade.SignAlong
            );
        if (facade.Awning is { } awning)
            Awning(frame, Side, width - Side, high - 0.05f, awning.ToVector(), trim);
        if (facade is { Sign: not null, Brick: false })
            Cornice(facade, frame, high + 0.16f + facade.SignHeight, trim);
    }

    /// <summary>
    /// A broad plaster cornice over a rendered shop's board, out past the board's face, so its
    /// underside shades the board's top: the board alone under bare plaster read as stuck on,
    /// where a moulding over it says a shop front built into the house.
    /// </summary>
    private void Cornice(Facade facade, FacadeFrame frame, float v, Vector3 trim)
    {
        const float Tall = 0.26f;
        const float Reach = 0.3f;
        var (centre, size) = frame.Box(-0.05f, facade.Width + 0.05f, v, v + Tall, -0.02f, Reach);
        // Seen from the street below, as a floor band is: never its top.
        mesh.Box(centre, size, trim, cell: 10f, bottom: true, top: false);
        occluders.Add(centre, size);
        if (!facade.BlindLeftEnd)
            return;
        var (end, endSize) = frame.Box(-Reach, 0f, v, v + Tall, -BlindEndReturn, Reach);
        mesh.Box(end, endSize, trim, cell: 4f, bottom: true, top: false);
    }

    private const float Side = 0.45f;
    private const float Low = 0.45f;

    /// <summary>
    /// A pier standing out of the wall at one end of the shop front, from <paramref name="u"/>,
    /// under a console that carries the fascia: the front's edges catch the light and throw a
    /// shadow, where a flat pier read as painted on.
    /// </summary>
    private void Pilaster(FacadeFrame frame, float u, float high, Vector3 wall, Vector3 trim)
    {
        const float Wide = Side - 0.05f;
        var (shaft, shaftSize) = frame.Box(u, u + Wide, 0f, high, -0.02f, 0.11f);
        // Its top is under the console, and the console's over the eye under the ledge.
        mesh.Box(shaft, shaftSize, Vector3.Lerp(wall, trim, 0.3f), cell: 4f, top: false);
        var (console, consoleSize) = frame.Box(
            u - 0.04f,
            u + Wide + 0.04f,
            high,
            high + 0.75f,
            -0.02f,
            0.26f
        );
        mesh.Box(console, consoleSize, trim * 0.85f, cell: 4f, bottom: true, top: false);
    }

    /// <summary>
    /// How far back along a blind end the ledge over the shop and the floors' bands turn the
    /// corner: as far as a stop sees the end.
    /// </summary>
    private const float BlindEndReturn = 3.4f;

    /// <summary>
    /// Stones laid up the corner of a blind end over the shop, long and short by turns along the
    /// front and the end, so the corner a stop sees close by stands out of both walls.
    /// </summary>
    private void Quoins(Facade facade, FacadeFrame frame, float parapet, Vector3 wall, Vector3 trim)
    {
        const float Rise = 0.45f;
        var stone = Vector3.Lerp(wall, trim, 0.45f);
        var from = facade.GroundHeight + 0.12f;
        for (var k = 0; from + (k + 1) * Rise <= parapet; k++)
        {
            // Stretchers along the front and headers by turns, a header a shade darker.
            var stretcher = k % 2 == 0;
            var (along, back) = stretcher ? (0.6f, 0.35f) : (0.35f, 0.6f);
            var v = from + k * Rise;
            var (centre, size) = frame.Box(-0.06f, along, v + 0.03f, v + Rise, -back, 0.06f);
            mesh.Box(
                centre,
                size,
                stone * (stretcher ? 1f : 0.92f),
                cell: 4f,
                bottom: true,
                top: false
            );
        }
    }

    /// <summary>The wall kept either side of a shop's door, between it and the window.</summary>
    private const float Pier = 0.3f;

    /// <summary>
    /// A street door's opening: a frame round it and, behind where the leaf hangs, a dark hollow
    /// as deep as one standing in it, which no lamp of the street reaches.
    /// </summary>
    private void Doorway(FacadeFrame frame, float d0, float d1, Vector3 wall, Vector3 trim)
    {
        const float H = ShopDoors.Height;
        const float D = ShopDoors.Depth;
        var dark = wall * 0.22f;
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(d0, 0, 0),
            frame.At(d0, 0, -D),
            frame.At(d1, 0, -D),
            frame.At(d1, 0, 0),
            place.Palette.Pavement.ToVector() * 0.3f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(d0, 0, 0),
            frame.At(d0, H, 0),
            frame.At(d0, H, -D),
            frame.At(d0, 0, -D),
            dark
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(d1, 0, -D),
            frame.At(d1, H, -D),
            frame.At(d1, H, 0),
            frame.At(d1, 0, 0),
            dark
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(d0, H, -D),
            frame.At(d0, H, 0),
            frame.At(d1, H, 0),
            frame.At(d1, H, -D),
            dark * 0.7f
        );
        mesh.Pane(frame, d0, d1, 0, H, -D, new Vector3(0.02f));
        // The frame: two jambs and a head, standing a little proud of the wall.
        var edge = trim * 0.55f;
        mesh.Bar(
            frame.At(d0 - 0.04f, 0, 0.03f),
            frame.At(d0 - 0.04f, H + 0.08f, 0.03f),
            0.09f,
            edge
        );
        mesh.Bar(
            frame.At(d1 + 0.04f, 0, 0.03f),
            frame.At(d1 + 0.04f, H + 0.08f, 0.03f),
            0.09f,
            edge
        );
        mesh.Bar(
            frame.At(d0 - 0.08f, H + 0.04f, 0.03f),
            frame.At(d1 + 0.08f, H + 0.04f, 0.03f),
            0.09f,
            edge
        );
    }

    /// <summary>
    /// What bullets meet of the building: a block behind its front, cut round a street door's
    /// hollow so that one standing in it stands in the open.
    /// </summary>
    public IEnumerable<(Vector3 Centre, Vector3 Size)> Solids(Facade facade, FacadeFrame frame)
    {
        // The frame stands on the kerb; the building goes down to the road's level.
        var v0 = -StreetLayout.KerbHeight;
        var v1 = Height(facade) + v0;
        var width = facade.Width;
        if (ShopDoors.Fitted(facade) is not { } door)
        {
            yield return frame.Box(0, width, v0, v1, -10f, 0);
            yield break;
        }
        const float D = ShopDoors.Depth;
        var d0 = door - ShopDoors.Width / 2f;
        var d1 = door + ShopDoors.Width / 2f;
        yield return frame.Box(0, width, v0, v1, -10f, -D);
        yield return frame.Box(0, d0, v0, v1, -D, 0);
        yield return frame.Box(d1, width, v0, v1, -D, 0);
        yield return frame.Box(d0, d1, ShopDoors.Height, v1, -D, 0);
    }

    /// <summary>A shop window between <paramref name="u0"/> and <paramref name="u1"/>: its recess and what shows in it.</summary>
    private void ShopWindow(
        Facade facade,
        FacadeFrame frame,
        float u0,
        float u1,
        float high,
        Vector3 wall,
        Vector3 trim
    )
    {
        Reveal(frame, u0, u0, Low, high, wall * 0.7f);
        Reveal(frame, u1, u1, high, Low, wall * 0.7f);
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(u0, high, -Recess),
            frame.At(u0, high, 0),
            frame.At(u1, high, 0),
            frame.At(u1, high, -Recess),
            wall * 0.6f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(u0, Low, 0),
            frame.At(u0, Low, -Recess),
            frame.At(u1, Low, -Recess),
            frame.At(u1, Low, 0),
            trim * 0.8f
        );
        var metal = place.Palette.Metal.ToVector();
        if (facade.Shutter)
            Shutter(frame, u0, u1, high, metal);
        else
        {
            // A shop lit from deep inside: warm, but dimmer than the street's lamps, brightest
            // under its ceiling lights.
            var lit = place.Palette.LitWindow.ToVector() * (facade.Seed % 3 == 0 ? 0.25f : 0.6f);
            var ceiling = Low + (high - Low) * 0.72f;
            // From just inside the glass at the height of the ceiling lights, so the pool falls
            // out over the pavement and up the reveals, brightest at the foot of the window.
            ShopLight.Add(
                new Lamp(
                    frame.At((u0 + u1) / 2f, ceiling, 0.3f),
                    lit * 1.4f,
                    MathF.Max(3.5f, (u1 - u0) * 0.9f),
                    // Strong and short, as light out of a window falls off: at a lamp's
                    // strength it hardly told on the pavement against the dusk.
                    Strength: 2.6f
                )
            );
            mesh.Pane(frame, u0, u1, Low, ceiling, -Recess, lit * 0.8f, cell: 2f, selfLight: 0.4f);
            mesh.Pane(
                frame,
                u0,
                u1,
                ceiling,
                high,
                -Recess,
                lit * 1.35f,
                cell: 2f,
                selfLight: 0.6f
            );
            // Inside: a dark counter below, shelves of goods, and the window's middle post.
            var counter = Low + (high - Low) * 0.3f;
            mesh.Pane(frame, u0, u1, Low, counter, -Recess + 0.03f, metal * 0.6f, cell: 2f);
            // Shelves of goods from the counter up, packets in the place's loud colours, some
            // shelves picked bare: with none lower than the awning's shade, the window read as a
            // brown board under one strip of colour.
            var accents = place.Palette.Accents;
            foreach (
                var shelf in (ReadOnlySpan<float>)[counter + 0.3f, counter + 0.9f, counter + 1.55f]
            )
            {
                if (shelf + 0.4f > high)
                    break;
                mesh.Bar(
                    frame.At(u0, shelf, -Recess + 0.05f),
                    frame.At(u1, shelf, -Recess + 0.05f),
                    0.07f,
                    metal
                );
                for (var u = u0 + 0.2f; u < u1 - 0.4f; u += 0.32f)
                {
                    var pick = Hash(facade.Seed, (int)(u * 10f), (int)(shelf * 10f));
                    if (pick % 5 == 0)
                        continue;
                    var tall = 0.16f + pick % 7 * 0.03f;
                    // Packets stand shoulder to shoulder above the eye, so only their fronts
                    // are laid: their sides showed in the gaps alone and their tops never, at
                    // four times the triangles.
                    mesh.Pane(
                        frame,
                        u,
                        u + 0.24f,
                        shelf + 0.04f,
                        shelf + 0.04f + tall,
                        -Recess + 0.2f,
                        accents[(int)(pick % (uint)accents.Length)].ToVector() * 0.9f,
                        cell: 5f,
                        selfLight: 0.3f
                    );
                }
            }
            // The window's frame: a transom and mullions.
            mesh.Bar(
                frame.At(u0, high - 0.45f, -0.04f),
                frame.At(u1, high - 0.45f, -0.04f),
                0.07f,
                trim * 0.6f
            );
            for (var u = u0 + 1.6f; u < u1 - 0.8f; u += 1.6f)
                if (MathF.Abs(u - (u0 + u1) / 2) > 0.5f)
                    mesh.Bar(
                        frame.At(u, Low, -0.04f),
                        frame.At(u, high, -0.04f),
                        0.05f,
                        trim * 0.6f
                    );
            mesh.Bar(
                frame.At((u0 + u1) / 2, Low, -0.04f),
                frame.At((u0 + u1) / 2, high, -0.04f),
                0.08f,
                trim * 0.6f
            );
        }
        if (facade.Boarded)
        {
            // Planks nailed across the opening, none quite level, some short of the far side.
            var wood = place.Palette.Wood.ToVector();
            var dice = new Engine.Maths.RandomSource((ulong)facade.Seed * 19 + 5);
            for (var plank = 0; plank < 5; plank++)
            {
                var v = Low + 0.25f + (high - Low - 0.5f) * plank / 4f;
                var tilt = dice.Range(-0.25f, 0.25f);
                var reach = dice.Value < 0.3f ? dice.Range(0.5f, 0.8f) : 1f;
                mesh.Bar(
                    frame.At(u0 - 0.15f, v - tilt, 0.04f),
                    frame.At(u0 + (u1 - u0 + 0.3f) * reach - 0.15f, v + tilt, 0.04f),
                    0.16f,
                    wood * dice.Range(0.7f, 1.1f)
                );
            }
        }
    }

    /// <summary>
    /// A steel shutter pulled down over a shop window: its slats run in rails up either side to
    /// the drum's box over them, each parted from the next by a dark groove where they hinge, and
    /// locked to the sill by a bar along its foot. A shutter drawn as flat stripes read as a
    /// grey sheet on the wall.
    /// </summary>
    private void Shutter(FacadeFrame frame, float u0, float u1, float high, Vector3 metal)
    {
        const int Slats = 14;
        const float Drum = 0.4f;
        const float Rail = 0.08f;
        void Block(float a, float b, float v0, float v1, float reach, Vector3 tint)
        {
            var (centre, size) = frame.Box(a, b, v0, v1, -Recess, reach);
            mesh.Box(centre, size, tint, cell: 3f, bottom: true);
        }
        var top = high - Drum;
        for (var s = 0; s < Slats; s++)
        {
            var v0 = Low + (top - Low) * s / Slats;
            var v1 = Low + (top - Low) * (s + 1) / Slats;
            // Every other one a shade darker, so the ribs read at a distance.
            var shade = s % 2 == 0 ? 1.15f : 0.85f;
            mesh.Pane(frame, u0, u1, v0, v1, -Recess, metal * 2.2f * shade, cell: 2f);
            if (s == 0)
                continue;
            // The joint between two slats, a dark groove under the lip of the one above: a
            // bright line there was lost between the lit slats at the fight's range.
            const float Groove = -Recess + 0.02f;
            mesh.Pane(frame, u0, u1, v0 - 0.035f, v0 + 0.02f, Groove, metal * 0.7f, cell: 10f);
        }
        Block(u0, u0 + Rail, Low, top, -Recess + Rail, metal * 1.3f);
        Block(u1 - Rail, u1, Low, top, -Recess + Rail, metal * 1.3f);
        Block(u0, u1, top, high, 0.06f, metal * 1.7f);
        Block(u0 + Rail, u1 - Rail, Low, Low + 0.12f, -Recess + 0.06f, metal * 0.9f);
        var middle = (u0 + u1) / 2f;
        Block(
            middle - 0.07f,
            middle + 0.07f,
            Low + 0.02f,
            Low + 0.2f,
            -Recess + 0.1f,
            metal * 0.6f
        );
    }

    private void Board(
        FacadeFrame frame,
        float u0,
        float u1,
        float v0,
        float v1,
        string words,
        float along
    )
    {
        // Out past the ledge it hangs over.
        const float proud = 0.2f;
        var (centre, size) = frame.Box(u0 - 0.06f, u1 + 0.06f, v0 - 0.06f, v1 + 0.06f, 0, proud);
        mesh.Box(centre, size, place.Palette.Metal.ToVector(), cell: 3f);
        signs.Letter(
            mesh,
            words,
            frame.At(u0, v0, proud + 0.01f),
            frame.At(u0, v1, proud + 0.01f),
            frame.At(u1, v1, proud + 0.01f),
            frame.At(u1, v0, proud + 0.01f),
            Vector3.One,
            along
        );
        // The sign's tubes throw their colour on the wall round the board. One halo, kept close:
        // an additive sheet is paid for in every pixel it covers, and near signs fill the screen.
        var glow = signs.Board(words).ToVector();
        var (du, dv) = ((u1 - u0) * 0.15f, (v1 - v0) * 0.3f);
        Halo(frame.At(u0 - du, v0 - dv, 0.02f), frame.At(u1 + du, v1 + dv, 0.02f), glow);
    }

    /// <summary>An additive glow laid flat between two opposite corners, bottom left and top right.</summary>
    private void Halo(Vector3 bottomLeft, Vector3 topRight, Vector3 tint)
    {
        var up = new Vector3(0, topRight.Y - bottomLeft.Y, 0);
        mesh.Quad(
            SceneryLayer.Glow,
            bottomLeft,
            bottomLeft + up,
            topRight,
            topRight - up,
            tint,
            cell: 100f,
            Vector2.Zero,
            Vector2.One
        );
    }

    /// <summary>Striped cloth sloping out over the pavement, with a hanging valance and a dark underside.</summary>
    private void Awning(
        FacadeFrame frame,
        float u0,
        float u1,
        float v,
        Vector3 colour,
        Vector3 trim
    )
    {
        const float Reach = 1.5f;
        const float Drop = 0.65f;
        var stripes = Math.Max(2, (int)((u1 - u0) / 0.45f));
        for (var s = 0; s < stripes; s++)
        {
            var a = u0 + (u1 - u0) * s / stripes;
            var b = u0 + (u1 - u0) * (s + 1) / stripes;
            var tint = s % 2 == 0 ? colour : trim;
            mesh.Quad(
                SceneryLayer.Grain,
                frame.At(a, v - Drop, Reach),
                frame.At(a, v, 0.02f),
                frame.At(b, v, 0.02f),
                frame.At(b, v - Drop, Reach),
                tint,
                cell: 2f
            );
            mesh.Pane(frame, a, b, v - Drop - 0.25f, v - Drop, Reach, tint * 0.9f, cell: 2f);
        }
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(u1, v - Drop, Reach),
            frame.At(u1, v, 0.02f),
            frame.At(u0, v, 0.02f),
            frame.At(u0, v - Drop, Reach),
            colour * 0.35f,
            cell: 2f
        );
        var (centre, size) = frame.Box(u0, u1, v - Drop, v, 0.05f, Reach);
        occluders.Add(centre, size * new Vector3(1f, 0.3f, 1f));
    }

    /// <summary>
    /// A steel landing with its railing, and a stair down to the one below; the lowest, over the
    /// shop, has its ladder drawn up under it instead, as a stair from it ran down across the
    /// shop's board.
    /// </summary>
    private void FireEscapeLanding(
        FacadeFrame frame,
        float width,
        float floor,
        float storey,
        bool top,
        bool lowest
    )
    {
        var metal = place.Palette.Metal.ToVector() * 0.9f;
        var u0 = width / 2 - 1.6f;
        var u1 = width / 2 + 1.6f;
        const float Depth = 1.1f;
        var (deck, deckSize) = frame.Box(u0, u1, floor - 0.06f, floor, 0, Depth);
        mesh.Box(deck, deckSize, metal, cell: 2f, bottom: true);
        occluders.Add(deck, deckSize);
        var rail = floor + 0.95f;
        mesh.Bar(frame.At(u0, rail, Depth), frame.At(u1, rail, Depth), 0.045f, metal);
        mesh.Bar(frame.At(u0, rail, 0), frame.At(u0, rail, Depth), 0.045f, metal);
        mesh.Bar(frame.At(u1, rail, 0), frame.At(u1, rail, Depth), 0.045f, metal);
        mesh.Bar(
            frame.At(u0, floor + 0.45f, Depth),
            frame.At(u1, floor + 0.45f, Depth),
            0.03f,
            metal
        );
        for (var post = 0; post <= 4; post++)
        {
            var u = u0 + (u1 - u0) * post / 4;
            mesh.Bar(frame.At(u, floor, Depth), frame.At(u, rail, Depth), 0.035f, metal);
        }
        if (lowest)
            Ladder(frame, u1 - 0.8f, u1 - 0.25f, floor, Depth - 0.1f, metal);
        else
            Stair(frame, u0, u1, floor, floor - storey, metal);
        if (top)
            mesh.Bar(
                frame.At(u1 - 0.3f, floor, Depth - 0.1f),
                frame.At(u1 - 0.3f, floor + 1.8f, Depth - 0.1f),
                0.05f,
                metal
            );
    }

    /// <summary>
    /// The ladder drawn up under the lowest landing, its rails at `a` and `b` along the front and
    /// `w` out of it: stout rails and rungs, so it reads at a glance against the front.
    /// </summary>
    private void Ladder(FacadeFrame frame, float a, float b, float floor, float w, Vector3 metal)
    {
        const float Drop = 1.7f;
        const int Rungs = 5;
        foreach (var u in (ReadOnlySpan<float>)[a, b])
            mesh.Bar(frame.At(u, floor, w), frame.At(u, floor - Drop, w), 0.07f, metal);
        // The lowest rung half a step over the rails' feet.
        for (var rung = 1; rung <= Rungs; rung++)
        {
            var v = floor - Drop * rung / (Rungs + 0.5f);
            mesh.Bar(frame.At(a, v, w), frame.At(b, v, w), 0.055f, metal);
        }
    }

    /// <summary>A fire escape's stair from a landing down to the one below, across its width.</summary>
    private void Stair(
        FacadeFrame frame,
        float u0,
        float u1,
        float floor,
        float below,
        Vector3 metal
    )
    {
        mesh.Bar(
            frame.At(u0 + 0.3f, floor, 0.25f),
            frame.At(u1 - 0.4f, below + 0.05f, 0.25f),
            0.06f,
            metal
        );
        mesh.Bar(
            frame.At(u0 + 0.3f, floor, 0.85f),
            frame.At(u1 - 0.4f, below + 0.05f, 0.85f),
            0.06f,
            metal
        );
        for (var step = 1; step < 6; step++)
        {
            var t = step / 6f;
            var u = u0 + 0.3f + (u1 - u0 - 0.7f) * t;
            var v = floor + (below - floor) * t;
            mesh.Bar(frame.At(u, v, 0.25f), frame.At(u, v, 0.85f), 0.05f, metal);
        }
    }

    /// <summary>
    /// A band along the floor line of an upper storey, so a front reads in storeys and not as
    /// one sheet between its windows: plaster on a rendered front, a string course of stone
    /// through brick, whose own courses read only close to. On a blind end it turns the corner
    /// and runs back as far as a stop sees, as the ledge over the shop does.
    /// </summary>
    private void Course(Facade facade, FacadeFrame frame, float floor, Vector3 wall, Vector3 trim)
    {
        // Near the trim's pale stone, so it parts from the wall at a glance: a band in a shade
        // between the two read only where the light caught its underside.
        var tint = facade.Brick ? trim * 0.85f : trim;
        // Seen from the street below: its face and its underside, never its top. It stops at the
        // front's ends, where a neighbour's band in another shade would share its face, and its
        // underside hangs under a fire escape's deck rather than in the deck's own plane.
        // Plaster's is broad and deep, and throws a line of shade on the wall under it: as thin
        // as a string course of stone it read at the fight's range as a pencil line between the
        // windows, not as a floor.
        var (low, high, proud) = facade.Brick
            ? (floor - 0.16f, floor + 0.2f, 0.1f)
            : (floor - 0.3f, floor + 0.26f, 0.16f);
        var (centre, size) = frame.Box(0f, facade.Width, low, high, -0.02f, proud);
        mesh.Box(centre, size, tint, cell: 10f, bottom: true, top: false);
        if (!facade.Brick)
            mesh.Pane(frame, 0f, facade.Width, low - 0.2f, low, 0.01f, wall * 0.38f, cell: 10f);
        if (!facade.BlindLeftEnd)
            return;
        var (end, endSize) = frame.Box(-proud, 0f, low, high, -BlindEndReturn, proud);
        mesh.Box(end, endSize, tint, cell: 4f, bottom: true, top: false);
    }

    private void Ledge(
        FacadeFrame frame,
        float width,
        float v,
        float height,
        float reach,
        Vector3 tint,
        float cell = 1.5f
    )
    {
        var (centre, size) = frame.Box(-0.05f, width + 0.05f, v, v + height, -0.02f, reach);
        mesh.Box(centre, size, tint, cell: cell, bottom: true);
        occluders.Add(centre, size);
    }

    /// <summary>
    /// A board <paramref name="length"/> metres long standing out from the wall on a bracket at
    /// <paramref name="u"/> along the front, lettered on both faces.
    /// </summary>
    private void BladeSign(
        FacadeFrame frame,
        float u,
        float v,
        string words,
        float length,
        float tall
    )
    {
        var (centre, size) = frame.Box(
            u - 0.05f,
            u + 0.05f,
            v - 0.05f,
            v + tall + 0.05f,
            0.25f,
            0.25f + length
        );
        mesh.Box(centre, size, place.Palette.Metal.ToVector(), cell: 3f, bottom: true);
        mesh.Bar(
            frame.At(u, v + tall + 0.1f, 0),
            frame.At(u, v + tall + 0.1f, 0.25f + length),
            0.05f,
            place.Palette.Metal.ToVector()
        );
        // A board taller than its words run keeps them at their own height across its middle, in
        // a plain face above and below: drawn out to the board's height, the painted face ran in
        // streaks from top to foot.
        var lettered = (length - 0.1f) / signs.Proportion(words);
        var (low, high) =
            tall > lettered * 1.05f
                ? (v + (tall - lettered) / 2f, v + (tall + lettered) / 2f)
                : (v, v + tall);
        // Each face reads left to right for the one who looks at it.
        foreach (
            var (side, near, far) in (ReadOnlySpan<(float, float, float)>)
                [(-0.06f, 0.3f, 0.2f + length), (0.06f, 0.2f + length, 0.3f)]
        )
        {
            Vector3 At(float up, float outward) => frame.At(u + side, up, outward);
            signs.Letter(
                mesh,
                words,
                At(low, near),
                At(high, near),
                At(high, far),
                At(low, far),
                Vector3.One
            );
            if (high - low >= tall)
                continue;
            signs.Plain(mesh, words, At(v, near), At(low, near), At(low, far), At(v, far), 1f);
            signs.Plain(
                mesh,
                words,
                At(high, near),
                At(v + tall, near),
                At(v + tall, far),
                At(high, far),
                0f
            );
        }
        // In the board's own plane, double sided: the board hides its middle from either face.
        Halo(
            frame.At(u, v - 0.5f, 0.25f + length + 0.4f),
            frame.At(u, v + tall + 0.5f, -0.1f),
            signs.Board(words).ToVector() * 0.6f
        );
    }

    /// <summary>
    /// A lightbox cross standing out from the wall on an arm, square to the street so it faces
    /// the player coming up it, glowing in the colour of its tubes.
    /// </summary>
    private void CrossSign(FacadeFrame frame, float width, float v)
    {
        const float Reach = 0.35f;
        const float Size = 1.35f;
        const float Arm = 0.44f;
        var u = width - 0.9f;
        var w = Reach + Size / 2f;
        var metal = place.Palette.Metal.ToVector();
        var green = new Vector3(0.2f, 0.95f, 0.45f);
        var centre = v + Size / 2f;
        mesh.Bar(frame.At(u, centre, 0), frame.At(u, centre, Reach), 0.07f, metal);
        var (back, backSize) = frame.Box(
            u - 0.04f,
            u + 0.04f,
            centre - Size / 2f - 0.05f,
            centre + Size / 2f + 0.05f,
            w - Size / 2f - 0.05f,
            w + Size / 2f + 0.05f
        );
        mesh.Box(back, backSize, metal * 0.5f, cell: 3f, bottom: true);
        foreach (var (along, up) in (ReadOnlySpan<(float, float)>)[(Arm, Size), (Size, Arm)])
        {
            var (bar, barSize) = frame.Box(
                u - 0.07f,
                u + 0.07f,
                centre - up / 2f,
                centre + up / 2f,
                w - along / 2f,
                w + along / 2f
            );
            mesh.Box(bar, barSize, green, cell: 3f, bottom: true, selfLight: 1.8f);
        }
        Halo(
            frame.At(u, centre - Size, w + Size),
            frame.At(u, centre + Size, w - Size),
            green * 0.55f
        );
    }

    /// <summary>
    /// A tall neon board on two brackets, lettered top to bottom on both faces, throwing its colour
    /// on the wall behind and into the air before it.
    /// </summary>
    private void UprightSign(FacadeFrame frame, float width, float v, string words)
    {
        const float Reach = 0.35f;
        const float Wide = 0.95f;
        const float Tall = 3f;
        var u = width - 0.8f;
        var metal = place.Palette.Metal.ToVector();
        var (centre, size) = frame.Box(
            u - 0.05f,
            u + 0.05f,
            v - 0.04f,
            v + Tall + 0.04f,
            Reach - 0.04f,
            Reach + Wide + 0.04f
        );
        mesh.Box(centre, size, metal * 0.6f, cell: 3f, bottom: true);
        foreach (var at in (ReadOnlySpan<float>)[v + 0.3f, v + Tall - 0.3f])
            mesh.Bar(frame.At(u, at, 0), frame.At(u, at, Reach), 0.06f, metal);
        var (min, max, tube) = signs.Upright(words);
        mesh.Quad(
            SceneryLayer.Lettering,
            frame.At(u - 0.06f, v, Reach),
            frame.At(u - 0.06f, v + Tall, Reach),
            frame.At(u - 0.06f, v + Tall, Reach + Wide),
            frame.At(u - 0.06f, v, Reach + Wide),
            Vector3.One,
            50f,
            min,
            max
        );
        mesh.Quad(
            SceneryLayer.Lettering,
            frame.At(u + 0.06f, v, Reach + Wide),
            frame.At(u + 0.06f, v + Tall, Reach + Wide),
            frame.At(u + 0.06f, v + Tall, Reach),
            frame.At(u + 0.06f, v, Reach),
            Vector3.One,
            50f,
            min,
            max
        );
        var glow = tube.ToVector();
        Halo(
            frame.At(u, v - 0.9f, Reach + Wide + 0.9f),
            frame.At(u, v + Tall + 0.9f, Reach - 0.6f),
            glow * 0.75f
        );
        Halo(
            frame.At(u - 1.6f, v - 1f, 0.02f),
            frame.At(u + 1.6f, v + Tall + 1f, 0.02f),
            glow * 0.6f
        );
    }

    private static uint Hash(int seed, int a, int b) => Noise.Hash(seed, a, b, 3);
}
