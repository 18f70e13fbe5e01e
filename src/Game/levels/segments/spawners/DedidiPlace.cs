/*
 * Spawns one zombie at this object's position and rotation, using the config held by the
 * EditorDedidiRenderer beside it. Construct must supply the factory before Spawn is called. When
 * the factory delivers the zombie, OnSpawned applies the place's own settings, stores it, and then
 * informs the caller and the subscribers.
 */
using _project.Enemies;
using Cordon.Engine.Objects;

namespace _project.Levels.Segments;

/// <summary>
/// One authored zombie, standing at the place before the fight begins, with its own attack,
/// walk and route when the level gives them.
/// </summary>
public sealed class DedidiPlace : Component, ILevelSegmentObjectsSpawner<Dedidi>
{
    private readonly List<FollowPoint> _personalPoints = [];
    private DedidiFactory? _dedidiFactory;
    private EditorDedidiRenderer? _editorDedidiRenderer;
    private bool _rendererLooked;

    public event Action<Dedidi>? Spawned;

    public EnemyAttackConfig? AttackConfig { get; init; }

    public DedidiFollowConfig? FollowConfig { get; init; }

    /// <summary>Parent of the zombie's own route points.</summary>
    public Transform? PersonalPath { get; init; }

    /// <summary>The zombie it produced; kept afterwards.</summary>
    public Dedidi? Dedidi { get; private set; }

    public DedidiConfig? Config => Renderer?.DedidiConfig;

    /// <summary>
    /// Spawn throws on an empty place, so check this first.
    /// </summary>
    public bool IsEmpty => Config is null;

    public void Construct(DedidiFactory dedidiFactory) => _dedidiFactory = dedidiFactory;

    /// <summary>The checkpoint is set by the caller; the zombie's activation then follows it.</summary>
    public void Spawn(Action<Dedidi> callback)
    {
        if (Config is not { } config)
            throw new ArgumentNullException(
                nameof(DedidiConfig),
                "Dedidi config on zombie place is null. Ensure input is a non-null zombie config."
            );
        var factory =
            _dedidiFactory
            ?? throw new InvalidOperationException("DedidiPlace->Spawn: not injected");
        factory.InstantiateFromConfig(
            config,
            Transform.Position,
            Transform.Rotation,
            dedidi => OnSpawned(dedidi, callback)
        );
    }

    private void OnSpawned(Dedidi dedidi, Action<Dedidi> callback)
    {
        if (AttackConfig is not null && dedidi.GetComponent<DedidiAttack>() is { } attack)
            attack.SetCurrentAttackConfig(AttackConfig);
        // Without a follower, both FollowConfig and PersonalPath have no effect.
        if (dedidi.DedidiFollower is { } follower)
        {
            if (FollowConfig is not null)
                follower.SetCurrentFollowConfig(FollowConfig);
            if (PersonalPath is { } path)
            {
                _personalPoints.Clear();
                Hierarchy.Collect(path.Owner, _personalPoints);
                follower.AddPoints(_personalPoints);
                _personalPoints.Clear();
            }
        }
        // Stored before the callback, so the caller can already read it from the place. Spawned
        // comes last, after the caller has done its own setup.
        Dedidi = dedidi;
        callback(dedidi);
        Spawned?.Invoke(dedidi);
    }

    private EditorDedidiRenderer? Renderer
    {
        get
        {
            // Before the component is attached, this returns null without recording the lookup, so
            // a later read tries again. Once attached, the result is kept, even a null one.
            if (!_rendererLooked && IsAttached)
            {
                _editorDedidiRenderer = GetComponent<EditorDedidiRenderer>();
                _rendererLooked = true;
            }
            return _editorDedidiRenderer;
        }
    }
}
