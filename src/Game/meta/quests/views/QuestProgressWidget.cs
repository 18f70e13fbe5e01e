using System.Globalization;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>"done/total" and a bar; the text never shows more done than total.</summary>
public sealed class QuestProgressWidget : BaseQuestWidget
{
    public required Image ProgressBar { get; init; }

    public required Text ProgressText { get; init; }

    public Color ActiveColor { get; init; } = Color.White;

    public Color InactiveColor { get; init; } = new(0.6f, 0.6f, 0.6f);

    public override void UpdateContent(QuestData data)
    {
        var total = data.TotalRequirements;
        var done = Math.Min(data.CompletedRequirements, total);
        ProgressText.Value = string.Create(CultureInfo.InvariantCulture, $"{done}/{total}");
        ProgressBar.FillAmount = GetFill(data);
        ChangeState(data.QuestState != EQuestState.LOCKED);
    }

    /// <summary>A quest with nothing to do (0 of 0) shows a full bar rather than a fill of NaN.</summary>
    public static float GetFill(QuestData data) =>
        data.TotalRequirements <= 0
            ? 1f
            : Math.Clamp((float)data.CompletedRequirements / data.TotalRequirements, 0f, 1f);

    public void ChangeState(bool isActive) =>
        ProgressText.Color = isActive ? ActiveColor : InactiveColor;
}
