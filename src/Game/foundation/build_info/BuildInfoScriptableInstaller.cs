/*
 * Binds one shared BuildInfoDataProvider, whose constructor already loads the build's record.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.BuildInfo;

public sealed class BuildInfoScriptableInstaller : DataAsset, IInstaller
{
    public void Install(Container container) => container.Bind<BuildInfoDataProvider>().AsSingle();
}
