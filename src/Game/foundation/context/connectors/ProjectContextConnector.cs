using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvik.Connectors;

/// <summary>
/// Sits on the project's object and runs every connector there just before the project container
/// installs, so that their modules join it whatever order the connectors came alive in.
/// </summary>
public sealed class ProjectContextConnector : Component
{
    private ProjectContext? project;

    protected override void OnCreate()
    {
        project = Owner.GetComponent<ProjectContext>();
        if (project is null)
        {
            Log.Error($"ProjectContextConnector->OnCreate: '{Owner.Name}' has no project context");
            return;
        }
        project.Installing += RunConnectors;
    }

    protected override void OnDestroy()
    {
        if (project is not null)
            project.Installing -= RunConnectors;
    }

    private void RunConnectors(Context context)
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is BaseContextConnector connector)
                connector.Initialize();
        }
    }
}
