using System.Numerics;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class CoveredCameraTests
{
    private const int TopLayer = 8;

    public static TheoryData<ClearMode, float, int> Tops =>
        new()
        {
            // Each frame ends with the post pass's one draw. Cleared over the whole target: only
            // the top camera's card, and its sky, are drawn.
            { ClearMode.Color, 1f, 2 },
            { ClearMode.Sky, 1f, 3 },
            // The picture under it shows through: both cards under it and its own.
            { ClearMode.DepthOnly, 1f, 4 },
            { ClearMode.Nothing, 1f, 4 },
            { ClearMode.Color, 0.5f, 4 },
        };

    [Theory]
    [Trait("Category", "Window")]
    [MemberData(nameof(Tops))]
    public void A_camera_under_one_that_paints_the_whole_target_is_not_drawn(
        ClearMode clear,
        float width,
        int draws
    )
    {
        using var stage = new RenderStage("Covered camera check");
        // The stage's own camera, at depth 0, sees both cards.
        Card("Under", 0);
        Card("Top", TopLayer);
        new SceneObject("Top camera").Add(
            new Camera
            {
                Depth = 1,
                ClearMode = clear,
                PostProcessing = false,
                CullingMask = LayerMask.Of(TopLayer),
                Viewport = new ViewportRect(0f, 0f, width, 1f),
            }
        );

        stage.Frames(1);

        Assert.Equal(draws, RenderWorld.Of(stage.Runtime).Stats.Draws);
    }

    private static void Card(string name, int layer)
    {
        var quad = new MeshBuilder();
        quad.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(4, 4), new Color(1, 0, 0));
        var card = new SceneObject(name) { Layer = layer };
        card.Transform.Position = new Vector3(0, 0, 3f);
        card.Add(
            new MeshRenderer
            {
                SharedMesh = quad.Build(name),
                Material = new Material(name) { Shading = Shading.Unlit },
            }
        );
    }
}
