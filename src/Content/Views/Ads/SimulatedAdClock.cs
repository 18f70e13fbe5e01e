using System.Numerics;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// Counts a simulated ad down on real time, as game time stands still under it, and swaps the
/// early close for the plain one once the ad has run its length.
/// </summary>
public sealed class SimulatedAdClock : Component, IUpdate
{
    public required double StartedAt { get; init; }

    public required float Seconds { get; init; }

    public required bool IsRewarded { get; init; }

    public required Text Countdown { get; init; }

    public required RectTransform BarFill { get; init; }

    public required SceneObject CloseEarly { get; init; }

    public required SceneObject Close { get; init; }

    private int shownSeconds = -1;

    public bool HasEnded => Elapsed >= Seconds;

    private double Elapsed => Runtime.Time.RealtimeSinceStartup - StartedAt;

    public void OnUpdate()
    {
        var left = Math.Max(0, Seconds - (float)Elapsed);
        BarFill.AnchorMax = new Vector2(Seconds <= 0 ? 1 : 1 - left / Seconds, 1);
        // The text changes once a second, so most frames format nothing.
        var whole = (int)MathF.Ceiling(left);
        if (whole == shownSeconds)
            return;
        shownSeconds = whole;
        var texts = Localizer.Of(Runtime);
        Countdown.Value =
            whole > 0
                ? texts.Get(IsRewarded ? "ads.reward_in" : "ads.ends_in", ("SECONDS", whole))
                : texts.Get(IsRewarded ? "ads.reward_ready" : "ads.ended");
        CloseEarly.SetActive(whole > 0 && IsRewarded);
        Close.SetActive(whole <= 0 || !IsRewarded);
    }
}
