using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Engine.Animation;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;

namespace Cordon.Workbench.Shots.Fight;

/// <summary>
/// The fight a player meets first: a place at its first stop (the main street unless another is
/// named), seven zombies of seven kinds coming on at 3 to 13 m and a boss among them at 7 m, each on a
/// walk of its own, and the rifle in the player's hands. Made the way the first level makes it: every model at once, on
/// worker threads.
/// </summary>
internal sealed class FightScene
{
    /// <summary>
    /// Where each zombie stands, ahead of the player's stop, and how it moves: a crowd spread
    /// across the road from 3 to 13 m, the boss at 7, each where the police car, the held rifle and the nearer
    /// figures leave it in plain view, so its clothes read.
    /// </summary>
    private static readonly (BodyKind Kind, float X, float Ahead, float Yaw, int Walk)[] Crowd =
    [
        // Squared up to the player: turned ten degrees further off, his left flank faced the
        // eye and the claw he reaches with came up across the wound torn in his chest.
        (Zombies.Boy, -1.6f, 3f, 158f, 0),
        // Left of the boss, clear of the rifle's arm: in the middle she stood across its legs.
        (Zombies.Girl, -1f, 4.2f, 182f, 1),
        // Out wide on the right, over the rifle's stock: the crowd's edge, half behind the gun.
        (Restyling.Of(Zombies.Police, 1), 3.3f, 5f, 205f, 0),
        // Two in their kind's other look, as the game's pools mix them. In front of the police
        // car, not behind it, where its roof hid all but a head.
        (Restyling.Of(Zombies.Cone, 1), -3f, 7.2f, 160f, 2),
        // Far enough up to be drawn thinned, as the armoured man before the car is not: what he
        // costs whole comes out of her.
        (Zombies.Medic, 5f, 10.5f, 200f, 1),
        // Come out from behind the police car's nose, between it and the boss's claws: a step
        // further up the road its bonnet hid all but his helmet and shoulders, and he read as a
        // silver ball on a blob.
        (Zombies.Armored, -1.35f, 10f, 176f, 3),
        // Between the boss's claws and the barricade's board: behind the board it hid his top,
        // and his hood and bare shins read as a stick with a ball on it.
        (Zombies.BoyRunner, 2.9f, 12.5f, 196f, 3),
        // Under the crosshair and lurching at the player with its claws up, its escort behind it,
        // as a boss closes on the player's stop from where the levels set it down, 16 to 30 m up
        // the road: at ten metres it read as one of the walkers grown fat, and at five and a half
        // it filled the frame, the largest thing in it.
        (Zombies.HumanMutant, 0.3f, 7f, 186f, 2),
    ];

    /// <summary>
    /// The platform ends 3.2 m right of the middle, over the track, with a pillar on its edge
    /// every 9 m: there the crowd's right-hand figures stand on the platform, out of the nearest
    /// pillar's shadow, or across on its left.
    /// </summary>
    private static readonly Dictionary<int, (float X, float Ahead)> OnThePlatform = new()
    {
        [2] = (2.2f, 8f),
        // On the platform's edge, right of the policeman and clear of him, near enough to be
        // drawn whole in a frame that has triangles to spare: across on the left, the cone man
        // stood square in front of her and only her hair showed past his arm.
        [4] = (3.1f, 9f),
        // No car hides him here: he stays back behind the boss's shoulder, where he is drawn
        // thinned as the boss would be there, and what the boss costs up close comes out of him.
        [5] = (-1.7f, 11.5f),
        // Two metres nearer than the stairs' foot, between the girl's head and the armoured man:
        // back there he was a stick half behind her hair.
        [6] = (-3.2f, 14f),
    };

