using Cordon.Engine.Loop;

namespace Cordon.Engine.UI.Framework;

/// <summary>The signal stream of a runtime: what drives the flow graph and whoever else listens.</summary>
public sealed class UISignals
{
    private UISignals() { }

    public static UISignals Of(Runtime runtime) => runtime.System(_ => new UISignals());

    public static UISignals Current => Of(Runtime.Current);

    public event Action<UISignal>? Sent;

    public void Send(string category, string name) => Send(new UISignal(category, name));

    public void Send(string category, string name, bool value) =>
        Send(new UISignal(category, name, value));

    public void Send(UISignal signal) => Sent?.Invoke(signal);
}
