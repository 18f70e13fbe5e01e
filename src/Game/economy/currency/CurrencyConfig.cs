using Cordon.Engine.Objects;

namespace Tarvik.Currency;

/// <summary>One currency as authored: its type, starting balance, storage switch and decorators.</summary>
public sealed class CurrencyConfig : DataAsset
{
    public override string Name => "CurrencyConfig_" + Type;

    public string Type { get; init; } = "";

    public float DefaultAmount { get; init; }

    public bool IsEnablePrefsStore { get; init; } = true;

    /// <summary>Applied in order to every new amount.</summary>
    public IReadOnlyList<BaseCurrencyDecoratorConfig> Decorators { get; init; } = [];
}
