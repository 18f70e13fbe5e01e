using Cordon.Engine.Loop;

namespace Cordon.Engine.UI.Framework;

/// <summary>
/// Runs a flow graph: listens to the signal stream, moves between nodes on the first transition that
/// matches (one leaving the active node before one leaving any), and shows and hides the nodes' views
/// through the view stream. Transitions before <see cref="Start"/> are not taken.
/// </summary>
public sealed class FlowController : IDisposable
{
    private readonly UISignals signals;
    private readonly UIViews views;
    private bool moving;

    public FlowController(FlowGraph graph, Runtime runtime)
    {
        Graph = graph;
        signals = UISignals.Of(runtime);
        views = UIViews.Of(runtime);
        signals.Sent += OnSignal;
    }

    public FlowGraph Graph { get; }

    public FlowNode? ActiveNode { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Started and with somewhere to be.</summary>
    public bool IsValid => IsStarted && ActiveNode is not null;

    public event Action? Started;

    public event Action<FlowNode>? NodeEntered;

    public event Action<FlowNode>? NodeExited;

    /// <summary>Starts (or starts again) at a node; <see cref="Started"/> comes after it is entered.</summary>
    public void Start(string node)
    {
        var first =
            Graph.Find(node)
            ?? throw new ArgumentException(
                $"FlowController->Start: no node is named '{node}'",
                nameof(node)
            );
        IsStarted = true;
        MoveTo(first);
        Started?.Invoke();
    }

    /// <summary>Jumps to a node by name, whatever the transitions say; false when there is none.</summary>
    public bool GoTo(string node)
    {
        if (!IsStarted || Graph.Find(node) is not { } target)
            return false;
        MoveTo(target);
        return true;
    }

    private void OnSignal(UISignal signal)
    {
        if (!IsStarted || moving)
            return;
        FlowTransition? any = null;
        foreach (var transition in Graph.Transitions)
        {
            if (!transition.Matches(ActiveNode, signal))
                continue;
            if (transition.From is not null)
            {
                MoveTo(Graph.Find(transition.To)!);
                return;
            }
            any ??= transition;
        }
        if (any is not null)
            MoveTo(Graph.Find(any.To)!);
    }

    private void MoveTo(FlowNode next)
    {
        moving = true;
        try
        {
            var previous = ActiveNode;
            if (previous is not null)
            {
                foreach (var view in previous.Views)
                {
                    if (!next.Views.Contains(view))
                        views.Hide(view.Category, view.Name);
                }
                (previous as UINode)?.RaiseExited();
                NodeExited?.Invoke(previous);
            }
            ActiveNode = next;
            foreach (var view in next.Views)
                views.Show(view.Category, view.Name);
            (next as UINode)?.RaiseEntered();
            NodeEntered?.Invoke(next);
        }
        finally
        {
            moving = false;
        }
    }

    public void Dispose() => signals.Sent -= OnSignal;
}
