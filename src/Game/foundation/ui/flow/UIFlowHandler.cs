using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.UI.Flow;

/// <summary>
/// Reports which UI node of the scene's flow is entered or left, once the flow has started. It
/// listens to the controller rather than to each node, so a node that joins the graph after the
/// start (the inventory's) is reported too, and a flow started twice still reports each move once.
/// </summary>
public sealed class UIFlowHandler(FlowController flowController) : IInitializable, IDisposable
{
    private readonly FlowController _flowController = flowController;
    private bool _isListening;

    public event Action<UINode>? NodeEntered;

    public event Action<UINode>? NodeExited;

    public event Action? Started;

    public bool IsValid => _flowController.IsValid;

    public FlowNode? ActiveNode => _flowController.ActiveNode;

    public void Initialize() => _flowController.Started += OnFlowStarted;

    public void Dispose()
    {
        _flowController.Started -= OnFlowStarted;
        _flowController.NodeEntered -= OnNodeEntered;
        _flowController.NodeExited -= OnNodeExited;
        _isListening = false;
    }

    private void OnFlowStarted()
    {
        if (!_isListening)
        {
            _flowController.NodeEntered += OnNodeEntered;
            _flowController.NodeExited += OnNodeExited;
            _isListening = true;
        }
        Started?.Invoke();
    }

    private void OnNodeEntered(FlowNode node)
    {
        if (node is UINode uiNode)
            NodeEntered?.Invoke(uiNode);
    }

    private void OnNodeExited(FlowNode node)
    {
        if (node is UINode uiNode)
            NodeExited?.Invoke(uiNode);
    }
}
