namespace Cordon.StandIns;

/// <summary>Ads nobody can see: watched to the end, or closed halfway, as settings.json says.</summary>
public sealed class HeadlessAdView(StandInServices services) : ISimulatedAdView
{
    private readonly AdsBehaviour behaviour = services.Settings.Ads;

    public Task<SimulatedAdResult> Show(SimulatedAd ad)
    {
        var answer = new TaskCompletionSource<SimulatedAdResult>();
        var watch = behaviour.Headless == HeadlessAdAnswer.Watch;
        services.Later(
            watch ? ad.Seconds : ad.Seconds / 2f,
            () => answer.SetResult(new SimulatedAdResult(watch))
        );
        return answer.Task;
    }

    public void ShowBanner(string placement) { }

    public void HideBanner() { }
}
