namespace _project.Player.Input;

/// <summary>The look sensitivity of this run; never saved.</summary>
public sealed class PlayerInputModel(PlayerInputConfig config)
{
    public float Sensitivity { get; set; } = config.DefaultSensitivity;
}
