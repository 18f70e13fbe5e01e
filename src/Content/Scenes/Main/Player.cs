using _project.Player.Actor;
using _project.Player.Feedback;
using _project.Player.Input;
using Cordon.Content.Player;
using Cordon.Engine.Assets;
using Cordon.Engine.Audio;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Transform = Cordon.Engine.Objects.Transform;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// The player in the main scene: the spawner that brings the actor for a run, the listener that
/// follows it, and the full-screen touch panel under the HUD's buttons. The clip's ammo row is
/// the HUD's, so it hides with it.
/// </summary>
public static class Player
{
    public static readonly AssetReference<Template> ActorReference = new("Actor");

    public static void Add(SceneContext context)
    {
        Runtime.Current.Layers.Name(ActorTemplate.HeldLayer, ActorTemplate.HeldLayerName);
        Runtime.Current.Layers.Name(
            ActorTemplate.SniperHeldLayer,
            ActorTemplate.SniperHeldLayerName
        );
        var input = AddTouchPanel();
        context.AddInstallers([
            new PlayerSpawnerMonoInstaller(ActorReference),
            new TouchInput(input),
            new EffectsSwitches(),
        ]);
        var listener = new SceneObject("AudioListener");
        listener.Add(new AudioListener());
        new SceneObject("PlayerAudioListener").Add(
            new PlayerAudioListenerController { SceneAudioListener = listener.Transform }
        );
    }

    /// <summary>The actor as the spawner loads it, holding what the given module makes under its hands.</summary>
    public static void RegisterActor(Func<Transform, IInstaller> gunsModule)
    {
        // A main scene opened again in the same game finds its actor there already.
        if (AssetCatalogue.Current.IsRegistered(ActorReference.Key))
            return;
        var template = ActorTemplate.Create(gunsModule);
        AssetCatalogue.Current.Register(ActorReference.Key, () => template);
    }

    // Under every screen, so result and loading views cover it and the HUD's buttons take their own
    // touches; under the menu's map too, whose modes are tapped where the panel lies.
    private static UIPlayerInputView AddTouchPanel()
    {
        var canvas = RectTransform.Create("TouchPanelCanvas");
        canvas.Add(new Canvas { SortOrder = UISortLayers.Screens - 2 });
        var panel = RectTransform.Create("TouchPanel", canvas.Transform);
        ((RectTransform)panel.Transform).Stretch();
        panel.Add(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        return panel.Add(new UIPlayerInputView());
    }

    /// <summary>
    /// The full-screen panel hands on its drag in screen units and the camera turns five degrees for
    /// each: at full strength a one-pixel slip would throw the aim out of its window. At this
    /// strength a drag across the whole screen sweeps the look window from edge to edge and a
    /// little more, so a small move of the mouse lays the aim on a head rather than past it.
    /// </summary>
    public static PlayerInputConfig LookFeel { get; } = new() { DefaultSensitivity = 0.012f };

    private sealed class TouchInput(UIPlayerInputView view) : IInstaller
    {
        public void Install(Container container)
        {
            container.Bind<UIPlayerInputView>().FromInstance(view).AsSingle();
            container.Bind<PlayerInputModel>().AsSingle().WithArguments(LookFeel);
            container.BindInterfacesAndSelfTo<PlayerInput>().AsSingle().NonLazy();
            container.BindInterfacesTo<PlayerInputDevTool>().AsSingle().NonLazy();
        }
    }

    private sealed class EffectsSwitches : IInstaller
    {
        public void Install(Container container) =>
            container.BindInterfacesAndSelfTo<PlayerEffectsRemoteConfig>().AsSingle();
    }
}
