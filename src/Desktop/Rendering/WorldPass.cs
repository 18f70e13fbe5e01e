using System.Numerics;
using System.Runtime.CompilerServices;
using Cordon.Desktop.Rendering.Decals;
using Cordon.Desktop.Rendering.Effects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Frames;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;
using Mesh = Cordon.Engine.Rendering.Meshes.Mesh;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Draws one camera's list: opaque near to far with blending off, then decals in batches of
/// alike ones, then transparent things far to near. Transparent blending leaves the alpha channel alone, since it holds the
/// nearness the outline reads. Per-draw scratch lives in fields, so a frame allocates nothing.
/// </summary>
internal sealed class WorldPass : IDisposable
{
    /// <summary>Beyond this the outline fades out: far figures would be all ink.</summary>
    internal const float OutlineReach = 60f;

    private const float DecalPull = 0.03f;

    /// <summary>Lit figures nearer than this take their point lights per pixel: the held arms.</summary>
    private const float CloseUp = 1.5f;

    // Every corner to the middle of the view, in front of the eye.
    private static readonly Matrix4x4 Point = new() { M44 = 1f };

    private readonly GpuCache cache;
    private readonly EffectPass effects;

    // One program for each shading, still or skinned, with a texture or without; those our looks
    // draw with made by Warm before the first frame, any other at its first draw.
    private readonly WorldUniforms?[] programs = new WorldUniforms?[12];

    // Lit figures close up, with a texture or without.
    private readonly WorldUniforms?[] closePrograms = new WorldUniforms?[2];

    // Lit figures with a detail map, past arm's length and close up: made at their first draw,
    // as only the nearest few figures have one.
    private readonly WorldUniforms?[] detailPrograms = new WorldUniforms?[2];

    // Lit gear worn on a figure's bones, made at its first draw.
    private WorldUniforms? wornProgram;

    // Liquid decals, by look: always lit and textured, their picture being a map.
    private readonly WorldUniforms?[] liquidPrograms = new WorldUniforms?[3];
    private readonly Mesh decalQuad;
    private readonly DecalBuffer decalBuffer;
    private readonly Light[] picked = new Light[4];
    private readonly Vector3[] pointPositions = new Vector3[4];
    private readonly Vector3[] pointColors = new Vector3[4];
    private readonly float[] pointRanges = new float[4];
    private readonly Matrix4x4[] skin = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    private readonly Vector4[] skinColumns = new Vector4[SkinnedMeshRenderer.MaxBones * 3];
    private readonly Vector4[] splatPlaces = new Vector4[SkinnedMeshRenderer.MaxSplats];
    private readonly Vector4[] splatColors = new Vector4[SkinnedMeshRenderer.MaxSplats];
    private WorldUniforms? current;
    private Camera camera = null!;
    private Matrix4x4 viewProjection;
    private Frustum view;
    private int cameraStamp;
    private RenderWorld world = null!;
    private RenderStats stats = null!;

