namespace Tarvik.DebugTool;

/// <summary>A part of the panel's window that can be shown fully, shown slid away, or hidden.</summary>
public abstract class View : DebugToolBehaviour
{
    public abstract int WidgetsLen { get; }

    public abstract void ShowFull();

    public abstract void ShowMinimal();

    public abstract void Hide();
}
