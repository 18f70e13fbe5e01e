using System.Numerics;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>
/// Gathers a block's scenery in block space (the street runs along +z). Faces are cut into cells so
/// that the bake has vertices to put shadow and lamp light into: walls about a metre apart, the
/// road finer. Corners run bottom left, top left, top right, bottom right as seen from the front.
/// </summary>
public sealed class SceneryMesh
{
    /// <summary>Metres a repeat of the grain picture covers.</summary>
    public const float GrainScale = 2.5f;

    private readonly SceneryPart[] parts =
    [
        .. Enum.GetValues<SceneryLayer>().Select(_ => new SceneryPart()),
    ];

    /// <summary>Occluder group given to the vertices added from now on (0: none).</summary>
    public int Group { get; set; }

    /// <summary>
    /// The way into the wall that what is being built stands against (zero: no wall). A face of
    /// grain or courses turned that way looks into the wall from in front of it: every eye in the
    /// street stands behind it, so the rasteriser would shade its corners only to cull it, and
    /// it is left out. A sill's back, a landing's inner rail and a ledge's back go this way.
    /// </summary>
    public Vector3 IntoWall { get; set; }

    /// <summary>Builds the faces turned into the wall all the same: for checking what is left out.</summary>
    public bool KeepsWallFaces { get; init; }

    /// <summary>Width and repeat length of the road picture, in metres.</summary>
    public Vector2 RoadTile { get; init; } = new(10f, 30f);

    public SceneryPart this[SceneryLayer layer] => parts[(int)layer];

    public int TriangleCount => parts.Sum(p => p.Indices.Count) / 3;

    /// <summary>Empties every layer and sets the builder's state back as it was new; the lists keep their room.</summary>
    public void Clear()
    {
        foreach (var part in parts)
            part.Clear();
        Group = 0;
        IntoWall = default;
    }

    public int Vertex(
        SceneryLayer layer,
        Vector3 position,
        Vector3 normal,
        Vector3 tint,
        Vector2? uv = null,
        float selfLight = 0f
    )
    {
        var part = parts[(int)layer];
        part.Positions.Add(position);
        part.Normals.Add(normal);
        part.Tints.Add(tint);
        part.SelfLight.Add(selfLight);
        part.Groups.Add(Group);
        part.Uvs.Add(uv ?? ProjectedUv(layer, position, normal));
        return part.Positions.Count - 1;
    }

