/*
 * Runs the boss fight from its frames, its hits and its animation clips. OnFrame calls
 * UpdateStatus at intervals, which measures the player, picks a BossState and steers the agent and
 * animator through Chase or FollowPath. TakeDamage is called from outside and sets two flags:
 * isBerzerk makes the next looks chase, and tookDamage turns later hits into blocks until OnFrame
 * clears it. Both looks and damage need isActive, which BossAwake sets when the rising clip ends
 * and Fall clears at death.
 */
using System.Numerics;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Player;

namespace Quarvel.Root.Dungeon;

/// <summary>
/// The dungeon's brute. It wakes when its rising clip ends, then five times a second patrols its path, runs at a
/// player it sees, or punches one in reach; a hit sends it berserk for a while. Every fifth hit opens a window in
/// which it blocks. Its death reopens the portal and reports the kill to the mission.
/// </summary>
public sealed class BossController : Script
{
    public enum BossState
    {
        Idle = 0,
        Tactical = 1,
        Attack = 2,
        Dead = 3,
    }

    private const int AnimationLayer = 0;
    /// <summary>
    /// Compared with &gt; after the increment, so the counter passes 1, 2, 3 and 4, and the fifth
    /// hit trips it.
    /// </summary>
    private const int HitsBeforeBlock = 4;
    private const int ParticleDamage = 5;
    private const float FirstPortalDelay = 10f;
    private const float DeathPortalDelay = 5f;
    private const int FallCubes = 30;
    private static readonly Colour[] FallColours =
    [
        new(0.42f, 0.38f, 0.34f),
        new(0.3f, 0.27f, 0.25f),
    ];
    private const float SightHeight = 1f;
    private const double RedSeconds = 0.2;
    private const double BlockSeconds = 0.5;
    private const double BerserkSeconds = 5;
    private const int SoundChance = 5;
    /// <summary>
    /// This and the sound slots below, up to HitSound at 9, index audioFXs directly, so that array
    /// needs at least ten entries; a null entry stays silent.
    /// </summary>
    private const int TacticalSound = 7;
    private const int AttackSound = 4;
    private const int DeadSound = 6;
    private const int BlockSound = 8;
    private const int HitSound = 9;

    private static readonly int Walk = Animator.StringToHash("Walk");
    private static readonly int AttackTrigger = Animator.StringToHash("Attack");
    private static readonly int RunTrigger = Animator.StringToHash("Run");
    private static readonly int DamageTrigger = Animator.StringToHash("Damage");
    private static readonly int BlockTrigger = Animator.StringToHash("Block");
    private static readonly int Die = Animator.StringToHash("Die");

    public SpawnObjectData spawnObjectData;
    public AudioClip?[] audioFXs = new AudioClip?[10];
    public int bossHealth = 500;
    public BossState bossState = BossState.Idle;
    public float attackRange = 5f;
    public float tacticalRange = 10f;
    public float updateStatusTime = 0.2f;
    public float timer;
    public bool isInArea;
    public bool isInAttackRange;
    public int punchDamage = 30;
    public float tacticalSpeed = 10f;
    public float attackSpeed = 5f;
    public float idleSpeed = 3f;
    /// <summary>
    /// Infinite until the first look, so a DamageTime before it hurts nobody.
    /// </summary>
    public float distance = float.PositiveInfinity;
    public float attackStopDistance = 3f;
    public float idleStopDistance;
    public bool tookDamage;
    public float damageCooldown = 3f;
    public float damageCooldownTimer;
    public int playerLayer;
    public float fieldOfViewAngle = 120f;
    public bool isBerzerk;
    public bool isActive;
    public int tookDamageCounter;
    public SceneObject? noImpactParticles;
    public Vector3[] pathNodes = [];
    public BossPathController? pathController;
    public int currentWaypointIndex;

    private Animator? _animator;
    private NavAgent? _agent;
    private LevelManager? _levelManager;
    private AudioSource? _audioSource;
    private ModelRenderer? bossMeshRenderer;
    private Transform? player;
    private PlayerHealth? playerHealth;
    private ParticleEmitter? noImpactParticlesSystem;
    private PortalTrigger? portalTrigger;

    protected override void OnStart()
    {
        _animator = Get<Animator>();
        _agent = Get<NavAgent>();
        _audioSource = Get<AudioSource>();
        // The player's health stands on its controller's object.
        playerHealth = World.Objects.Find<PlayerHealth>();
        player = playerHealth?.Transform;
        _levelManager = World.Objects.Find<LevelManager>();
        if (pathController is not null)
        {
            // Cut loose from its parent so that it does not move along with it; the nodes copied
            // next are world positions.
            pathController.Transform.SetParent(null);
            pathNodes = [.. pathController.pathNodes];
        }
        bossMeshRenderer = Object.GetInChildren<ModelRenderer>();
        // Inactive objects are searched too, so a portal that is switched off is still found and
        // can be started again from Fall.
        portalTrigger = World.Objects.Find<PortalTrigger>(includeInactive: true);
        portalTrigger?.ActivateFirstPortal(FirstPortalDelay);
        noImpactParticlesSystem = noImpactParticles?.GetInChildren<ParticleEmitter>();
    }

