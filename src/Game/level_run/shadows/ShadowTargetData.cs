using Cordon.Engine.Objects;

namespace _project.Game.Shadows;

/// <summary>A registered target with its presenter; <paramref name="TargetId"/> is the target component's instance id.</summary>
public sealed record ShadowTargetData(
    int Id,
    int TargetId,
    Transform Target,
    ShadowPresenter Presenter
)
{
    public override int GetHashCode() => Id;
}
