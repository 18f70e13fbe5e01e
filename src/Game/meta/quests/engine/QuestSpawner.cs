/*
 * Makes one quest per config, in the collection's order, and adds it to the container; each call
 * adds a full set.
 */
namespace Tarvibase.Quests;

public sealed class QuestSpawner(
    QuestsContainer questsContainer,
    QuestFactory questFactory,
    QuestsCollection questsCollection
)
{
    public void SpawnQuests()
    {
        foreach (var config in questsCollection.Quests)
            questsContainer.Add(questFactory.Create(config));
    }
}
