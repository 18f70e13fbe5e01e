/*
 * Binds the touch input, its sensitivity model and the developer slider. PlayerInput is built in a
 * sub-container together with its view, while the model is bound outside, where both PlayerInput
 * and the slider can share one instance.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Player.Input;

/// <summary>Touch input with its own panel, which lives and dies with the container that holds this module.</summary>
public sealed class PlayerInputMonoInstaller(
    Template viewTemplate,
    string viewsParentGroup,
    PlayerInputConfig playerInputConfig
) : IInstaller
{
    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<PlayerInput>()
            .FromSubContainer(InstallInput)
            .AsSingle()
            .NonLazy();
        container.Bind<PlayerInputModel>().AsSingle().WithArguments(playerInputConfig);
        container.BindInterfacesTo<PlayerInputDevTool>().AsSingle().NonLazy();
    }

    /// <summary>
    /// The view is created from the template under the given parent group, without waiting for a
    /// first request.
    /// </summary>
    private void InstallInput(Container sub)
    {
        sub.Bind<PlayerInput>().AsSingle().NonLazy();
        sub.Bind<UIPlayerInputView>()
            .FromComponentInNewTemplate(viewTemplate, viewsParentGroup)
            .AsSingle()
            .NonLazy();
    }
}
