using Cordon.Engine.Objects;

namespace Tarvik.DebugTool;

/// <summary>The debug panel's components, which log as "[their full type name] message".</summary>
public abstract class DebugToolBehaviour : Component
{
    protected void Log(string message) => Cordon.Engine.Diagnostics.Log.Info(Format(message));

    protected void Warn(string message) => Cordon.Engine.Diagnostics.Log.Warning(Format(message));

    protected void Err(string message) => Cordon.Engine.Diagnostics.Log.Error(Format(message));

    /// <summary>The engine's log has no context field: the context is named in the message.</summary>
    protected void Err(string message, object? context) =>
        Cordon.Engine.Diagnostics.Log.Error(
            context is null ? Format(message) : Format(message) + " (" + ContextName(context) + ")"
        );

    private string Format(string message) => $"[{GetType().FullName}] {message}";

    private static string ContextName(object context) =>
        context is Component c && c.IsAttached ? c.Owner.Name : context.GetType().Name;
}
