using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;

namespace _project.Game.Menus.Flow;

/// <summary>
/// Starts the scene's UI flow once everything that listens to it is in place, and stops it with
/// the scene. Bind it after the flow's listeners, since a start is reported only to those already listening.
/// </summary>
public sealed class UIFlowStarter(FlowController flowController, string startNode)
    : IInitializable,
        IDisposable
{
    public void Initialize() => flowController.Start(startNode);

    public void Dispose() => flowController.Dispose();
}
