namespace Tarvibase.Quests;

/// <summary>Runs the press actions of its own data kind and ignores the rest.</summary>
public abstract class BaseQuestClickBehaviour<TData> : IQuestClickExecute
    where TData : BaseQuestClickData
{
    public void TryExecute(BaseQuestClickData data)
    {
        if (data is TData typed)
            Execute(typed);
    }

    protected abstract void Execute(TData data);
}
