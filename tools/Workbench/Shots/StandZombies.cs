using System.Numerics;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Content.Modelling;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The zombies a stand's waves send, stood where the level's data says they rise and walk: the
/// real bodies of their kinds, so that a stand's picture shows what the player will meet. The
/// bodies are made once for every level of the run.
/// </summary>
public static class StandZombies
{
    private sealed record Cast(
        BodyModel Model,
        MeshData Whole,
        MeshData[] Armour,
        AnimatorController Walk,
        string Clip
    );

    private static readonly Dictionary<DedidiConfig, ZombieKind> kinds =
        ZombieKinds.All.ToDictionary(kind => ZombieCatalogue.ConfigOf(kind.Id), kind => kind);

    private static readonly Dictionary<ZombieKind, Cast> made = [];

    /// <summary>Starts making the bodies of every kind these libraries hold, side by side.</summary>
    public static void Prepare(IEnumerable<DedidiConfig> configs)
    {
        var wanted = configs
            .Where(kinds.ContainsKey)
            .Select(config => kinds[config])
            .Distinct()
            .Where(kind => !made.ContainsKey(kind))
            .ToList();
        var casts = new Cast[wanted.Count];
        Parallel.For(0, wanted.Count, i => casts[i] = Make(wanted[i]));
        for (var i = 0; i < wanted.Count; i++)
            made[wanted[i]] = casts[i];
    }

    /// <summary>
    /// One of the kind's zombies at <paramref name="at"/>, facing <paramref name="towards"/>;
    /// <paramref name="number"/> deals it looks and a place in the stride of its own.
    /// </summary>
    public static SceneObject? Place(
        DedidiConfig config,
        Transform parent,
        Vector3 at,
        Vector3 towards,
        int number
    )
    {
        if (!kinds.TryGetValue(config, out var kind))
            return null;
        if (!made.TryGetValue(kind, out var cast))
            made[kind] = cast = Make(kind);
        var figure = BodyFigure.Build(cast.Model, cast.Whole, cast.Armour, cast.Walk);
        figure.Transform.SetParent(parent, worldPositionStays: false);
        var way = towards - at;
        way.Y = 0f;
        figure.Transform.SetPositionAndRotation(
            at,
            way.LengthSquared() > 1e-4f
                ? Rotation.LookRotation(Vector3.Normalize(way))
                : Quaternion.Identity
        );
        figure
            .Add(new Individual { Kind = cast.Model.Kind })
            .Become(Individuality.Of(cast.Model.Kind, number + 1));
        figure.GetComponent<Animator>()!.Play(cast.Clip, 0, number * 0.37f % 1f);
        return figure;
    }

    private static Cast Make(ZombieKind kind)
    {
        var model = new BodyModel(kind.Body);
        var whole = model.Whole.Result;
        var armour = model.Armour.Select(piece => piece.Model.Mesh.Result).ToArray();
        var clips = new BodyClips(model.Rig, model.Kind.Stance);
        // Standing, not walking: a walk's clip carries the hips a stride or more ahead of where
        // the figure stands, and a picture is to show the very points the zombies are sent by.
        var clip = clips.Idle;
        var walk = new AnimatorController("Walk")
        {
            Layers =
            [
                new AnimatorLayer("Base")
                {
                    States = [new AnimatorState(clip.Name) { Clip = clip }],
                },
            ],
        };
        return new Cast(model, whole, armour, walk, clip.Name);
    }
}
