using Cordon.Engine.Objects;

namespace Tarvibase.Quests;

/// <summary>The local default of the player level from which quests are shown.</summary>
public sealed class QuestLevelConfig : DataAsset
{
    public int OpenFromLevelNumber { get; init; } = 3;
}
