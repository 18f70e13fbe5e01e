using System.Numerics;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// Something the bot heeds before its own wants: a screen that asks for a particular tap, as a
/// tutorial's pointing hand does. Each glance, the first module with a tap to make is obeyed; the
/// bot reads the tap for a moment and makes it like any other. A module is found by the bot on
/// its own: any class of this assembly that implements this and takes a <see cref="BotEyes"/>.
/// </summary>
public interface IBotModule
{
    /// <summary>What to tap now and where, or nothing to leave the bot to its own wants.</summary>
    (string What, Vector2 At)? Next();
}
