namespace Cordon.Engine.UI.Framework;

/// <summary>Makes the button beside it send a signal on each click, naming the button as its source.</summary>
public sealed class ButtonSignal : UIComponent
{
    public const string SelectableCategory = "UISelectable";
    public const string ButtonSignalName = "UIButton";

    private Button? button;

    public string SignalCategory { get; init; } = SelectableCategory;

    public string SignalName { get; init; } = ButtonSignalName;

    /// <summary>Sent as the flag when set.</summary>
    public bool? Value { get; init; }

    /// <summary>Who sent it, for listeners of the shared button stream; the object's name when null.</summary>
    public string? ButtonId { get; init; }

    /// <summary>Raised with each signal this button sends, for code that follows the button itself.</summary>
    public event Action? Sent;

    protected override void OnCreate()
    {
        button =
            GetComponent<Button>()
            ?? throw new InvalidOperationException($"ButtonSignal: '{Name}' has no button");
        button.Clicked += Send;
    }

    protected override void OnDestroy()
    {
        if (button is not null)
            button.Clicked -= Send;
    }

    private void Send()
    {
        UISignals
            .Of(Runtime)
            .Send(new UISignal(SignalCategory, SignalName, Value, ButtonId ?? Owner.Name));
        Sent?.Invoke();
    }
}
