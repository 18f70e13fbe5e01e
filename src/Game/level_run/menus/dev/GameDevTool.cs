/*
 * Draws a Win and a Lose button side by side on the developer panel and hands a press straight to
 * the level finisher, with both buttons disabled unless a game is active.
 */
using _project.Player.Actor;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;

namespace _project.Game.Menus.Dev;

/// <summary>The GAME tab's page that ends the running level with a win or a loss.</summary>
public sealed class GameDevTool(
    DevToolController? devToolController,
    IGameController gameController,
    GameLevelFinisherController finisher
) : BaseDevToolHandler(devToolController, DevToolTabs.GAME, "LEVEL FINISH:")
{
    protected override void DrawGUI(ImmediateGui gui)
    {
        var enabled = gui.Enabled;
        // Combined with the incoming value, so a page that is already disabled stays so during a
        // game; the saved value goes back after the row.
        gui.Enabled = enabled && gameController.IsGameActive;
        gui.BeginHorizontal();
        if (gui.Button("Win"))
            finisher.StopWithWin();
        if (gui.Button("Lose"))
            finisher.StopWithLose();
        gui.EndHorizontal();
        gui.Enabled = enabled;
    }
}