    protected override void OnFrame()
    {
        if (isActive)
        {
            timer += World.Time.Delta;
            if (timer >= updateStatusTime)
            {
                // The surplus is dropped, so updateStatusTime is a minimum gap: a timer at 0.19
                // plus a frame of 0.05 looks at 0.24 and restarts from 0.
                timer = 0f;
                UpdateStatus();
            }
        }
        // Stands outside the isActive check, so an open block window runs down even while the
        // brute is inactive.
        if (!tookDamage)
            return;
        damageCooldownTimer += World.Time.Delta;
        if (damageCooldownTimer < damageCooldown)
            return;
        damageCooldownTimer = 0f;
        tookDamage = false;
    }

    /// <summary>Called by the punch clip: hurts the player if it stood within the stopping distance at the last look.</summary>
    public void DamageTime()
    {
        // With the default values a player 4 units away can set off the attack clip, within
        // attackRange 5, but is not hurt, as 4 is more than attackStopDistance 3.
        if (distance <= attackStopDistance)
            playerHealth?.GetDamage(Object, punchDamage, false, Vector3.Zero);
    }

    /// <summary>Particles that strike the brute hurt it like a light hit each.</summary>
    public void OnParticleCollision(ParticleEmitter emitter) => _ = TakeDamage(ParticleDamage);

    /// <summary>
    /// Also stores the answer in isInArea, and hands the distance back so that UpdateStatus uses
    /// one measurement for both ranges.
    /// </summary>
    public (bool inRange, float distance) CheckIfPlayerInRange()
    {
        var d = GetDistanceToPlayer();
        isInArea = d <= tacticalRange;
        return (isInArea, d);
    }

    public bool CheckIfPlayerInAttackRange(float distance) => distance <= attackRange;

    /// <summary>
    /// A player that is missing or no longer alive counts as infinitely far, so both range checks
    /// fail and the brute, unless berserk, patrols.
    /// </summary>
    public float GetDistanceToPlayer() =>
        player is { Object.IsAlive: true }
            ? Vector3.Distance(Transform.Position, player.Position)
            : float.PositiveInfinity;

    private bool CanSeePlayer()
    {
        if (player is not { Object.IsAlive: true })
            return false;
        var direction = player.Position - Transform.Position;
        // Half the field lies on either side of forward: 120 gives 60 degrees each way, and
        // exactly 60 is already out of view.
        if (Mathq.Angle(Transform.Forward, direction) >= fieldOfViewAngle / 2f)
            return false;
        // The direction is taken between the two positions but the ray starts 1 unit higher, so it
        // runs parallel to that line and passes above the player's own position.
        var from = Transform.Position + new Vector3(0, SightHeight, 0);
        return World.Physics.Raycast(
                from,
                Vector3.Normalize(direction),
                out var hit,
                tacticalRange,
                playerLayer
            ) && hit.Object.CompareTag("Player");
    }

    /// <summary>
    /// The order of the branches sets the priority: berserk comes first and ignores range and
    /// sight, then a player in range, then the patrol.
    /// </summary>
    private void UpdateStatus()
    {
        var (inRange, d) = CheckIfPlayerInRange();
        distance = d;
        isInAttackRange = CheckIfPlayerInAttackRange(d);
        if (isBerzerk)
        {
            bossState = BossState.Tactical;
            Chase(RunTrigger, "run", tacticalSpeed);
            // Ends the rage early once the agent is within its stopping distance, without waiting
            // for the timer in GoBerserk.
            if (_agent is { } agent && agent.RemainingDistance <= agent.StoppingDistance)
                isBerzerk = false;
        }
        else if (inRange && bossState != BossState.Dead)
        {
            // A player in range but unseen passes neither test: state, destination and speed stay
            // as the previous look left them, so the brute finishes the move it had begun.
            if (isInAttackRange && CanSeePlayer())
            {
                bossState = BossState.Attack;
                Chase(AttackTrigger, "attack", attackSpeed);
            }
            else if (CanSeePlayer())
            {
                bossState = BossState.Tactical;
                Chase(RunTrigger, "run", tacticalSpeed);
            }
        }
        else
        {
            bossState = BossState.Idle;
            // Speed and stopping distance are set on the way into the walk, replacing what Chase
            // left on the agent.
            if (!InState("walk"))
            {
                _animator?.SetTrigger(Walk);
                if (_agent is not null)
                {
                    _agent.Speed = idleSpeed;
                    _agent.StoppingDistance = idleStopDistance;
                }
            }
            // The next node is asked for on arrival; without this test the index would advance at
            // every look.
            if (_agent is { } agent && agent.RemainingDistance <= agent.StoppingDistance)
                FollowPath();
        }
        PlayAudioFX();
    }

