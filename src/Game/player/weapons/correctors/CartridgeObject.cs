using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;

namespace _project.Weapons.Correctors;

/// <summary>One visible round on a gun model: a loaded look and, optionally, a spent one.</summary>
public sealed class CartridgeObject : Component
{
    /// <summary>The loaded round, shown while the cartridge counts as in the clip.</summary>
    public Renderer? ObjectToDisable { get; init; }

    /// <summary>The spent look, shown in its place once fired.</summary>
    public Renderer? ObjectToEnable { get; init; }

    public void ChangeState(bool enable)
    {
        if (ObjectToDisable is not null)
            ObjectToDisable.Enabled = enable;
        if (ObjectToEnable is not null)
            ObjectToEnable.Enabled = !enable;
    }
}
