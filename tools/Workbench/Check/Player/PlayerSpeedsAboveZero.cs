using _project.Player.Actor;
using _project.Player.Input;
using Cordon.Content.Player;
using Cordon.Content.Scenes.Main;

namespace Cordon.Workbench.Check;

/// <summary>
/// The walk's speed divides each leg into its time and the turn's speed each turn, so at 0 the
/// player never reaches the next checkpoint and the run stalls; a look sensitivity of 0 turns no
/// drag into a look, and the player can aim at nothing.
/// </summary>
public sealed class PlayerSpeedsAboveZero : ICheckRule
{
    public string Name => "player-speeds-above-zero";

    public IEnumerable<string> Problems(CheckRun run) =>
        Problems(ActorTuning.Walking, Player.LookFeel);

    public static IEnumerable<string> Problems(
        ActorCheckpointMovingConfig walking,
        PlayerInputConfig look
    )
    {
        // Written so that NaN fails too.
        if (!(walking.MovingSpeed > 0f))
            yield return $"the player walks at {walking.MovingSpeed}";
        if (!(walking.TurnSpeed > 0f))
            yield return $"the player turns at {walking.TurnSpeed}";
        if (!(look.DefaultSensitivity > 0f))
            yield return $"the player looks with sensitivity {look.DefaultSensitivity}";
    }
}
