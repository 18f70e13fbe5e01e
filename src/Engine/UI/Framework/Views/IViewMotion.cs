namespace Cordon.Engine.UI.Framework;

/// <summary>How a view moves in and out. The theme supplies it; a view without one snaps.</summary>
public interface IViewMotion
{
    /// <summary>Moves from where the view stands to shown (or hidden), then calls <paramref name="finished"/>.</summary>
    void Play(UIView view, bool show, bool reverse, Action finished);

    /// <summary>Puts the view in its shown or hidden pose at once.</summary>
    void Snap(UIView view, bool show);

    /// <summary>Ends a play where it stands, without its finish.</summary>
    void Stop(UIView view);
}
