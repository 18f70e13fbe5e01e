namespace Cordon.Engine.UI;

/// <summary>
/// On or off, flipped by a click. <see cref="OnGraphic"/> shows while on and <see cref="OffGraphic"/>
/// while off. In a <see cref="ToggleGroup"/> it is one of a set of tabs.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public event Action<bool>? ValueChanged;

    public Graphic? OnGraphic { get; set; }

    public Graphic? OffGraphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
                group?.TurnedOn(this, notify: true);
        }
    }

    /// <summary>Changes the state, raising <see cref="ValueChanged"/> only when <paramref name="notify"/>.</summary>
    public void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;
        if (!value && group is { AllowSwitchOff: false } g && g.ActiveToggle == this)
            return;
        isOn = value;
        ShowState();
        if (value)
            group?.TurnedOn(this, notify);
        if (notify)
            ValueChanged?.Invoke(value);
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    internal void ForceOff(bool notify)
    {
        if (!isOn)
            return;
        isOn = false;
        ShowState();
        if (notify)
            ValueChanged?.Invoke(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        Set(!isOn, notify: true);
        RaiseClicked();
    }

    private void ShowState()
    {
        OnGraphic?.Owner.SetActive(isOn);
        OffGraphic?.Owner.SetActive(!isOn);
    }
}
