using Cordon.Content.Modelling;
using Cordon.Content.Scenes;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;

ModelCache.Shared = ModelCache.ForUser();
return (int)
    WindowHost.Run(runtime =>
    {
        ScenePresenter.Attach(runtime);
        UIPresenter.Attach(runtime);
        PreviewRenderer.Attach(runtime);
        GameStart.Begin(runtime);
    });