    /// <summary>
    /// Where the nearest walker stands when one has come right up: 2 m ahead in the middle, just
    /// left of the rifle's muzzle, where a shot's light falls on it hardest and the gun hides
    /// least of it, turned a little off the player's line: squared up as he stands further off,
    /// he turned his shoulder to the eye here and the gun's arm hid his chest.
    /// </summary>
    private static readonly (float X, float Ahead, float Yaw) UpClose = (-0.2f, 2f, 168f);

    /// <summary>Whether the nearest walker has come right up to the player.</summary>
    private bool OneUpClose { get; init; }

    private (float X, float Ahead) Spot(int i) =>
        OneUpClose && i == 0 ? (UpClose.X, UpClose.Ahead)
        : Place == Places.Station && OnThePlatform.TryGetValue(i, out var spot) ? spot
        : (Crowd[i].X, Crowd[i].Ahead);

    private float Yaw(int i) => OneUpClose && i == 0 ? UpClose.Yaw : Crowd[i].Yaw;

    /// <summary>The same fight with its nearest walker come right up to the player, its meshes shared.</summary>
    public FightScene WithOneUpClose() =>
        new(Place, Blocks, Bodies, Held, GenerationMilliseconds) { OneUpClose = true };

    private FightScene(
        Place place,
        IReadOnlyList<BlockModel> blocks,
        IReadOnlyDictionary<
            BodyKind,
            (BodyModel Model, MeshData Whole, MeshData Far, MeshData[] Armour)
        > bodies,
        HeldMeshes held,
        double milliseconds
    )
    {
        Place = place;
        Blocks = blocks;
        Bodies = bodies;
        Held = held;
        GenerationMilliseconds = milliseconds;
    }

    public IReadOnlyList<BlockModel> Blocks { get; }

    public IReadOnlyDictionary<
        BodyKind,
        (BodyModel Model, MeshData Whole, MeshData Far, MeshData[] Armour)
    > Bodies { get; }

    public HeldMeshes Held { get; }

    /// <summary>How long it took to have every mesh of the fight ready.</summary>
    public double GenerationMilliseconds { get; }

    public Place Place { get; }

    /// <summary>Where the crowd's chests stand, nearest first, for the shots that strike them.</summary>
    public IEnumerable<Vector3> StruckChests =>
        Enumerable
            .Range(0, Crowd.Length)
            .Select(Spot)
            .OrderBy(spot => spot.Ahead)
            .Select(spot => new Vector3(spot.X, 1.25f, Blocks[0].Plan.Stops[0] + spot.Ahead));

    /// <summary>The player's eye at the place's first stop.</summary>
    public Vector3 Eye => new(0, StreetLayout.EyeHeight, Blocks[0].Plan.Stops[0]);

    /// <summary>Makes everything the fight needs at once; a cache, when given, keeps the bakes for next time.</summary>
    public static FightScene Generate(ModelCache? cache = null, Place? place = null)
    {
        place ??= Places.Street;
        var start = GunBuilds.Now();
        var plans = SceneryBlocks.Of(place).Take(2).ToList();
        var blocks = plans.Select(plan => Task.Run(() => BlockBuilder.Build(plan))).ToList();
        var kinds = Crowd.Select(entry => entry.Kind).Distinct().ToList();
        var models = kinds.Select(kind => new BodyModel(kind, cache)).ToList();
        // Asking for every whole body (and its armour) before waiting on any sets them all going.
        var wholes = models.Select(model => model.Whole).ToList();
        var fars = models.Select(model => model.Far).ToList();
        var armour = models
            .Select(model => model.Armour.Select(piece => piece.Model.Mesh).ToList())
            .ToList();
        var accessories = models
            .SelectMany(model => model.Accessories.Select(a => a.Mesh))
            .ToList();
        var design = GunCatalogue.Akm;
        var arms = new ArmsModel(ArmsModel.StyleFor(design)).BuildAsync();
        var gun = new GunModel(design).BuildAsync();
        var held = HeldMeshes.From(gun.GetAwaiter().GetResult(), arms.GetAwaiter().GetResult());
        var bodies = new Dictionary<BodyKind, (BodyModel, MeshData, MeshData, MeshData[])>();
        for (var i = 0; i < models.Count; i++)
            bodies[kinds[i]] = (
                models[i],
                wholes[i].Result,
                fars[i].Result,
                [.. armour[i].Select(piece => piece.Result)]
            );
        var made = blocks.Select(block => block.Result).ToList();
        Task.WaitAll(accessories);
        return new FightScene(place, made, bodies, held, GunBuilds.Since(start));
    }

