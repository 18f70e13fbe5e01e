namespace Cordon.Engine.UI.Framework;

/// <summary>One way out of a node: the signal that takes it, and where it leads.</summary>
/// <param name="From">The node it leaves; null leaves any node.</param>
/// <param name="Value">The signal's flag it needs; null takes any.</param>
public sealed record FlowTransition(
    string? From,
    string Category,
    string Signal,
    string To,
    bool? Value = null
)
{
    public bool Matches(FlowNode? active, UISignal signal) =>
        (From is null || active?.Name == From)
        && signal.Is(Category, Signal)
        && (Value is null || signal.Value == Value);
}

/// <summary>The nodes of the UI and the signals that move between them, in the order they were added.</summary>
public sealed class FlowGraph
{
    private readonly List<FlowNode> nodes = [];
    private readonly List<FlowTransition> transitions = [];

    public IReadOnlyList<FlowNode> Nodes => nodes;

    public IReadOnlyList<FlowTransition> Transitions => transitions;

    public FlowGraph Add(FlowNode node)
    {
        if (Find(node.Name) is not null)
            throw new InvalidOperationException(
                $"FlowGraph->Add: a node named '{node.Name}' exists already"
            );
        nodes.Add(node);
        return this;
    }

    /// <summary>A transition from one node, or from any when <paramref name="from"/> is null.</summary>
    public FlowGraph On(string? from, string category, string signal, string to, bool? value = null)
    {
        if (Find(to) is null)
            throw new InvalidOperationException($"FlowGraph->On: no node is named '{to}'");
        if (from is not null && Find(from) is null)
            throw new InvalidOperationException($"FlowGraph->On: no node is named '{from}'");
        transitions.Add(new FlowTransition(from, category, signal, to, value));
        return this;
    }

    public FlowNode? Find(string name) =>
        nodes.Find(n => string.Equals(n.Name, name, StringComparison.Ordinal));
}