    public WorldPass(GpuCache cache)
    {
        this.cache = cache;
        effects = new EffectPass(cache);
        var quad = new MeshBuilder();
        quad.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, Vector2.One, Color.White);
        decalQuad = quad.Build("Decal quad");
        decalBuffer = new DecalBuffer(decalQuad);
    }

    /// <summary>
    /// Compiles every program our looks draw with now: one first met in play (the first zombie,
    /// the first lit glass) would stall that frame for its compile.
    /// </summary>
    public void Warm()
    {
        while (WarmOne()) { }
    }

    /// <summary>
    /// Compiles the first program not yet made that our looks draw with; false when every one is.
    /// A figure is coloured at its corners, never by a picture, and lit by the scene's lights,
    /// never baked, so the five programs for such a figure are made only if one is ever drawn:
    /// each linked program holds one to three megabytes of the driver's memory for the rest of the
    /// process.
    /// </summary>
    public bool WarmOne()
    {
        foreach (var shading in Enum.GetValues<Shading>())
        foreach (var isSkinned in (ReadOnlySpan<bool>)[false, true])
        foreach (var textured in (ReadOnlySpan<bool>)[false, true])
        {
            if (isSkinned && (textured || shading == Shading.Baked))
                continue;
            ref var program = ref programs[Index(shading, isSkinned, textured)];
            if (program is not null)
                continue;
            program = Compile(shading, isSkinned, textured);
            return true;
        }
        if (closePrograms[0] is null)
        {
            closePrograms[0] = Compile(Shading.Lit, true, textured: false, closeUp: true);
            return true;
        }
        foreach (var look in (ReadOnlySpan<DecalLook>)[DecalLook.Spreading, DecalLook.Running])
        {
            ref var program = ref liquidPrograms[(int)look];
            if (program is not null)
                continue;
            program = CompileLiquid(look);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Draws a material once, with the blend, culling and picture its first real draw will have,
    /// into whatever small target is bound. A software rasteriser builds its pixel code for each
    /// such set of states the first time it draws with it: the first lit pane of glass cost the
    /// level's first frame a fifth of a second, the sun's additive haze most of as much again.
    /// The quad is folded to a point, so nothing is painted.
    /// </summary>
    public void WarmDraw(Material material)
    {
        current = null;
        Rlgl.EnableDepthTest();
        if (material.IsTransparent(material.Opacity))
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            Blending.Set(material.Blend == Blend.Additive);
        }
        else
        {
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend();
        }
        var textured = material.MainTexture is not null;
        var u = programs[Index(material.Shading, false, textured)] ??= Compile(
            material.Shading,
            false,
            textured
        );
        u.Program.Use();
        GpuProgram.Set(u.ViewProjection, Point);
        GpuProgram.Set(u.Model, Matrix4x4.Identity);
        if (material.MainTexture is { } texture)
            GpuProgram.SetTexture(u.Texture, 0, cache.Get(texture));
        SetCulling(material.DoubleSided);
        cache.Get(decalQuad).Draw(decalQuad.GetSubMesh(0));
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Takes the camera for the draws that follow. A view drawn in two parts (opaque, then after
    /// the other cameras' opaque its overlays) begins again with its camera before each.
    /// </summary>
    public void Begin(RenderWorld world, Camera camera)
    {
        this.world = world;
        stats = world.Stats;
        this.camera = camera;
        viewProjection = GlSpace.ViewProjection(camera);
        view = new Frustum(camera.ViewProjection);
        // Each program takes the camera when it is first used in this view, so unused ones cost nothing.
        cameraStamp++;
        effects.Begin(world, camera, viewProjection);
        current = null;
    }

    // A software rasteriser shades nothing of what it was handed until it is told to start, so a
    // frame's opaque things go over in three lots: its pixel threads fill the near ones while this
    // thread still shades the corners of the far ones, and the frame waits only for the last lot.
    // Short lists go in one.
    private const int OpaqueHandOvers = 3;
    private const int MinimumHandOver = 8;

    /// <summary>
    /// True while drawing into a target with a second picture, where the transparent things mark
    /// how much they cover so the outline behind them gives way.
    /// </summary>
    public bool CoverTarget { get; set; }

    public void DrawOpaque(CameraDrawList list)
    {
        current = null;
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        var opaque = list.Opaque;
        var share = Math.Max(MinimumHandOver, opaque.Count / OpaqueHandOvers);
        for (var i = 0; i < opaque.Count; i++)
        {
            DrawItem(opaque[i], transparent: false);
            if ((i + 1) % share == 0 && i + 1 < opaque.Count)
                GlFlush.Now();
        }
    }

    /// <summary>
    /// After the sky: decals, then glass, fading figures and effects, far to near as one queue,
    /// so smoke behind a pane is seen through it and sparks before it are not greyed by it.
    /// </summary>
    public void DrawOverlays(CameraDrawList list)
    {
        current = null;
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawDecals(list.Decals);
        // Decals lie on the surfaces themselves, so only what comes after them covers the outline.
        if (CoverTarget)
            Rlgl.ActiveDrawBuffers(2);
        var transparent = list.Transparent;
        var effectItems = list.Effects;
        int t = 0,
            e = 0;
        while (t < transparent.Count || e < effectItems.Count)
        {
            if (
                e < effectItems.Count
                && (t == transparent.Count || effectItems[e].Depth >= transparent[t].Depth)
            )
            {
                effects.Add(effectItems[e++]);
                continue;
            }
            effects.Flush();
            var item = transparent[t++];
            SetBlend(item.Material.Blend == Blend.Additive);
            DrawItem(item, transparent: true);
        }
        effects.Flush();
        if (CoverTarget)
            Rlgl.ActiveDrawBuffers(1);
        current = null;
        Rlgl.EnableDepthMask();
    }

    private void SetBlend(bool additive)
    {
        current = null;
        Blending.Set(additive);
    }

    private void SetCamera(WorldUniforms u)
    {
        u.CameraStamp = cameraStamp;
        var environment = world.Environment;
        var fog = environment.Fog;
        GpuProgram.Set(u.ViewProjection, viewProjection);
        GpuProgram.Set(u.Eye, camera.Transform.Position);
        GpuProgram.Set(u.OutlineReach, OutlineReach);
        GpuProgram.Set(u.AmbientSky, environment.AmbientSky);
        GpuProgram.Set(u.AmbientEquator, environment.AmbientEquator);
        GpuProgram.Set(u.AmbientGround, environment.AmbientGround);
        var figures = environment.Figures;
        GpuProgram.Set(u.KeyColor, figures.Key.ToVector3());
        var keyToward = camera.KeyToward is { } own
            ? Vector3.Transform(own, camera.Transform.Rotation)
            : figures.KeyToward;
        GpuProgram.Set(u.KeyToward, Vector3.Normalize(keyToward));
        GpuProgram.Set(u.FillColor, figures.Fill.ToVector3());
        GpuProgram.Set(u.FillToward, Vector3.Normalize(figures.FillToward));
        GpuProgram.Set(u.LitAmbient, figures.Ambient);
        GpuProgram.Set(u.Rim, figures.Rim);
        GpuProgram.Set(u.RimColor, fog.SunColor);
        u.RimWarmth = 1f;
        u.RimFloor = 0f;
        GpuProgram.Set(u.Fog, fog.Enabled ? 1 : 0);
        GpuProgram.Set(u.FogColor, fog.Color);
        GpuProgram.Set(u.FogSunColor, fog.SunColor);
        GpuProgram.Set(u.FogStart, fog.Start);
        GpuProgram.Set(u.FogEnd, fog.End);
        GpuProgram.Set(u.SkySun, environment.Sky.SunDirection);
    }

    private WorldUniforms Use(
        Material material,
        bool isSkinned,
        bool closeUp = false,
        bool detailed = false
    )
    {
        var shading = material.Shading;
        var textured = material.MainTexture is not null;
        var wanted =
            detailed && isSkinned && shading == Shading.Lit && !textured
                ? detailPrograms[closeUp ? 1 : 0] ??= Compile(
                    shading,
                    isSkinned,
                    textured,
                    closeUp,
                    detailed: true
                )
            : closeUp && isSkinned && shading == Shading.Lit
                ? closePrograms[textured ? 1 : 0] ??= Compile(
                    shading,
                    isSkinned,
                    textured,
                    closeUp: true
                )
            : material.Worn && !isSkinned && shading == Shading.Lit && !textured
                ? wornProgram ??= Compile(shading, isSkinned, textured, worn: true)
            : programs[Index(shading, isSkinned, textured)] ??= Compile(
                shading,
                isSkinned,
                textured
            );
        if (current != wanted)
        {
            wanted.Program.Use();
            current = wanted;
            if (wanted.CameraStamp != cameraStamp)
                SetCamera(wanted);
        }
        return wanted;
    }

    private static int Index(Shading shading, bool isSkinned, bool textured) =>
        ((int)shading * 2 + (isSkinned ? 1 : 0)) * 2 + (textured ? 1 : 0);

    private static WorldUniforms Compile(
        Shading shading,
        bool isSkinned,
        bool textured,
        bool closeUp = false,
        bool detailed = false,
        bool worn = false
    )
    {
        var defines = shading switch
        {
            Shading.Lit => "#define LIT",
            Shading.Baked => "#define BAKED",
            _ => "",
        };
        if (isSkinned)
            defines += "\n#define SKINNED";
        if (textured)
            defines += "\n#define TEXTURED";
        if (closeUp)
            defines += "\n#define CLOSE";
        if (detailed)
            defines += "\n#define DETAIL";
        if (worn)
            defines += "\n#define WORN";
        return new WorldUniforms(new GpuProgram("world.vert", "world.frag", defines));
    }

    private void DrawItem(in DrawItem item, bool transparent)
    {
        var renderer = item.Renderer;
        var mesh = item.Mesh;
        // A map charts its figure's first submesh, its skin and clothes; the eyes, the wounds and
        // a boss's growths, drawn with materials of their own, keep to their corners.
        var detailed =
            mesh.HasDetail
            && item.SubMesh == 0
            && item.Material.Shading == Shading.Lit
            && item.Material.MainTexture is null;
        var u = Use(item.Material, renderer is SkinnedMeshRenderer, item.Depth < CloseUp, detailed);
        if (detailed && u.Detail >= 0)
        {
            GpuProgram.SetTexture(u.Detail, 1, cache.Get(mesh.Detail!));
            // Every other draw binds its picture to the first slot without choosing it.
            Rlgl.ActiveTextureSlot(0);
        }
        if (renderer is SkinnedMeshRenderer body)
        {
            var bones = body.WriteSkinMatrices(skin);
            GpuProgram.Set(u.Bones, SkinColumns(bones));
            GpuProgram.Set(u.ShapeWeight, body.BlendShapeWeight);
            SetPaint(u, body);
        }
        else
        {
            GpuProgram.Set(u.Model, renderer.Transform.LocalToWorld);
            GpuProgram.Set(u.ShapeWeight, 0f);
            GpuProgram.Set(u.SplatCount, 0);
        }
        GpuProgram.Set(u.DepthPull, 0f);
        SetMaterial(u, item.Material, item.Values, transparent);
        SetLights(u, item.Material.Shading, renderer.WorldBounds, renderer.Owner.Layer);
        SetCulling(item.Material.DoubleSided);
        if (item.Material.Window)
            Rlgl.ColorMask(false, false, false, false);
        var gpu = cache.Get(mesh);
        var part = mesh.GetSubMesh(item.SubMesh);
        // A figure's corners go where its bones take them, not where its transform places them.
        if (renderer is SkinnedMeshRenderer)
        {
            gpu.Draw(part);
            stats.CountDraw(part.TriangleCount);
        }
        else
            gpu.Draw(item.SubMesh, part, renderer.Transform.LocalToWorld, view, stats);
        if (item.Material.Window)
            Rlgl.ColorMask(true, true, true, true);
    }

    // A bone's matrix as the shader reads it: its first three columns, the translation in w.
    private ReadOnlySpan<Vector4> SkinColumns(int bones)
    {
        for (var b = 0; b < bones; b++)
        {
            ref readonly var m = ref skin[b];
            skinColumns[b * 3] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            skinColumns[b * 3 + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            skinColumns[b * 3 + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }
        return skinColumns.AsSpan(0, bones * 3);
    }

    /// <summary>
    /// Pools first, then flat stains and holes, then runs down the walls, so a stain thrown into
    /// a pool lies on it; alike decals come together and go as one draw.
    /// </summary>
    private void DrawDecals(List<Decal> decals)
    {
        decals.Sort(DecalOrder);
        var start = 0;
        while (start < decals.Count)
        {
            var first = decals[start];
            var bounds = first.WorldBounds;
            decalBuffer.Add(first);
            var end = start + 1;
            while (end < decals.Count && !decalBuffer.IsFull && DrawAlike(first, decals[end]))
            {
                bounds = bounds.Encapsulate(decals[end].WorldBounds);
                decalBuffer.Add(decals[end++]);
            }
            DrawDecalBatch(first, bounds);
            start = end;
        }
    }

    private void DrawDecalBatch(Decal first, Bounds bounds)
    {
        var material = first.Material;
        SetBlend(material.Blend == Blend.Additive);
        var u =
            first.Look == DecalLook.Flat ? Use(material, isSkinned: false) : UseLiquid(first.Look);
        // The corners are already in the world.
        GpuProgram.Set(u.Model, Matrix4x4.Identity);
        GpuProgram.Set(u.ShapeWeight, 0f);
        GpuProgram.Set(u.SplatCount, 0);
        GpuProgram.Set(u.DepthPull, DecalPull);
        SetMaterial(u, material, material.Values, transparent: true);
        SetLights(
            u,
            first.Look == DecalLook.Flat ? material.Shading : Shading.Lit,
            bounds,
            first.Owner.Layer
        );
        SetCulling(doubleSided: false);
        stats.CountDraw(decalBuffer.Draw());
    }

    private static readonly Comparison<Decal> DecalOrder = (a, b) =>
    {
        var byLook = LookRank(a.Look).CompareTo(LookRank(b.Look));
        if (byLook != 0)
            return byLook;
        var byPicture = RuntimeHelpers
            .GetHashCode(a.Material.MainTexture)
            .CompareTo(RuntimeHelpers.GetHashCode(b.Material.MainTexture));
        return byPicture != 0 ? byPicture : a.Material.Blend.CompareTo(b.Material.Blend);
    };

    // Spatters and holes first, so a pool spreading over them covers them as blood would: drawn
    // over a pool, a spatter's redder rim stood in its dark middle as a bright red ring.
    private static int LookRank(DecalLook look) =>
        look switch
        {
            DecalLook.Flat => 0,
            DecalLook.Spreading => 1,
            _ => 2,
        };

    // Lights are picked once a batch, so only decals of one layer go together.
    private static bool DrawAlike(Decal a, Decal b)
    {
        var ma = a.Material;
        var mb = b.Material;
        return a.Look == b.Look
            && a.Owner.Layer == b.Owner.Layer
            && ReferenceEquals(ma.MainTexture, mb.MainTexture)
            && ma.Blend == mb.Blend
            && ma.Shading == mb.Shading
            && ma.Values == mb.Values;
    }

    private WorldUniforms UseLiquid(DecalLook look)
    {
        var wanted = liquidPrograms[(int)look] ??= CompileLiquid(look);
        if (current != wanted)
        {
            wanted.Program.Use();
            current = wanted;
            if (wanted.CameraStamp != cameraStamp)
                SetCamera(wanted);
        }
        return wanted;
    }

    private static WorldUniforms CompileLiquid(DecalLook look) =>
        new(
            new GpuProgram(
                "world.vert",
                "world.frag",
                "#define LIT\n#define TEXTURED\n"
                    + (look == DecalLook.Spreading ? "#define POOL" : "#define DRIP")
            )
        );

    private void SetMaterial(
        WorldUniforms u,
        Material material,
        in MaterialValues values,
        bool transparent
    )
    {
        if (material.MainTexture is { } texture)
            GpuProgram.SetTexture(u.Texture, 0, cache.Get(texture));
        GpuProgram.Set(u.Tiling, values.Tiling);
        GpuProgram.Set(u.BaseColor, values.BaseColor.ToVector4());
        if (u.Tinted >= 0)
        {
            GpuProgram.Set(u.Tinted, material.TintCoordinates ? 1 : 0);
            GpuProgram.Set(u.SkinTint, values.SkinTint);
            GpuProgram.Set(u.ClothTint, values.ClothTint);
            GpuProgram.Set(u.HairTint, values.HairTint);
        }
        // Only figures' programs have it.
        if (u.EdgeShade >= 0)
            GpuProgram.Set(u.EdgeShade, material.EdgeShade);
        // Only unlit programs have it.
        if (u.NearFade >= 0)
            GpuProgram.Set(u.NearFade, material.NearFade);
        // Only lit programs for things that are not skinned have it.
        if (u.RimSheen >= 0)
            GpuProgram.Set(u.RimSheen, material.RimSheen);
        GpuProgram.Set(u.Opacity, values.Opacity);
        GpuProgram.Set(u.Grayscale, values.Grayscale);
        GpuProgram.Set(u.Brightness, values.Brightness);
        GpuProgram.Set(u.Shadow, values.Shadow);
        GpuProgram.Set(u.Emission, values.Emission);
        GpuProgram.Set(u.Outlined, material.Outlined ? 1 : 0);
        GpuProgram.Set(u.Transparent, transparent ? 1 : 0);
        GpuProgram.Set(u.Fog, material.Fogged && world.Environment.Fog.Enabled ? 1 : 0);
        // Most draws keep the warmth the program already holds: only a change is sent.
        if (
            u.RimColor >= 0
            && (u.RimWarmth != material.RimWarmth || u.RimFloor != material.RimFloor)
        )
        {
            GpuProgram.Set(u.RimColor, RimColour(material.RimWarmth, material.RimFloor));
            u.RimWarmth = material.RimWarmth;
            u.RimFloor = material.RimFloor;
        }
    }

    // Worked out here rather than per pixel. A full warmth passes the fog's sun colour through
    // untouched, so everything but cool-rimmed steel and brighter-rimmed hide draws as before.
    private Vector3 RimColour(float warmth, float floor)
    {
        var sun = world.Environment.Fog.SunColor.ToVector3();
        var grey = Vector3.Dot(sun, new Vector3(0.3f, 0.59f, 0.11f));
        if (grey > 0f && grey < floor)
        {
            sun *= floor / grey;
            grey = floor;
        }
        if (warmth >= 1f)
            return sun * warmth;
        return Vector3.Lerp(grey * new Vector3(0.9f, 0.97f, 1.08f), sun, warmth);
    }

    private void SetLights(WorldUniforms u, Shading shading, Bounds bounds, int layer)
    {
        if (shading == Shading.Unlit)
        {
            GpuProgram.Set(u.PointCount, 0);
            return;
        }
        var sun = world.Sun;
        var sunLights =
            sun is not null && shading == Shading.Lit && sun.CullingMask.Contains(layer);
        GpuProgram.Set(u.SunToward, sunLights ? -sun!.Transform.Forward : Vector3.UnitY);
        GpuProgram.Set(
            u.SunColor,
            sunLights ? (sun!.Color * sun.Intensity).ToVector3() : Vector3.Zero
        );
        var wanted = Math.Min(world.Quality.MaxPointLights, picked.Length);
        var count = LightPicker.Nearest(world.Lights, bounds, layer, picked.AsSpan(0, wanted));
        for (var i = 0; i < count; i++)
        {
            var light = picked[i];
            pointPositions[i] = light.Transform.Position;
            pointColors[i] = (light.Color * light.Intensity).ToVector3();
            pointRanges[i] = light.Range;
        }
        GpuProgram.Set(u.PointCount, count);
        if (count == 0)
            return;
        GpuProgram.Set(u.PointPosition, pointPositions.AsSpan(0, count));
        GpuProgram.Set(u.PointColor, pointColors.AsSpan(0, count));
        GpuProgram.Set(u.PointRange, pointRanges.AsSpan(0, count));
    }

    private void SetPaint(WorldUniforms u, SkinnedMeshRenderer body)
    {
        var splats = body.Splats;
        var count = world.Features.Paint.IsActive ? splats.Count : 0;
        for (var i = 0; i < count; i++)
        {
            var splat = splats[i];
            splatPlaces[i] = new Vector4(splat.BindPosition, MathF.Max(splat.Radius, 1e-4f));
            splatColors[i] = splat.Color.ToVector4();
        }
        GpuProgram.Set(u.SplatCount, count);
        if (count == 0)
            return;
        GpuProgram.Set(u.SplatPlace, splatPlaces.AsSpan(0, count));
        GpuProgram.Set(u.SplatColor, splatColors.AsSpan(0, count));
    }

    private static void SetCulling(bool doubleSided)
    {
        if (doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlSpace.CullOurBackFaces);
    }

    public void Dispose()
    {
        effects.Dispose();
        decalBuffer.Dispose();
        foreach (var program in liquidPrograms)
            program?.Program.Dispose();
        foreach (var program in programs)
            program?.Program.Dispose();
        wornProgram?.Program.Dispose();
    }
}
