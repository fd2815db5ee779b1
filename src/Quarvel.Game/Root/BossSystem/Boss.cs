using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// The heart of a boss fight: the boss's state machine, ticked each frame; its turn towards the player; its
/// activation; and its timeline, a one-second clock that starts mechanics by phase and second and stands still
/// while one runs. The concrete bosses add only their state graph.
/// </summary>
public abstract class Boss : Script
{
    private const float WalkingSpeed = 0.05f;
    private const float TeleportHide = 1f;
    private const float TeleportReveal = 0.55f;

    // How much each arena upgrade track adds to the boss's damage, per point of its increase.
    private static readonly float[] UpgradeWeights = [0.05f, 0.04f, 0.03f];

    /// <summary>Scales every hit boss code deals to the player; shared by all bosses of the run.</summary>
    public static float DamageMultiplier
    {
        get => Slot.DamageMultiplier;
        set => Slot.DamageMultiplier = value;
    }

    /// <summary>The timeline of every phase: mechanics by the whole second they start at.</summary>
    public Dictionary<int, Dictionary<float, BossMechanic>> m_mechanics = [];
    public required NavAgent m_agent;
    public required Animator m_animationController;
    public SceneObject? m_player;
    public SceneObject? m_visual;
    public Dictionary<float, BossMechanic> m_currentTimeLine = [];
    public BossMechanic? m_currentMech;
    public bool _autoActivate;
    public SceneObject? _shieldMode;
    public float m_attackDistance = 8f;
    public float m_attackMeleeDistance = 3f;
    public bool _isAlreadyPhaseUp;
    public int m_bossPhase;
    public float m_currentTime;
    public bool m_isActivated;

    [Inject(Id = InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? m_multiplayerDataAccess;

    protected StateMachine m_bossState { get; private set; } = new();

    public int basicAttackDamage { get; set; } = 50;
    public int basicMeleeAttackDamage { get; set; } = 20;
    public Transform? _arenaCenter { get; set; }
    public AIVision? Vision { get; set; }
    public BossMechanic? _PhaseUpMechanic { get; set; }
    public bool IgnorePlayer { get; set; }
    public bool IsInRange { get; set; }
    public bool IsInMechanic { get; set; }
    public int MechType { get; set; }
    public bool IsTeleporting { get; set; }
    public AIAwakeStatus? AwakeStatus { get; set; }
    public float RangeForMelee { get; set; }
    public float RangeForRange { get; set; }

    /// <summary>How many mechanics the fight has started, so a state can tell a new start from the one it holds.</summary>
    public int MechanicStarts { get; private set; }

    /// <summary>The state the machine is in, for whoever watches the fight.</summary>
    public IState? CurrentState => m_bossState.Current;

    protected override void OnCreate()
    {
        m_bossState = new StateMachine(World.Log);
        AwakeStatus = Get<AIAwakeStatus>();
    }

    protected override void OnStart()
    {
        m_player ??= World.Objects.Find<PlayerController>()?.Object;
        if (_autoActivate)
            Run(AutoActivate());
    }

    protected override void OnFrame()
    {
        m_bossState.Tick();
        if (!IgnorePlayer && m_player.IsAlive())
            FaceFlat(m_player!.Transform.Position);
        m_animationController.SetBool("IsWalking", m_agent.Velocity.Length() > WalkingSpeed);
    }

    private IEnumerable<Wait> AutoActivate()
    {
        while (GameDefault.GameStatus == 0)
            yield return Wait.NextFrame;
        var multiplier = 0f;
        for (var track = 0; track < UpgradeWeights.Length; track++)
            multiplier +=
                UpgradeWeights[track]
                * (m_multiplayerDataAccess?.GetUpgradeIncreaseByIndex(track) ?? 0f);
        DamageMultiplier = multiplier;
        World.Log.Info($"Damage Multiplier: {multiplier}");
        ActivateBoss();
        World.Log.Info("Boss : Activated");
    }

    public void ActivateBoss()
    {
        if (m_isActivated)
            return;
        if (m_mechanics.TryGetValue(0, out var first))
        {
            m_currentTimeLine = first;
            World.Log.Info("Boss Up");
        }
        else
            m_currentTimeLine = [];
        m_isActivated = true;
        Run(Clock());
    }

    private IEnumerable<Wait> Clock()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            TimelineStep();
        }
    }

    private void TimelineStep()
    {
        if (IsInMechanic)
            return;
        m_currentTime += 1f;
        if (GetMechanic(m_currentTime) is { } mech)
            Begin(mech);
    }

    private void Begin(BossMechanic mech)
    {
        MechanicStarts++;
        m_currentMech = mech;
        MechType = mech.MechanicType();
        IsInMechanic = true;
    }

