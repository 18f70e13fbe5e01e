using Cordon.Engine.Objects;

namespace Tarvibase.RemoteConfigs;

/// <summary>One consumer of remote values: its identifier and every key it reads, with its default.</summary>
public sealed class RemoteConfigConsumerParams : DataAsset
{
    public required string Id { get; init; }

    public RemoteConfigsStorage Default { get; init; } = RemoteConfigsStorage.Empty;

    public override string Name => Id;
}
