using Cordon.Engine.Objects;

namespace Cordon.Content.Effects;

/// <summary>
/// Keeps a fire carried by a loose prop pointing up the way its block stands, wherever the prop
/// rolls: its flames rise from the barrel's mouth and never lie down with it.
/// </summary>
public sealed class StaysUpright : Component, ILateUpdate
{
    /// <summary>What "up" is measured against: the block the fire was placed in.</summary>
    public required Transform Frame { get; init; }

    public void OnLateUpdate() => Transform.Rotation = Frame.Rotation;
}
