using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>The time left to the next local midnight, in a label whose term takes HOURS, MINUTES and SECONDS.</summary>
public sealed class UIQuestTimer : UIComponent, IUpdate
{
    private int _shownSeconds = -1;

    public required LocalizedText LocalizationParamsManager { get; init; }

    // Only a changed second is written, so the label is not rebuilt every frame.
    public void OnUpdate()
    {
        var left = TimeToMidnight(Time.Now);
        var seconds = (int)left.TotalSeconds;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        LocalizationParamsManager.SetParameters(
            ("HOURS", left.Hours + left.Days * 24),
            ("MINUTES", left.Minutes),
            ("SECONDS", left.Seconds)
        );
    }

    public static TimeSpan TimeToMidnight(DateTime now) => now.Date.AddDays(1) - now;
}
