using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.Localization;

namespace Cordon.Content.Services;

/// <summary>
/// The texts and the player's language choice, ahead of every other module: the loading screen
/// and the privacy window come before the main scene and already speak the stored language.
/// </summary>
public sealed class TextsInstaller : IInstaller
{
    public void Install(Container container)
    {
        // The choice is applied only to a language the tables know, so they come first.
        MenuTexts.Load(Runtime.Current);
        ConsentTexts.Load(Runtime.Current);
        new LocalizationScriptableInstaller().Install(container);
    }
}
