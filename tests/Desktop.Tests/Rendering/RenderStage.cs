using Cordon.Desktop.Rendering;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Rendering;

/// <summary>
/// A tiny window with a running world, a plain camera and the scene renderer drawing into a
/// target of its own: what the renderer's resource tests step through frame by frame.
/// </summary>
public sealed class RenderStage : IDisposable
{
    public const int Size = 32;

    private readonly RenderTexture2D target;

    public RenderStage(string title)
    {
        BareWindow.Open(Size, title);
        Runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
        new SceneObject("Camera").Add(
            new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
        );
        Renderer = new SceneRenderer();
        target = Raylib.LoadRenderTexture(Size, Size);
    }

    public Runtime Runtime { get; }

    public SceneRenderer Renderer { get; }

    /// <summary>Steps and draws <paramref name="count"/> frames, each <paramref name="seconds"/> long.</summary>
    public void Frames(int count, double seconds = 1.0 / 60.0)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(seconds);
            Renderer.Render(Runtime, new PixelBox(0, 0, Size, Size), Size, Size, target.Id);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        Renderer.Dispose();
        Runtime.Dispose();
        Raylib.CloseWindow();
    }
}
