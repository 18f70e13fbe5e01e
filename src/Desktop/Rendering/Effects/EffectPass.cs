/*
 * Gathers effects into world-space quads and draws them in batches that share a sprite. Begin
 * comes first, since it stores the world, matrix and camera axes that the other calls read. Add
 * then turns each effect into quads, taking four corners at a time from Reserve, which calls Flush
 * itself when the batch is full or the sprite changes. Quads go out in the order they were added;
 * nothing is sorted here. The caller makes the last Flush, as quads still waiting are dropped by
 * the next Begin.
 */
using System.Numerics;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Frames;
using Raylib_cs;
using Texture = Cordon.Engine.Rendering.Textures.Texture;

namespace Cordon.Desktop.Rendering.Effects;

/// <summary>
/// Draws particles, trails and halos in their turn among the transparent things: quads built on
/// the CPU into one reused vertex buffer, and one draw for each run of effects that share a sprite.
/// Light added and smoke laid over go in the same draw: each corner says which it is, and the
/// blend takes colours already weighed by their cover. Depth is tested, never written. A frame allocates nothing: the vertex array and
/// the quad indices are made once at their largest.
/// </summary>
internal sealed unsafe class EffectPass : IDisposable
{
    /// <summary>The most quads a draw takes: 16-bit indices reach 65,536 corners.</summary>
    private const int MaxQuads = 16384;

    private readonly GpuCache cache;
    private readonly GpuProgram program = new("effect.vert", "effect.frag");
    /// <summary>
    /// Only the first batchQuads * 4 corners belong to the current batch; the rest are left over
    /// from earlier ones.
    /// </summary>
    private readonly EffectVertex[] vertices = new EffectVertex[MaxQuads * 4];
    private readonly uint vao;
    private readonly uint vbo;
    private readonly uint ibo;
    private readonly int viewProjectionAt;
    private readonly int textureAt;
    private readonly int eyeAt;
    private readonly int fogAt;
    private readonly int fogColorAt;
    private readonly int fogSunColorAt;
    private readonly int skySunAt;
    private readonly int fogStartAt;
    private readonly int fogEndAt;
    private readonly int outlineReachAt;
    private EffectQuads quads;
    /// <summary>
    /// Null until Begin; Flush reads it, and Add can reach Flush through Reserve.
    /// </summary>
    private RenderWorld world = null!;
    private Matrix4x4 viewProjection;
    /// <summary>
    /// Stays set after a flush, so batchQuads == 0 is what marks an empty batch.
    /// </summary>
    private Texture? batchTexture;
    private int batchQuads;

