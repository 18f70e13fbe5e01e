using Cordon.Desktop.Hosting;
using Cordon.Desktop.Placeholder;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;

return (int)
    WindowHost.Run(runtime =>
    {
        ScenePresenter.Attach(runtime);
        TitleCard.Attach(runtime);
        UIPresenter.Attach(runtime);
    });
