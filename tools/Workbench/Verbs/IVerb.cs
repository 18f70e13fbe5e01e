using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Verbs;

/// <summary>One thing the workbench does. It returns the process's exit code: 0 when it passed.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>What follows the verb's name in the usage line, options aside ("DIR [NAME...]").</summary>
    string Arguments { get; }

    string Summary { get; }

    IReadOnlyList<VerbOption> Options { get; }

    /// <summary>True for a verb that works on the player's own folder rather than a throw-away one.</summary>
    bool UsesPlayerFolder => false;

    int Run(VerbContext context);
}
