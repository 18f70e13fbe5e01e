namespace Cordon.Workbench.Check;

/// <summary>One content rule of the check: a name, and every way the content breaks it.</summary>
public interface ICheckRule
{
    string Name { get; }

    IEnumerable<string> Problems(CheckRun run);
}
