using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvibase.Quests;
using Tarvibase.Tooltips;

namespace _project.Quests;

/// <summary>
/// A press on a reward that is still locked shows what it will pay: its words and the picture of
/// its currency. An available reward is claimed by the same press, so it shows nothing.
/// </summary>
public sealed class UILevelTrophyRewardTooltipController : Component
{
    private TooltipSystem? _tooltipSystem;
    private TrophyRoadRewardEntitiesContainer? _entities;

    public required UITrophyRoadRewardEntity Entity { get; init; }

    public required UITooltipParams UITooltipParams { get; init; }

    public void Construct(
        [Inject(Optional = true)] TooltipSystem? tooltipSystem,
        TrophyRoadRewardEntitiesContainer entities
    )
    {
        _tooltipSystem = tooltipSystem;
        _entities = entities;
    }

    protected override void OnCreate() => Entity.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        if (Entity != null)
            Entity.Clicked -= OnClicked;
    }

    private void OnClicked(UITrophyRoadRewardEntity entity)
    {
        if (
            _tooltipSystem is null
            || _entities is null
            || !_entities.TryGetRewardConfig(entity, out var wrapper)
            || wrapper!.State != ETrophyRewardState.LOCKED
        )
            return;
        var parameters = new TooltipParams(UITooltipParams);
        _tooltipSystem.ShowTooltip(
            parameters,
            [
                new TooltipData
                {
                    Term = parameters.TooltipLocalizedString,
                    TermParameters = parameters.LocalizationParams,
                    Icon = wrapper.Rewards.OfType<LevelTrophyRewardData>().FirstOrDefault()?.Icon,
                },
            ]
        );
    }
}
