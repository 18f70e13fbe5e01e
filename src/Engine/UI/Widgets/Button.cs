using Cordon.Engine.Loop;

namespace Cordon.Engine.UI;

/// <summary>
/// Clicks when pressed and released over it. A click lands once a frame at most, so a press that a
/// tutorial forwards and a click the same code invokes in that frame count as one.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private int lastClickFrame = -1;

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Clicks from code, as a pointer would; nothing when the button does not answer.</summary>
    public void Click()
    {
        if (!IsInteractable)
            return;
        var frame = Runtime.Time.FrameCount;
        if (frame == lastClickFrame)
            return;
        lastClickFrame = frame;
        RaiseClicked();
    }
}
