using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Weapons;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Game.Hud;

/// <summary>
/// The aim and reload buttons. The reload button shows once a trigger run leaves the held clip
/// short, and hides as the reload starts; a single-round gun never shows it.
/// </summary>
/// <remarks>
/// On a desktop the second finger is the right mouse button, which presses aim wherever it lands,
/// and R presses the reload button while it shows.
/// </remarks>
public sealed class UIGameWeaponView : Component, IWeaponButtons, IUpdate
{
    private const int SECOND_POINTER = 1;

    private PlayerSpawner? _playerSpawner;
    private ArmsActor? _actor;
    private Weapon? _gun;

    public required Button ReloadButton { get; init; }

    public required Button AimButton { get; init; }

    public event Action? ReloadButtonClicked;

    public event Action? AimButtonClicked;

    public bool IsReloadButtonShown => ReloadButton.Owner.ActiveSelf;

    /// <summary>The spawner connects the view to every actor it brings, so reload works in a run.</summary>
    public void Construct(PlayerSpawner? playerSpawner) => _playerSpawner = playerSpawner;

    public void SetActor(ArmsActor actor)
    {
        if (_actor is not null)
            _actor.GunChanged -= OnGunChanged;
        _actor = actor;
        actor.GunChanged += OnGunChanged;
        if (actor.Gun is { } gun)
            OnGunChanged(gun);
    }

    public void SwitchReloadButtonShowing(bool isShown) => ReloadButton.Owner.SetActive(isShown);

    protected override void OnCreate()
    {
        ReloadButton.Clicked += OnReloadClicked;
        AimButton.Clicked += OnAimClicked;
    }

    protected override void OnStart()
    {
        SwitchReloadButtonShowing(false);
        if (_playerSpawner is null)
            return;
        _playerSpawner.ActorSpawned += SetActor;
        if (_playerSpawner.Actor is { } actor)
            SetActor(actor);
    }

    protected override void OnDestroy()
    {
        ReloadButton.Clicked -= OnReloadClicked;
        AimButton.Clicked -= OnAimClicked;
        _playerSpawner?.ActorSpawned -= SetActor;
        _actor?.GunChanged -= OnGunChanged;
        UnsubscribeGun();
    }

    public void OnUpdate()
    {
        var input = InputState.Current;
        // By index: a foreach through the read-only list would box its enumerator every frame.
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var sample = events[i];
            // Over the button itself the canvas clicks it on release.
            if (
                sample.PointerId == SECOND_POINTER
                && sample.Phase == PointerPhase.Down
                && !((RectTransform)AimButton.Transform).Contains(sample.Position)
            )
                AimButton.Click();
        }
        if (input.WasPressed(Key.R) && IsReloadButtonShown)
            ReloadButton.Click();
    }

    private void OnReloadClicked() => ReloadButtonClicked?.Invoke();

    private void OnAimClicked() => AimButtonClicked?.Invoke();

    private void OnGunChanged(IWeapon next)
    {
        UnsubscribeGun();
        _gun = next as Weapon;
        if (_gun is null)
            return;
        _gun.Emitter.EmitEnded += OnEmitEnded;
        _gun.Clip.ReloadingStarted += OnReloadingStarted;
    }

    private void UnsubscribeGun()
    {
        if (_gun == null)
            return;
        _gun.Emitter.EmitEnded -= OnEmitEnded;
        _gun.Clip.ReloadingStarted -= OnReloadingStarted;
        _gun = null;
    }

    private void OnEmitEnded()
    {
        if (_gun is null || _gun.Clip.MagazineSize == 1)
            return;
        // The clip hears the same end first and may already have started the automatic reload,
        // whose start hid the button; showing it now would leave it up over a full clip.
        if (
            _actor?.Gun is Weapon held
            && !held.Clip.IsReloadRunning
            && held.Clip.CurrentAmmoCount < held.Clip.MagazineSize
        )
            SwitchReloadButtonShowing(true);
    }

    private void OnReloadingStarted() => SwitchReloadButtonShowing(false);
}
