/*
 * Binds a button to a list of click callbacks. Either Setup hooks the button once, and from then
 * on a press runs the list that _clicks holds; before the first Setup there is no button, and
 * Click does nothing.
 */
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

public sealed class ButtonWidget : Widget
{
    private DebugToolClickEvent _clicks = new();
    private Button? _button;

    public required Text DescriptionText { get; init; }

    public string Description => DescriptionText.Value;

    public void Setup(Action callback, ButtonInfo info)
    {
        Hook();
        _clicks.AddListener(callback);
        DescriptionText.Value = info.Description;
    }

    public void Setup(DebugToolClickEvent callbacks, ButtonInfo info)
    {
        Hook();
        _clicks = callbacks;
        DescriptionText.Value = info.Description;
    }

    /// <summary>What a tap on the widget does, for the panel's own code and its tests.</summary>
    public void Click() => _button?.Click();

    private void Hook()
    {
        if (_button != null)
            return;
        _button = GetComponent<Button>() ?? Owner.Add(new Button());
        // Reads the field at each click, so a list swapped in by a later Setup takes effect
        // without hooking again.
        _button.Clicked += () => _clicks.Invoke();
    }
}
