namespace _project.Game.Menus.Tabs;

/// <summary>When a tab of the bottom bar opens: always, never, or from a progression level on.</summary>
public sealed record TabLockStateData
{
    private readonly int _unlockLevel;

    public ETabLockMode LockMode { get; init; }

    public int UnlockLevel
    {
        get => _unlockLevel;
        init => _unlockLevel = Math.Max(0, value);
    }
}
