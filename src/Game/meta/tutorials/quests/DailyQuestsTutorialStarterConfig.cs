using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>The quests' tutorial and the login quest whose completion opens it.</summary>
public sealed class DailyQuestsTutorialStarterConfig : SimpleTutorialStarterConfig
{
    public required string LoginQuestId { get; init; }
}
