/*
 * Builds the play-anyway configuration from a served store and a local config whose values differ,
 * then checks which of them answers. The states provider decides whether the remote layer is in
 * use, and the application's IsEditor flag decides which ignore setting counts. Since the two
 * sources disagree on both the switch and the starting level, each answer reveals its source.
 */
using _project.Economy.Power;
using _project.Game;
using _project.Levels.Progression;
using Cordon.Game.Tests.foundation;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.Economy.Power;

/// <summary>Whose play-anyway rule stands: the served one, or the local one where it is ignored.</summary>
public sealed class WeaponPowerPopupsConfigsTests
{
    // Served: play anyway off, active from level 3. Local: on, active from level 10.
    [Theory]
    [InlineData(true, false, true, false, false, true)]
    [InlineData(true, false, false, true, true, false)]
    [InlineData(true, true, true, false, true, false)]
    [InlineData(true, true, false, true, false, true)]
    [InlineData(false, false, false, false, true, false)]
    public void The_served_rule_stands_unless_no_layer_is_in_use_or_the_running_place_ignores_it(
        bool remoteInUse,
        bool inEditor,
        bool ignoreInEditor,
        bool ignoreInBuild,
        bool enabled,
        bool activeAtLevel5
    )
    {
        using var host = FoundationHost.Start();
        // Has to be set before the questions are asked, because it selects between the editor's
        // and the build's ignore flag. The first row sets only the editor's flag while running as
        // a build, so the served rule still stands.
        host.Runtime.Application.IsEditor = inEditor;
        var states = new RemoteConfigsStateProvider();
        // A fresh provider is left as it is for the rows with remote in use; None makes the local
        // rule answer even though neither ignore flag is set.
        if (!remoteInUse)
            Assert.True(states.TrySetState(EStoragesState.None));
        var feat = new RemoteConfigStorageManager(
            WeaponPowerPopupsConfigsController.RemoteConfigsKeys.Id,
            new RemoteConfigsStorage
            {
                BoolElements =
                [
                    new BoolElement(
                        WeaponPowerPopupsConfigsController
                            .RemoteConfigsKeys
                            .feat_play_anyway_enabled,
                        false
                    ),
                ],
                IntElements =
                [
                    new IntElement(
                        WeaponPowerPopupsConfigsController
                            .RemoteConfigsKeys
                            .feat_play_anyway_button_enable_from_level,
                        3
                    ),
                ],
            },
            states
        );
        var configs = new WeaponPowerPopupsConfigsController(
            feat,
            states,
            new ProgressionLevelsSystem(new GameTypeController(), []),
            new WeaponPowerPopupsConfig
            {
                IgnoreRemoteConfigInEditor = ignoreInEditor,
                IgnoreRemoteConfigInBuild = ignoreInBuild,
            }
        );

        Assert.Equal(enabled, configs.IsPlayAnywayEnabled());
        // Level 5 lies between the two starting levels: from 3 it is active, from 10 it is not.
        Assert.Equal(activeAtLevel5, configs.IsPlayAnywayActiveAtLevel(5));
        // Level 2 is below both starting levels, so the answer is no in every row, whichever
        // source is used.
        Assert.False(configs.IsPlayAnywayActiveAtLevel(2));
    }
}
