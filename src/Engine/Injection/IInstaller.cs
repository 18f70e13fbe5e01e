namespace Cordon.Engine.Injection;

/// <summary>A binding module: puts one feature's bindings into a container.</summary>
public interface IInstaller
{
    void Install(Container container);
}
