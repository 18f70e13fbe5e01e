using Cordon.Desktop.Tests.Window;
using Raylib_cs;

namespace Cordon.Desktop.Tests.UI;

/// <summary>
/// Both previews on one screen, drawn by the workbench's shots verb in a process of its own: the
/// window library's state does not survive windows opened by test threads.
/// </summary>
public sealed class PreviewShotFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-preview-").FullName;

    public PreviewShotFixture()
    {
        using var workbench = GameProcess.Workbench("shots", folder, "ui-preview-boxes");
        var exit = workbench.WaitForExit();
        Assert.True(exit == 0, string.Join(" | ", workbench.ErrorLines));
        File = Path.Combine(folder, "ui-preview-boxes-1280x720.png");
    }

    /// <summary>In it the clear preview spans x 173..573 and the blue one x 707..1107, y 160..560.</summary>
    public string File { get; }

    public void Dispose() => Directory.Delete(folder, recursive: true);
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
