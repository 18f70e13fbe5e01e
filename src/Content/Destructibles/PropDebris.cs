using _project.Levels.Destructibles;
using _project.Levels.DynamicParts;
using Cordon.Content.Scenery;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Content.Destructibles;

/// <summary>
/// A broken prop's pieces, each its own pooled template: a loose piece that lies a few seconds and
/// goes back to its pool with its inner arrangement restored. One template a piece, so every
/// piece takes the breaking hit and flies on its own.
/// </summary>
public static class PropDebris
{
    /// <summary>How long debris lies before it goes back to its pool, in game seconds.</summary>
    public const float LieSeconds = 6f;

    private static readonly Dictionary<(string, PropKind), IReadOnlyList<Template>> Made = [];
    private static readonly Lock Gate = new();

    [Engine.Hosting.ResetOnHostStart]
    public static void Reset()
    {
        lock (Gate)
            Made.Clear();
    }

    public static IReadOnlyList<Template> Pieces(PropKind kind, PlaceLook look)
    {
        lock (Gate)
        {
            if (Made.TryGetValue((look.Place.Name, kind), out var made))
                return made;
            var (model, _) = PropTemplates.Of(kind, look);
            var pieces = new Template[model.Debris.Count];
            // The templates outlive a place's pictures, so they hold its name and colours alone.
            var place = look.Place;
            for (var i = 0; i < pieces.Length; i++)
            {
                var index = i;
                pieces[i] = new($"{kind}Piece{index}", () => BuildPiece(kind, place, index));
            }
            Made[(look.Place.Name, kind)] = pieces;
            return pieces;
        }
    }

    public static string Key(PropKind kind, PlaceLook look, int index) =>
        $"Props/{look.Place.Name}/{kind}/Piece{index}";

    /// <summary>The pieces by reference, registered with the catalogue the first time they are asked for.</summary>
    public static IReadOnlyList<AssetReference<Template>> References(
        PropKind kind,
        PlaceLook look,
        AssetCatalogue catalogue
    )
    {
        var pieces = Pieces(kind, look);
        var references = new AssetReference<Template>[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            var key = Key(kind, look, i);
            var piece = pieces[i];
            if (!catalogue.IsRegistered(key))
                catalogue.Register(key, () => piece);
            references[i] = new(key);
        }
        return references;
    }

    private static SceneObject BuildPiece(PropKind kind, Place place, int index)
    {
        var (model, materials) = PropTemplates.Of(kind, place);
        var piece = model.Debris[index];
        // The root stands where the prop stood, so the piece keeps its place in the whole.
        var root = new SceneObject($"{kind}Piece{index}");
        root.Add(new TemporaryDynamicPart { LiveTimeSeconds = LieSeconds });
        root.Add(new PropsBreakPartsRevertTransforms());
        var body = new SceneObject("Piece", root.Transform);
        body.Transform.LocalPosition = PropTemplates.IntactOffset(model) + piece.Offset;
        PropTemplates.Piece(
            body,
            piece,
            model.Surface,
            kind == PropKind.Glass ? [materials[^1]] : materials,
            kinematic: false
        );
        // Heavier than the whole's pieces at rest, so a bullet scatters them and does not fling them off the street.
        body.GetComponent<Rigidbody>()!.Mass = 6f;
        body.Add(new PropsPart { UpForce = 6f, Torque = 1.5f });
        PropLayers.PutOnPropsLayer(root);
        return root;
    }
}
