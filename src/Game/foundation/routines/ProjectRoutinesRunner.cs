namespace Tarvik.Routines;

/// <summary>The app's runner: it sits in the persistent scene, so its routines outlive every scene change.</summary>
public sealed class ProjectRoutinesRunner : BaseRoutinesRunner;
