namespace Cordon.Engine.UI;

/// <summary>Where a change of a rectangle or a graphic is passed on: the layout and the redraw.</summary>
internal static class UIChanges
{
    public static void RectChanged(RectTransform rect)
    {
        if (!rect.Owner.Runtime.TryGetSystem<UISystem>(out var ui))
            return;
        ui.Invalidate();
        ui.Layout.MarkForRebuild(rect);
    }

    public static void Moved(RectTransform rect)
    {
        if (rect.Owner.Runtime.TryGetSystem<UISystem>(out var ui))
            ui.Invalidate();
    }

    public static void Redraw(Objects.Component component)
    {
        if (component.IsAttached && component.Owner.Runtime.TryGetSystem<UISystem>(out var ui))
            ui.Invalidate();
    }
}
