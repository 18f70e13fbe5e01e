using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Paints the final surface from the field: normals from its gradient, colour from the nearest
/// shape's material, occlusion from how much of the field crowds in just outside, and for scenery a
/// sun with soft shadows. Colours blend where materials meet; vertices split only where the submesh changes.
/// </summary>
public static class Baker
{
    public static MeshData Bake(
        Shape shape,
        Surface surface,
        BakeSettings settings,
        IReadOnlyList<PartJoin>? joins = null
    )
    {
        var (positions, indices, materials) = SplitBySubmesh(surface);
        var count = positions.Length;
        var normals = new Vector3[count];
        var colours = new Rgba[count];
        var uvs = new Vector2[count];
        var albedos = new Vector3[count];
        var lights = new Vector3[count];
        var shades = new float[count];
        var drawn = new Vector3[count];
        var buried = new bool[count];
        var across = new Vector3[count];
        var kept = new float[count];
        var reach = settings.OcclusionReach;
        // Each vertex reads the field a dozen times, and the whole model's field is hundreds of
        // parts where the few near a vertex decide every read.
        var tiles = FieldTiles.Of(positions, reach * 2f);
        Parallel.For(
            0,
            tiles.Length,
            BuildSlots.Loop(),
            t =>
            {
                var local = FieldTiles.Local(shape, tiles[t], reach);
                foreach (var v in tiles[t].Vertices)
                {
                    var position = positions[v];
                    var material = materials[v];
                    // Light and shade are read, and smoothed, along the field's normal where the
                    // vertex is, even for a surface shaded with its reach's, which takes over
                    // only once they are done.
                    var normal = NormalOf(local, position, material);
                    var off = local.Distance(position);
                    buried[v] = off < -Buried;
                    // Light and shade are read on the surface itself: a simplified vertex strays a
                    // few millimetres off it, and one on a buried cap lies deep inside, where
                    // everything reads as shade.
                    var onSurface = MathF.Abs(off) < reach ? position - normal * off : position;
                    normals[v] = normal;
                    if (material.NormalReach > 0f)
                        (across[v], kept[v]) = Across(local, position, material.NormalReach);
                    uvs[v] = settings.TintCoordinates
                        ? TintCoordinates(material.Tint)
                        : BoxProjection(position, normal, settings.UvScale);
                    var albedo = Paint(material, position);
                    var occlusion = Occlusion(local, onSurface, normal, reach);
                    var shade =
                        1f - settings.OcclusionStrength * material.Occlusion * (1f - occlusion);
                    albedos[v] = albedo;
                    shades[v] = shade;
                    // The sun's shadow rays run far beyond a tile, so they read the whole field.
                    // A crease's dark is shade, not paint, so it is smoothed with the light:
                    // painted, each vertex down in a fold darkened its whole fan into a star.
                    // A drawn crease's dark is held back until the rest of the light is smoothed.
                    var creased = Creased(material, position);
                    drawn[v] =
                        new Vector3(material.CreasesDrawn ? creased : 1f)
                        * Shaded(material, position);
                    lights[v] =
                        (
                            settings.Sun is { } sun
                                ? Sun(shape, onSurface, normal, sun, shade)
                                : Hollowed(local, material, onSurface, normal, reach, occlusion)
                                    * shade
                        ) * (material.CreasesDrawn ? 1f : creased);
                }
            }
        );
        if (settings.SurfaceNormals > 0f)
            LeanOnSurface(
                positions,
                indices,
                buried,
                materials,
                normals,
                settings.SurfaceNormals,
                joins ?? []
            );
        // A rounded surface's normal is read across more than its triangles, and smoothing it
        // again along them pulled each corner of a face towards whatever lay an edge away: the
        // brow's, a socket's or the hairline's slope, so a smooth forehead lit in panes.
        var read = (Vector3[])normals.Clone();
        for (var v = 0; v < count; v++)
            if (materials[v].NormalReach > 0f)
                read[v] = across[v];
        if (settings.Smoothing > 0)
        {
            var held = Held(positions, joins ?? []);
            Smooth(indices, buried, held, normals, lights, settings.Smoothing);
            // A rounded surface's shade spreads further still: a cheek's or brow's occlusion
            // changes faster than its long triangles, and baked at their corners it showed as
            // light and dark panes meeting along their edges.
            var unrounded = new bool[count];
            for (var v = 0; v < count; v++)
                unrounded[v] = held[v] || materials[v].Rounded <= 0f;
            if (Array.IndexOf(unrounded, false) >= 0)
                Smooth(indices, buried, unrounded, null, lights, settings.Smoothing * 3);
            var drapes = materials.Max(material => material.Drape);
            if (drapes > 0)
            {
                var undraped = new bool[count];
                for (var v = 0; v < count; v++)
                    undraped[v] = held[v] || materials[v].Drape <= 0;
                Smooth(indices, buried, undraped, normals, lights, drapes, CreaseAngle);
            }
        }
        if (materials.Any(Draws))
        {
            var held = Held(positions, joins ?? []);
            var undrawn = new bool[count];
            for (var v = 0; v < count; v++)
                undrawn[v] = held[v] || !Draws(materials[v]);
            Smooth(indices, buried, undrawn, null, drawn, settings.Smoothing);
            for (var v = 0; v < count; v++)
                lights[v] *= drawn[v];
        }
        KeepRead(positions, materials, kept, normals, read, joins ?? []);
        for (var v = 0; v < count; v++)
            colours[v] = Rgba.FromLinear(
                albedos[v] * lights[v],
                materials[v].Glow > 0f ? materials[v].Glow : Wetness(materials[v].Gloss, shades[v])
            );
        var submeshes = new List<int>[
            surface.Materials.Concat(materials).Select(m => m.Submesh + 1).DefaultIfEmpty(1).Max()
        ];
        for (var i = 0; i < submeshes.Length; i++)
            submeshes[i] = [];
        for (var t = 0; t < indices.Length; t += 3)
            submeshes[materials[indices[t]].Submesh]
                .AddRange([indices[t], indices[t + 1], indices[t + 2]]);
        return new MeshData
        {
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Colours = colours,
            Submeshes = [.. submeshes.Select(list => list.ToArray())],
            Paints = settings.TintCoordinates ? albedos : null,
        };
    }

