namespace Cordon.Engine.UI;

/// <summary>Overrides the sizes that a layout reads from the other components of its object; -1 leaves one alone.</summary>
public sealed class LayoutElement : UIComponent, ILayoutElement
{
    public bool IgnoreLayout { get; init; }
    public float MinWidth { get; init; } = -1;
    public float PreferredWidth { get; init; } = -1;
    public float FlexibleWidth { get; init; } = -1;
    public float MinHeight { get; init; } = -1;
    public float PreferredHeight { get; init; } = -1;
    public float FlexibleHeight { get; init; } = -1;
}
