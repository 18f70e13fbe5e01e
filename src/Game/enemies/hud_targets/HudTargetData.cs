/*
 * Ties a followed transform to its marker's presenter and its config.
 */
using Cordon.Engine.Objects;

namespace _project.Enemies.HudTargets;

public readonly record struct HudTargetData(
    Transform Target,
    UIEnemyHudTargetPresenter Presenter,
    EnemyHudTargetConfig Config
);
