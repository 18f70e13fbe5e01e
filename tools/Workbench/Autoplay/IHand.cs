using System.Numerics;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// The bot's one finger, in virtual screen units (1920 x 1080, origin bottom left). Nothing else
/// the bot does reaches the game.
/// </summary>
public interface IHand
{
    void Down(Vector2 at);

    void Move(Vector2 to);

    void Up(Vector2 at);
}