    /// <summary>
    /// A material's paint where it lies, before any light: its mottle and patches, its soil and
    /// stains, and its variation. A vertex takes it at its corner, a detail map's texel between;
    /// a texel's `sharpness` draws the rims of stains that many times narrower, as they are soft
    /// only so that a few corners can carry them. Patches keep their soft rims: they are
    /// bruises, mould and a hide's blotches, soft in the flesh too, and drawn sharp they read as
    /// daubs of paint.
    /// </summary>
    internal static Vector3 Paint(Material material, Vector3 position, float sharpness = 1f) =>
        Stained(
            material,
            position,
            Soiled(material, position, Mottled(material, position)),
            sharpness
        ) * Variation(material, position);

    /// <summary>
    /// A surface's gloss sunk in its own shade: the key's highlight has no shadow, and on the far
    /// wall of a socket or inside a mouth's corner, which turn back to the light, it stood as a
    /// pale pink sheen in the dark.
    /// </summary>
    private static float Wetness(float gloss, float shade) => gloss * shade * shade * shade;

    // A rounded surface's normal is read across a couple of a face's cells: read at a point, the
    // combed grooves and the creases a skull's blends leave turned each vertex its own way, and a
    // head's few long triangles lit as panes between them; read across one, a forehead's corners
    // still disagreed by a dozen degrees with the slope a few centimetres round them.
    private const float RoundedGradientStep = 0.012f;

    /// <summary>
    /// The field's normal where a surface of this material is, as it is lit and shaded with
    /// unless its material reads it <see cref="Across"/> its reach.
    /// </summary>
    public static Vector3 NormalOf(Shape field, Vector3 position, Material material) =>
        field.Gradient(position, material.Rounded > 0f ? RoundedGradientStep : 1e-4f);

    /// <summary>
    /// The field's normal read across a disc of the surface `reach` in radius, not by a wider
    /// step: a wider step still reads the field at six points, and each corner of a long
    /// triangle took whichever lumps lay under them. `Kept` is how far the normal is kept as
    /// read rather than smoothed along the mesh: all of it on a broad mass, none on a limb that
    /// curves away within the disc: kept there, a fat forearm's form shade, read from its
    /// normals, lit a strip down its crown.
    /// </summary>
    internal static (Vector3 Normal, float Kept) Across(Shape field, Vector3 position, float reach)
    {
        // A swell tighter than the disc, a breast's round top, is read again across half of it:
        // smoothed along the mesh instead, its few long triangles lit as facets. A limb still
        // curves away within the half.
        var broad = Read(field, position, reach);
        if (broad.Kept >= 1f)
            return broad;
        var tight = Read(field, position, 0.5f * reach);
        return tight.Kept > broad.Kept ? tight : broad;
    }

