/*
 * Plays the sound for a won or a lost level.
 */
namespace _project.Game;

public interface IGameSoundsController
{
    void PlayWinSound();

    void PlayLoseSound();
}
