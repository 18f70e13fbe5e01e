/*
 * Lets a reward content be offered to collectors without knowing its kind.
 */
namespace Tarvibase.Quests;

public interface ITrophyRewardCollect
{
    void TryCollect(BaseRewardData data);
}