    public void Triangle(SceneryLayer layer, int a, int b, int c)
    {
        var indices = parts[(int)layer].Indices;
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over four corners: foot and top at one side, top and foot at the other.</summary>
    public void Strip(SceneryLayer layer, int footLeft, int topLeft, int topRight, int footRight)
    {
        Triangle(layer, footLeft, topLeft, topRight);
        Triangle(layer, footLeft, topRight, footRight);
    }

    /// <summary>
    /// A glowing halo lying flat on the ground, <paramref name="halfAcross"/> either side across
    /// and <paramref name="halfAlong"/> along, its whole glow picture in one cell.
    /// </summary>
    public void FlatGlow(Vector3 centre, float halfAcross, float halfAlong, Vector3 tint) =>
        Quad(
            SceneryLayer.Glow,
            centre + new Vector3(-halfAcross, 0, -halfAlong),
            centre + new Vector3(-halfAcross, 0, halfAlong),
            centre + new Vector3(halfAcross, 0, halfAlong),
            centre + new Vector3(halfAcross, 0, -halfAlong),
            tint,
            cell: 100f,
            Vector2.Zero,
            Vector2.One
        );

    /// <summary>
    /// A quad upright in <paramref name="frame"/>: from <paramref name="u0"/> to
    /// <paramref name="u1"/> along it, <paramref name="v0"/> to <paramref name="v1"/> up and
    /// <paramref name="w"/> out of it, facing out.
    /// </summary>
    public void Pane(
        FacadeFrame frame,
        float u0,
        float u1,
        float v0,
        float v1,
        float w,
        Vector3 tint,
        float cell = 1f,
        float selfLight = 0f,
        SceneryLayer layer = SceneryLayer.Grain
    ) =>
        Quad(
            layer,
            frame.At(u0, v0, w),
            frame.At(u0, v1, w),
            frame.At(u1, v1, w),
            frame.At(u1, v0, w),
            tint,
            cell,
            selfLight: selfLight
        );

    /// <summary>
    /// A quad cut into cells no larger than <paramref name="cell"/> metres. Its grain or courses
    /// picture repeats every <see cref="GrainScale"/> metres, or every <paramref name="repeat"/>
    /// metres across and along where it is given: a floor laid in larger units than the walls.
    /// </summary>
    public void Quad(
        SceneryLayer layer,
        Vector3 bottomLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Vector3 tint,
        float cell = 1f,
        Vector2 uvMin = default,
        Vector2? uvMax = null,
        float selfLight = 0f,
        Vector2? repeat = null
    )
    {
        var normal = Vector3.Normalize(
            Vector3.Cross(topLeft - bottomLeft, bottomRight - bottomLeft)
        );
        if (FacesWall(layer, normal))
            return;
        var across = Math.Max(
            1,
            (int)MathF.Ceiling(Vector3.Distance(bottomLeft, bottomRight) / cell)
        );
        var up = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(bottomLeft, topLeft) / cell));
        var explicitUv = layer is SceneryLayer.Lettering or SceneryLayer.Glow or SceneryLayer.Blood;
        var max = uvMax ?? Vector2.One;
        var first = parts[(int)layer].VertexCount;
        for (var j = 0; j <= up; j++)
        {
            var v = j / (float)up;
            var left = Vector3.Lerp(bottomLeft, topLeft, v);
            var right = Vector3.Lerp(bottomRight, topRight, v);
            for (var i = 0; i <= across; i++)
            {
                var u = i / (float)across;
                var position = Vector3.Lerp(left, right, u);
                Vector2? uv =
                    explicitUv
                        ? new Vector2(
                            uvMin.X + (max.X - uvMin.X) * u,
                            max.Y + (uvMin.Y - max.Y) * v
                        )
                    : repeat is { } size ? ProjectedUv(layer, position, normal) * GrainScale / size
                    : null;
                Vertex(layer, position, normal, tint, uv, selfLight);
            }
        }
        var stride = across + 1;
        for (var j = 0; j < up; j++)
        for (var i = 0; i < across; i++)
        {
            var a = first + j * stride + i;
            var b = a + stride;
            Triangle(layer, a, b, b + 1);
            Triangle(layer, a, b + 1, a + 1);
        }
    }

    private bool FacesWall(SceneryLayer layer, Vector3 normal) =>
        !KeepsWallFaces
        && layer is SceneryLayer.Grain or SceneryLayer.Courses or SceneryLayer.Render
        && Vector3.Dot(normal, IntoWall) > 0.999f;

    /// <summary>
    /// A box of grain (or of <paramref name="layer"/>), its faces cut into cells; the bottom is
    /// left out unless asked for, and the top where <paramref name="top"/> says something covers it.
    /// </summary>
    public void Box(
        Vector3 centre,
        Vector3 size,
        Vector3 tint,
        float cell = 1f,
        bool bottom = false,
        float selfLight = 0f,
        SceneryLayer layer = SceneryLayer.Grain,
        bool top = true
    ) =>
        Box(
            Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre),
            tint,
            cell,
            bottom,
            selfLight,
            layer: layer,
            top: top
        );

    /// <summary>A unit box (-0.5..0.5) placed by <paramref name="placement"/>: rails, steps, poles.</summary>
    public void Box(
        Matrix4x4 placement,
        Vector3 tint,
        float cell = 1f,
        bool bottom = false,
        float selfLight = 0f,
        bool ends = true,
        SceneryLayer layer = SceneryLayer.Grain,
        bool top = true
    )
    {
        ReadOnlySpan<Vector3> faces =
        [
            Vector3.UnitX,
            -Vector3.UnitX,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.UnitZ,
            -Vector3.UnitZ,
        ];
        foreach (var n in faces)
        {
            if ((n.Y < 0 && !bottom) || (n.Y > 0 && !top) || (n.Z != 0 && !ends))
                continue;
            var (right, up) = MeshBuilder.FaceAxes(n);
            var c = n * 0.5f;
            var r = right * 0.5f;
            var u = up * 0.5f;
            Quad(
                layer,
                Vector3.Transform(c - r - u, placement),
                Vector3.Transform(c - r + u, placement),
                Vector3.Transform(c + r + u, placement),
                Vector3.Transform(c + r - u, placement),
                tint,
                cell,
                selfLight: selfLight
            );
        }
    }

    /// <summary>
    /// Dirty water run down a wall of <paramref name="wall"/>'s colour from <paramref name="head"/>:
    /// a streak <paramref name="wide"/> across (<paramref name="across"/>) narrowing to half that
    /// where it runs out <paramref name="length"/> below, darkest where it began and fading towards
    /// the wall's own shade, a hair before the wall (<paramref name="normal"/>).
    /// </summary>
    public void Run(
        Vector3 head,
        Vector3 across,
        Vector3 normal,
        float length,
        float wide,
        Vector3 wall
    )
    {
        var at = head + normal * 0.01f;
        var foot = at - Vector3.UnitY * length;
        var (top, tail) = (across * (wide / 2f), across * (wide / 4f));
        var a = Vertex(SceneryLayer.Grain, foot - tail, normal, wall * 0.8f);
        var b = Vertex(SceneryLayer.Grain, at - top, normal, wall * 0.5f);
        var c = Vertex(SceneryLayer.Grain, at + top, normal, wall * 0.5f);
        var d = Vertex(SceneryLayer.Grain, foot + tail, normal, wall * 0.8f);
        Strip(SceneryLayer.Grain, a, b, c, d);
    }

    /// <summary>A thin box from one point to another: a rail, a cable, a stair's stringer.</summary>
    public void Bar(Vector3 from, Vector3 to, float thickness, Vector3 tint, float selfLight = 0f)
    {
        var along = to - from;
        var length = along.Length();
        var forward = along / length;
        var side = Vector3.Normalize(
            Vector3.Cross(MathF.Abs(forward.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY, forward)
        );
        var up = Vector3.Cross(forward, side);
        var placement = new Matrix4x4(
            side.X * thickness,
            side.Y * thickness,
            side.Z * thickness,
            0,
            up.X * thickness,
            up.Y * thickness,
            up.Z * thickness,
            0,
            forward.X * length,
            forward.Y * length,
            forward.Z * length,
            0,
            (from.X + to.X) / 2,
            (from.Y + to.Y) / 2,
            (from.Z + to.Z) / 2,
            1
        );
        // A bar's ends are too small to see, so only its four sides are kept.
        Box(placement, tint, cell: 100f, bottom: true, selfLight: selfLight, ends: false);
    }

    /// <summary>
    /// A wire from one point to another: a bar of three faces, the lowest turned to the road,
    /// where a bar has four. A few centimetres thick it reads as one line from wherever it is
    /// seen, and the street strings a hundred and more of its lengths.
    /// </summary>
    public void Strand(Vector3 from, Vector3 to, float thickness, Vector3 tint)
    {
        var forward = Vector3.Normalize(to - from);
        var side = Vector3.Normalize(
            Vector3.Cross(MathF.Abs(forward.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY, forward)
        );
        var up = Vector3.Cross(forward, side);
        // Sides a third longer than the bar's: turned any way, as wide on the screen as the
        // square bar was on the average, and never narrower than its face.
        var half = thickness * 0.67f;
        var height = half * MathF.Sqrt(3f);
        ReadOnlySpan<Vector3> corners =
        [
            -side * half - up * (height / 3f),
            side * half - up * (height / 3f),
            up * (height * 2f / 3f),
        ];
        for (var c = 0; c < 3; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % 3];
            // Wound so the face looks out from the wire's axis.
            if (Vector3.Dot(Vector3.Cross(to - from, b - a), a + b) < 0)
                (a, b) = (b, a);
            Quad(SceneryLayer.Grain, from + a, to + a, to + b, from + b, tint, cell: 100f);
        }
    }

    /// <summary>Adds every triangle of <paramref name="other"/>, moved by <paramref name="placement"/>.</summary>
    public void Append(SceneryLayer layer, SceneryPart other, Matrix4x4 placement)
    {
        var part = parts[(int)layer];
        var first = part.VertexCount;
        for (var v = 0; v < other.VertexCount; v++)
        {
            var p = Vector3.Transform(other.Positions[v], placement);
            var n = Vector3.Normalize(Vector3.TransformNormal(other.Normals[v], placement));
            Vertex(layer, p, n, other.Tints[v], other.Uvs[v], other.SelfLight[v]);
        }
        foreach (var index in other.Indices)
            part.Indices.Add(first + index);
    }

    private Vector2 ProjectedUv(SceneryLayer layer, Vector3 position, Vector3 normal)
    {
        if (layer == SceneryLayer.Road)
            return new Vector2(position.X / RoadTile.X + 0.5f, position.Z / RoadTile.Y);
        var n = Vector3.Abs(normal);
        var uv =
            n.X >= n.Y && n.X >= n.Z ? new Vector2(position.Z, -position.Y)
            : n.Y >= n.Z ? new Vector2(position.X, position.Z)
            : new Vector2(position.X, -position.Y);
        return uv / GrainScale;
    }
}
