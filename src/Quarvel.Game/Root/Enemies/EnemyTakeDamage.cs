using System.Buffers;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Root.Enemies;

/// <summary>
/// Sits on every agent enemy and takes the player's hits on it: the body flashes red, the enemy draws its
/// weapon and alerts those around it, and its death is recorded on the level for the kill and head-shot scores.
/// </summary>
public sealed class EnemyTakeDamage : Script
{
    private const float FlashSeconds = 0.3f;
    private const double HeadColliderDelay = 1.0;
    private const int AlertedDetectionRadius = 100;

    public float awarenessRadius = 20f;
    public BoxCollider? headShotCollider;
    public bool isMultiplayer;

    /// <summary>The attacker named by alerts; weapons set it before each hit they report.</summary>
    public Transform? playerTransform;
    public float damageAmount;
    public EnemyDefeatedData enemyDefeatedData = new(false, 0);

    private readonly List<ModelRenderer> _renderers = [];

    // Sized at load for a crowd, so the first alerts grow nothing.
    private readonly List<Collider> _nearby = new(32);
    private LevelManager? _levelManager;
    private VantorEvents? _vantorEvents;
    private VantorHealth? _vantorHealth;
    private AIAwakeStatus? _aiAwakeStatus;

    protected override async void OnStart()
    {
        _vantorEvents = Get<VantorEvents>();
        _vantorHealth = Get<VantorHealth>();
        _aiAwakeStatus = Get<AIAwakeStatus>();
        _renderers.AddRange(Object.GetAllInChildren<ModelRenderer>());
        if (_vantorEvents is not null)
        {
            _vantorEvents.OnTakeDamageEvent.AddListener(() => Run(Flash(damageAmount)));
            _vantorEvents.OnDeathEvent.AddListener(SendEnemyDefData);
        }
        playerTransform = World.Objects.Find<PlayerController>()?.Transform;
        _levelManager = World.Objects.Find<LevelManager>();
        try
        {
            await DelayReal(HeadColliderDelay);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (headShotCollider.IsAlive())
            headShotCollider!.Enabled = true;
    }

    /// <summary>One hit a player weapon reports on this enemy.</summary>
    public void OnTakeDamage(float damageAmount, bool isHeadShot)
    {
        this.damageAmount = damageAmount;
        if (isHeadShot)
            enemyDefeatedData = enemyDefeatedData with { headshot = true };
        if (Object.ActiveInHierarchy)
            Run(Flash(damageAmount));
        Get<VantorItems>()?.EquipWeapon(VantorItems.WeaponType1);
    }

    /// <summary>Turns every enemy within <see cref="awarenessRadius"/>, this one included, on the attacker.</summary>
    public void AwareOtherEnemies()
    {
        if (isMultiplayer)
            return;
        World.Physics.OverlapSphere(Transform.Position, awarenessRadius, _nearby);
        // A copy, since an alerted enemy may alert in turn and refill its own list; rented, as hits come often.
        var count = _nearby.Count;
        var nearby = ArrayPool<Collider>.Shared.Rent(count);
        _nearby.CopyTo(nearby);
        try
        {
            for (var i = 0; i < count; i++)
                Alert(nearby[i].Object);
        }
        finally
        {
            Array.Clear(nearby, 0, count);
            ArrayPool<Collider>.Shared.Return(nearby);
        }
    }

    private void Alert(SceneObject other)
    {
        if (!other.CompareTag("Enemy") || other.Get<VantorSystem>() is not { } hub)
            return;
        hub.BehaviorsComponent.BehaviorState = BehaviorStates.Aggressive;
        hub.BehaviorsComponent.CurrentBehaviorType = BehaviorTypes.Aggressive;
        hub.DetectionComponent.DetectionRadius = AlertedDetectionRadius;
        // A hit of nothing makes an agent without a target take the attacker as one.
        other.Get<VantorHealth>()?.Damage(0, playerTransform, 0, false);
    }

    /// <summary>Records this enemy's defeat on the level, once per death.</summary>
    public void SendEnemyDefData()
    {
        if (!_levelManager.IsAlive() || _vantorHealth is null)
            return;
        enemyDefeatedData = enemyDefeatedData with { initHealth = _vantorHealth.StartingHealth };
        _levelManager!.enemiesDefeatedData.Add(enemyDefeatedData);
    }

    private IEnumerable<Wait> Flash(float amount)
    {
        // A sleeping boss shrugs the hit off: no flash, no alert.
        if (_aiAwakeStatus is { _isAwake: false })
            yield break;
        if (amount > 0f)
        {
            SetTint(new Colour(1f, 0f, 0f));
            yield return Wait.Seconds(FlashSeconds);
            // Back to the body's own colours, whatever flash was showing.
            SetTint(null);
        }
        AwareOtherEnemies();
    }

    private void SetTint(Colour? tint)
    {
        foreach (var renderer in _renderers)
            renderer.Tint = tint;
    }
}
