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

[Collection(WindowCollection.Name)]
public sealed class PreviewImageTests : IDisposable
{
    private const int SubjectLayer = 7;

    private readonly string folder = Directory.CreateTempSubdirectory("cordon-preview-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A red box on a green one, seen straight on, in a 600-unit square image over a grey screen.
    /// In the 1280 x 720 shot the image spans x 440..840 and y 160..560 (from the top).
    /// </summary>
    private static void Create(UIColor background)
    {
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0, 0.5f, 0), Vector3.One, RenderColor.FromHex("#FF2020"));
        mesh.AddBox(new Vector3(0, -0.5f, 0), Vector3.One, RenderColor.FromHex("#20FF20"));
        var subject = new SceneObject("Subject") { Layer = SubjectLayer };
        subject.Transform.Position = new Vector3(0, 0, 50);
        subject.Add(
            new MeshRenderer
            {
                SharedMesh = mesh.Build("Two boxes"),
                Material = new Material("Flat") { Shading = Shading.Unlit },
            }
        );

        var canvas = RectTransform.Create("screen");
        canvas.Add(new Canvas());
        var floor = (RectTransform)RectTransform.Create("floor", canvas.Transform).Transform;
        floor.Stretch();
        floor.Owner.Add(new Image { Color = UIColor.Hex("#404040") });
        var frame = (RectTransform)RectTransform.Create("preview", canvas.Transform).Transform;
        frame.Anchor(Vector2.Zero, new Vector2(660, 240), new Vector2(600, 600));
        frame.Owner.Add(
            new PreviewImage
            {
                Subject = subject.Transform,
                CameraOffset = new Vector3(0, 0, -4),
                Background = background,
            }
        );
    }

    [Theory]
    [Trait("Category", "Window")]
    [InlineData("#00000000", 0x40, 0x40, 0x40)]
    [InlineData("#2040C0FF", 0x20, 0x40, 0xC0)]
    public void The_preview_shows_its_subject_upright_and_opaque_over_its_background(
        string background,
        int r,
        int g,
        int b
    )
    {
        var shots = UIShots.Run(
            folder,
            "preview",
            () => Create(UIColor.Hex(background)),
            frames: 2
        );
        var image = Raylib.LoadImage(shots.Single(s => s.File.EndsWith("1280x720.png")).File);
        try
        {
            var top = Raylib.GetImageColor(image, 640, 270);
            var bottom = Raylib.GetImageColor(image, 640, 450);
            Assert.True(top.R > 200 && top.G < 80 && top.B < 80, $"the upper box reads {top}");
            Assert.True(
                bottom.G > 200 && bottom.R < 80 && bottom.B < 80,
                $"the lower box reads {bottom}"
            );

            var beside = Raylib.GetImageColor(image, 470, 360);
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
