/*
 * Checks that a stacked overlay camera paints over the world whatever the distances of what each
 * camera sees. Middle builds a base camera with one overlay camera per colour, steps the runtime
 * once and reads the centre pixel through SceneShot; the theory compares it with the last colour
 * given. Layers keep the cards apart, with the world on layer 0 and each overlay's card on a layer
 * of its own from 8 up.
 */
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

[Collection(WindowCollection.Name)]
public sealed class OverlayDrawTests
{
    private const int Size = 32;

    /// <summary>
    /// A red wall and a blue pane before it in the world; each overlay sees one card of its own
    /// colour, farther off than the wall. The colour seen in the middle.
    /// </summary>
    private static (byte R, byte G, byte B) Middle(ClearMode overlayClear, params Color[] overlays)
    {
        BareWindow.Open(Size, "Overlay check");
        try
        {
            // Declared inside the try, so the runtime is disposed before the finally block closes
            // the window it was made under.
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            const int firstOverlayLayer = 8;
            var worldMask = LayerMask.Everything;
            // With two overlays, layers 8 and 9 leave the world camera's mask, so their cards can
            // reach the picture only through their own cameras.
            for (var i = 0; i < overlays.Length; i++)
                worldMask = worldMask.Without(firstOverlayLayer + i);
            var eye = new Camera
            {
                ClearMode = ClearMode.Color,
                PostProcessing = false,
                CullingMask = worldMask,
            };
            new SceneObject("Eye").Add(eye);
            Card("Wall", 3f, new Color(1, 0, 0), 0, Blend.Opaque);
            Card("Pane", 1.5f, new Color(0, 0, 1), 0, Blend.Transparent);
            for (var i = 0; i < overlays.Length; i++)
            {
                var layer = firstOverlayLayer + i;
                // Depth rises with the index just as the order of AddToStack does, so the last
                // colour is on top by either ordering.
                var overlay = new Camera
                {
                    Kind = CameraKind.Overlay,
                    ClearMode = overlayClear,
                    Depth = i,
                    CullingMask = LayerMask.Of(layer),
                };
                new SceneObject($"Overlay {i}").Add(overlay);
                eye.AddToStack(overlay);
                // At 5 m and 6 m the held cards lie behind the wall at 3 m, and the second behind
                // the first. Testing them against depth left by an earlier camera would hide them,
                // and the colour check would fail.
                Card($"Held {i}", 5f + i, overlays[i], layer, Blend.Opaque);
            }
            runtime.Step(1.0 / 60.0);

            var middle = SceneShot.Middle(runtime, Size);
            return (middle.R, middle.G, middle.B);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Card(string name, float distance, Color colour, int layer, Blend blend)
    {
        var quad = new MeshBuilder();
        quad.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(4, 4), colour);
        var card = new SceneObject(name) { Layer = layer };
        card.Transform.Position = new Vector3(0, 0, distance);
        card.Add(
            new MeshRenderer
            {
                SharedMesh = quad.Build(name),
                Material = new Material(name) { Shading = Shading.Unlit, Blend = blend },
            }
        );
    }

    public static TheoryData<ClearMode, int> Stacks =>
        new()
        {
            { ClearMode.DepthOnly, 1 },
            { ClearMode.Sky, 1 },
            { ClearMode.DepthOnly, 2 },
            { ClearMode.Sky, 2 },
        };

    [Theory]
    [Trait("Category", "Window")]
    [MemberData(nameof(Stacks))]
    public void The_topmost_overlay_shows_over_the_world_and_the_overlays_under_it(
        ClearMode clear,
        int count
    )
    {
        Color[] colours = [new Color(0, 1, 0), Color.White];

        // A count of 1 passes green alone and expects (0, 255, 0); a count of 2 puts white over
        // green and expects (255, 255, 255).
        var seen = Middle(clear, colours[..count]);

        var expected = colours[count - 1];
        Assert.Equal(
            ((byte)(expected.R * 255), (byte)(expected.G * 255), (byte)(expected.B * 255)),
            seen
        );
    }
}
