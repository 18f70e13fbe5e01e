/*
 * Puts the GunsConfig it was constructed with into the container as a single shared instance.
 */
using Cordon.Engine.Injection;

namespace _project.Weapons.Configs;

public sealed class WeaponsConfigsScriptableInstaller(GunsConfig gunsConfig) : IInstaller
{
    public void Install(Container container) => container.BindInstance(gunsConfig).AsSingle();
}
