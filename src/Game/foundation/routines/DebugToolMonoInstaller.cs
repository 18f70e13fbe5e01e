using Cordon.Engine.Injection;

namespace Tarvik.Routines;

/// <summary>Scenes may carry it; it binds nothing, so release and development scenes stay alike.</summary>
public sealed class DebugToolMonoInstaller : IInstaller
{
    public void Install(Container container) { }
}