    private static (Vector3 Normal, float Kept) Read(Shape field, Vector3 position, float reach)
    {
        var normal = field.Gradient(position, RoundedGradientStep);
        var side = Vector3.Normalize(
            Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
        );
        var up = Vector3.Cross(normal, side);
        var sum = normal;
        var read = 1;
        foreach (var (ring, count) in ReachRings)
            for (var i = 0; i < count; i++, read++)
            {
                var angle = (i + ring) * MathF.Tau / count;
                var at =
                    position + (side * MathF.Cos(angle) + up * MathF.Sin(angle)) * (reach * ring);
                sum += field.Gradient(at, RoundedGradientStep);
            }
        // The reads agree on a broad swell and spread apart round a tight one.
        var agreement = sum.Length() / read;
        var kept = Math.Clamp(
            (agreement - LimbAgreement) / (BroadAgreement - LimbAgreement),
            0f,
            1f
        );
        return (
            sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : normal,
            kept * kept * (3f - 2f * kept)
        );
    }

    // How well a disc's reads agree round a limb, whose normal is smoothed along the mesh, and
    // over a broad mass, whose read normal is kept.
    private const float LimbAgreement = 0.95f;
    private const float BroadAgreement = 0.985f;

    // The rings a reach's disc is read on, as shares of the reach, and the points round each.
    private static readonly (float Share, int Count)[] ReachRings = [(0.5f, 6), (1f, 10)];

    /// <summary>Whether a point lies inside one of a model's finely meshed balls.</summary>
    internal static bool InFine(Vector3 position, IReadOnlyList<PartJoin> joins) =>
        joins.Any(join => Vector3.Distance(position, join.Centre) < join.Radius);

    // A vertex this far inside the field is on the cap where a finely meshed part meets the rest,
    // hidden inside the other part: its light is the dark of the inside, and its normal faces
    // along the cap, so none of it may reach the visible skin round the join.
    private const float Buried = 0.006f;

    /// <summary>
    /// The vertices across a join between separately meshed parts keep the field's own normal and
    /// light: smoothed, the coarse part's averaged in what lay a few of its long edges away and
    /// the fine part's only what lay close, and the join showed as a step of shade.
    /// </summary>
    private static bool[] Held(Vector3[] positions, IReadOnlyList<PartJoin> joins)
    {
        var held = new bool[positions.Length];
        if (joins.Count == 0)
            return held;
        for (var v = 0; v < positions.Length; v++)
            held[v] = joins.Any(join =>
                MathF.Abs(Vector3.Distance(positions[v], join.Centre) - join.Radius)
                < 1.5f * join.Width
            );
        return held;
    }

    /// <summary>
    /// Turns each normal towards the mesh's own, so a triangle's corners agree on its slope; a
    /// vertex only on a buried cap keeps the field's, and one on a rounded material keeps its share.
    /// </summary>
    private static void LeanOnSurface(
        Vector3[] positions,
        int[] indices,
        bool[] buried,
        Material[] materials,
        Vector3[] normals,
        float weight,
        IReadOnlyList<PartJoin> joins
    )
    {
        var surface = SurfaceNormals.Of(positions, indices, buried);
        for (var v = 0; v < positions.Length; v++)
            normals[v] = SurfaceNormals.Lean(
                normals[v],
                surface[v],
                SurfaceNormals.WeightAt(positions[v], weight * (1f - materials[v].Rounded), joins)
            );
    }

    /// <summary>
    /// Inside a finely meshed ball (a head), a rounded material keeps its share of the normal as
    /// read; the coarse rest keeps its smoothing, as read across a couple of cells a boss's hide
    /// still lit in facets over the lumps between its long triangles. A material read across
    /// its own reach keeps the share `kept` says, anywhere.
    /// </summary>
    internal static void KeepRead(
        Vector3[] positions,
        Material[] materials,
        float[] kept,
        Vector3[] normals,
        Vector3[] read,
        IReadOnlyList<PartJoin> joins
    )
    {
        for (var v = 0; v < positions.Length; v++)
        {
            var share = MathF.Max(kept[v], InFine(positions[v], joins) ? materials[v].Rounded : 0f);
            if (share <= 0f)
                continue;
            var held = Vector3.Lerp(normals[v], read[v], share);
            if (held.LengthSquared() > 1e-12f)
                normals[v] = Vector3.Normalize(held);
        }
    }

