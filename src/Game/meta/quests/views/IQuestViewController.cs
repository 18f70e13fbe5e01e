namespace Tarvibase.Quests;

/// <summary>The one way to open and close the quests popup.</summary>
public interface IQuestViewController
{
    void Show();

    void Hide();
}