    public void PhaseUp()
    {
        m_bossPhase++;
        if (m_mechanics.TryGetValue(m_bossPhase, out var next))
        {
            m_currentTimeLine = next;
            World.Log.Info("Phased Up");
        }
        else
            m_currentTimeLine = [];
    }

    public void ActivatePhaseUpMechanic()
    {
        if (_isAlreadyPhaseUp)
            return;
        _isAlreadyPhaseUp = true;
        World.Log.Info("Phase Up Mechanic Activated");
        if (_PhaseUpMechanic is { } mech)
            Begin(mech);
    }

    public BossMechanic? GetMechanic(float t) => m_currentTimeLine.GetValueOrDefault(t);

    /// <summary>Restarts the timeline from its first second.</summary>
    public void ResetMechanic()
    {
        m_currentTime = 0f;
        IsInMechanic = false;
    }

    public void LookAtArenaCenter()
    {
        if (_arenaCenter is { Object.IsAlive: true } centre)
            FaceFlat(centre.Position);
    }

    public void Teleport(Vector3 v)
    {
        IsTeleporting = true;
        Run(TeleportTo(v));
    }

    private IEnumerable<Wait> TeleportTo(Vector3 v)
    {
        m_visual?.SetActive(false);
        m_agent.Warp(v);
        Transform.Position = v;
        if (m_player.IsAlive())
            FaceFlat(m_player!.Transform.Position);
        yield return Wait.Seconds(TeleportHide);
        yield return Wait.Seconds(TeleportReveal);
        m_visual?.SetActive(true);
        if (m_currentMech is { } mech && mech.MechanicType() == BossMechanic.Normal)
            mech.PlayMechanic();
        IsTeleporting = false;
    }

    public void SetShieldMode(bool b) => _shieldMode?.SetActive(b);

    public void SetRange(bool b) => IsInRange = b;

    public void SetOnMechanic(bool b) => IsInMechanic = b;

    public void SwapMode(bool isRange) => m_animationController.SetBool("RangeIdle", isRange);

    public void SetAttack(bool v) => m_animationController.SetBool("Attacking", v);

    public void SetCombo(bool b)
    {
        m_animationController.SetBool("TryComboB", b);
        if (!b)
            m_animationController.ResetTrigger("BasicAttack");
    }

    public void DoAttackAnimation(int v)
    {
        if (v > 1)
        {
            m_animationController.ResetTrigger("BasicAttack");
            m_animationController.SetTrigger("TryCombo");
        }
        else
        {
            m_animationController.ResetTrigger("TryCombo");
            m_animationController.SetTrigger("BasicAttack");
        }
    }

    /// <summary>The player stands in front, far enough to shoot and near enough to hit.</summary>
    public bool IsInRangeAttack
    {
        get
        {
            var d = BossZones.FlatDistance(this);
            return d >= RangeForMelee
                && d <= RangeForRange
                && d >= m_attackMeleeDistance
                && d <= m_attackDistance
                && BossZones.Faces(this);
        }
    }

    /// <summary>The player stands in front, within a swing.</summary>
    public bool IsInMeleeAttack
    {
        get
        {
            var d = BossZones.FlatDistance(this);
            return d < RangeForMelee && d <= m_attackMeleeDistance && BossZones.Faces(this);
        }
    }

    public bool ShouldGoToMelee => BossZones.FlatDistance(this) <= RangeForMelee;

    /// <summary>Turns the boss about the vertical axis to face <paramref name="target"/>.</summary>
    public void FaceFlat(Vector3 target)
    {
        var flat = (target - Transform.Position).Flat();
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Mathq.LookRotation(flat, Vector3.UnitY);
    }

    /// <summary>
    /// Makes the two mechanic states, and lets the machine enter whichever one the timeline calls from any state;
    /// each boss says where it goes once the mechanic is over.
    /// </summary>
    protected (MiddleMechanic Middle, NormalMechanic Normal) MechanicStates()
    {
        var middle = new MiddleMechanic(this);
        var normal = new NormalMechanic(this);
        m_bossState.AddAnyTransition(middle, () => IsOnMechanic(BossMechanic.Middle));
        m_bossState.AddAnyTransition(normal, () => IsOnMechanic(BossMechanic.Normal));
        return (middle, normal);
    }

    private bool IsOnMechanic(int type) => m_isActivated && MechType == type && IsInMechanic;

    private static Multiplier Slot => Engine.World.Running.State.Get<Multiplier>();

    private sealed class Multiplier
    {
        public float DamageMultiplier = 1f;
    }
}
