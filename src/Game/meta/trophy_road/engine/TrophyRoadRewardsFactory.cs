/*
 * Makes a wrapper and loads its stored state before returning it, so a claimed reward does not
 * appear as LOCKED.
 */
namespace Tarvibase.Quests;

public sealed class TrophyRoadRewardsFactory
{
    public TrophyRoadRewardWrapper Create(TrophyRoadRewardConfig config)
    {
        var wrapper = new TrophyRoadRewardWrapper(config);
        wrapper.Load();
        return wrapper;
    }
}
