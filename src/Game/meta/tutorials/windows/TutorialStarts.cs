using Cordon.Engine.Diagnostics;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

public static class TutorialStarts
{
    /// <summary>
    /// Starts a starter's tutorial, or logs that no config has its identifier and starts nothing:
    /// a wrong identifier in a starter's config then costs only its lesson, never the menu's queue
    /// or the popup that was showing.
    /// </summary>
    public static bool TryStartKnown(this TutorialSystem tutorials, string id, string starter)
    {
        if (tutorials.HasTutorial(id))
            return tutorials.TryStart(id);
        Log.Warning(starter + "->TryStart: no tutorial is named " + id);
        return false;
    }
}