    private void Chase(int trigger, string state, float speed)
    {
        // Looks repeat while the chase lasts, so the trigger is held back once its clip plays,
        // while the destination below is renewed to follow a moving player.
        if (!InState(state))
            _animator?.SetTrigger(trigger);
        if (_agent is null || player is null)
            return;
        _agent.SetDestination(player.Position);
        _agent.Speed = speed;
        _agent.StoppingDistance = attackStopDistance;
    }

    /// <summary>Heads for the next node of the patrol; after the last, one arrival passes before node 0 again.</summary>
    private void FollowPath()
    {
        // Tries the copy again in case OnStart found the controller's nodes still empty.
        if (pathNodes.Length == 0 && pathController is not null)
            pathNodes = [.. pathController.pathNodes];
        // With three nodes the index runs 0, 1, 2, 3; at 3 it is reset without a new destination,
        // and the next look that finds the agent arrived heads for node 0. An empty path stays at
        // 0 and sets no destination.
        if (currentWaypointIndex < pathNodes.Length)
        {
            // The patrol comes round again and again: its steps are worth telling once.
            World.Log.InfoOnce($"currentWayPontIndex: {currentWaypointIndex}");
            _agent?.SetDestination(pathNodes[currentWaypointIndex]);
            currentWaypointIndex++;
        }
        else
            currentWaypointIndex = 0;
    }

    private void PlayAudioFX()
    {
        // Next(5) gives 0 to 4, so about one look in five goes on, roughly once a second at the
        // default interval.
        if (World.Random.Next(SoundChance) != 1 || _audioSource is not { } source)
            return;
        var clip = bossState switch
        {
            BossState.Idle => World.Random.Next(3),
            BossState.Tactical => TacticalSound,
            BossState.Attack => AttackSound,
            _ => DeadSound,
        };
        if (!source.IsPlaying && audioFXs[clip] is { } sound)
            source.PlayOneShot(sound);
    }

    /// <summary>
    /// One hit. Outside a block window it lands, flashes the brute red and sends it berserk, and every fifth
    /// opens a window of <see cref="damageCooldown"/> seconds in which hits are blocked.
    /// </summary>
    public async Task TakeDamage(int bulletDamage)
    {
        // Fall clears this flag, so hits that land afterwards cannot pay out cubes or report the
        // kill again.
        if (!isActive)
            return;
        // A blocked hit returns before health and counter are touched, and it does not restart the
        // window's timer.
        if (tookDamage)
        {
            _animator?.SetTrigger(BlockTrigger);
            noImpactParticles?.SetActive(true);
            noImpactParticlesSystem?.Burst(12);
            PlayClip(BlockSound);
            await Delay(BlockSeconds);
            noImpactParticles?.SetActive(false);
            return;
        }
        // The fifth hit opens the window but still lands itself; it is the sixth that meets the
        // block.
        if (++tookDamageCounter > HitsBeforeBlock)
        {
            tookDamageCounter = 0;
            tookDamage = true;
        }
        _animator?.SetTrigger(DamageTrigger);
        bossHealth -= bulletDamage;
        // GoBerserk is not awaited, so its five seconds do not hold up the red flash; its flag is
        // already set when it reaches its first wait.
        if (bossHealth <= 0)
            Fall();
        else
            _ = GoBerserk();
        Tint(new Colour(1f, 0f, 0f));
        PlayClip(HitSound);
        await Delay(RedSeconds);
        Tint(Colour.White);
    }

    private void Fall()
    {
        bossHealth = 0;
        _animator?.SetTrigger(Die);
        bossState = BossState.Dead;
        if (_agent is not null)
        {
            // Stopped here because clearing isActive ends the looks, and nothing after them would
            // steer the agent.
            _agent.IsStopped = true;
            _agent.ResetPath();
        }
        isActive = false;
        portalTrigger?.ActivateFirstPortal(DeathPortalDelay);
        // The brute bursts into cubes as every fallen raider does; the minions it follows pay none.
        World
            .Objects.Find<CubePickupManager>()
            ?.EnemyExplosionBoss(Transform.Position, FallColours, FallCubes);
        SendBossKilledSignal();
    }

    private async Task GoBerserk()
    {
        isBerzerk = true;
        await Delay(BerserkSeconds);
        isBerzerk = false;
    }

    private void SendBossKilledSignal()
    {
        World.Log.Info($"Boss {spawnObjectData.enemyType} killed Dispatch event.");
        // Without a level manager or dispatcher the kill is logged but not reported.
        _levelManager?._eventDispatcherService?.Dispatch(new KillEnemy(spawnObjectData.enemyType));
    }

    private void Tint(Colour colour)
    {
        // Checked for life because TakeDamage comes back here after a wait, when the renderer may
        // be gone.
        if (bossMeshRenderer is { IsAlive: true } renderer)
            renderer.Materials[0].Colour = colour;
    }

    private void PlayClip(int index)
    {
        if (audioFXs[index] is { } clip)
            _audioSource?.PlayOneShot(clip);
    }

    /// <summary>
    /// Without an animator this is false, so the patrol sets its speed again at each look.
    /// </summary>
    private bool InState(string name) =>
        _animator is not null && _animator.GetCurrentStateInfo(AnimationLayer).IsName(name);
}
