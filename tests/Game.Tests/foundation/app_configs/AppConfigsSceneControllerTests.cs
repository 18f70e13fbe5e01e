/*
 * Checks that the app config controller becomes initialized once remote values and balance sheets
 * are both done, in either order. No sheet parsers are installed, so the sheets finish as soon as
 * the provider is ready and no frames need to run.
 */
using _project.AppConfigs;
using Cordon.Engine.Injection;
using Cordon.Game.Tests.foundation.remote_config;
using Tarvibase.RemoteConfigs;
using Tarvibase.Sheets;

namespace Cordon.Game.Tests.foundation.app_configs;

public sealed class AppConfigsSceneControllerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flag_rises_once_whether_the_sheets_finished_before_or_after(bool readyFirst)
    {
        using var host = FoundationHost.Start();
        var provider = new FakeRemoteConfigsProvider();
        var container = new Container();
        container.BindInstance<IRemoteConfigsProvider>(provider);
        container.Install(
            new RemoteConfigsScriptableInstaller
            {
                Consumers = [new RemoteConfigConsumerParams { Id = "balance" }],
            }
        );
        container.Install(new CsvSheetsParsingScriptableInstaller());
        container.Install(new AppConfigsSceneScriptableInstaller());
        // Ready before Build means the controller finds everything finished while it is being
        // created.
        if (readyFirst)
            provider.BecomeReady();
        container.Build();
        var controller = container.Resolve<AppConfigsSceneController>();
        var raised = 0;
        controller.Initialized += () => raised++;
        Assert.Equal(readyFirst, controller.IsInitialized);

        // In the readyFirst case this is a second ready signal, which must not raise the event
        // again.
        provider.BecomeReady();

        Assert.True(controller.IsInitialized);
        Assert.True(container.Resolve<CsvSheetsParserService>().IsInitialized);
        // The handler is attached after Build, so an early finish is visible only through
        // IsInitialized and the count stays 0.
        Assert.Equal(readyFirst ? 0 : 1, raised);
    }
}