    internal static Vector2 TintCoordinates(Tint tint) =>
        tint switch
        {
            Tint.Skin => new(1f, 0f),
            Tint.Cloth => new(0f, 1f),
            Tint.Hair => new(0f, -1f),
            _ => Vector2.Zero,
        };

    /// <summary>
    /// Colours blend across a triangle where materials meet, which reads better than a jagged hard
    /// edge; only where the submesh changes (a glowing eye in its socket) is a vertex split in two.
    /// </summary>
    private static (Vector3[] Positions, int[] Indices, Material[] Materials) SplitBySubmesh(
        Surface surface
    )
    {
        var copies = new Dictionary<(int Vertex, int Submesh), int>();
        var positions = new List<Vector3>(surface.Positions.Length);
        var materials = new List<Material>(surface.Positions.Length);
        var indices = new int[surface.Triangles.Length];
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = surface.VertexMaterials[surface.Triangles[t]];
            var b = surface.VertexMaterials[surface.Triangles[t + 1]];
            var c = surface.VertexMaterials[surface.Triangles[t + 2]];
            var face = surface.Materials[b == c ? b : a];
            for (var corner = 0; corner < 3; corner++)
            {
                var vertex = surface.Triangles[t + corner];
                var key = (vertex, face.Submesh);
                if (!copies.TryGetValue(key, out var index))
                {
                    index = positions.Count;
                    copies.Add(key, index);
                    positions.Add(surface.Positions[vertex]);
                    var own = surface.Materials[surface.VertexMaterials[vertex]];
                    materials.Add(own.Submesh == face.Submesh ? own : face);
                }
                indices[t + corner] = index;
            }
        }
        return ([.. positions], indices, [.. materials]);
    }

    private static float Variation(Material material, Vector3 position)
    {
        if (material.Variation <= 0f)
            return 1f;
        var noise = new Noise(
            material.Name.Length * 7919 + material.Submesh,
            material.VariationScale,
            1f,
            2
        );
        return 1f + material.Variation * noise.Sample(position);
    }

    /// <summary>
    /// Darker towards the bottom of each crease and a shade lighter on the rolls between. The ramp
    /// is wider than the crease itself, a third of the way between creases, so a vertex or two of
    /// a thinned mesh still lands in it: a ramp only as wide as the crease fell between a body's
    /// vertices, and its shirt front came out one flat colour.
    /// </summary>
    public static float Creased(Material material, Vector3 position)
    {
        if (Crease(material, position) is not var (crease, roll))
            return 1f;
        return 1f
            - material.CreaseShade * crease * crease * (3f - 2f * crease)
            + material.RollLight * roll;
    }

    /// <summary>What the light is multiplied by under a material's shadows, one over the last.</summary>
    public static Vector3 Shaded(Material material, Vector3 position)
    {
        var light = Vector3.One;
        foreach (var shadow in material.Shadows)
            light *= Vector3.Lerp(Vector3.One, shadow.Colour.ToVector(), shadow.Weight(position));
        return light;
    }

    // Whether a material's creases or shadows are laid on once the light is smoothed.
    private static bool Draws(Material material) =>
        material.CreasesDrawn || material.Shadows.Length > 0;

    /// <summary>How far into a crease a point lies, 0..1, and how far out on a roll; none uncreased.</summary>
    private static (float Crease, float Roll)? Crease(Material material, Vector3 position)
    {
        if (material.Creases is not { Depth: > 0f } folds)
            return null;
        // -0.45 out on a roll to 0.55 in at a crease, less where the creases fade.
        var lift = folds.Offset(position) / folds.Depth;
        return (Math.Clamp((lift + 0.3f) / 0.6f, 0f, 1f), Math.Clamp(-lift / 0.45f, 0f, 1f));
    }

    /// <summary>
    /// Patches turn to the mottle colour with a soft rim; a threshold on the noise keeps most of
    /// the surface its own colour instead of washing it all halfway.
    /// </summary>
    private static Vector3 Mottled(Material material, Vector3 position)
    {
        var colour = material.Colour.ToVector();
        if (material.Mottle is { } mottle && material.MottleAmount > 0f)
            colour = Patched(
                colour,
                new Patches(
                    mottle,
                    material.MottleAmount,
                    material.MottleScale,
                    material.Name.Length * 104729 + 17
                ),
                position
            );
        foreach (var layer in material.Patches)
            colour = Patched(colour, layer, position);
        return colour;
    }

    private static Vector3 Patched(Vector3 colour, Patches layer, Vector3 position)
    {
        var noise = new Noise(layer.Seed, layer.Scale, 1f, 2);
        var edge = 1f - 2f * layer.Amount;
        var patch = Math.Clamp((noise.Sample(position) - edge) / layer.Softness + 0.5f, 0f, 1f);
        return Vector3.Lerp(colour, layer.Colour.ToVector(), patch * patch * (3f - 2f * patch));
    }

    /// <summary>
    /// Darker towards the soiled edge, the line wandering by half the fade, so a hem's dirt rises
    /// in tongues rather than along a ruler.
    /// </summary>
    private static Vector3 Soiled(Material material, Vector3 position, Vector3 colour)
    {
        if (material.Soil is not { } soil)
            return colour;
        var noise = new Noise(material.Name.Length * 3571 + 11, material.SoilFade * 0.8f, 1f, 2);
        var line = material.SoilLine + material.SoilFade * 0.5f * noise.Sample(position);
        var depth = Math.Clamp((line - position.Y) / material.SoilFade, 0f, 1f);
        // Dirt settles down in the creases, where the cloth rubs and the wash never reached.
        if (material.CreaseGrime > 0f && Crease(material, position) is var (crease, _))
            depth = MathF.Max(depth, material.CreaseGrime * crease * crease);
        return Vector3.Lerp(colour, soil.ToVector(), depth * (2f - depth) * 0.8f);
    }

    /// <summary>Each stain's colour laid over the cloth's, its grime and blotches soaked through.</summary>
    private static Vector3 Stained(
        Material material,
        Vector3 position,
        Vector3 colour,
        float sharpness
    )
    {
        foreach (var stain in material.Stains)
            colour = Vector3.Lerp(
                colour,
                stain.Colour.ToVector(),
                stain.Weight(position, sharpness)
            );
        return colour;
    }

    /// <summary>
    /// The hollow colour the shade takes, in the light rather than the paint: smoothed with the
    /// light, a socket's bruise fades out over a few triangles instead of starring single vertices.
    /// </summary>
    private static Vector3 Hollowed(
        Shape local,
        Material material,
        Vector3 position,
        Vector3 normal,
        float reach,
        float occlusion
    )
    {
        if (material.Hollows is not { } hollows || material.HollowAmount <= 0f || occlusion >= 0.9f)
            return Vector3.One;
        // What lies nearest a little way out is what casts the shade: under a brim, the brim.
        local.Sample(position + normal * (reach * 0.4f), out var over);
        // Occlusion reads well under half only at the bottom of a socket, and a little short of
        // 1 over most of a face: the colour starts past that little, or the whole face went
        // muddy, and is full by a third, so the hollows under the cheekbones and jaw take it too.
        var depth = Math.Clamp((0.9f - occlusion) * 4f, 0f, 1f);
        return Vector3.Lerp(
            Vector3.One,
            hollows.ToVector(),
            material.HollowAmount * over.HollowsBeneath * depth * (2f - depth)
        );
    }

    /// <summary>1 where nothing is near, falling towards 0 in creases, sockets and under overhangs.</summary>
    public static float Occlusion(Shape shape, Vector3 position, Vector3 normal, float reach)
    {
        const int Steps = 5;
        var occluded = 0f;
        var weight = 1f;
        var total = 0f;
        Span<Vector3> probes = stackalloc Vector3[Steps];
        Span<float> read = stackalloc float[Steps];
        for (var step = 1; step <= Steps; step++)
            probes[step - 1] = position + normal * (reach * step / Steps);
        shape.Distances(probes, read);
        for (var step = 1; step <= Steps; step++)
        {
            var height = reach * step / Steps;
            var distance = read[step - 1];
            occluded += weight * Math.Clamp((height - distance) / height, 0f, 1f);
            total += weight;
            weight *= 0.75f;
        }
        return 1f - occluded / total;
    }

    private static Vector3 Sun(
        Shape shape,
        Vector3 position,
        Vector3 normal,
        Sunlight sun,
        float shade
    )
    {
        var direction = Vector3.Normalize(sun.Direction);
        var facing = MathF.Max(Vector3.Dot(normal, direction), 0f);
        var shadow =
            facing > 0f && sun.Shadows
                ? SoftShadow(shape, position + normal * 0.01f, direction, sun)
                : 1f;
        return sun.Ambient * shade + sun.Colour * (facing * shadow);
    }

    /// <summary>Marches towards the sun; the closest the ray passes to anything, over the distance gone, softens the edge.</summary>
    private static float SoftShadow(Shape shape, Vector3 origin, Vector3 direction, Sunlight sun)
    {
        var light = 1f;
        var travelled = 0.02f;
        for (var step = 0; step < 96 && travelled < sun.ShadowReach; step++)
        {
            var distance = shape.Distance(origin + direction * travelled);
            if (distance < 1e-4f)
                return 0f;
            light = MathF.Min(light, sun.Sharpness * distance / travelled);
            travelled += Math.Clamp(distance, 0.01f, 1f);
        }
        return Math.Clamp(light, 0f, 1f);
    }

    /// <summary>
    /// Each pass moves a vertex halfway to the mean of its neighbours along the triangles' edges;
    /// with no normals given, only its light.
    /// Vertices split at a submesh seam share no edge, so an eye's glow never bleeds into its socket,
    /// and a buried vertex is no one's neighbour, so the inside's dark never bleeds round a join.
    /// </summary>
    /// <summary>
    /// Normals alone smoothed as a bake smooths them: `passes` over every vertex, then a draped
    /// cloth's own passes over its vertices, as far as a crease.
    /// </summary>
    internal static void SmoothNormals(int[] indices, Vector3[] normals, int passes, int[] drapes)
    {
        var none = new bool[normals.Length];
        var lights = new Vector3[normals.Length];
        Smooth(indices, none, none, normals, lights, passes);
        var most = drapes.DefaultIfEmpty(0).Max();
        if (most <= 0)
            return;
        var undraped = new bool[normals.Length];
        for (var v = 0; v < normals.Length; v++)
            undraped[v] = drapes[v] <= 0;
        Smooth(indices, none, undraped, normals, lights, most, CreaseAngle);
    }

    /// <summary>
    /// The bend past which a draped cloth's smoothing stops, in degrees: its folds' flanks meet
    /// at less, a hem's or a collar's step and a layer's edge over another at more.
    /// </summary>
    public const float CreaseAngle = 50f;

    private static void Smooth(
        int[] indices,
        bool[] buried,
        bool[] held,
        Vector3[]? normals,
        Vector3[] lights,
        int passes,
        float creaseAngle = 180f
    )
    {
        // Only neighbours whose normal turns less than the crease angle from the vertex's own.
        var bend = MathF.Cos(creaseAngle * MathF.PI / 180f);
        var count = lights.Length;
        var neighbours = Neighbours.Of(indices, count, (_, to) => !buried[to]);
        var nextNormals = new Vector3[count];
        var nextLights = new Vector3[count];
        for (var pass = 0; pass < passes; pass++)
        {
            Parallel.For(
                0,
                count,
                BuildSlots.Loop(),
                v =>
                {
                    var around = neighbours[v];
                    if (around.Count == 0 || held[v])
                    {
                        if (normals is not null)
                            nextNormals[v] = normals[v];
                        nextLights[v] = lights[v];
                        return;
                    }
                    var light = Vector3.Zero;
                    var normal = Vector3.Zero;
                    var taken = 0;
                    foreach (var n in around)
                    {
                        if (
                            normals is not null
                            && creaseAngle < 180f
                            && Vector3.Dot(normals[v], normals[n]) < bend
                        )
                            continue;
                        light += lights[n];
                        if (normals is not null)
                            normal += normals[n];
                        taken++;
                    }
                    if (taken == 0)
                    {
                        if (normals is not null)
                            nextNormals[v] = normals[v];
                        nextLights[v] = lights[v];
                        return;
                    }
                    nextLights[v] = (lights[v] + light / taken) * 0.5f;
                    if (normals is null)
                        return;
                    var blended = (normals[v] + normal / taken) * 0.5f;
                    nextNormals[v] =
                        blended.LengthSquared() > 1e-12f ? Vector3.Normalize(blended) : normals[v];
                }
            );
            if (normals is not null)
                nextNormals.CopyTo(normals, 0);
            nextLights.CopyTo(lights, 0);
        }
    }

    private static Vector2 BoxProjection(Vector3 position, Vector3 normal, float scale)
    {
        var n = Vector3.Abs(normal);
        var uv =
            n.X >= n.Y && n.X >= n.Z ? new Vector2(position.Z, position.Y)
            : n.Y >= n.Z ? new Vector2(position.X, position.Z)
            : new Vector2(position.X, position.Y);
        return uv / scale;
    }
}
