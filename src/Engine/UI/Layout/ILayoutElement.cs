namespace Cordon.Engine.UI;

/// <summary>Something with sizes a layout asks for: minimum, preferred and a share of what is left over.</summary>
public interface ILayoutElement
{
    /// <summary>Called once a rebuild, children first, before the sizes are read.</summary>
    void CalculateLayout() { }

    float MinWidth => -1;
    float PreferredWidth => -1;
    float FlexibleWidth => -1;
    float MinHeight => -1;
    float PreferredHeight => -1;
    float FlexibleHeight => -1;
}

/// <summary>A component that sizes its own rectangle (fitters); runs before the groups inside it.</summary>
public interface ILayoutSelfController
{
    void SetLayout();
}
