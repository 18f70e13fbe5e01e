/*
 * Registers a draw callback with the developer panel for as long as this object lives, and does
 * nothing when no panel controller is injected. The callback edits the shared PlayerInputModel
 * directly, so a new value is seen by PlayerInput at its next read.
 */
using System.Globalization;
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;

namespace _project.Player.Input;

/// <summary>The look sensitivity slider on the developer panel's game page.</summary>
public sealed class PlayerInputDevTool(PlayerInputModel model, DevToolController? devTool = null)
    : IInitializable,
        IDisposable
{
    private const string Tab = "GAME";

    public void Initialize() => devTool?.AddHandler(Tab, Draw);

    public void Dispose() => devTool?.RemoveHandler(Tab, Draw);

    private void Draw(ImmediateGui gui)
    {
        gui.BeginVertical(box: true);
        gui.Label("PLAYER INPUT:");
        gui.Label(
            string.Format(CultureInfo.InvariantCulture, "Sensitivity: {0:F2}", model.Sensitivity)
        );
        // The slider's result is written back on every draw, so the label above shows a change one
        // draw later.
        model.Sensitivity = gui.Slider(
            model.Sensitivity,
            PlayerInputConfig.MinSensitivity,
            PlayerInputConfig.MaxSensitivity
        );
        gui.EndVertical();
    }
}
