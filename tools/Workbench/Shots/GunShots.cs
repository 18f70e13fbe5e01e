/*
 * Gives each gun picture an entry point of the same shape, a folder for the files and a writer for
 * the report, and passes the shot's lines through Write.
 */
namespace Cordon.Workbench.Shots;

/// <summary>The guns' pictures as the shots verb lists them: each writes its files and a JSON line apiece.</summary>
internal static class GunShots
{
    public static void Sheet(string folder, TextWriter output) =>
        Write(GunSheetShot.Run(folder), output);

    public static void Close(string folder, TextWriter output) =>
        Write(GunCloseShot.Run(folder), output);

    public static void Held(string folder, TextWriter output) =>
        Write(GunHeldShot.Run(folder), output);

    /// <summary>
    /// The same shot as Held, told apart only by the aimed flag.
    /// </summary>
    public static void Aimed(string folder, TextWriter output) =>
        Write(GunHeldShot.Run(folder, aimed: true), output);

    public static void Grip(string folder, TextWriter output) =>
        Write(GunGripShot.Run(folder), output);

    public static void Motion(string folder, TextWriter output) =>
        Write(GunMotionShot.Run(folder), output);

    public static void Actor(string folder, TextWriter output) =>
        Write(ActorShot.Run(folder), output);

    public static void Icons(string folder, TextWriter output) =>
        Write(GunIconsShot.Run(folder), output);

    /// <summary>
    /// This loop is what drives a shot written as an iterator: GunSheetShot.Run, for one, draws
    /// nothing until its first line is asked for.
    /// </summary>
    private static void Write(IEnumerable<string> lines, TextWriter output)
    {
        foreach (var line in lines)
            output.WriteLine(line);
    }
}
