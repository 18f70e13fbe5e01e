using Cordon.Engine.Maths;
using Cordon.Engine.UI;

namespace _project.Quests;

/// <summary>Bends the drawn bar so that it meets the rewards, which stand linearly in points on the track.</summary>
public sealed class UITrophyRoadProgressBarAdjuster : UIComponent
{
    public required Progressor Progressor { get; init; }

    public required Image FillImage { get; init; }

    /// <summary>From progress to fill; a straight line when not authored.</summary>
    public Curve? ProgressCurve { get; init; }

    protected override void OnCreate() => Progressor.ProgressChanged += OnProgressChanged;

    protected override void OnDestroy()
    {
        if (Progressor != null)
            Progressor.ProgressChanged -= OnProgressChanged;
    }

    private void OnProgressChanged(float value) =>
        FillImage.FillAmount = ProgressCurve is null ? value : ProgressCurve.Evaluate(value);
}
