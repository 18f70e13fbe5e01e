namespace Tarvik.Routines;

/// <summary>One per scene container; its routines end with the scene.</summary>
public sealed class SceneRoutinesRunner : BaseRoutinesRunner;
