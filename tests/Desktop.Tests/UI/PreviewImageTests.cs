using System.Numerics;
using Cordon.Desktop.Tests.Window;
using Cordon.Desktop.UI;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.UI;
using Raylib_cs;
using Image = Cordon.Engine.UI.Image;
using Material = Cordon.Engine.Rendering.Materials.Material;
using RenderColor = Cordon.Engine.Rendering.Color;
using UIColor = Cordon.Engine.UI.Color;

namespace Cordon.Desktop.Tests.UI;

/// <summary>
/// Both previews on one screen, drawn in one window: a second window in the same process is
/// where the window library's global state gives way.
/// </summary>
public sealed class PreviewShotFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-preview-").FullName;

    public PreviewShotFixture()
    {
        var shots = UIShots.Run(folder, "preview", Create, frames: 2);
        File = shots.Single(s => s.File.EndsWith("1280x720.png", StringComparison.Ordinal)).File;
    }

    public string File { get; }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Per background, a red box on a green one, seen straight on, in a 600-unit square image over
    /// a grey screen. In the 1280 x 720 shot the clear one spans x 173..573 and the blue one
    /// x 707..1107, both y 160..560 from the top.
    /// </summary>
    private static void Create()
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
        Cordon.Engine.Objects.Transform canvas,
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

[Collection(WindowCollection.Name)]
public sealed class PreviewImageTests(PreviewShotFixture shot) : IClassFixture<PreviewShotFixture>
{
    [Theory]
    [Trait("Category", "Window")]
    [InlineData(373, 0x40, 0x40, 0x40)]
    [InlineData(907, 0x20, 0x40, 0xC0)]
    public void The_preview_shows_its_subject_upright_and_opaque_over_its_background(
        int centreX,
        int r,
        int g,
        int b
    )
    {
        var image = Raylib.LoadImage(shot.File);
        try
        {
            var top = Raylib.GetImageColor(image, centreX, 270);
            var bottom = Raylib.GetImageColor(image, centreX, 450);
            Assert.True(top.R > 200 && top.G < 80 && top.B < 80, $"the upper box reads {top}");
            Assert.True(
                bottom.G > 200 && bottom.R < 80 && bottom.B < 80,
                $"the lower box reads {bottom}"
            );

            var beside = Raylib.GetImageColor(image, centreX - 170, 360);
            Assert.InRange(beside.R, r - 6, r + 6);
            Assert.InRange(beside.G, g - 6, g + 6);
            Assert.InRange(beside.B, b - 6, b + 6);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
