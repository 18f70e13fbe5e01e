using System.Numerics;
using _project.Damage.Explosions;
using _project.Player.Actor;
using _project.Player.HealthRules;
using _project.Player.Shooting;
using _project.Weapons;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Shots;

/// <summary>
/// What the actor takes from a level run, answered as plainly as a posed picture needs: one level
/// of the ordinary kind, a run switched on, HUD buttons pressed by the shot itself, and a gun made
/// from one template under the hands.
/// </summary>
internal sealed class ActorShotWorld
    : ILevelsSegmentsController,
        IGameController,
        IWeaponButtons,
        IShootingHint,
        ISniperView,
        ISlowMotionPlayer,
        IEnemyHealthPowerMultiplier,
        IProgressionLevels
{
    public event Action<ILevelConfig>? LevelLoaded;

    // A posed picture loads no segments.
    public event Action<ILevelSegment>? LevelSegmentLoaded
    {
        add { }
        remove { }
    }
    public event Action<ILevelSegment>? LevelSegmentUnloaded
    {
        add { }
        remove { }
    }
    public event Action<bool>? GameActiveChanged;
    public event Action? AimButtonClicked;
    public event Action? ReloadButtonClicked;

    // A posed picture plays no slow motion.
    public event Action<bool>? PlayingStateChanged
    {
        add { }
        remove { }
    }

    public bool IsGameActive { get; private set; }

    public bool IsPlaying => false;

    public int ProgressionLevelNumber => 50;

    public void StartRun()
    {
        LevelLoaded?.Invoke(new Level());
        IsGameActive = true;
        GameActiveChanged?.Invoke(true);
    }

    public void ClickAim() => AimButtonClicked?.Invoke();

    public void ClickReload() => ReloadButtonClicked?.Invoke();

    public float GetCurrentPowerMultiplier() => 1f;

    public void SetGameplayTutorEnabled(bool isEnabled) { }

    public void SetGameplayTutorVisible(bool isVisible) { }

    public bool IsPointInAimingArea(Vector2 screenPoint) => true;

    public void EnterAimingView(bool instant) { }

    public void ExitAimingView(bool instant) { }

    public void HideAimTutorial() { }

    public void ChangeTutorState(bool isOn) { }

    public void Hide() { }

    public void Show() { }

    private sealed record Level : ILevelConfig
    {
        public string Id => "ActorShot";

        public ELevelType LevelType => ELevelType.None;
    }

    /// <summary>Makes the gun from its template under the hands' gun root on every ask.</summary>
    public sealed class Guns(Container container, Transform root, Template gun)
        : IPlayerGunsController
    {
        public event Action<IWeapon>? GunChanged;

        public IWeapon? CurrentGun => Current;

        public Weapon? Current { get; private set; }

        public void LoadAndCreateCurrentGun()
        {
            if (Current != null)
                SceneObject.Destroy(Current.Owner);
            var made = container.InstantiateTemplate(gun, root);
            made.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            Current = made.GetComponent<Weapon>()!;
            GunChanged?.Invoke(Current);
        }
    }

    public sealed class GunsInstaller(Transform root, Template gun) : IInstaller
    {
        public void Install(Container container) =>
            container.BindInterfacesTo<Guns>().AsSingle().WithArguments(root, gun);
    }
}
