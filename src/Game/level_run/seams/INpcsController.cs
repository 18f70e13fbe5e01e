namespace _project.Game;

/// <summary>The level's companions; a level without any never raises it.</summary>
public interface INpcsController
{
    event Action? AllNpcDied;
}
