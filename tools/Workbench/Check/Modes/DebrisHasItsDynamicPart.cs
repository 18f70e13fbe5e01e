using _project.Levels.Destructibles;
using _project.Levels.DynamicParts;
using Cordon.Content.Destructibles;
using Cordon.Content.Scenery;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Check;

/// <summary>
/// What a broken prop leaves behind is spawned and taken back through its <see cref="DynamicPart"/>:
/// debris without one cannot be spawned at all, so the prop vanishes and leaves nothing, or lies
/// in the street after its level is gone.
/// </summary>
public sealed class DebrisHasItsDynamicPart : ICheckRule
{
    public string Name => "debris-has-its-dynamic-part";

    public IEnumerable<string> Problems(CheckRun run)
    {
        var problems = new List<string>();
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = GameAssemblies.All }
        );
        foreach (var place in Places.All)
        {
            var look = PlaceLook.Of(place);
            foreach (var kind in Enum.GetValues<PropKind>())
            {
                var prop = DestructibleProps.Build(kind, look);
                if (prop.GetComponent<PropsBreakMonoInstaller>() is { } breaking)
                    problems.AddRange(Problems($"{place.Name} {kind}", breaking.Config, host));
                SceneObject.Destroy(prop);
            }
        }
        return problems;
    }

    /// <summary>Each debris template of one breaking, in hand and by reference, built and looked at.</summary>
    public static IEnumerable<string> Problems(
        string prop,
        PropsBreakConfig config,
        HeadlessHost host
    )
    {
        foreach (var template in config.Templates)
        {
            if (Lacks(template))
                yield return $"{prop}: its debris '{template.Name}' has no DynamicPart";
        }
        var catalogue = AssetCatalogue.Of(host.Runtime);
        foreach (var reference in config.AssetReferences)
        {
            var answered = false;
            Template? loaded = null;
            catalogue.Load(
                reference,
                t =>
                {
                    answered = true;
                    loaded = t;
                }
            );
            host.RunUntil(() => answered, 60);
            if (loaded is null)
                yield return $"{prop}: its debris '{reference.Key}' does not load";
            else if (Lacks(loaded))
                yield return $"{prop}: its debris '{reference.Key}' has no DynamicPart";
            if (loaded is not null)
                catalogue.Release(loaded);
        }
    }

    private static bool Lacks(Template template)
    {
        var made = template.Instantiate();
        var lacks = made.GetComponent<DynamicPart>() is null;
        SceneObject.Destroy(made);
        return lacks;
    }
}
