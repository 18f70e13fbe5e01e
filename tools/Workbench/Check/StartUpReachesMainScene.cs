namespace Cordon.Workbench.Check;

/// <summary>Every start-up scene builds and a fresh profile reaches the main scene without a logged error.</summary>
public sealed class StartUpReachesMainScene : ICheckRule
{
    public string Name => "start-up-reaches-main-scene";

    public IEnumerable<string> Problems(CheckRun run)
    {
        if (!run.ReachedMainScene)
            yield return $"the main scene was not in place after {CheckRun.MaxWait.TotalSeconds:0} s";
        foreach (var error in run.Errors)
            yield return $"logged: {error}";
    }
}
