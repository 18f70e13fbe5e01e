namespace Tarvik.Routines;

/// <summary>One per level segment; its routines end with the segment.</summary>
public sealed class LevelRoutinesRunner : BaseRoutinesRunner;
