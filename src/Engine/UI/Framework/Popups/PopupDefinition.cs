namespace Cordon.Engine.UI.Framework;

/// <summary>
/// How to make one popup: <see cref="Build"/> puts its content under the view's rectangle (which
/// fills the screen) and may set the view's motion and close path.
/// </summary>
public sealed record PopupDefinition(string Name, Action<UIView> Build)
{
    /// <summary>The shade over everything beneath, which also takes every pointer.</summary>
    public Color Dimmer { get; init; } = new(0.02f, 0.03f, 0.05f, 0.6f);

    public IViewMotion? Motion { get; init; }
}
