using Cordon.Engine.Loop;

namespace Cordon.Engine.UI.Framework;

/// <summary>
/// The views of one runtime and the one stream of view commands: every show or hide asked by
/// category and name goes through <see cref="Send"/>, and listeners (the pause, analytics) hear it
/// on <see cref="Commanded"/> after the views took it.
/// </summary>
public sealed class UIViews
{
    private readonly List<UIView> views = [];
    private int stamp;

    private UIViews() { }

    public static UIViews Of(Runtime runtime) => runtime.System(_ => new UIViews());

    public static UIViews Current => Of(Runtime.Current);

    public IReadOnlyList<UIView> All => views;

    public event Action<ViewSignal>? Commanded;

    internal void Add(UIView view) => views.Add(view);

    internal void Remove(UIView view) => views.Remove(view);

    internal int NextStamp() => ++stamp;

    public UIView? Find(string category, string name)
    {
        foreach (var view in views)
        {
            if (view.Category == category && view.ViewName == name && view)
                return view;
        }
        return null;
    }

    public void Send(string category, string name, ViewCommand command)
    {
        // A view may destroy others as it hides, so walk a copy.
        var matches = views.FindAll(v =>
            string.Equals(v.Category, category, StringComparison.Ordinal)
            && string.Equals(v.ViewName, name, StringComparison.Ordinal)
        );
        foreach (var view in matches)
        {
            if (view)
                view.Run(command);
        }
        Commanded?.Invoke(new ViewSignal(category, name, command));
    }

    public void Show(string category, string name, bool instant = false) =>
        Send(category, name, instant ? ViewCommand.InstantShow : ViewCommand.Show);

    public void Hide(string category, string name, bool instant = false) =>
        Send(category, name, instant ? ViewCommand.InstantHide : ViewCommand.Hide);

    /// <summary>
    /// The front-most visible view that has a say on the back action: by its canvas's sort order,
    /// then the one shown last.
    /// </summary>
    public UIView? FrontForBack()
    {
        UIView? best = null;
        var bestOrder = int.MinValue;
        foreach (var view in views)
        {
            if (!view || !view.IsVisible || (view.Back is null && !view.BlocksBack))
                continue;
            var order = SortOrderOf(view);
            if (
                best is null
                || order > bestOrder
                || (order == bestOrder && view.ShowStamp > best.ShowStamp)
            )
            {
                best = view;
                bestOrder = order;
            }
        }
        return best;
    }

    private static int SortOrderOf(UIView view)
    {
        for (var t = view.Transform; t is not null; t = t.Parent)
        {
            if (
                t.Owner.GetComponent<Canvas>() is { } canvas
                && (canvas.IsRoot || canvas.OverrideSorting)
            )
                return canvas.SortOrder;
        }
        return 0;
    }
}
