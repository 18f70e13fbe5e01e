namespace Tarvibase.Quests;

/// <summary>Grants the reward contents of its own kind and ignores the rest.</summary>
public abstract class BaseTrophyRewardCollectBehaviour<TData> : ITrophyRewardCollect
    where TData : BaseRewardData
{
    public void TryCollect(BaseRewardData data)
    {
        if (data is TData typed)
            Collect(typed);
    }

    protected abstract void Collect(TData data);
}
