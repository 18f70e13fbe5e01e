namespace Cordon.Engine.UI.Framework;

/// <summary>A node of the flow graph. The plain kind only marks a place; <see cref="UINode"/> shows views.</summary>
public class FlowNode(string name)
{
    public string Name { get; } = name;

    /// <summary>The views that stand while this node is active, by category and name.</summary>
    public virtual IReadOnlyList<(string Category, string Name)> Views => [];

    public override string ToString() => Name;
}

/// <summary>A node that is a set of views: entering shows them, leaving hides those the next node does not keep.</summary>
public sealed class UINode(string name, params (string Category, string Name)[] views)
    : FlowNode(name)
{
    public override IReadOnlyList<(string Category, string Name)> Views { get; } = views;

    /// <summary>Raised after the node became the active one.</summary>
    public event Action<UINode>? Entered;

    /// <summary>Raised as the node stops being the active one, before the next is entered.</summary>
    public event Action<UINode>? Exited;

    internal void RaiseEntered() => Entered?.Invoke(this);

    internal void RaiseExited() => Exited?.Invoke(this);
}
