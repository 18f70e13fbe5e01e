using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.UI.Flow;

/// <summary>
/// Reports which UI node of the scene's flow is entered or left, once the flow has started. Every
/// start hooks the nodes afresh, so a flow started twice still reports each move once.
/// </summary>
public sealed class UIFlowHandler(FlowController flowController) : IInitializable, IDisposable
{
    private readonly FlowController _flowController = flowController;
    private readonly Dictionary<UINode, (Action<UINode> Enter, Action<UINode> Exit)> _hooks = [];

    public event Action<UINode>? NodeEntered;

    public event Action<UINode>? NodeExited;

    public event Action? Started;

    public bool IsValid => _flowController.IsValid;

    public FlowNode? ActiveNode => _flowController.ActiveNode;

    public void Initialize() => _flowController.Started += OnFlowStarted;

    public void Dispose() => _flowController.Started -= OnFlowStarted;

    private void OnFlowStarted()
    {
        foreach (var node in _flowController.Graph.Nodes)
        {
            if (node is not UINode uiNode)
                continue;
            if (_hooks.Remove(uiNode, out var old))
            {
                uiNode.Entered -= old.Enter;
                uiNode.Exited -= old.Exit;
            }
            Action<UINode> enter = n => NodeEntered?.Invoke(n);
            Action<UINode> exit = n => NodeExited?.Invoke(n);
            uiNode.Entered += enter;
            uiNode.Exited += exit;
            _hooks[uiNode] = (enter, exit);
        }
        Started?.Invoke();
    }
}
