using Cordon.Engine.Objects;

namespace Tarvibase.Quests;

/// <summary>Every quest, in the order they are made, kept and reported.</summary>
public sealed class QuestsCollection : DataAsset
{
    public IReadOnlyList<QuestConfig> Quests { get; init; } = [];
}
