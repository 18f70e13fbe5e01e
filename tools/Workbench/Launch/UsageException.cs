namespace Cordon.Workbench.Launch;

/// <summary>The command line asked for something the workbench cannot do; the usage follows the message.</summary>
public sealed class UsageException(string message) : Exception(message);
