/*
 * Checks that the player's walking speed, turning speed and look sensitivity are above zero, both
 * for the game's own values and with one of them spoiled at a time.
 */
using _project.Player.Actor;
using _project.Player.Input;
using Cordon.Content.Player;
using Cordon.Content.Scenes.Main;
using Cordon.Workbench.Check;

namespace Cordon.Workbench.Tests.Check;

public sealed class PlayerRulesTests
{
    [Fact]
    public void The_game_s_own_walk_and_look_pass()
    {
        Assert.Empty(PlayerSpeedsAboveZero.Problems(ActorTuning.Walking, Player.LookFeel));
    }

    /// <summary>
    /// NaN makes every comparison false, so a rule that only asked whether a value is at or below 0
    /// would let the second case through.
    /// </summary>
    [Theory]
    [InlineData(0f, 120f, 0.03f, "the player walks at 0")]
    [InlineData(7f, float.NaN, 0.03f, "the player turns at NaN")]
    [InlineData(7f, 120f, 0f, "the player looks with sensitivity 0")]
    public void A_walk_turn_or_look_that_stalls_the_player_is_named(
        float walk,
        float turn,
        float sensitivity,
        string says
    )
    {
        var problems = PlayerSpeedsAboveZero.Problems(
            new ActorCheckpointMovingConfig { MovingSpeed = walk, TurnSpeed = turn },
            new PlayerInputConfig { DefaultSensitivity = sensitivity }
        );

        Assert.Equal([says], problems);
    }
}
