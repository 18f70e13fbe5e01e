using System.Numerics;
using _project.Game.Shadows;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Views.Feedback;

/// <summary>The blob shadow: a soft dark disc on the floor, and the look of a figure's.</summary>
public static class ShadowViews
{
    private static readonly Lazy<(Mesh Mesh, Material Material)> shared = new(() =>
    {
        var builder = new MeshBuilder();
        // A metre across at scale 1, facing up; figures scale it to their own foot print.
        builder.AddQuad(
            new Vector3(-0.5f, 0f, -0.5f),
            new Vector3(-0.5f, 0f, 0.5f),
            new Vector3(0.5f, 0f, 0.5f),
            new Vector3(0.5f, 0f, -0.5f),
            Color.White
        );
        var material = new Material("blob shadow")
        {
            Shading = Shading.Unlit,
            Blend = Blend.Transparent,
            DoubleSided = true,
            MainTexture = ParticleSprites.SoftRound,
            BaseColor = new Color(0.02f, 0.015f, 0.01f, 0.72f),
        };
        return (builder.Build("blob shadow"), material);
    });

    public static Template View { get; } = new("BlobShadowView", Build);

    /// <summary>A standing figure: a metre-wide pool at its feet that thins as it is flung up.</summary>
    public static ShadowConfig Figure { get; } =
        new()
        {
            MinScale = new Vector3(0.35f),
            MaxScale = new Vector3(1.15f),
            MaxFromFloorDistance = 2.4f,
            AnimatedHide = true,
            HideDelay = 0.6f,
            HideDuration = 0.5f,
        };

    public static ShadowsConfigs Configs { get; } =
        new()
        {
            DefaultShadowConfig = Figure,
            ShadowViewTemplate = View,
            FromFloorUpShift = 0.012f,
        };

    private static SceneObject Build()
    {
        var root = new SceneObject("BlobShadowView");
        var (mesh, material) = shared.Value;
        var renderer = root.Add(new MeshRenderer { SharedMesh = mesh, Material = material });
        root.Add(new SpriteShadowView { Renderer = renderer });
        return root;
    }
}
