using Cordon.Desktop.Screen;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;

namespace Cordon.Desktop.UI;

/// <summary>
/// Draws a runtime's UI over whatever else the frame drew, letterboxed like the rest of the window.
/// The window host attaches it once; it draws at the end of the frame's drawing.
/// </summary>
public sealed class UIPresenter : IDisposable
{
    private readonly Runtime runtime;
    private readonly UIRenderer renderer = new();

    private UIPresenter(Runtime runtime)
    {
        this.runtime = runtime;
        // Late in the drawing, so the UI lies over the 3D scene.
        runtime.Hooks.Add(FramePhase.Draw, Draw, order: 1000);
    }

    public static UIPresenter Attach(Runtime runtime) => runtime.System(r => new UIPresenter(r));

    public UIRenderer Renderer => renderer;

    private void Draw()
    {
        var ui = UISystem.Of(runtime);
        ui.RenderPreviews();
        renderer.Draw(ui.BuildDrawList(), WindowScreen.Of(runtime).Mapping);
    }

    public void Dispose()
    {
        runtime.Hooks.Remove(FramePhase.Draw, Draw);
        renderer.Dispose();
    }
}
