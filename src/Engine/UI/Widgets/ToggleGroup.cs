namespace Cordon.Engine.UI;

/// <summary>A set of toggles of which at most one is on: tabs.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>False: one toggle always stays on once one was.</summary>
    public bool AllowSwitchOff { get; init; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var toggle in toggles)
            {
                if (toggle.IsOn)
                    return toggle;
            }
            return null;
        }
    }

    /// <summary>Turns a tab on from code, with or without the toggles' callbacks.</summary>
    public void Select(Toggle toggle, bool notify) => toggle.Set(true, notify);

    /// <summary>Turns every toggle off, even when switching off is not allowed otherwise.</summary>
    public void SetAllOff(bool notify)
    {
        foreach (var toggle in toggles)
        {
            toggle.ForceOff(notify);
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(Toggle on, bool notify)
    {
        foreach (var toggle in toggles)
        {
            if (toggle != on && toggle.IsOn)
                toggle.ForceOff(notify);
        }
    }
}
