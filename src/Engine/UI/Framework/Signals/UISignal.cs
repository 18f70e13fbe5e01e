namespace Cordon.Engine.UI.Framework;

/// <summary>A named signal of the UI: a stream category, a name, and sometimes a flag.</summary>
public readonly record struct UISignal(
    string Category,
    string Name,
    bool? Value = null,
    object? Source = null
)
{
    public bool Is(string category, string name) =>
        string.Equals(Category, category, StringComparison.Ordinal)
        && string.Equals(Name, name, StringComparison.Ordinal);
}
