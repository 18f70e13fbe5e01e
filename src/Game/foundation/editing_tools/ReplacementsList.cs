using Cordon.Engine.Objects;

namespace _project.Helpers;

/// <summary>The editing tools' replacement sets, one per colour gamma.</summary>
public sealed class ReplacementsList : DataAsset
{
    public enum Color
    {
        Green = 0,
        White = 1,
        Yellow = 2,
    }

    public sealed record Replacement(string From, string To);

    public sealed record Gamma(Color Color, IReadOnlyList<Replacement> Replacements);

    public IReadOnlyList<Gamma> Gammas { get; init; } = [];

    public override string Name => "ReplacementsList";

    /// <summary>The first gamma of that colour's replacements; none for a colour without a gamma.</summary>
    public IReadOnlyList<Replacement> GetReplacements(Color color) =>
        Gammas.FirstOrDefault(gamma => gamma.Color == color)?.Replacements ?? [];
}
