namespace Cordon.Workbench.Verbs;

/// <summary>An option a verb accepts beside the common ones: "--frames N" takes a value, "--all" does not.</summary>
public sealed record VerbOption(string Name, string? ValueName, string Summary)
{
    public bool TakesValue => ValueName is not null;

    public override string ToString() => TakesValue ? $"--{Name} {ValueName}" : $"--{Name}";
}