    public EffectPass(GpuCache cache)
    {
        this.cache = cache;
        viewProjectionAt = program.Location("uViewProjection");
        textureAt = program.Location("uTexture");
        eyeAt = program.Location("uEye");
        fogAt = program.Location("uFog");
        fogColorAt = program.Location("uFogColor");
        fogSunColorAt = program.Location("uFogSunColor");
        skySunAt = program.Location("uSkySun");
        fogStartAt = program.Location("uFogStart");
        fogEndAt = program.Location("uFogEnd");
        outlineReachAt = program.Location("uOutlineReach");

        // The attributes and the index buffer are recorded in whichever vertex array is bound, so
        // it stays bound until both are set.
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        var stride = sizeof(EffectVertex);
        vbo = Rlgl.LoadVertexBuffer(null, vertices.Length * stride, true);
        // Locations 0 to 3 take 3 + 2 + 4 + 1 floats, a stride of 40 bytes; a field added to
        // EffectVertex must be matched here and in the shader.
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, stride, EffectVertex.PositionOffset);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, stride, EffectVertex.UvOffset);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, Rlgl.FLOAT, false, stride, EffectVertex.ColorOffset);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(3, 1, Rlgl.FLOAT, false, stride, EffectVertex.AddedOffset);
        Rlgl.EnableVertexAttribute(3);
        var indices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            // The last quad starts at 16383 * 4 = 65532 and ends at 65535, the largest ushort, so
            // a higher MaxQuads would wrap round to the first corners.
            var corner = (ushort)(q * 4);
            indices[q * 6] = corner;
            indices[q * 6 + 1] = (ushort)(corner + 1);
            indices[q * 6 + 2] = (ushort)(corner + 2);
            indices[q * 6 + 3] = corner;
            indices[q * 6 + 4] = (ushort)(corner + 2);
            indices[q * 6 + 5] = (ushort)(corner + 3);
        }
        fixed (ushort* first = indices)
            ibo = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Begin(RenderWorld world, Camera camera, Matrix4x4 viewProjection)
    {
        this.world = world;
        this.viewProjection = viewProjection;
        var view = camera.Transform;
        quads = new EffectQuads(view.Position, view.Right, view.Up);
        batchQuads = 0;
        batchTexture = null;
    }

    /// <summary>
    /// An effect of any other type is passed over without an error.
    /// </summary>
    public void Add(in EffectItem item)
    {
        switch (item.Effect)
        {
            case ParticleSystem system:
                AddSystem(system);
                break;
            case Trail trail:
                AddTrail(trail);
                break;
            case Halo halo:
                AddHalo(halo);
                break;
        }
    }

    /// <summary>Draws what is batched; call before anything else is drawn over it.</summary>
    public void Flush()
    {
        if (batchQuads == 0 || batchTexture is null)
            return;
        // Set before the program is bound, because changing the blend flushes the library's batch
        // and that unbinds the program.
        Blending.SetWeighed();
        program.Use();
        GpuProgram.Set(viewProjectionAt, viewProjection);
        GpuProgram.SetTexture(textureAt, 0, cache.Get(batchTexture));
        var environment = world.Environment;
        var fog = environment.Fog;
        GpuProgram.Set(eyeAt, quads.Eye);
        GpuProgram.Set(fogAt, fog.Enabled ? 1 : 0);
        GpuProgram.Set(fogColorAt, fog.Color);
        GpuProgram.Set(fogSunColorAt, fog.SunColor);
        GpuProgram.Set(skySunAt, environment.Sky.SunDirection);
        GpuProgram.Set(fogStartAt, fog.Start);
        GpuProgram.Set(fogEndAt, fog.End);
        GpuProgram.Set(outlineReachAt, WorldPass.OutlineReach);
        // A trail segment's corners run the opposite way round from a stretched particle's, so
        // culling would drop one of the two.
        Rlgl.DisableBackfaceCulling();
        // Uploads only the filled part: 100 quads are 400 corners, or 16,000 bytes.
        fixed (EffectVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(vbo, first, batchQuads * 4 * sizeof(EffectVertex), 0);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElements(0, batchQuads * 6, null);
        Rlgl.DisableVertexArray();
        world.Stats.CountDraw(batchQuads * 2);
        batchQuads = 0;
    }

    /// <summary>
    /// Particles simulated in local space have position and velocity taken through ToWorld; sizes
    /// and rotations are used as they stand.
    /// </summary>
    private void AddSystem(ParticleSystem system)
    {
        var particles = system.Particles;
        var positions = particles.Positions;
        var velocities = particles.Velocities;
        var colors = particles.Colors;
        var sizes = particles.Sizes;
        var rotations = particles.Rotations;
        var local = system.Space == SimulationSpace.Local;
        var toWorld = system.ToWorld;
        var stretched = system.RenderMode == ParticleRenderMode.StretchedBillboard;
        var texture = system.Texture ?? ParticleSprites.SoftRound;
        var added = system.Blend == ParticleBlend.Additive ? 1f : 0f;
        var tiles = particles.Tiles;
        var ages = particles.Ages;
        var sheet = system.Sheet;
        for (var i = 0; i < positions.Length; i++)
        {
            // Reserved one by one, so a large system splits by itself: 20,000 particles make a
            // full draw of 16,384 and leave 3,616 waiting.
            var quad = Reserve(texture);
            var rect = sheet.Rect(system.TileAt(tiles[i], ages[i]));
            var at = local ? Vector3.Transform(positions[i], toWorld) : positions[i];
            if (stretched)
            {
                // A velocity is a direction, so it is turned and scaled but not moved by the
                // system's position.
                var velocity = local
                    ? Vector3.TransformNormal(velocities[i], toWorld)
                    : velocities[i];
                quads.Stretched(
                    quad,
                    at,
                    velocity,
                    sizes[i],
                    system.LengthScale,
                    system.SpeedScale,
                    colors[i],
                    rect,
                    added
                );
            }
            else
                quads.Billboard(quad, at, sizes[i], rotations[i], colors[i], rect, added);
        }
    }

    /// <summary>
    /// Each pair of neighbouring points makes one quad: five points give four, and one or none
    /// gives nothing.
    /// </summary>
    private void AddTrail(Trail trail)
    {
        var textured = trail.Texture is not null;
        var texture = trail.Texture ?? ParticleSprites.SoftRound;
        var added = trail.Blend == ParticleBlend.Additive ? 1f : 0f;
        for (var i = 0; i < trail.Count - 1; i++)
            quads.TrailSegment(Reserve(texture), trail, i, textured, added);
    }

    private void AddHalo(Halo halo)
    {
        var color = halo.Color;
        var tint = new Vector4(
            color.R * halo.Intensity,
            color.G * halo.Intensity,
            color.B * halo.Intensity,
            color.A
        );
        // The pull of half its size brings a halo of size 2 one unit nearer the eye, or 0.75 if
        // the eye is only 1.5 away.
        quads.Halo(
            Reserve(halo.Texture ?? ParticleSprites.SoftRound),
            halo.Transform.Position,
            halo.Size,
            halo.Size * 0.5f,
            tint
        );
    }

    /// <summary>Room for one more quad in a batch of this sprite, drawing the batch before when it cannot join.</summary>
    private Span<EffectVertex> Reserve(Texture texture)
    {
        // Sprites are compared by reference, so effects alternating between two textures cost a
        // draw at each change.
        if (batchQuads == MaxQuads || (batchQuads > 0 && !ReferenceEquals(texture, batchTexture)))
            Flush();
        // Set only after the flush, which still needs the old sprite for the quads before.
        batchTexture = texture;
        // The quad is counted before it is written, so the caller must fill all four corners
        // before reserving again; otherwise stale ones are drawn.
        return vertices.AsSpan(batchQuads++ * 4, 4);
    }

    /// <summary>
    /// The cache came from outside and is not released here.
    /// </summary>
    public void Dispose()
    {
        program.Dispose();
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ibo);
        Rlgl.UnloadVertexArray(vao);
    }
}
