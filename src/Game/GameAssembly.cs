namespace _project;

/// <summary>Names the game's assembly for hosts that reset its statics and scan its content.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Reference => typeof(GameAssembly).Assembly;
}
