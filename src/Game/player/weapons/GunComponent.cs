using Cordon.Engine.Objects;

namespace _project.Weapons;

/// <summary>
/// A part of a gun. It sets itself up on every enable and tears down on every disable, so a gun
/// switched off and on again holds one set of subscriptions; a copy that was never injected (a
/// shop preview) does neither.
/// </summary>
public abstract class GunComponent : Component
{
    private bool _isSetUp;

    public Weapon Gun { get; private set; } = null!;

    public bool IsInitialized => Gun is not null;

    public void Construct(Weapon gun) => Gun = gun;

    public virtual void Initialize() { }

    public virtual void Dispose() { }

    protected override void OnEnable()
    {
        if (!IsInitialized || _isSetUp)
            return;
        _isSetUp = true;
        Initialize();
    }

    protected override void OnDisable()
    {
        if (!_isSetUp)
            return;
        _isSetUp = false;
        Dispose();
    }
}
