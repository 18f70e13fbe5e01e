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
/// named), seven zombies of seven kinds coming on at 3 to 16.5 m and a boss among them at 9.5 m,
/// each on a walk of its own, and the rifle in the player's hands. Made the way the first level
/// makes it: every model at once, on worker threads.
/// </summary>
internal sealed class FightScene
{
    /// <summary>
    /// Where each zombie stands, ahead of the player's stop, and how it moves: a crowd spread
    /// across the road from 3 to 16.5 m, each at a depth of its own and in a lane of the frame of
    /// its own, with road, car, shopfront or sky behind it rather than another zombie, so that
    /// every silhouette reads. A figure's head stands about level with the eye wherever it is,
    /// so a far one shows only where no nearer one stands across its line: bunched nearer the
    /// middle, the far ones were lost against the near ones' clothes and the lot read as one clump.
    /// </summary>
    private static readonly (BodyKind Kind, float X, float Ahead, float Yaw, int Walk)[] Crowd =
    [
        // Squared up to the player: turned ten degrees further off, his left flank faced the
        // eye and the claw he reaches with came up across the wound torn in his chest.
        (Zombies.Boy, -1.6f, 3f, 158f, 0),
        // Just left of the middle, clear of the rifle's arm and of the cone man's: a step nearer
        // and further left she stood across his legs and against the office man's claw.
        (Zombies.Girl, -0.5f, 5f, 175f, 2),
        // Out on the right by the shopfronts, the nearest on that side, past the rifle's sight with
        // his feet just above its rail: a step nearer the receiver stood across his shins, a metre
        // further out he stood at the frame's edge with the reload button over his feet, and a
        // couple of metres further up he stood a quarter of the frame high, small beside the rest.
        (Restyling.Of(Zombies.Police, 1), 4.2f, 6.6f, 222f, 1),
        // Two in their kind's other look, as the game's pools mix them. In front of the police
        // car, its white door behind his vest: further out he stood behind the office man's head.
        (Restyling.Of(Zombies.Cone, 1), -2.1f, 7.5f, 165f, 2),
        // Far up the road right of the middle, in the gap between the armoured man and the
        // boss's claws, with the empty road behind her.
        (Zombies.Medic, 1.05f, 16.5f, 192f, 1),
        // Up the middle between the girl's shoulder and the medic: further left, the police
        // car's bonnet hid all but his helmet and shoulders.
        (Zombies.Armored, -0.45f, 12.5f, 180f, 3),
        // Right of the boss, in front of the barricade's board and further behind the burning
        // drum, where its glow has all but died: just behind it the fire lit his front orange,
        // and behind the board it hid his top and his hood and bare shins read as a stick with
        // a ball on it.
        (Zombies.BoyRunner, 4.5f, 10.2f, 200f, 3),
        // Right of the middle and lurching at the player with its claws up, a third of the frame
        // high, as a boss closes on the player's stop from where the levels set it down, 16 to
        // 30 m up the road. Under the crosshair at seven metres it stood square on the road's
        // end, over the sunset and the banner across the street, and hid the crowd behind it.
        (Zombies.HumanMutant, 1.9f, 9.5f, 195f, 2),
    ];

    /// <summary>
    /// The platform ends 3.2 m right of the middle, over the track, with a pillar on its edge
    /// every 9 m: there the crowd's figures that stand out over the track come onto the platform.
    /// Keyed by their places in the crowd.
    /// </summary>
    private static readonly Dictionary<int, (float X, float Ahead)> OnThePlatform = new()
    {
        // The policeman, at the platform's edge, right of the boss and short of the nearest pillar.
        [2] = (2.5f, 6.5f),
        // The armoured man, out on the left at the foot of the way up, between the girl's reach
        // and the cone man's: up the middle behind her shoulder, he, the running boy and the
        // medic stood in one clump round the crosshair at the platform's far end.
        [5] = (-3f, 16f),
        // The running boy, up the middle far beyond the medic and left of the crosshair, where
        // the platform is clear: on the left he stood behind the cone man, on the edge behind
        // the boss, and right under the crosshair its mark hid him.
        [6] = (-1f, 24f),
    };

    /// <summary>On the quay, where the street's pavement is, the drums by the stacks stand.</summary>
    private static readonly Dictionary<int, (float X, float Ahead)> OnTheQuay = new()
    {
        // Short of the drums and left of them: in his street place the nearer drum hid his legs,
        // and out past it the frame's edge cut him.
        [2] = (4.2f, 6.2f),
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
        : Place == Places.Dock && OnTheQuay.TryGetValue(i, out var quay) ? quay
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
