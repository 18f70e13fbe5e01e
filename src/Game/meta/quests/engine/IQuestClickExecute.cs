/*
 * Lets a caller offer any press action to every executor, which ignores kinds other than its own.
 */
namespace Tarvibase.Quests;

public interface IQuestClickExecute
{
    void TryExecute(BaseQuestClickData data);
}
