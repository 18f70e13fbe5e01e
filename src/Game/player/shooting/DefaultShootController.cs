using _project.Player.Actor;
using _project.Player.Input;

namespace _project.Player.Shooting;

/// <summary>Ordinary, raid and boss levels: the trigger is held while the first finger is down.</summary>
public sealed class DefaultShootController(
    PlayerSingleTouchChecker singleTouchChecker,
    IPlayerGunsController gunsController,
    IShootingHint shootingHint,
    PlayerInput input
) : BaseShootController(singleTouchChecker, gunsController, input)
{
    public override bool IsSupport(ELevelType levelType) =>
        levelType is ELevelType.None or ELevelType.Raid or ELevelType.Boss;

    public override void Enable()
    {
        base.Enable();
        shootingHint.SetGameplayTutorEnabled(true);
        shootingHint.SetGameplayTutorVisible(true);
    }

    // The run may end with the finger still down: release as an ordinary release, so the gun
    // applies its own release rule.
    public override void Disable()
    {
        if (CanEndShooting())
            EndShooting();
        base.Disable();
    }

    protected override void StartShooting()
    {
        base.StartShooting();
        shootingHint.SetGameplayTutorVisible(false);
    }

    protected override void EndShooting()
    {
        base.EndShooting();
        shootingHint.SetGameplayTutorVisible(true);
    }
}
