namespace Cordon.Workbench.Verbs;

/// <summary>Every verb of the workbench; a new verb is one class and one line here.</summary>
public static class VerbList
{
    public static IReadOnlyList<IVerb> All { get; } =
    [
        new AutoplayVerb(),
        new BenchVerb(),
        new CheckVerb(),
        new FuzzVerb(),
        new KillsVerb(),
        new MonkeyVerb(),
        new PlayVerb(),
        new ShotsVerb(),
    ];

    public static IVerb? Find(string name) =>
        All.FirstOrDefault(verb => string.Equals(verb.Name, name, StringComparison.Ordinal));
}
