using Cordon.Desktop.Screen;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Draws a runtime's cameras into the window's letterbox, first in the frame's drawing, so the UI
/// lands on top. Without a camera it only clears, leaving the frame to whatever draws after it.
/// </summary>
public sealed class ScenePresenter : IDisposable
{
    private readonly Runtime runtime;
    private readonly SceneRenderer renderer = new();
    private readonly List<Camera> cameras = [];

    private ScenePresenter(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Hooks.Add(FramePhase.Draw, Draw, order: -1000);
    }

    public static ScenePresenter Attach(Runtime runtime) =>
        runtime.System(r => new ScenePresenter(r));

    /// <summary>Shared with whatever else draws the world this frame (the UI's previews).</summary>
    public SceneRenderer Renderer => renderer;

    private void Draw()
    {
        var mapping = WindowScreen.Of(runtime).Mapping;
        Raylib.ClearBackground(Color.Black);
        RenderWorld.Of(runtime).BaseCameras(cameras);
        if (cameras.Count == 0)
        {
            renderer.WarmUpStep();
            return;
        }
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var box = mapping.Letterbox;
        // The letterbox is measured from the window's top; GL counts rows from the bottom.
        var output = new PixelBox(
            (int)MathF.Round(box.X),
            (int)MathF.Round(height - box.Y - box.Height),
            (int)MathF.Round(box.Width),
            (int)MathF.Round(box.Height)
        );
        renderer.Render(runtime, IsHidden() ? Sliver(output) : output, width, height);
    }

    // Asked of this frame's UI, built here ahead of its own drawing, which finds it built.
    private bool IsHidden() =>
        runtime.TryGetSystem<UISystem>(out var ui) && ui.BuildDrawList().CoversScreen;

    /// <summary>
    /// Where the world goes while a screen-wide picture of the UI hides it (the menu, the loading
    /// screen): a corner a sixteenth of the letterbox each way. It is still drawn, so what it
    /// shows next is uploaded and its looks' pixel code built behind the cover, as before; only
    /// the filling of a full screen of pixels no one sees is spared, which made most of each
    /// frame on the way from the start button into play.
    /// </summary>
    private static PixelBox Sliver(PixelBox output) =>
        output with
        {
            Width = Math.Max(1, output.Width / 16),
            Height = Math.Max(1, output.Height / 16),
        };

    public void Dispose()
    {
        runtime.Hooks.Remove(FramePhase.Draw, Draw);
        renderer.Dispose();
    }
}
