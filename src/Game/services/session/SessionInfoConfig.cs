using Cordon.Engine.Objects;

namespace Tarvibase.Sessions;

public sealed class SessionInfoConfig : DataAsset
{
    /// <summary>A pause longer than this, in seconds, begins a new session on return.</summary>
    public int SessionTimeout { get; init; } = 300;
}
