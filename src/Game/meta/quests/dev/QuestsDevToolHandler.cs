using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;

namespace Tarvibase.Quests;

/// <summary>The GAME tab's "Quests" page: a new day at once, every quest done, points up or down.</summary>
public sealed class QuestsDevToolHandler(
    DevToolController? devToolController,
    QuestResetTimer questResetTimer,
    QuestSystem questSystem,
    TrophyRoadPointsService pointsService
) : BaseDevToolHandler(devToolController, DevToolTabs.GAME, "Quests", true, false)
{
    public static readonly int[] PointsToAdd = [-50, -25, 25, 50];

    public static readonly string[] PointsToAddString = ["-50", "-25", "25", "50"];

    protected override void DrawGUI(ImmediateGui gui)
    {
        if (gui.Button("Reset Timer"))
            questResetTimer.ResetTimer();
        if (gui.Button("Complete All Quests"))
            questSystem.MarkAllQuestsAsCompleted();
        gui.Label("Add Points:");
        var pressed = gui.SelectionGrid(-1, PointsToAddString, PointsToAddString.Length);
        if (pressed >= 0)
            AddPoints(PointsToAdd[pressed]);
    }

    /// <summary>Points have no lower limit; only the next collected quest opens rewards.</summary>
    public void AddPoints(int value)
    {
        pointsService.AddPoints(value);
        pointsService.ResetFakePoints();
    }
}
