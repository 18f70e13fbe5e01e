namespace Cordon.Desktop.Tests.Window;

/// <summary>One window at a time on the test display: they share its mouse, keyboard and title.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
