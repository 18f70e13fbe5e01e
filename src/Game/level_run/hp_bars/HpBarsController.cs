using _project.Tools.Cameras;
using Cordon.Engine.Injection;

namespace _project.Game.HpBars;

/// <summary>
/// The one companion bar of the HUD: it shows the target registered last, and follows it on
/// screen each frame after the cameras have moved and before the canvases are drawn.
/// </summary>
public sealed class HpBarsController(CamerasController? camerasController, UIHpBarsView hpBarsView)
    : ILateTickable
{
    private UINpcHpBarPresenter? _presenter;

    public IHpBarTarget? CurrentTarget => _presenter?.Target;

    public void AddTarget(IHpBarTarget target)
    {
        Cordon.Engine.Rendering.Cameras.Camera? camera = null;
        if (
            camerasController is not null
            && camerasController.TryGetCamera(ECameraId.GAME, out var found)
        )
            camera = found;
        _presenter ??= new UINpcHpBarPresenter();
        _presenter.Setup(new UIHpBarModel(target, GetView(), camera));
        _presenter.UpdatePosition();
    }

    public void RemoveTarget(IHpBarTarget target)
    {
        if (_presenter is not null && ReferenceEquals(_presenter.Target, target))
            _presenter.Reset();
    }

    public UIHpBarView GetView() => hpBarsView.GetNpcView();

    public void LateTick() => _presenter?.UpdatePosition();
}