    /// <summary>Each part of the fight made alone, one after another: what each costs with every core to itself.</summary>
    public static IReadOnlyList<(string Name, double Milliseconds)> TimeEachAlone()
    {
        List<(string, double)> times = [];
        foreach (var plan in SceneryBlocks.Of(Places.Street).Take(2))
        {
            var start = GunBuilds.Now();
            BlockBuilder.Build(plan);
            times.Add((plan.Name, GunBuilds.Since(start)));
        }
        foreach (var kind in Crowd.Select(entry => entry.Kind).Distinct())
        {
            var start = GunBuilds.Now();
            var model = new BodyModel(kind);
            _ = model.Whole.Result;
            _ = model.Far.Result;
            foreach (var piece in model.Armour)
                _ = piece.Model.Mesh.Result;
            times.Add((kind.Name, GunBuilds.Since(start)));
        }
        var gunStart = GunBuilds.Now();
        var design = GunCatalogue.Akm;
        _ = new ArmsModel(ArmsModel.StyleFor(design)).BuildAsync().GetAwaiter().GetResult();
        _ = new GunModel(design).BuildAsync().GetAwaiter().GetResult();
        times.Add(("rifle and arms", GunBuilds.Since(gunStart)));
        return times;
    }

    /// <summary>Puts the place, its light and the crowd into the runtime; the caller adds the player.</summary>
    public void Build(Runtime runtime)
    {
        var world = RenderWorld.Of(runtime);
        PlaceSun.Build(Place, world.Environment);
        Backdrop.Build(Place);
        var at = 0f;
        foreach (var block in Blocks)
        {
            SegmentBlock.Template(block).Instantiate(new Vector3(0, 0, at), Quaternion.Identity);
            at += block.Plan.Length;
        }
        var stop = Blocks[0].Plan.Stops[0];
        var clips = new Dictionary<BodyKind, BodyClips>();
        for (var i = 0; i < Crowd.Length; i++)
        {
            var entry = Crowd[i];
            var (model, whole, far, armour) = Bodies[entry.Kind];
            if (!clips.TryGetValue(entry.Kind, out var set))
                clips[entry.Kind] = set = new BodyClips(model.Rig, model.Kind.Stance);
            AnimationClip[] walks = [set.Shamble, set.Limp, set.Lurch, set.Run];
            var figure = BodyFigure.Build(
                model,
                whole,
                armour,
                Walking(walks[entry.Walk]),
                far: far
            );
            figure.Transform.SetPositionAndRotation(
                new Vector3(Spot(i).X, 0, stop + Spot(i).Ahead),
                Rotation.Euler(0, Yaw(i), 0)
            );
            figure
                .Add(new Individual { Kind = entry.Kind })
                .Become(Individuality.Of(entry.Kind, i + 1));
            AccessoryRack.Hang(figure, model);
            // The glow round its eyes, as every zombie the game fields wears it.
            ZombieEyes.Add(figure, model);
            // Out of step with one another, as a crowd is.
            figure.GetComponent<Animator>()!.Play(walks[entry.Walk].Name, 0, i * 0.37f % 1f);
        }
    }

    private static AnimatorController Walking(AnimationClip walk) =>
        new("Walk")
        {
            Layers =
            [
                new AnimatorLayer("Base")
                {
                    States = [new AnimatorState(walk.Name) { Clip = walk }],
                },
            ],
        };
}
