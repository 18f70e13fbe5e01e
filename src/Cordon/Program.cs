using Cordon.Content.Modelling;
using Cordon.Content.Scenes;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;

// First, before the model builders' workers or the driver's threads take arenas of their own.
NativeHeap.KeepFreedPages();
ModelCache.Shared = ModelCache.ForUser();
return (int)
    WindowHost.Run(runtime =>
    {
        ScenePresenter.Attach(runtime);
        UIPresenter.Attach(runtime);
        PreviewRenderer.Attach(runtime);
        GameStart.Begin(runtime);
    });
