using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Desktop.Tests.Rendering;

/// <summary>The figures' ink is put in after the see-through things, and must give way to them.</summary>
[Collection(WindowCollection.Name)]
public sealed class OutlineCoverTests
{
    private const int Size = 32;

    /// <summary>
    /// An outlined figure 3 m off over the left half of a grey wall 6 m off, and maybe a nearly
    /// opaque pane of smoke over everything that far off: how much darker the wall is beside the
    /// figure's edge than at the far side.
    /// </summary>
    private static int InkBesideTheEdge(float? smoke)
    {
        BareWindow.Open(Size, "Outline cover check");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            new SceneObject("Eye").Add(new Camera { ClearMode = ClearMode.Color });
            Card("Wall", 6f, 0f, 16f, new Color(0.5f, 0.5f, 0.5f), Blend.Opaque);
            Card("Figure", 3f, -2f, 4f, new Color(0.9f, 0.9f, 0.9f), Blend.Opaque, outlined: true);
            if (smoke is { } distance)
                Card(
                    "Smoke",
                    distance,
                    0f,
                    8f,
                    new Color(0.6f, 0.6f, 0.6f, 0.95f),
                    Blend.Transparent
                );
            runtime.Step(1.0 / 60.0);

            return SceneShot.Read(
                runtime,
                Size,
                image =>
                    Raylib.GetImageColor(image, Size - 4, Size / 2).G
                    - Raylib.GetImageColor(image, Size / 2 + 1, Size / 2).G
            );
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Card(
        string name,
        float distance,
        float across,
        float width,
        Color colour,
        Blend blend,
        bool outlined = false
    )
    {
        var quad = new MeshBuilder();
        quad.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(width, 8), colour);
        var card = new SceneObject(name);
        card.Transform.Position = new Vector3(across, 0, distance);
        card.Add(
            new MeshRenderer
            {
                SharedMesh = quad.Build(name),
                Material = new Material(name)
                {
                    Shading = Shading.Unlit,
                    Blend = blend,
                    Outlined = outlined,
                },
            }
        );
    }

    [Theory]
    [Trait("Category", "Window")]
    [InlineData(1.5f, false)]
    [InlineData(4.5f, true)]
    public void Smoke_in_front_hides_the_ink_as_it_hides_the_figure_and_smoke_behind_does_not(
        float smoke,
        bool inked
    )
    {
        var bare = InkBesideTheEdge(smoke: null);
        var seen = InkBesideTheEdge(smoke);

        Assert.True(bare > 40, $"no ink beside the bare figure: {bare}");
        // The smoke lets a twentieth through, of the figure as of its ink.
        Assert.True(
            inked == Math.Abs(seen) * 6 >= bare,
            $"ink {seen} through the smoke, {bare} bare"
        );
    }
}
