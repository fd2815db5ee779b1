using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Root.Enemies;

/// <summary>What a campaign enemy's death does to the level: one kill counted, a burst of cubes, the body gone.</summary>
public sealed class EnemyDeathCount : Script, IEnemyDeathCount
{
    private const double ColliderShutdownDelay = 2.0;

    public SceneObject? neck;
    public SceneObject? weapon;
    public bool _isMultiplayer;

    /// <summary>Raised once per counted death outside multiplayer; a boss learns from it that an add fell.</summary>
    public readonly EnemyDeathEvent DeathTrigger = new();

    private readonly List<Collider> allColliders = [];
    private readonly List<Body> allRigidbodies = [];

    /// <summary>The body's colours at its death, sized at load for a figure's parts so the death makes no garbage.</summary>
    private readonly List<Colour> _colours = new(32);
    private List<ModelRenderer> _renderers = [];
    private CubePickupManager? _pickupManager;
    private bool _counted;

    protected override void OnStart()
    {
        _pickupManager = World.Objects.Find<CubePickupManager>();
        Get<VantorEvents>()?.OnDeathEvent.AddListener(CountDeath);
        _renderers = Object.GetAllInChildren<ModelRenderer>();
        allColliders.AddRange(Object.GetAllInChildren<Collider>());
        allRigidbodies.AddRange(Object.GetAllInChildren<Body>());
    }

    /// <summary>
    /// Counts the enemy as killed and takes it out of play. A second call, from its death after a kill-all for
    /// one, counts nothing more: every enemy falls once.
    /// </summary>
    public void CountDeath()
    {
        if (_counted)
            return;
        _counted = true;
        BodyColours.Into(Object, _colours);
        if (_isMultiplayer)
        {
            _pickupManager?.EnemyExplosion(Transform.Position, _colours);
            Object.SetActive(false);
            return;
        }
        World.Objects.Find<LevelManager>()?.OneEnemyDown();
        _pickupManager?.EnemyExplosion(Transform.Position, _colours);
        foreach (var renderer in _renderers)
            renderer.Enabled = false;
        DeathTrigger.Invoke();
        neck?.SetActive(false);
        weapon?.SetActive(false);
        if (Get<BoxCollider>() is { } box)
            box.Enabled = false;
        if (Object.ActiveInHierarchy)
            Run(ShutDownColliders());
    }

    private IEnumerable<Wait> ShutDownColliders()
    {
        yield return Wait.RealSeconds(ColliderShutdownDelay);
        foreach (var collider in allColliders)
            if (collider.IsAlive)
                collider.Enabled = false;
        foreach (var body in allRigidbodies)
        {
            if (!body.IsAlive)
                continue;
            body.UseGravity = false;
            body.IsKinematic = true;
        }
    }
}
