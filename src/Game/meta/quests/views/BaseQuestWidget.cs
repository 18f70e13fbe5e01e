using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>One part of a quest row that follows the row's data.</summary>
public abstract class BaseQuestWidget : UIComponent
{
    public abstract void UpdateContent(QuestData data);
}
