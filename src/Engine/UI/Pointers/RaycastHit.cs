namespace Cordon.Engine.UI;

/// <summary>One element under a point: the graphic hit and the canvas it is drawn on.</summary>
public readonly record struct RaycastHit(Graphic Graphic, Canvas Canvas)
{
    public Objects.SceneObject Target => Graphic.Owner;
}
