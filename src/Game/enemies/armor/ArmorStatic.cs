/*
 * Fades the armour's renderers to zero opacity through a tween keyed to the component, then
 * deactivates the owner, which leads to OnDisable ending the tween, resetting the looks and
 * raising Disabled.
 */
using _project.Enemies.Dismember;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Tweens;

namespace _project.Enemies.Armors;

/// <summary>Armour that never breaks: it stays on its zombie for the whole life and goes with it.</summary>
public sealed class ArmorStatic : Component, IDestroyable
{
    public const float DISAPPEAR_DURATION = 3f;

    private readonly List<Renderer> _renderers = [];
    private SceneObject? _target;

    public event Action<SceneObject>? Disabled;

    /// <summary>The zombie it rides.</summary>
    public SceneObject? Target => _target;

    public void Setup(SceneObject target) => _target = target;

    public void StartDisappear()
    {
        DetectRenderers(false);
        if (_renderers.Count == 0)
            return;
        PartLooks.FadeTo(
            _renderers,
            0f,
            DISAPPEAR_DURATION,
            this,
            () =>
            {
                // Runs a whole fade after the request, when the component may already be
                // destroyed.
                if (this.IsAlive())
                    Owner.SetActive(false);
            }
        );
    }

    public void DetectRenderers(bool force)
    {
        // A filled list is reused unless forced; an empty one is searched again on the next call.
        if (!force && _renderers.Count > 0)
            return;
        _renderers.Clear();
        Owner.GetComponentsInChildren(_renderers, true);
    }

    protected override void OnDisable()
    {
        // Killed before the reset, so a fade cut short cannot write its opacity over the restored
        // looks.
        Tweening.Kill(this);
        PartLooks.Reset(_renderers);
        Disabled?.Invoke(Owner);
    }
}
