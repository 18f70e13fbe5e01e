using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.UI;
using Image = Cordon.Engine.UI.Image;
using Material = Cordon.Engine.Rendering.Materials.Material;
using RenderColor = Cordon.Engine.Rendering.Color;
using UIColor = Cordon.Engine.UI.Color;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Two previews side by side, a red box on a green one in each, seen straight on in a 600-unit
/// square over a grey screen: one with a clear background, one with a blue one. In the 1280 x 720
/// shot the clear one spans x 173..573 and the blue one x 707..1107, both y 160..560 from the top,
/// so a test can read whether a preview is upright and opaque.
/// </summary>
public static class PreviewBoxesShot
{
    public static void Create()
    {
        var canvas = RectTransform.Create("screen");
        canvas.Add(new Canvas());
        var floor = (RectTransform)RectTransform.Create("floor", canvas.Transform).Transform;
        floor.Stretch();
        floor.Owner.Add(new Image { Color = UIColor.Hex("#404040") });
        Preview(canvas.Transform, layer: 7, worldX: 0, screenX: 260, UIColor.Hex("#00000000"));
        Preview(canvas.Transform, layer: 8, worldX: 100, screenX: 1060, UIColor.Hex("#2040C0FF"));
    }

    private static void Preview(
        Transform canvas,
        int layer,
        float worldX,
        float screenX,
        UIColor background
    )
    {
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0, 0.5f, 0), Vector3.One, RenderColor.FromHex("#FF2020"));
        mesh.AddBox(new Vector3(0, -0.5f, 0), Vector3.One, RenderColor.FromHex("#20FF20"));
        var subject = new SceneObject("Subject") { Layer = layer };
        subject.Transform.Position = new Vector3(worldX, 0, 50);
        subject.Add(
            new MeshRenderer
            {
                SharedMesh = mesh.Build("Two boxes"),
                Material = new Material("Flat") { Shading = Shading.Unlit },
            }
        );
        var frame = (RectTransform)RectTransform.Create("preview", canvas).Transform;
        frame.Anchor(Vector2.Zero, new Vector2(screenX, 240), new Vector2(600, 600));
        frame.Owner.Add(
            new PreviewImage
            {
                Subject = subject.Transform,
                CameraOffset = new Vector3(0, 0, -4),
                Background = background,
            }
        );
    }
}
