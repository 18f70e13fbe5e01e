namespace Cordon.Engine.Hosting;

/// <summary>A hosted run logged errors that nobody expected.</summary>
public sealed class UnexpectedErrorException(IReadOnlyList<string> errors)
    : Exception(
        $"{errors.Count} unexpected error(s) logged:{Environment.NewLine}"
            + string.Join(Environment.NewLine, errors)
    )
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
